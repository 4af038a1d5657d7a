namespace DeepHook.Platform.Audio;

/// <summary>Where the mixed sound goes: the sound device on the desktop, nowhere in tests.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Once a frame, after everything else: advance the sources by the real time that passed, by mixing or skipping.</summary>
    void Update(AudioSystem system, float realSeconds);

    /// <summary>A source has just started its clip from the start.</summary>
    void OnPlay(AudioSource source);
}
