using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted, optionally flipped or stretched to a size.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The image shown; none draws nothing.</summary>
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;
    /// <summary>When set, the sprite is stretched to this size in local units instead of its own.</summary>
    public Vector2? size;

    /// <summary>The drawn rectangle in world space as an axis-aligned box; empty at the object's position without a sprite.</summary>
    public Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            if (sprite == null) return new Bounds(m.Translation, Vector3.Zero);
            LocalCorners(sprite, out var topLeft, out var topRight, out var bottomLeft, out var bottomRight);
            var a = Vector3.Transform(topLeft, m);
            var b = Vector3.Transform(topRight, m);
            var c = Vector3.Transform(bottomLeft, m);
            var d = Vector3.Transform(bottomRight, m);
            var lo = Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d));
            var hi = Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d));
            return new Bounds((lo + hi) * 0.5f, hi - lo);
        }
    }

    internal override void Collect(DrawList list, in CameraView view)
    {
        var s = sprite;
        if (s == null || color.A == 0) return;
        var m = transform.localToWorldMatrix;
        LocalCorners(s, out var topLeft, out var topRight, out var bottomLeft, out var bottomRight);
        var tl = Vector3.Transform(topLeft, m);
        var tr = Vector3.Transform(topRight, m);
        var bl = Vector3.Transform(bottomLeft, m);
        var br = Vector3.Transform(bottomRight, m);
        var lo = Vector3.Min(Vector3.Min(tl, tr), Vector3.Min(bl, br));
        var hi = Vector3.Max(Vector3.Max(tl, tr), Vector3.Max(bl, br));
        var half = (hi - lo) * 0.5f;
        if (!view.CanSee(lo + half, new Vector2(half.X, half.Y))) return;
        list.AddQuad(s.texture, s.rect, view.WorldToScreen(tl), view.WorldToScreen(tr), view.WorldToScreen(bl), view.WorldToScreen(br), color);
    }

    /// <summary>The corners of the sprite's top-left, top-right, bottom-left and bottom-right texels in local space, flips applied.</summary>
    private void LocalCorners(Sprite s, out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomLeft, out Vector3 bottomRight)
    {
        var drawn = size ?? s.size;
        float left = -s.pivot.X * drawn.X, right = left + drawn.X;
        float bottom = -s.pivot.Y * drawn.Y, top = bottom + drawn.Y;
        if (flipX) (left, right) = (-left, -right);
        if (flipY) (bottom, top) = (-bottom, -top);
        topLeft = new Vector3(left, top, 0);
        topRight = new Vector3(right, top, 0);
        bottomLeft = new Vector3(left, bottom, 0);
        bottomRight = new Vector3(right, bottom, 0);
    }
}
