/*
 * Starts tweens of UI objects by packing each end value into a Vector4 and passing it to
 * Tweens.Start with the property to write. The last argument is a bit mask of the components to
 * write, with X in the lowest bit and W, the alpha of a colour, in the fourth; without it the
 * default covers all axes.
 */
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tweens;

/// <summary>Tweens of UI targets: anchored positions, colours and alphas, canvas groups, scroll positions.</summary>
public static class UiTweens
{
    public static Tween TweenAnchoredPosition(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.Start(TweenProperty.AnchoredPosition, rt, new Vector4(to, 0f, 0f), duration, 0b011);

    /// <summary>
    /// Mask 0b001 selects X alone, so the zero passed for Y is a filler and the rectangle keeps its
    /// own Y.
    /// </summary>
    public static Tween TweenAnchoredPositionX(this RectTransform rt, float x, float duration) =>
        Tweens.Start(TweenProperty.AnchoredPosition, rt, new Vector4(x, 0f, 0f, 0f), duration, 0b001);

    public static Tween TweenAnchoredPositionY(this RectTransform rt, float y, float duration) =>
        Tweens.Start(TweenProperty.AnchoredPosition, rt, new Vector4(0f, y, 0f, 0f), duration, 0b010);

    /// <summary>
    /// ToVector4 turns the byte channels into 0 to 1, so opaque red becomes (1, 0, 0, 1).
    /// </summary>
    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        Tweens.Start(TweenProperty.GraphicColor, g, to.ToVector4(), duration);

    /// <summary>Tweens the alpha of the graphic's colour.</summary>
    public static Tween TweenAlpha(this Graphic g, float to, float duration) =>
        Tweens.Start(TweenProperty.GraphicColor, g, new Vector4(0f, 0f, 0f, to), duration, 0b1000);

    /// <summary>Tweens the drawn alpha, leaving the colour alone (a cross-fade).</summary>
    public static Tween TweenDrawnAlpha(this Graphic g, float to, float duration) =>
        Tweens.Start(TweenProperty.DrawnAlpha, g, new Vector4(to), duration);

    /// <summary>
    /// A single number needs no mask: it is copied into all four components.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.Start(TweenProperty.GroupAlpha, group, new Vector4(to), duration);

    /// <summary>
    /// X carries the horizontal position and Y the vertical one; the two methods below each select
    /// one of them.
    /// </summary>
    public static Tween TweenNormalizedPosition(this ScrollRect sr, Vector2 to, float duration) =>
        Tweens.Start(TweenProperty.ScrollPosition, sr, new Vector4(to, 0f, 0f), duration, 0b011);

    public static Tween TweenHorizontalNormalizedPosition(this ScrollRect sr, float to, float duration) =>
        Tweens.Start(TweenProperty.ScrollPosition, sr, new Vector4(to, 0f, 0f, 0f), duration, 0b001);

    public static Tween TweenVerticalNormalizedPosition(this ScrollRect sr, float to, float duration) =>
        Tweens.Start(TweenProperty.ScrollPosition, sr, new Vector4(0f, to, 0f, 0f), duration, 0b010);
}
