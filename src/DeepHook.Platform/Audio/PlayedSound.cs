namespace DeepHook.Platform.Audio;

/// <summary>One start of a clip, as the null backend records it.</summary>
public readonly record struct PlayedSound(AudioClip clip, AudioSource source, float unscaledTime, float pitch, float volume, bool loop)
{
    public string name => clip.name;
}
