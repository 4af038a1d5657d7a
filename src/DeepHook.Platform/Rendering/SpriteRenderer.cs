using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted, optionally flipped or stretched to a size.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;
    /// <summary>When set, the sprite is stretched to this size in local units instead of its own.</summary>
    public Vector2? size;

    internal override void Collect(DrawList list, in CameraView view)
    {
        var s = sprite;
        if (s == null || color.A == 0) return;
        var m = transform.localToWorldMatrix;
        var drawn = size ?? s.size;
        float left = -s.pivot.X * drawn.X, right = left + drawn.X;
        float bottom = -s.pivot.Y * drawn.Y, top = bottom + drawn.Y;
        if (flipX) (left, right) = (-left, -right);
        if (flipY) (bottom, top) = (-bottom, -top);
        var centre = m.Translation;
        var half = new Vector2(MathF.Max(MathF.Abs(left), MathF.Abs(right)) * MathF.Abs(m.M11) + MathF.Max(MathF.Abs(top), MathF.Abs(bottom)) * MathF.Abs(m.M21),
                               MathF.Max(MathF.Abs(left), MathF.Abs(right)) * MathF.Abs(m.M12) + MathF.Max(MathF.Abs(top), MathF.Abs(bottom)) * MathF.Abs(m.M22));
        if (!view.CanSee(centre, half)) return;
        list.AddQuad(s.texture, s.rect,
            view.WorldToScreen(Vector3.Transform(new Vector3(left, top, 0), m)),
            view.WorldToScreen(Vector3.Transform(new Vector3(right, top, 0), m)),
            view.WorldToScreen(Vector3.Transform(new Vector3(left, bottom, 0), m)),
            view.WorldToScreen(Vector3.Transform(new Vector3(right, bottom, 0), m)),
            color);
    }
}
