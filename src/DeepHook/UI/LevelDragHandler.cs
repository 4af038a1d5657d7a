using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>Below the level map's scroll view: tells the map when a drag on the pages begins and how far it went when it ends.</summary>
public sealed class LevelDragHandler : MonoBehaviourBase, IBeginDragHandler, IEndDragHandler
{
    private UILevels? map;
    private Vector2 start;

    protected override void Awake() => map = transform.parent?.parent?.GetComponent<UILevels>();

    public void OnBeginDrag(PointerEventData eventData)
    {
        start = eventData.position;
        map?.OnBeginDrag();
    }

    public void OnEndDrag(PointerEventData eventData) => map?.OnEndDrag(eventData.position - start);
}
