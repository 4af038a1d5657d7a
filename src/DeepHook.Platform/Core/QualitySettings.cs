namespace DeepHook.Platform.Core;

/// <summary>Drawing-quality wishes the start-up sets; kept, though the desktop draws the same either way.</summary>
public static class QualitySettings
{
    public static int antiAliasing { get; set; }
    public static int vSyncCount { get; set; } = 1;
}
