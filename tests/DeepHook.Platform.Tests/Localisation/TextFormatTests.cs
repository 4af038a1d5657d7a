/*
 * Pins how TextFormat.Format fills numbered placeholders and leaves malformed ones as written,
 * without throwing.
 */
using DeepHook.Platform.Localisation;

namespace DeepHook.Platform.Tests.Localisation;

public sealed class TextFormatTests
{
    /// <summary>
    /// The arguments are 4 and "x". Doubled braces shrink to one, so "{{{1}}}" gives "{x}", while
    /// an index with no argument or too large for an integer stays as text.
    /// </summary>
    [Theory]
    [InlineData("Level {0}", "Level 4")]
    [InlineData("{1} / {0}", "x / 4")]
    [InlineData("{0:000}", "004")]
    [InlineData("no placeholder", "no placeholder")]
    [InlineData("{{0}} is {0}", "{0} is 4")]
    [InlineData("open { brace", "open { brace")]
    [InlineData("close } brace", "close } brace")]
    [InlineData("}{", "}{")]
    [InlineData("{0", "{0")]
    [InlineData("{", "{")]
    [InlineData("{}", "{}")]
    [InlineData("{x} {-1} { 0}", "{x} {-1} { 0}")]
    [InlineData("{7} missing", "{7} missing")]
    [InlineData("{99999999999}", "{99999999999}")]
    [InlineData("{0:}", "4")]
    [InlineData("{0} {{{1}}}", "4 {x}")]
    public void Placeholders_are_filled_and_stray_braces_stay_as_written(string text, string expected)
    {
        Assert.Equal(expected, TextFormat.Format(text, 4, "x"));
    }

    [Fact]
    public void Text_without_arguments_or_with_null_ones_never_throws()
    {
        Assert.Equal("a {0} b", TextFormat.Format("a {0} b", null));
        // A null argument becomes empty text, which leaves two spaces, whereas a null argument
        // list leaves the placeholder alone.
        Assert.Equal("a  b", TextFormat.Format("a {0} b", [null]));
    }
}
