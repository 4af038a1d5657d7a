using System.Reflection;
using DeepHook.Effects;
using DeepHook.Platform.Audio;

namespace DeepHook.Tests.Effects;

/// <summary>Gives every clip field of a sound manager silent clips named after the field, long enough to be still playing, and groups of four.</summary>
internal static class StockedSounds
{
    public const float ClipSeconds = 2f;

    public static void Fill(SoundManager sm)
    {
        foreach (var field in typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(AudioClip)) field.SetValue(sm, SoundRig.Clip(field.Name, ClipSeconds));
            else if (field.FieldType == typeof(AudioClip[])) field.SetValue(sm, Enumerable.Range(0, 23).Select(i => SoundRig.Clip($"{field.Name}[{i}]", ClipSeconds)).ToArray());
            else if (field.FieldType == typeof(AudioSourceGroup)) field.SetValue(sm, new AudioSourceGroup(4));
        }
    }

    /// <summary>The source behind a channel or group of the manager, by its field name (a group's first source).</summary>
    public static AudioSource Source(SoundManager sm, string channel) => typeof(SoundManager).GetField(channel)!.GetValue(sm) switch
    {
        AudioSource plain => plain,
        AudioSourceExtra fading => fading.aSource,
        AudioSourceGroup group => group.aSources[0],
        var other => throw new ArgumentException($"{channel} is a {other?.GetType().Name}"),
    };

    /// <summary>Sets every channel of the list playing a loop.</summary>
    public static void PlayAll(SoundManager sm, IEnumerable<string> channels)
    {
        foreach (string channel in channels)
        {
            var source = Source(sm, channel);
            source.clip = SoundRig.Clip(channel, ClipSeconds);
            source.loop = true;
            source.Play();
        }
    }
}
