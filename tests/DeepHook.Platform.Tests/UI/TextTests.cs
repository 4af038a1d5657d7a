/*
 * Checks how text is measured, wrapped, coloured, aligned and shrunk to its box. Label puts a text
 * on the canvas, and DrawnTexts runs a frame and returns the text commands that reached the draw
 * list, so most tests judge what is drawn and not just what the component reports. Expected widths
 * come from the shared font metrics and not from fixed numbers, because they depend on the font
 * found on the machine. The alias for Text is needed because the plain name would otherwise find
 * the namespace DeepHook.Platform.Text.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Text;
using DeepHook.Platform.UI;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.UI;

using Text = DeepHook.Platform.UI.Text;

public sealed class TextTests : UiFixture
{
    private readonly Canvas canvas;

    public TextTests() => canvas = MakeCanvas("Canvas");

    [Theory]
    [InlineData("12 / 150", 48)]
    [InlineData("AVATAR To Wait", 60)]
    [InlineData("Level 27", 36)]
    [InlineData("moreFriendsToUnlock: -3", 24)]
    [InlineData("Électricité à 100 %", 40)]
    [InlineData("a\u4e00b", 48)]
    [InlineData("", 30)]
    public void Lines_measure_as_the_desktop_font_draws_them(string line, int size)
    {
        var path = FontLocator.Find();
        // With no font file found there is nothing to compare against, so the test ends here and
        // passes.
        if (path == null) return;
        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(path));
        // The comparison is exact, with no tolerance: wrapping and alignment build on these
        // widths.
        Assert.Equal(fonts.GetFont(size).MeasureString(line).X, FontMetrics.Shared.Measure(line, size));
        Assert.Equal(fonts.GetFont(size).LineHeight, FontMetrics.Shared.LineHeight(size));
    }

    [Fact]
    public void The_font_tells_the_characters_it_draws_from_the_ones_it_lacks()
    {
        var font = FontMetrics.Shared;
        if (!font.fromFontFile) return;
        Assert.True(font.HasGlyph('é'));
        // The code point is beyond the range of a char, so it is passed as a number.
        Assert.False(font.HasGlyph(0x10FFFD));
    }

    private Text Label(string content, float width, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        // The box spans y 1000 to 1400 and starts at x 100, which the alignment test relies on.
        var text = Box(canvas, "label", 100, 1000, width, 400).Add<Text>();
        text.fontSize = 40;
        text.text = content;
        text.alignment = alignment;
        return text;
    }

    private List<DrawCommand> DrawnTexts()
    {
        // The frame lets text and colour changes made since the last one take effect. Each call
        // advances the engine again.
        Frames();
        var list = new DrawList();
        FrameDrawing.Of(engine).Collect(list);
        var texts = new List<DrawCommand>();
        for (int i = 0; i < list.count; i++)
            if (list[i].kind == DrawKind.Text) texts.Add(list[i]);
        return texts;
    }

    [Fact]
    public void Long_text_wraps_at_spaces_within_its_width_and_asks_for_the_height_of_its_lines()
    {
        // The box is 5 pixels wider than the first two words, so the third has to go to a second
        // line.
        float oneWord = FontMetrics.Shared.Measure("alpha beta", 40);
        var text = Label("alpha beta gamma", oneWord + 5f);
        Assert.Equal(2, text.lineCount);
        Assert.Equal(2f * FontMetrics.Shared.LineHeight(40), text.preferredHeight);
        // The preferred width is that of the whole text on one line, although the box forces a
        // break. The space at the break is not drawn on either line.
        Assert.Equal(FontMetrics.Shared.Measure("alpha beta gamma", 40), text.preferredWidth);
        Assert.Equal(new[] { "alpha beta", "gamma" }, DrawnTexts().Select(c => c.text));
    }

    [Theory]
    [InlineData("D’autres niveaux arrivent bientôt !", "D’autres niveaux arrivent bientôt", "D’autres niveaux arrivent", "bientôt !")]
    [InlineData("Il a dit « oui »", "Il a dit « oui", "Il a dit", "« oui »")]
    public void A_line_never_breaks_between_a_word_and_its_french_punctuation(string content, string fits, string first, string second)
    {
        // The box has room for the last word but not for the mark after it, so a break at the last
        // space would leave the mark alone. The word must go down with it, and in the second case
        // the opening quotation mark too.
        Label(content, FontMetrics.Shared.Measure(fits, 40) + 2f);

        Assert.Equal(new[] { first, second }, DrawnTexts().Select(c => c.text));
    }

    [Fact]
    public void Colour_tags_colour_their_run_and_the_rest_keeps_the_text_colour()
    {
        var text = Label("3 <color=#FF8000>12/50</color> done", 1000f);
        text.color = Color.White;
        var runs = DrawnTexts();
        Assert.Equal(new[] { "3 ", "12/50", " done" }, runs.Select(r => r.text));
        // Hex 80 is 128, so the tag's colour is (255, 128, 0). The tags themselves are not drawn,
        // and the spaces around them stay with the outer runs.
        Assert.Equal(new[] { Color.White, new Color(255, 128, 0), Color.White }, runs.Select(r => r.color));
        Assert.True(runs[0].textPosition.X < runs[1].textPosition.X && runs[1].textPosition.X < runs[2].textPosition.X);
        Assert.Equal(runs[0].textPosition.X + FontMetrics.Shared.Measure("3 ", 40), runs[1].textPosition.X, 0);
    }

    [Fact]
    public void Text_that_is_not_a_known_tag_is_shown_as_it_is()
    {
        Label("<b>bold</b> <color=red>x</color>", 1000f);
        // A bold tag and a colour given by name are both left as text, closing tags included, so a
        // single run is drawn.
        Assert.Equal(new[] { "<b>bold</b> <color=red>x</color>" }, DrawnTexts().Select(r => r.text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f)]
    public void Alignment_places_the_lines_in_their_box(TextAnchor alignment, float share)
    {
        Label("Go", 600f, alignment);
        var run = DrawnTexts().Single();
        float width = FontMetrics.Shared.Measure("Go", 40), height = FontMetrics.Shared.LineHeight(40);
        // The share is the part of the spare room that goes before the text: 0 keeps it at the
        // left and top, 0.5 centres it and 1 moves it to the far side. Y is counted down from the
        // box's top edge at 1400.
        Assert.Equal(100f + (600f - width) * share, run.textPosition.X, 0);
        Assert.Equal(1400f - (400f - height) * share, run.textPosition.Y, 0);
    }

    [Fact]
    public void Best_fit_shrinks_a_text_to_the_largest_size_that_fits_its_box_and_keeps_one_that_fits()
    {
        const string french = "Tiens le toit debout le plus longtemps possible";
        var text = Box(canvas, "label", 100, 1000, 500, 80).Add<Text>();
        text.fontSize = 46;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 12;
        text.text = french;

        int size = text.shownFontSize;
        // The upper bound is one below the set size of 46, so the text must really have shrunk.
        Assert.InRange(size, 12, 45);
        Assert.True(text.preferredHeight <= 80f && DrawnTexts().All(r => FontMetrics.Shared.Measure(r.text!, size) <= 500f));
        // Together with the check above, this shows that the chosen size is the largest: it fits,
        // and the next one up does not.
        Assert.True(TakesMoreThan(french, size + 1, 500f, 80f), "a larger size would still have fitted");
        Assert.All(DrawnTexts(), r => Assert.Equal(size, r.fontSize));

        text.text = "Tiens bon";
        // The short text gets its full size back, so the earlier shrinking must not stick to the
        // component.
        Assert.Equal(46, text.shownFontSize);
    }

    private static bool TakesMoreThan(string content, int size, float width, float height)
    {
        // The text is laid out afresh at the given size, apart from the component under test, so
        // the check does not rest on the component's own choice of size.
        var layout = new TextLayout();
        layout.Build(content, size, 1f, true, width);
        return layout.height > height || layout.width > width;
    }
}
