using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Effects;

/// <summary>Lets an animation move a UI element through a plain field: every frame the element takes <see cref="anchoredPosition"/>.</summary>
public sealed class AnchoredPositionWrapper : MonoBehaviourBase
{
    public RectTransform? rt;
    public Vector2 anchoredPosition;

    protected override void Awake() => rt = transform as RectTransform;

    protected override void Update()
    {
        if (rt != null) rt.anchoredPosition = anchoredPosition;
    }
}
