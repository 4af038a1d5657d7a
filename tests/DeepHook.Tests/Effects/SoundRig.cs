using DeepHook.Effects;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Effects;

/// <summary>A headless engine with a sound manager (or a bare host for groups), clips of a second, and frames of a chosen length.</summary>
internal sealed class SoundRig : IDisposable
{
    public const float Frame60 = 1f / 60f;

    private readonly Hub.Run run;

    public readonly GameObject host;

    public SoundRig(Action<SoundManager>? content = null, bool withManager = true)
    {
        run = Hub.Headless(withRecords: false, withRegistry: false);
        host = new GameObject("Sound");
        if (!withManager) return;
        host.SetActive(false);
        var sm = host.Add<SoundManager>();
        content?.Invoke(sm);
        host.SetActive(true);
    }

    public SoundManager sm => host.GetComponent<SoundManager>()!;

    public NullAudioBackend backend => (NullAudioBackend)AudioSystem.Of(run.engine).backend;

    public static AudioClip Clip(string name, float seconds = 1f) => new(name, new float[(int)(44100 * seconds)], 1, 44100);

    public void Frames(int count, float seconds = Frame60)
    {
        for (int i = 0; i < count; i++) run.engine.Frame(seconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds, float frame = Frame60) => Frames((int)MathF.Round(seconds / frame), frame);

    public void Dispose() => run.Dispose();
}
