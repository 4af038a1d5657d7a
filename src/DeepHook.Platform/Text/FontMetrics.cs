using System.Text;
using DeepHook.Platform.Core;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace DeepHook.Platform.Text;

/// <summary>
/// Advances, kerning and line heights of the game's font, read from the TTF file the desktop draws with.
/// The rules follow the desktop's text renderer (whole-pixel font sizes, advances rounded per glyph,
/// kerning truncated, a missing glyph drawn as a space), so a line measures the same headless and on screen.
/// </summary>
public sealed unsafe class FontMetrics
{
    /// <summary>Width of a glyph per pixel of font size when no font file can be found.</summary>
    public const float fallbackAdvance = 0.55f;
    private const float fallbackAscent = 0.8f;
    private const int noGlyph = 0;

    private static FontMetrics? shared;

    private readonly stbtt_fontinfo? font;
    private readonly int ascentUnits;
    private readonly int lineHeightUnits;
    private readonly int spaceGlyph;

    /// <summary>The metrics of the font found on this machine, loaded on first use.</summary>
    public static FontMetrics Shared => shared ??= Load(FontLocator.Find());

    /// <summary>True when the metrics come from a real font file rather than the average-width stand-in.</summary>
    public bool fromFontFile => font != null;

    private FontMetrics(stbtt_fontinfo? font)
    {
        this.font = font;
        if (font == null) return;
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(font, &ascent, &descent, &lineGap);
        ascentUnits = ascent;
        lineHeightUnits = ascent - descent + lineGap;
        spaceGlyph = stbtt_FindGlyphIndex(font, ' ');
    }

    /// <summary>Reads the font at <paramref name="path"/>; without one, text is measured with an average glyph width.</summary>
    public static FontMetrics Load(string? path)
    {
        if (path == null)
        {
            Log.Write("No TrueType font was found; text is measured with an average glyph width until one is installed.");
            return new FontMetrics(null);
        }
        try
        {
            var parsed = CreateFont(File.ReadAllBytes(path), 0);
            if (parsed != null) return new FontMetrics(parsed);
            Log.Write($"The font {path} could not be read; text is measured with an average glyph width.");
        }
        catch (IOException e)
        {
            Log.Write($"The font {path} could not be opened ({e.Message}); text is measured with an average glyph width.");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Write($"The font {path} could not be opened ({e.Message}); text is measured with an average glyph width.");
        }
        return new FontMetrics(null);
    }

    /// <summary>Whether the font draws <paramref name="codePoint"/> (a missing glyph shows as a space); true without a font file.</summary>
    public bool HasGlyph(int codePoint) => font == null || stbtt_FindGlyphIndex(font, codePoint) != noGlyph;

    /// <summary>The whole-pixel size a font size is drawn at.</summary>
    public static int PixelSize(float fontSize) => (int)MathF.Round(fontSize);

    /// <summary>Distance in pixels from one line's top to the next one's.</summary>
    public int LineHeight(float fontSize)
    {
        int size = PixelSize(fontSize);
        if (size <= 0) return 0;
        return font == null ? size : (int)(lineHeightUnits * Scale(size) + 0.5f);
    }

    /// <summary>Distance in pixels from a line's top to its baseline.</summary>
    public int Ascent(float fontSize)
    {
        int size = PixelSize(fontSize);
        if (size <= 0) return 0;
        return font == null ? (int)(size * fallbackAscent) : (int)(ascentUnits * Scale(size) + 0.5f);
    }

    /// <summary>Width in pixels of one line of text (no line breaks inside).</summary>
    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var pen = StartLine(fontSize);
        for (int i = 0; i < text.Length; i += Advance(ref pen, text, i)) { }
        return pen.x;
    }

    /// <summary>A pen at the start of a line, for measuring it character by character.</summary>
    internal Pen StartLine(float fontSize)
    {
        int size = PixelSize(fontSize);
        return new Pen { size = size, scale = font == null || size <= 0 ? 0f : Scale(size), previousGlyph = noGlyph };
    }

    /// <summary>Moves the pen over the character at <paramref name="index"/>; returns how many chars it took (2 for a surrogate pair).</summary>
    internal int Advance(ref Pen pen, ReadOnlySpan<char> text, int index)
    {
        Rune.DecodeFromUtf16(text[index..], out var rune, out int consumed);
        int taken = Math.Max(1, consumed);
        if (pen.size <= 0) return taken;
        if (font == null)
        {
            pen.x += pen.size * fallbackAdvance;
            return taken;
        }
        int glyph = stbtt_FindGlyphIndex(font, rune.Value);
        if (glyph == noGlyph) glyph = spaceGlyph;
        if (glyph == noGlyph) return taken;
        if (pen.previousGlyph != noGlyph) pen.x += (int)(stbtt_GetGlyphKernAdvance(font, pen.previousGlyph, glyph) * pen.scale);
        int advance, bearing;
        stbtt_GetGlyphHMetrics(font, glyph, &advance, &bearing);
        pen.x += (int)(advance * pen.scale + 0.5f);
        pen.previousGlyph = glyph;
        return taken;
    }

    private float Scale(int pixelSize) => stbtt_ScaleForPixelHeight(font, pixelSize);

    /// <summary>Where the next glyph of a line goes.</summary>
    internal struct Pen
    {
        public int size;
        public float scale;
        public float x;
        public int previousGlyph;
    }
}
