using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;

namespace DeepHook.Effects;

/// <summary>
/// The sound manager's running fades. Each takes its first step when it starts and one more every frame
/// after, on real time, so fades go on while the game is paused. Records are kept for reuse, so starting a
/// fade allocates nothing once the first few exist.
/// </summary>
public sealed class SoundFades
{
    private const int initialRecords = 16;

    private readonly List<SoundFade> running = new(initialRecords);
    private readonly Stack<SoundFade> free = new(initialRecords);

    public SoundFades()
    {
        for (int i = 0; i < initialRecords; i++) free.Push(new SoundFade());
    }

    public int runningCount => running.Count;

    /// <summary>
    /// Glides the source's volume to <paramref name="vol"/> over <paramref name="delay"/> seconds of real time.
    /// Answers the running fade, none when it was over at its first step.
    /// </summary>
    public SoundFade? FadeToVolume(AudioSource source, float delay, float vol, bool andStop, AudioSourceExtra? owner)
    {
        var fade = Take(source, owner);
        fade.toVolume = true;
        fade.startVolume = source.volume;
        fade.targetVolume = vol;
        fade.delay = delay;
        fade.andStop = andStop;
        return Begin(fade);
    }

    /// <summary>
    /// Lowers the source by 0.1 a frame until it is silent, then stops it; with <paramref name="restoreVolume"/>
    /// it is left at full volume for its next play. Answers the running fade, none when it was over at once.
    /// </summary>
    public SoundFade? FadeOut(AudioSource source, AudioSourceExtra? owner, bool restoreVolume)
    {
        var fade = Take(source, owner);
        fade.toVolume = false;
        fade.restoreVolume = restoreVolume;
        return Begin(fade);
    }

    /// <summary>Ends a fade where it stands.</summary>
    public void Stop(SoundFade fade)
    {
        int index = running.IndexOf(fade);
        if (index < 0) return;
        running.RemoveAt(index);
        Release(fade);
    }

    /// <summary>Takes the step of every fade that did not start this frame; call once a frame.</summary>
    public void Step()
    {
        int frame = Time.frameCount;
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var fade = running[i];
            if (fade.startFrame == frame) continue;
            if (!Advance(fade, Time.unscaledDeltaTime)) continue;
            running.RemoveAt(i);
            Release(fade);
        }
    }

    private SoundFade Take(AudioSource source, AudioSourceExtra? owner)
    {
        var fade = free.Count > 0 ? free.Pop() : new SoundFade();
        fade.source = source;
        fade.owner = owner;
        fade.elapsed = 0f;
        fade.andStop = false;
        fade.restoreVolume = false;
        fade.startFrame = Time.frameCount;
        return fade;
    }

    private SoundFade? Begin(SoundFade fade)
    {
        if (Advance(fade, 0f))
        {
            Release(fade);
            return null;
        }
        running.Add(fade);
        return fade;
    }

    /// <summary>One step; true when the fade is over and has done what it does at its end.</summary>
    private static bool Advance(SoundFade fade, float seconds)
    {
        var source = fade.source;
        if (!source.IsAlive()) return true;
        if (fade.toVolume)
        {
            fade.elapsed += seconds;
            if (!SoundFader.StepToVolume(source, fade.elapsed, fade.startVolume, fade.targetVolume, fade.delay)) return false;
            if (fade.andStop) source.Stop();
            return true;
        }
        if (source.volume > 0f)
        {
            source.volume -= SoundFader.fadeOutStep;
            return false;
        }
        source.Stop();
        if (fade.restoreVolume) source.volume = 1f;
        return true;
    }

    private void Release(SoundFade fade)
    {
        if (fade.owner != null && fade.owner.cr == fade) fade.owner.cr = null;
        fade.owner = null;
        fade.source = null!;
        free.Push(fade);
    }
}
