using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Rendering;

namespace DeepHook.Platform.Audio;

/// <summary>
/// The engine's sound: the sources that are playing or paused, the listener's volume and pause, and the
/// mixer that turns them into stereo samples for the backend (resampling each clip at its pitch, so any
/// pitch sounds right). Without a sound device the <see cref="NullAudioBackend"/> keeps the time.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly SlotList<AudioSource> voices = new();
    private IAudioBackend current = new NullAudioBackend();
    private float volume = 1f;

    public static AudioSystem Of(Engine engine) => engine.GetSystem<AudioSystem>();

    /// <summary>Where the sound goes; setting another one shuts the old one down.</summary>
    public IAudioBackend backend
    {
        get => current;
        set
        {
            if (ReferenceEquals(value, current)) return;
            current.Dispose();
            current = value;
        }
    }

    /// <summary>Sources playing or paused.</summary>
    public int voiceCount => voices.Count;

    public float listenerVolume
    {
        get => volume;
        set => volume = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
    }

    public bool listenerPaused { get; set; }

    internal void Started(AudioSource source)
    {
        voices.Add(source);
        current.OnPlay(source);
    }

    internal void Ended(AudioSource source) => voices.Remove(source);

    protected internal override void OnEndOfFrame() => current.Update(this, Time.unscaledDeltaTime);

    protected internal override void OnShutdown() => current.Dispose();

    /// <summary>Advances every playing source by real seconds without making sound.</summary>
    public void Skip(double seconds)
    {
        if (listenerPaused || seconds <= 0) return;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var s = voices[i];
            if (s.state != AudioVoiceState.Playing) continue;
            var clip = s.clip!;
            if (!Advance(s, seconds * clip.frequency * s.pitch, clip.samplesPerChannel)) Finish(s);
        }
    }

    /// <summary>
    /// Mixes the next stretch of sound into <paramref name="stereo"/> (interleaved left and right, one frame per
    /// pair) at the output's sample rate, advancing every playing source by that much.
    /// </summary>
    public void Render(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        if (listenerPaused) return;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var s = voices[i];
            if (s.state != AudioVoiceState.Playing) continue;
            if (!Mix(s, stereo, sampleRate, volume)) Finish(s);
        }
        for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    private void Finish(AudioSource source)
    {
        source.state = AudioVoiceState.Stopped;
        source.position = 0;
        Ended(source);
    }

    /// <summary>Moves a source's position on; false when a clip that does not loop has ended.</summary>
    private static bool Advance(AudioSource s, double frames, int length)
    {
        if (length <= 0) return false;
        double pos = s.position + frames;
        if (pos >= length)
        {
            if (!s.loop) return false;
            pos %= length;
        }
        s.position = pos;
        return true;
    }

    /// <summary>Adds one source to the mix with linear resampling; false when it ended.</summary>
    private static bool Mix(AudioSource s, Span<float> stereo, int sampleRate, float listenerGain)
    {
        var clip = s.clip!;
        int length = clip.samplesPerChannel;
        int frames = stereo.Length / 2;
        double step = clip.frequency * (double)s.pitch / sampleRate;
        float gain = s.volume * listenerGain;
        if (gain <= 0f || step <= 0) return Advance(s, step * frames, length);
        var samples = clip.samples;
        bool stereoClip = clip.channels == 2;
        bool loop = s.loop;
        double pos = s.position;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!loop) return false;
                pos %= length;
            }
            int i0 = (int)pos;
            int i1 = i0 + 1 < length ? i0 + 1 : loop ? 0 : i0;
            float t = (float)(pos - i0);
            if (stereoClip)
            {
                stereo[2 * f] += Lerp(samples[2 * i0], samples[2 * i1], t) * gain;
                stereo[2 * f + 1] += Lerp(samples[2 * i0 + 1], samples[2 * i1 + 1], t) * gain;
            }
            else
            {
                float v = Lerp(samples[i0], samples[i1], t) * gain;
                stereo[2 * f] += v;
                stereo[2 * f + 1] += v;
            }
            pos += step;
        }
        if (pos >= length && !loop) return false;
        s.position = loop && pos >= length ? pos % length : pos;
        return true;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
