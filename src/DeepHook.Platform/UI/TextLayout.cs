using System.Globalization;
using DeepHook.Platform.Text;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>
/// A text broken into lines and coloured runs, measured with the game font. Built when the text or its
/// box changes and kept, so drawing it allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private const string colorOpen = "<color=";
    private const string colorClose = "</color>";
    /// <summary>Marks that stay on the line of the word before them.</summary>
    private const string heldBack = "!?:;»";
    private const int noColor = -1;

    /// <summary>A piece of one line in one colour, <see cref="x"/> pixels in from the line's start.</summary>
    public struct Run
    {
        public string text;
        public int line;
        public float x;
        /// <summary>Index into <see cref="colors"/>, or -1 for the text's own colour.</summary>
        public int color;
    }

    public readonly List<Run> runs = new();
    public readonly List<float> lineWidths = new();
    public readonly List<Color> colors = new();
    public float lineHeight { get; private set; }
    public int lineCount => lineWidths.Count;
    public float width { get; private set; }
    public float height => lineCount * lineHeight;

    private char[] visible = new char[64];
    private int[] visibleColor = new int[64];
    private int visibleCount;
    private readonly List<int> colorStack = new();

    /// <summary>Lays out <paramref name="text"/>; lines break at '\n' and, within <paramref name="wrapWidth"/>, at spaces.</summary>
    public void Build(string text, float fontSize, float lineSpacing, bool richText, float wrapWidth)
    {
        runs.Clear();
        lineWidths.Clear();
        colors.Clear();
        width = 0f;
        var metrics = FontMetrics.Shared;
        lineHeight = metrics.LineHeight(fontSize) * lineSpacing;
        if (string.IsNullOrEmpty(text) || FontMetrics.PixelSize(fontSize) <= 0) return;
        ReadVisible(text, richText);
        BreakLines(metrics, fontSize, wrapWidth);
    }

    private void ReadVisible(string text, bool richText)
    {
        visibleCount = 0;
        colorStack.Clear();
        int current = noColor;
        for (int i = 0; i < text.Length; i++)
        {
            if (richText && text[i] == '<' && TryTag(text, ref i, ref current)) continue;
            if (text[i] == '\r') continue;
            Push(text[i], current);
        }
    }

    private bool TryTag(string text, ref int i, ref int current)
    {
        var rest = text.AsSpan(i);
        if (colorStack.Count > 0 && rest.StartsWith(colorClose, StringComparison.OrdinalIgnoreCase))
        {
            current = colorStack[^1];
            colorStack.RemoveAt(colorStack.Count - 1);
            i += colorClose.Length - 1;
            return true;
        }
        if (!rest.StartsWith(colorOpen, StringComparison.OrdinalIgnoreCase)) return false;
        int end = rest.IndexOf('>');
        if (end < 0 || !TryParseColor(rest[colorOpen.Length..end], out var color)) return false;
        colorStack.Add(current);
        colors.Add(color);
        current = colors.Count - 1;
        i += end;
        return true;
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        if (!uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint hex)) return false;
        if (value.Length == 7) hex = (hex << 8) | 0xFF;
        color = new Color((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
        return true;
    }

    private void Push(char c, int color)
    {
        if (visibleCount == visible.Length)
        {
            Array.Resize(ref visible, visible.Length * 2);
            Array.Resize(ref visibleColor, visibleColor.Length * 2);
        }
        visible[visibleCount] = c;
        visibleColor[visibleCount++] = color;
    }

    private void BreakLines(FontMetrics metrics, float fontSize, float wrapWidth)
    {
        var chars = visible.AsSpan(0, visibleCount);
        int lineStart = 0;
        while (lineStart <= chars.Length)
        {
            int lineEnd = FindLineEnd(metrics, fontSize, chars, lineStart, wrapWidth, out int nextStart);
            EmitLine(metrics, fontSize, lineStart, lineEnd);
            if (nextStart > chars.Length) break;
            lineStart = nextStart;
        }
    }

    /// <summary>Where the line from <paramref name="start"/> ends and where the next one starts (past the end when none does).</summary>
    private int FindLineEnd(FontMetrics metrics, float fontSize, ReadOnlySpan<char> chars, int start, float wrapWidth, out int nextStart)
    {
        var pen = metrics.StartLine(fontSize);
        int lastSpace = -1;
        int i = start;
        while (i < chars.Length)
        {
            char c = chars[i];
            if (c == '\n')
            {
                nextStart = i + 1;
                return i;
            }
            if (i > start && visibleColor[i] != visibleColor[i - 1]) pen.previousGlyph = 0;
            int taken = metrics.Advance(ref pen, chars, i);
            if (pen.x > wrapWidth && i > start)
            {
                if (BreaksAt(chars, i))
                {
                    nextStart = i + 1;
                    return i;
                }
                if (lastSpace > start)
                {
                    nextStart = lastSpace + 1;
                    return lastSpace;
                }
                nextStart = i;
                return i;
            }
            if (BreaksAt(chars, i)) lastSpace = i;
            i += taken;
        }
        nextStart = chars.Length + 1;
        return chars.Length;
    }

    /// <summary>
    /// Whether a line may break at <paramref name="index"/>: at a space, unless it stands before closing
    /// punctuation or after an opening guillemet, as French writes them ("bientôt !", "« oui »").
    /// </summary>
    private static bool BreaksAt(ReadOnlySpan<char> chars, int index) =>
        chars[index] == ' ' && (index + 1 >= chars.Length || !heldBack.Contains(chars[index + 1])) && (index == 0 || chars[index - 1] != '«');

    private void EmitLine(FontMetrics metrics, float fontSize, int start, int end)
    {
        int line = lineWidths.Count;
        var chars = visible.AsSpan(0, end);
        var pen = metrics.StartLine(fontSize);
        int runStart = start;
        float runX = 0f;
        int i = start;
        while (i < end)
        {
            if (visibleColor[i] != visibleColor[runStart])
            {
                AddRun(runStart, i, line, runX);
                runStart = i;
                runX = pen.x;
                // Each run is drawn on its own, so no kerning reaches across a colour change.
                pen.previousGlyph = 0;
            }
            i += metrics.Advance(ref pen, chars, i);
        }
        if (end > runStart) AddRun(runStart, end, line, runX);
        lineWidths.Add(pen.x);
        width = MathF.Max(width, pen.x);
    }

    private void AddRun(int start, int end, int line, float x)
    {
        runs.Add(new Run { text = new string(visible, start, end - start), line = line, x = x, color = visibleColor[start] });
    }
}
