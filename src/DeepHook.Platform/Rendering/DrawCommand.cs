using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>
/// One thing to draw, in screen pixels of the design resolution with the origin at the bottom left and y up,
/// the same space as pointer positions.
/// </summary>
public struct DrawCommand
{
    public DrawKind kind;
    public Texture? texture;
    /// <summary>Quad: the texture region in pixels (y down from the texture's top row).</summary>
    public Rectangle source;
    /// <summary>Repeating quad: texture coordinates of the top-left (x, y) and bottom-right (z, w) corners, 1 = one texture width or height.</summary>
    public Vector4 uv;
    /// <summary>Quad corners: the source's top-left, top-right, bottom-left and bottom-right.</summary>
    public Vector2 topLeft, topRight, bottomLeft, bottomRight;
    /// <summary>Straight-alpha tint.</summary>
    public Color color;
    /// <summary>Index of the clip rectangle in <see cref="DrawList.clips"/>, or -1 for none.</summary>
    public int clip;
    public string? text;
    /// <summary>Text: the pixel height of a line.</summary>
    public float fontSize;
    /// <summary>Text: where the first line's top-left corner goes.</summary>
    public Vector2 textPosition;
    /// <summary>Text: turn in radians, counter-clockwise.</summary>
    public float textRotation;
}
