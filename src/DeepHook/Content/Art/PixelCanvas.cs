using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>
/// An RGBA picture to draw sprites on in code. Pixels are straight-alpha colours in [0, 1], row-major with
/// the top row first; positions are in pixels, x right and y down, and pixel (x, y) spans
/// [x, x + 1) x [y, y + 1), its centre at (x + 0.5, y + 0.5). Shapes are drawn through the extension
/// methods of <see cref="CanvasShapes"/>, <see cref="CanvasEffects"/> and <see cref="CanvasText"/>.
/// </summary>
public sealed class PixelCanvas
{
    public readonly int width;
    public readonly int height;
    internal readonly Vector4[] pixels;

    /// <summary>
    /// While set, drawing changes only the colour of what is already there and never its coverage: paint
    /// inside a silhouette (shine on a block, a stripe on a shirt) without spilling out of it.
    /// </summary>
    public bool alphaLocked;

    private CoverageMask? mask;
    private PolygonRasterizer? polygonRasterizer;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        this.width = width;
        this.height = height;
        pixels = new Vector4[width * height];
    }

    /// <summary>The pixel as an 8-bit colour.</summary>
    public Color GetPixel(int x, int y) => ToColor(pixels[y * width + x]);

    /// <summary>The pixel as straight-alpha floats (x red, y green, z blue, w alpha).</summary>
    public Vector4 GetColor(int x, int y) => pixels[y * width + x];

    public void SetPixel(int x, int y, Color color) => pixels[y * width + x] = color.ToVector4();

    /// <summary>Makes every pixel transparent.</summary>
    public PixelCanvas Clear()
    {
        Array.Clear(pixels);
        return this;
    }

    /// <summary>Paints the whole canvas.</summary>
    public PixelCanvas Fill(Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                Vector4 color = paint.Sample(x + 0.5f, y + 0.5f);
                ColorMath.Blend(ref pixels[i], color, color.W * opacity, mode, alphaLocked);
            }
        return this;
    }

    /// <summary>
    /// Paints over what is drawn without changing its coverage: a texture, noise or tint laid on a
    /// finished shape.
    /// </summary>
    public PixelCanvas Overlay(Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        bool wasLocked = alphaLocked;
        alphaLocked = true;
        Fill(paint, mode, opacity);
        alphaLocked = wasLocked;
        return this;
    }

    /// <summary>Draws another canvas with its top-left corner at (x, y).</summary>
    public PixelCanvas Draw(PixelCanvas source, int x, int y, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(width, x + source.width), y1 = Math.Min(height, y + source.height);
        for (int ty = y0; ty < y1; ty++)
            for (int tx = x0; tx < x1; tx++)
            {
                Vector4 color = source.pixels[(ty - y) * source.width + (tx - x)];
                ColorMath.Blend(ref pixels[ty * width + tx], color, color.W * opacity, mode, alphaLocked);
            }
        return this;
    }

    /// <summary>A copy to draw variants from (the cracked and the whole block, say).</summary>
    public PixelCanvas Copy()
    {
        var copy = new PixelCanvas(width, height) { alphaLocked = alphaLocked };
        Array.Copy(pixels, copy.pixels, pixels.Length);
        return copy;
    }

    /// <summary>A texture of this picture alone; prefer <see cref="AtlasBuilder"/> for many sprites.</summary>
    public Texture ToTexture(string name)
    {
        var colors = new Color[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) colors[i] = ToColor(pixels[i]);
        return new Texture(width, height, colors, name);
    }

    /// <summary>A sprite of this picture on a texture of its own; the pivot defaults to the centre.</summary>
    public Sprite ToSprite(string name, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = ArtScale.PixelsPerUnit) =>
        new(ToTexture(name), new Rectangle(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border, name);

    /// <summary>The scratch mask shapes are rasterised into before they are composited.</summary>
    internal CoverageMask Mask => mask ??= new CoverageMask(width, height);

    internal PolygonRasterizer Polygons => polygonRasterizer ??= new PolygonRasterizer(width, height);

    /// <summary>Composites the mask with a paint, then clears it for the next shape.</summary>
    internal PixelCanvas CompositeMask(Paint paint, BlendMode mode, float opacity)
    {
        var m = Mask;
        for (int y = m.minY; y < m.maxY; y++)
            for (int x = m.minX; x < m.maxX; x++)
            {
                int i = y * width + x;
                float coverage = m.values[i];
                if (coverage <= 0f) continue;
                if (coverage > 1f) coverage = 1f;
                Vector4 color = paint.Sample(x + 0.5f, y + 0.5f);
                ColorMath.Blend(ref pixels[i], color, color.W * coverage * opacity, mode, alphaLocked);
            }
        m.Clear();
        return this;
    }

    internal static Color ToColor(Vector4 c) => new(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
