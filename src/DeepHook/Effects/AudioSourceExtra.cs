using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;

namespace DeepHook.Effects;

/// <summary>
/// One source for loops: a play that several bodies may start at once (counted, when <see cref="oneAtOnce"/>
/// is set, so the loop plays once and falls silent only when its last user stops it), a fade-out of 0.1 a
/// frame, and fades to a volume. Its fades run on the sound manager that made it.
/// </summary>
public sealed class AudioSourceExtra
{
    public readonly AudioSource aSource;
    /// <summary>The fade that is running on this source, if any.</summary>
    public SoundFade? cr;
    /// <summary>Overlapping plays not yet matched by a fade-out; used only with <see cref="oneAtOnce"/>; never below 0.</summary>
    public int counter;
    /// <summary>The host of fades to a volume; none on the channels that are never faded so.</summary>
    public SoundManager? mb;
    public bool oneAtOnce;

    private readonly SoundFades fades;

    public AudioSourceExtra(AudioSource source, SoundFades fades, SoundManager? host = null, bool oneAtOnce = false)
    {
        aSource = source;
        this.fades = fades;
        mb = host;
        this.oneAtOnce = oneAtOnce;
    }

    /// <summary>Plays from the start at full volume, ending a running fade; a counted source already playing only counts one more user.</summary>
    public void Play()
    {
        if (oneAtOnce && ++counter > 1) return;
        if (cr != null) fades.Stop(cr);
        cr = null;
        aSource.volume = 1f;
        aSource.Play();
    }

    /// <summary>Fades the source out and stops it; a counted source waits for its last user, and a source already fading goes on as it is.</summary>
    public void FadeOut()
    {
        if (oneAtOnce)
        {
            // A stop without a matching start must not leave the next start counted as a second user.
            counter = Math.Max(0, counter - 1);
            if (counter > 0) return;
        }
        if (cr != null) return;
        cr = fades.FadeOut(aSource, this, restoreVolume: false);
    }

    /// <summary>Fades to <paramref name="vol"/> over <paramref name="delay"/> seconds; a fade already running goes on beside it.</summary>
    public void FadeToVol(float delay, float vol, bool andStop)
    {
        if (mb == null)
        {
            Log.Write("A sound channel without a host was asked to fade to a volume; it keeps its volume");
            return;
        }
        // A fade over at its first step leaves the record of one still running.
        cr = mb.fades.FadeToVolume(aSource, delay, vol, andStop, this) ?? cr;
    }

    public void Pause() => aSource.Pause();

    public void UnPause() => aSource.UnPause();
}
