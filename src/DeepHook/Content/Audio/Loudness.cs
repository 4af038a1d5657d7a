using DeepHook.Content.Sound;

namespace DeepHook.Content.Audio;

/// <summary>
/// How loud each kind of sound is made, so that a click never drowns a blast and long loops and music sit
/// under the cues that matter. Short cues are set by their peak; loops and songs, heard for a long time,
/// by their average loudness.
/// </summary>
internal static class Loudness
{
    public const float Click = 0.5f;
    public const float Ui = 0.6f;
    public const float Jingle = 0.7f;
    public const float Impact = 0.8f;
    public const float Break = 0.85f;
    public const float Blast = 0.95f;
    public const float Voice = 0.7f;

    /// <summary>Average (root mean square) level of a loop, and the peak it may not pass.</summary>
    public const float LoopRms = 0.09f;
    public const float LoopPeak = 0.5f;

    /// <summary>Average level of a song, and the peak it may not pass.</summary>
    public const float MusicRms = 0.14f;
    public const float MusicPeak = 0.85f;

    /// <summary>Scales a long sound to an average level, lower when that would take its peak past <paramref name="peakCap"/>.</summary>
    public static Signal Even(this Signal sound, float rms, float peakCap)
    {
        float level = sound.Rms(), peak = sound.Peak();
        if (level <= 0f) return sound;
        return sound.Gain(MathF.Min(rms / level, peakCap / peak));
    }

    /// <summary>A loop at the loops' level; <paramref name="share"/> below 1 sits it further back.</summary>
    public static Signal AsLoop(this Signal loop, float share = 1f) => loop.Even(LoopRms * share, LoopPeak * share);
}
