namespace DeepHook.Platform.Core;

/// <summary>The clocks of the running engine, advanced once per frame and once per fixed step.</summary>
public static class Time
{
    /// <summary>The longest real frame the game simulates; longer stalls are cut so physics never jumps.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    public static float time { get; internal set; }
    public static float timeSinceLevelLoad { get; internal set; }
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float realtimeSinceStartup { get; internal set; }
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedTime { get; internal set; }
    public static int frameCount { get; internal set; }
    /// <summary>True while fixed steps run, so code can tell which clock <see cref="deltaTime"/> is.</summary>
    public static bool inFixedTimeStep { get; internal set; }

    private static float scale = 1f;

    /// <summary>Game time runs at this rate; 0 pauses gameplay while real-time waits and tweens go on.</summary>
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal static void Reset()
    {
        time = timeSinceLevelLoad = deltaTime = unscaledDeltaTime = unscaledTime = realtimeSinceStartup = fixedTime = 0;
        frameCount = 0;
        fixedDeltaTime = 0.02f;
        scale = 1f;
        inFixedTimeStep = false;
    }
}
