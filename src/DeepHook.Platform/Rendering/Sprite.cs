using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>A rectangle of a texture drawn as one image, with its pivot and scale in world units.</summary>
public sealed class Sprite
{
    public readonly string name;
    public readonly Texture texture;
    /// <summary>The region in texture pixels (x right, y down from the texture's top row).</summary>
    public readonly Rectangle rect;
    /// <summary>Normalised pivot: (0, 0) is the bottom-left corner, (0.5, 0.5) the centre.</summary>
    public readonly Vector2 pivot;
    public readonly float pixelsPerUnit;
    /// <summary>Sliced-drawing borders in pixels: left, bottom, right, top.</summary>
    public readonly Vector4 border;

    public Sprite(Texture texture, Rectangle rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        this.name = name ?? texture.name;
    }

    /// <summary>A sprite of the whole texture with a centred pivot.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f, string? name = null) =>
        new(texture, new Rectangle(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, default, name);

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);

    /// <summary>The sprite's box in its own units, around the pivot.</summary>
    public Bounds bounds
    {
        get
        {
            var s = size;
            return new Bounds(new Vector3((0.5f - pivot.X) * s.X, (0.5f - pivot.Y) * s.Y, 0), new Vector3(s, 0));
        }
    }
}
