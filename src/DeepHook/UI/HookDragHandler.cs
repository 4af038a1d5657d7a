using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>On the hooks screen's scroll view: tells the screen when a drag on the pages begins and how far it went when it ends.</summary>
public sealed class HookDragHandler : MonoBehaviourBase, IBeginDragHandler, IEndDragHandler
{
    private UIHooks? hooks;
    private Vector2 startPosition;

    protected override void Start() => hooks = GameObject.Find(UIStart.HooksPath)?.GetComponent<UIHooks>();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (hooks == null || hooks.isMoving) return;
        startPosition = eventData.position;
        hooks.OnBeginDrag();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (hooks == null || hooks.isMoving) return;
        hooks.OnEndDrag(eventData.position - startPosition);
    }
}
