using DeepHook.Platform.Audio;
using DeepHook.Platform.Maths;

namespace DeepHook.Effects;

/// <summary>Fades of any audio source to a volume, run by the sound manager.</summary>
public static class SoundFader
{
    /// <summary>A fade down by this much each frame falls silent in about ten frames.</summary>
    public const float fadeOutStep = 0.1f;

    /// <summary>Fades <paramref name="aso"/> from its volume to <paramref name="vol"/> over <paramref name="delay"/> seconds, stopping it at the end when asked.</summary>
    public static void FadeToVol(SoundManager mb, AudioSource aso, float delay, float vol, bool andStop) =>
        mb.fades.FadeToVolume(aso, delay, vol, andStop, null);

    /// <summary>
    /// One step of a fade to a volume after <paramref name="elapsed"/> seconds of it: the volume on the line
    /// from the start volume to the target; true once the target is reached.
    /// </summary>
    public static bool StepToVolume(AudioSource source, float elapsed, float startVolume, float targetVolume, float delay)
    {
        float share = delay > 0f ? elapsed / delay : 1f;
        source.volume = Mathf.Lerp(startVolume, targetVolume, share);
        return targetVolume < startVolume ? source.volume <= targetVolume : source.volume >= targetVolume;
    }
}
