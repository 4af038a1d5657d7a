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
            if (sprite == null) return new Bounds(transform.position, Vector3.Zero);
            WorldCorners(sprite, out _, out _, out _, out _, out var lo, out var hi);
            return new Bounds((lo + hi) * 0.5f, hi - lo);
        }
    }

    internal override void Collect(DrawList list, in CameraView view)
    {
        var s = sprite;
        if (s == null || color.A == 0) return;
        WorldCorners(s, out var tl, out var tr, out var bl, out var br, out var lo, out var hi);
        var half = (hi - lo) * 0.5f;
        if (!view.CanSee(lo + half, new Vector2(half.X, half.Y))) return;
        list.AddQuad(s.texture, s.rect, view.WorldToScreen(tl), view.WorldToScreen(tr), view.WorldToScreen(bl), view.WorldToScreen(br), color);
    }

    /// <summary>The drawn corners in world space (top-left, top-right, bottom-left, bottom-right of the image) and their box.</summary>
    private void WorldCorners(Sprite s, out Vector3 tl, out Vector3 tr, out Vector3 bl, out Vector3 br, out Vector3 lo, out Vector3 hi)
    {
        var m = transform.localToWorldMatrix;
        LocalCorners(s, out var topLeft, out var topRight, out var bottomLeft, out var bottomRight);
        tl = Vector3.Transform(topLeft, m);
        tr = Vector3.Transform(topRight, m);
        bl = Vector3.Transform(bottomLeft, m);
        br = Vector3.Transform(bottomRight, m);
        lo = Vector3.Min(Vector3.Min(tl, tr), Vector3.Min(bl, br));
        hi = Vector3.Max(Vector3.Max(tl, tr), Vector3.Max(bl, br));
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
