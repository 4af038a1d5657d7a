using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>
/// Draws a text in its rectangle with the game font: a size, a colour, an alignment, line breaks ('\n' and,
/// when wrapping, at spaces) and colour tags (&lt;color=#RRGGBB&gt; or #RRGGBBAA ... &lt;/color&gt;).
/// It is measured with the same metrics it is drawn with, so a box can be fitted to it.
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

    private readonly TextLayout drawnLayout = new();
    private readonly TextLayout naturalLayout = new();
    private LayoutKey drawnKey;
    private LayoutKey naturalKey;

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

    internal TextLayout Drawn()
    {
        float wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;
        return Refresh(drawnLayout, ref drawnKey, wrap);
    }

    private TextLayout Natural() => Refresh(naturalLayout, ref naturalKey, float.PositiveInfinity);

    private TextLayout Refresh(TextLayout layout, ref LayoutKey key, float wrapWidth)
    {
        var wanted = new LayoutKey(content, fontSize, lineSpacing, supportRichText, wrapWidth);
        if (!key.Matches(wanted))
        {
            layout.Build(content, fontSize, lineSpacing, supportRichText, wrapWidth);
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
        float size = fontSize * frame.verticalScale;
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

    private readonly record struct LayoutKey(string? text, int fontSize, float lineSpacing, bool richText, float wrapWidth)
    {
        public bool Matches(LayoutKey other) =>
            (ReferenceEquals(text, other.text) || string.Equals(text, other.text, StringComparison.Ordinal)) &&
            fontSize == other.fontSize && lineSpacing == other.lineSpacing && richText == other.richText && wrapWidth == other.wrapWidth;
    }
}
