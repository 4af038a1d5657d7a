using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;

namespace DeepHook.Desktop.Audio;

/// <summary>Connects the platform's audio model to the sound device.</summary>
internal static class DesktopAudio
{
    /// <param name="available">False when there is no sound device or the player asked for silence.</param>
    public static void Attach(Engine engine, bool available)
    {
        var audio = AudioSystem.Of(engine);
        audio.backend = available ? new MonoGameAudioBackend() : new NullAudioBackend();
    }
}
