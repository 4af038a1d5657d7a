using DeepHook.Platform.Audio;

namespace DeepHook.Effects;

/// <summary>
/// One running fade of a source, stepped once a frame by <see cref="SoundFades"/>: a glide to a volume
/// over a time, or a fall of 0.1 a frame down to silence. The runner reuses the record once it ends.
/// </summary>
public sealed class SoundFade
{
    internal AudioSource source = null!;
    /// <summary>The fading source whose record this is, cleared when the fade ends; none for plain sources.</summary>
    internal AudioSourceExtra? owner;
    internal bool toVolume;
    internal float elapsed;
    internal float startVolume;
    internal float targetVolume;
    internal float delay;
    internal bool andStop;
    /// <summary>A fall to silence that leaves the source at full volume once stopped.</summary>
    internal bool restoreVolume;
    /// <summary>The frame it started in, which already took its first step.</summary>
    internal int startFrame;

    /// <summary>The source this fade works on.</summary>
    public AudioSource target => source;
}
