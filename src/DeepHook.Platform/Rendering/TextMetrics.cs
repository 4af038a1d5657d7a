namespace DeepHook.Platform.Rendering;

/// <summary>
/// Measures text the way it will be drawn. The host installs the real font's measure; until then an
/// average glyph width stands in.
/// </summary>
public static class TextMetrics
{
    private const float averageAdvance = 0.55f;

    /// <summary>Width in pixels of one line of text at a pixel height.</summary>
    public static Func<string, float, float> measureLine { get; set; } = static (text, size) => text.Length * size * averageAdvance;

    public static float Measure(string text, float fontSize) => measureLine(text, fontSize);
}
