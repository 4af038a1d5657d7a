using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;

namespace DeepHook.Effects;

/// <summary>
/// A few audio sources played in turn, so several clips of one kind can sound at once. It refuses plays
/// that come too close together, skips busy sources, and refuses a quick repeat of the same clip.
/// Its timing runs on real time, so it keeps working while the game is paused.
/// </summary>
public sealed class AudioSourceGroup
{
    public const float minPitch = 1f;
    public const float maxPitch = 1.7f;
    /// <summary>The top of a random pitch, whatever pitch was asked for.</summary>
    public const float randomPitchMax = 1.5f;
    /// <summary>Busy sources skipped before a play gives up.</summary>
    public const int maxBusySkips = 5;
    /// <summary>What <see cref="PlayBase"/> answers when it plays nothing after skipping or a repeat.</summary>
    public const int refused = -1;

    /// <summary>The loop flag of every source of the group and of every play.</summary>
    public bool loop;
    /// <summary>Its length is the group's size; every slot gets a new source when the group is initialised.</summary>
    public AudioSource[] aSources;
    /// <summary>The source tried next.</summary>
    public int playIndex;
    /// <summary>The source before <see cref="playIndex"/> in turn.</summary>
    public int prevPlayIndex;
    /// <summary>Seconds of real time that must pass between two plays of the group.</summary>
    public float minDelayBetween;
    /// <summary>Real time of the group's last play.</summary>
    public float lastTime;
    /// <summary>The host, on whose object the sources live.</summary>
    public MonoBehaviourBase? mb;
    /// <summary>Whether the group is paused with the game.</summary>
    public bool isInGame;

    public AudioSourceGroup(int size = 1, float minDelayBetween = 0f, bool loop = false)
    {
        aSources = new AudioSource[size];
        this.minDelayBetween = minDelayBetween;
        this.loop = loop;
    }

    /// <summary>Adds the group's sources to the host's object.</summary>
    public void Initialize(MonoBehaviourBase mbRef, bool isInGame)
    {
        mb = mbRef;
        this.isInGame = isInGame;
        if (aSources.Length == 0)
        {
            Log.Write($"A sound group on {mbRef.gameObject.name} was given no sources; it gets one");
            aSources = new AudioSource[1];
        }
        for (int i = 0; i < aSources.Length; i++)
        {
            var source = mbRef.gameObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.loop = loop;
            aSources[i] = source;
        }
        lastTime = Time.unscaledTime;
    }

    /// <summary>Plays a clip at a pitch held to 1..1.7, with the group's loop flag.</summary>
    public void Play(AudioClip? ac, bool PitchAffected, float pitchParam, float flapTime, bool sameAs) =>
        PlayBase(ac, PitchAffected, loop, flapTime, Mathf.Clamp(pitchParam, minPitch, maxPitch), sameAs);

    /// <summary>
    /// Plays <paramref name="ac"/> on the next free source, or refuses: too soon after the group's last
    /// play (answers <see cref="prevPlayIndex"/>, nothing moves), five busy sources in a row unless
    /// <paramref name="sameAs"/>, or the previous play's clip again within <paramref name="flapTime"/>
    /// (both answer <see cref="refused"/>). Answers the index played.
    /// </summary>
    public int PlayBase(AudioClip? ac, bool PitchAffected, bool loopParam, float flapTime, float pitchParam, bool sameAs)
    {
        float now = Time.unscaledTime;
        if (now - lastTime < minDelayBetween) return prevPlayIndex;
        if (!sameAs && !SkipBusySources()) return refused;
        var chosen = aSources[playIndex];
        chosen.clip = ac;
        chosen.pitch = PitchAffected ? Rng.Range(minPitch, randomPitchMax) : pitchParam;
        chosen.loop = loopParam;
        if (ReferenceEquals(chosen.clip, aSources[prevPlayIndex].clip) && now - lastTime <= flapTime) return refused;
        lastTime = now;
        chosen.Play();
        nextIndex();
        return prevPlayIndex;
    }

    /// <summary>Puts a clip on every source without playing it.</summary>
    public void SetClip(AudioClip ac)
    {
        foreach (var source in aSources) source.clip = ac;
    }

    /// <summary>Plays the next source with whatever clip it holds, with none of the checks of a play.</summary>
    public void RawPlayLoaded()
    {
        aSources[playIndex].Play();
        nextIndex();
    }

    public void Stop()
    {
        foreach (var source in aSources) source.Stop();
    }

    public void Pause()
    {
        if (!isInGame) return;
        foreach (var source in aSources) source.Pause();
    }

    public void UnPause()
    {
        if (!isInGame) return;
        foreach (var source in aSources) source.UnPause();
    }

    /// <summary>Moves to the next source in turn.</summary>
    public void nextIndex()
    {
        prevPlayIndex = playIndex;
        playIndex = playIndex + 1 < aSources.Length ? playIndex + 1 : 0;
    }

    /// <summary>Advances past sources that loop or play; false after five advances.</summary>
    private bool SkipBusySources()
    {
        for (int skipped = 0; IsBusy(aSources[playIndex]);)
        {
            nextIndex();
            if (++skipped == maxBusySkips) return false;
        }
        return true;
    }

    private static bool IsBusy(AudioSource source) => source.loop || source.isPlaying;
}
