using DeepHook.Platform.Core;

namespace DeepHook.Platform.Audio;

/// <summary>The ear of the running game: one volume and one pause switch over every source.</summary>
public static class AudioListener
{
    /// <summary>0 to 1, multiplied into every source.</summary>
    public static float volume
    {
        get => AudioSystem.Of(Engine.Current).listenerVolume;
        set => AudioSystem.Of(Engine.Current).listenerVolume = value;
    }

    /// <summary>While set, every source holds its play position and nothing is heard.</summary>
    public static bool pause
    {
        get => AudioSystem.Of(Engine.Current).listenerPaused;
        set => AudioSystem.Of(Engine.Current).listenerPaused = value;
    }
}
