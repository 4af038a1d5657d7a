using DeepHook.Platform.Text;

namespace DeepHook.Platform.Rendering;

/// <summary>Measures text the way it will be drawn: with the metrics of the font the desktop draws with.</summary>
public static class TextMetrics
{
    /// <summary>Width in pixels of one line of text at a pixel height.</summary>
    public static float Measure(string text, float fontSize) => FontMetrics.Shared.Measure(text, fontSize);
}
