using DeepHook.Content.Audio;

namespace DeepHook.Tests.Content.Audio;

/// <summary>The bank rendered once for all the tests that listen to it: it takes about a second.</summary>
internal static class RenderedBank
{
    private static readonly Lazy<SoundBank> bank = new(SoundBank.Render);

    public static SoundBank Get() => bank.Value;
}
