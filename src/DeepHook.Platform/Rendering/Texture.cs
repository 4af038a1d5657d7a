using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>An image made from pixel data in code; the desktop uploads it on first draw and after changes.</summary>
public sealed class Texture
{
    public string name;
    public readonly int width;
    public readonly int height;
    /// <summary>Row-major pixels, top row first, straight (not premultiplied) alpha.</summary>
    public readonly Color[] pixels;
    public FilterMode filterMode = FilterMode.Bilinear;

    /// <summary>Bumped by <see cref="Apply"/> so the desktop knows to upload again.</summary>
    public int version { get; private set; }

    /// <summary>Whatever the drawing host keeps for this texture (a GPU texture on the desktop).</summary>
    internal object? hostData;

    private static Texture? whiteTexture;

    /// <summary>One opaque white pixel: what untextured lines and quads are drawn with.</summary>
    public static Texture white => whiteTexture ??= MakeWhite();

    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new Color[width * height];
    }

    public Texture(int width, int height, Color[] pixels, string name = "") : this(width, height, name)
    {
        if (pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        Array.Copy(pixels, this.pixels, pixels.Length);
    }

    public Color GetPixel(int x, int y) => pixels[y * width + x];

    public void SetPixel(int x, int y, Color color) => pixels[y * width + x] = color;

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => version++;

    private static Texture MakeWhite()
    {
        var t = new Texture(1, 1, "white");
        t.pixels[0] = Color.White;
        t.filterMode = FilterMode.Point;
        return t;
    }
}
