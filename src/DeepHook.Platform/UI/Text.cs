using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>
/// Draws a text in its rectangle with the game font: a size, a colour, an alignment, line breaks ('\n' and,
/// when wrapping, at spaces) and colour tags (&lt;color=#RRGGBB&gt; or #RRGGBBAA ... &lt;/color&gt;).
/// It is measured with the same metrics it is drawn with, so a box can be fitted to it, or, with best
/// fit, the text shrunk to the largest size that fits its box.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string content = "";

    /// <summary>Pixel height of a line's font (canvas units).</summary>
    public int fontSize = 14;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool supportRichText = true;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    /// <summary>Multiplies the font's line height.</summary>
    public float lineSpacing = 1f;
    /// <summary>Draws the text at the largest size from <see cref="resizeTextMinSize"/> up to <see cref="fontSize"/> that fits its rectangle.</summary>
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;

    private readonly TextLayout drawnLayout = new();
    private readonly TextLayout naturalLayout = new();
    private LayoutKey drawnKey;
    private LayoutKey naturalKey;
    private FitKey fitKey;
    private int fittedSize;

    public string text
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>Width of the longest line, unwrapped.</summary>
    public float preferredWidth => Natural().width;

    /// <summary>Height of all lines as wrapped at the rectangle's current width.</summary>
    public float preferredHeight => Drawn().height;

    public float minWidth => 0f;
    public float flexibleWidth => 0f;
    public float minHeight => 0f;
    public float flexibleHeight => 0f;

    /// <summary>Lines as they are drawn now.</summary>
    public int lineCount => Drawn().lineCount;

    /// <summary>The size the text is drawn at: <see cref="fontSize"/>, or less when best fit shrinks it.</summary>
    public int shownFontSize
    {
        get
        {
            Drawn();
            return resizeTextForBestFit ? fittedSize : fontSize;
        }
    }

    internal TextLayout Drawn()
    {
        var r = rectTransform.rect;
        float wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? r.width : float.PositiveInfinity;
        if (!resizeTextForBestFit) return Refresh(drawnLayout, ref drawnKey, wrap, fontSize);
        var wanted = new FitKey(content, fontSize, resizeTextMinSize, lineSpacing, supportRichText, wrap, r.width, r.height);
        if (!fitKey.Equals(wanted))
        {
            fittedSize = LargestFittingSize(wrap, r);
            fitKey = wanted;
        }
        return Refresh(drawnLayout, ref drawnKey, wrap, fittedSize);
    }

    private TextLayout Natural() => Refresh(naturalLayout, ref naturalKey, float.PositiveInfinity, fontSize);

    /// <summary>Searches the sizes from the minimum to <see cref="fontSize"/>; the minimum when none fits.</summary>
    private int LargestFittingSize(float wrap, Rect box)
    {
        int low = Math.Min(resizeTextMinSize, fontSize), high = fontSize;
        if (Fits(high, wrap, box)) return high;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            if (Fits(middle, wrap, box)) low = middle;
            else high = middle;
        }
        return low;
    }

    private bool Fits(int size, float wrap, Rect box)
    {
        var layout = Refresh(drawnLayout, ref drawnKey, wrap, size);
        const float slack = 0.5f;
        return layout.width <= box.width + slack && layout.height <= box.height + slack;
    }

    private TextLayout Refresh(TextLayout layout, ref LayoutKey key, float wrapWidth, int size)
    {
        var wanted = new LayoutKey(content, size, lineSpacing, supportRichText, wrapWidth);
        if (!key.Matches(wanted))
        {
            layout.Build(content, size, lineSpacing, supportRichText, wrapWidth);
            key = wanted;
        }
        return layout;
    }

    internal override void Collect(DrawList list, in UiDrawContext context)
    {
        var layout = Drawn();
        if (layout.lineCount == 0) return;
        var rt = rectTransform;
        var r = rt.rect;
        var frame = ScreenFrame.Of(rt, context.space);
        int shown = layout.lineCount;
        if (verticalOverflow == VerticalWrapMode.Truncate && layout.lineHeight > 0f)
            shown = Math.Min(shown, (int)MathF.Floor(r.height / layout.lineHeight + 1e-3f));
        float alignX = (int)alignment % 3 * 0.5f;
        float alignDown = (int)alignment / 3 * 0.5f;
        float top = r.yMax - (r.height - shown * layout.lineHeight) * alignDown;
        float size = (resizeTextForBestFit ? fittedSize : fontSize) * frame.verticalScale;
        float rotation = frame.rotation;
        var own = DrawColor(color, context);
        foreach (var run in layout.runs)
        {
            if (run.line >= shown) continue;
            var c = run.color < 0 ? own : DrawColor(WithAlpha(layout.colors[run.color], color.A), context);
            if (c.A == 0) continue;
            float x = r.xMin + (r.width - layout.lineWidths[run.line]) * alignX + run.x;
            var at = frame.ToScreen(x, top - run.line * layout.lineHeight);
            // Upright text lands on whole pixels so it stays crisp.
            if (rotation == 0f) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            list.AddText(run.text, at, size, c, rotation, context.clip);
        }
    }

    private static Color WithAlpha(Color tagged, byte alpha) => new(tagged.R, tagged.G, tagged.B, (byte)(tagged.A * alpha / 255));

    private readonly record struct FitKey(string? text, int maxSize, int minSize, float lineSpacing, bool richText, float wrapWidth, float width, float height);

    private readonly record struct LayoutKey(string? text, int fontSize, float lineSpacing, bool richText, float wrapWidth)
    {
        public bool Matches(LayoutKey other) =>
            (ReferenceEquals(text, other.text) || string.Equals(text, other.text, StringComparison.Ordinal)) &&
            fontSize == other.fontSize && lineSpacing == other.lineSpacing && richText == other.richText && wrapWidth == other.wrapWidth;
    }
}
