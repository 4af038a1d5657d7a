using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Rendering;

namespace DeepHook.Platform.Audio;

/// <summary>
/// Plays one clip at a time, at a volume and a pitch (the playback rate: 2 is an octave up), once or in a
/// loop. Sound runs on real time: the game's time scale does not slow it; <see cref="AudioListener.pause"/>
/// holds every source.
/// </summary>
public sealed class AudioSource : Behaviour, ISlotted
{
    public const float maxPitch = 3f;

    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    /// <summary>Play position in sample frames of the clip.</summary>
    internal double position;
    internal AudioVoiceState state;
    private int slot = -1;

    int ISlotted.slot
    {
        get => slot;
        set => slot = value;
    }

    public bool loop;
    /// <summary>Plays its clip whenever the source becomes active.</summary>
    public bool playOnAwake = true;

    /// <summary>The clip played; changing it stops the source.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(value, clipValue)) return;
            Stop();
            clipValue = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
    }

    /// <summary>Playback rate, 0 to <see cref="maxPitch"/>.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = Mathf.Clamp(float.IsNaN(value) ? 1f : value, 0f, maxPitch);
    }

    /// <summary>Playing and not paused (a listener-wide pause does not count).</summary>
    public bool isPlaying => state == AudioVoiceState.Playing;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => clipValue == null ? 0f : (float)(position / clipValue.frequency);
        set
        {
            if (clipValue == null) return;
            position = Math.Clamp(value * (double)clipValue.frequency, 0, Math.Max(0, clipValue.samplesPerChannel - 1));
        }
    }

    /// <summary>Sources are often played from inside other engine systems (animation events, tweens): have the audio system ready before then.</summary>
    protected internal override void Awake() => AudioSystem.Of(Engine.Current);

    protected internal override void OnEnable()
    {
        if (playOnAwake && clipValue != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Plays the clip from its start, cutting off what was playing. Does nothing without a clip or on an inactive object.</summary>
    public void Play()
    {
        if (clipValue == null || !isActiveAndEnabled) return;
        position = 0;
        state = AudioVoiceState.Playing;
        AudioSystem.Of(Engine.Current).Started(this);
    }

    public void Stop()
    {
        if (state == AudioVoiceState.Stopped) return;
        state = AudioVoiceState.Stopped;
        position = 0;
        AudioSystem.Of(Engine.Current).Ended(this);
    }

    /// <summary>Holds the play position until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (state == AudioVoiceState.Playing) state = AudioVoiceState.Paused;
    }

    public void UnPause()
    {
        if (state == AudioVoiceState.Paused) state = AudioVoiceState.Playing;
    }
}
