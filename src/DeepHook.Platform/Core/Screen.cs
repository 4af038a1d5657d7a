namespace DeepHook.Platform.Core;

/// <summary>
/// The game's screen in design pixels: the host letterboxes the portrait design into the window,
/// so the game always sees the same width and height.
/// </summary>
public static class Screen
{
    public const int designWidth = 1080;
    public const int designHeight = 1920;
    public const float designDpi = 320f;
    /// <summary>Never let the screen dim, as a phone game asks.</summary>
    public const int NeverSleep = -1;

    public static int width { get; internal set; } = designWidth;
    public static int height { get; internal set; } = designHeight;
    public static float dpi { get; internal set; } = designDpi;
    public static int sleepTimeout { get; set; } = NeverSleep;
    public static bool fullScreen { get; set; }

    internal static void Reset()
    {
        width = designWidth;
        height = designHeight;
        dpi = designDpi;
        sleepTimeout = NeverSleep;
    }
}
