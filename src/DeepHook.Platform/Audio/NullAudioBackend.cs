namespace DeepHook.Platform.Audio;

/// <summary>
/// Plays nothing but keeps time: sources advance by the real time of each frame, so clips end when they
/// would be heard to end. Records every start, newest last, for tests.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>A silent desktop session runs for hours: keep only this many recent starts.</summary>
    public const int maxRecords = 4096;

    private readonly List<PlayedSound> records = new();

    public IReadOnlyList<PlayedSound> played => records;

    public void Update(AudioSystem system, float realSeconds) => system.Skip(realSeconds);

    public void OnPlay(AudioSource source)
    {
        if (records.Count == maxRecords) records.RemoveRange(0, maxRecords / 2);
        records.Add(new PlayedSound(source.clip!, source, Core.Time.unscaledTime, source.pitch, source.volume, source.loop));
    }

    public void Clear() => records.Clear();

    public void Dispose() { }
}
