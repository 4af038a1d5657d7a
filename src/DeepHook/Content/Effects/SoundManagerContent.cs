using System.Reflection;
using DeepHook.Content.Audio;
using DeepHook.Effects;
using DeepHook.Levels;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;

namespace DeepHook.Content.Effects;

/// <summary>
/// The sound manager's content: every clip from the sound bank, the level's song, and the size, delay
/// and loop flag of each round-robin group.
/// </summary>
public static class SoundManagerContent
{
    private static readonly Lazy<SoundBank> bank = new(SoundBank.Render);

    /// <summary>The clips, synthesized on first use (about a second) and shared by every scene.</summary>
    public static SoundBank Bank => bank.Value;

    /// <summary>Gives a manager its clips and groups; the level's theme chooses its song.</summary>
    public static void Fill(SoundManager sm, Theme theme)
    {
        FillClips(sm, Bank);
        sm.LevelSongs = [Bank.LevelSong(theme)];
        FillGroups(sm);
    }

    private static void FillGroups(SoundManager sm)
    {
        sm.explosionAs = new AudioSourceGroup(6);
        sm.chainAs = new AudioSourceGroup(3, minDelayBetween: 0.05f);
        sm.friendAs = new AudioSourceGroup(4, minDelayBetween: 0.04f);
        sm.canonFireAs = new AudioSourceGroup(3);
        sm.uiAs = new AudioSourceGroup(4);
        sm.rockAs = new AudioSourceGroup(6, minDelayBetween: 0.02f);
        sm.extRockAs = new AudioSourceGroup(2);
        sm.rockExplosionAs = new AudioSourceGroup(6);
        sm.bounceAs = new AudioSourceGroup(4, minDelayBetween: 0.03f);
        sm.hookAs = new AudioSourceGroup(2);
        sm.allASG = new AudioSourceGroup(3);
    }

    /// <summary>Each of the bank's fields fills the manager's field of the same name.</summary>
    private static void FillClips(SoundManager sm, SoundBank bank)
    {
        foreach (string name in bank.fieldNames)
        {
            var field = typeof(SoundManager).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            var clips = bank.Clips(name);
            if (field?.FieldType == typeof(AudioClip)) field.SetValue(sm, clips[0]);
            else if (field?.FieldType == typeof(AudioClip[])) field.SetValue(sm, clips.ToArray());
            else Log.Write($"The sound manager has no clip field {name}; the bank's clips for it are left out");
        }
    }
}
