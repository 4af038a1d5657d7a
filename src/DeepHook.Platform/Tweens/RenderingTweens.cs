/*
 * Starts tweens of sprite colour and camera size by packing the end value into a Vector4 and
 * handing it to Tweens.Start.
 */
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tweens;

/// <summary>Tweens of world drawing: a sprite's colour and alpha, a camera's orthographic size.</summary>
public static class RenderingTweens
{
    public static Tween TweenColor(this SpriteRenderer renderer, Color to, float duration) =>
        Tweens.Start(TweenProperty.SpriteColor, renderer, to.ToVector4(), duration);

    /// <summary>
    /// The mask selects W alone, so the zeros for red, green and blue are not written and the
    /// sprite keeps its current colour.
    /// </summary>
    public static Tween TweenAlpha(this SpriteRenderer renderer, float to, float duration) =>
        Tweens.Start(TweenProperty.SpriteColor, renderer, new Vector4(0f, 0f, 0f, to), duration, 0b1000);

    public static Tween TweenOrthographicSize(this Camera camera, float to, float duration) =>
        Tweens.Start(TweenProperty.OrthographicSize, camera, new Vector4(to), duration);
}
