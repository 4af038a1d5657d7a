/*
 * Renders the intro's eight cues and its theme from CinematicSounds into AudioClips held in
 * readonly fields. The first read of Clips runs the private constructor, which synthesizes all
 * nine in one go, so that caller waits for the whole set. Later reads return the same instance.
 */
using DeepHook.Platform.Audio;

namespace DeepHook.Content.Audio;

/// <summary>The intro's cues and music as clips, synthesized once, on first use, and shared by every load of the intro.</summary>
public sealed class CinematicClips
{
    /// <summary>
    /// Lazy's default mode lets one thread run the constructor while others wait, and it keeps an
    /// exception, so a failed render is rethrown on each later read.
    /// </summary>
    private static readonly Lazy<CinematicClips> rendered = new(() => new CinematicClips());

    public static CinematicClips Clips => rendered.Value;

    public readonly AudioClip jailAlarm;
    public readonly AudioClip bigLeap;
    public readonly AudioClip smallLeap;
    public readonly AudioClip floorBreaks;
    public readonly AudioClip heroFallsAlarm;
    public readonly AudioClip friendsRun;
    public readonly AudioClip clonesWake;
    public readonly AudioClip clonesWin;
    /// <summary>The music under the whole intro; it loops.</summary>
    public readonly AudioClip theme;

    private CinematicClips()
    {
        jailAlarm = SoundBank.Finished(CinematicSounds.JailAlarm()).ToClip(nameof(jailAlarm));
        bigLeap = SoundBank.Finished(CinematicSounds.BigLeap()).ToClip(nameof(bigLeap));
        smallLeap = SoundBank.Finished(CinematicSounds.SmallLeap()).ToClip(nameof(smallLeap));
        floorBreaks = SoundBank.Finished(CinematicSounds.FloorBreaks()).ToClip(nameof(floorBreaks));
        heroFallsAlarm = SoundBank.Finished(CinematicSounds.HeroFallsAlarm()).ToClip(nameof(heroFallsAlarm));
        friendsRun = SoundBank.Finished(CinematicSounds.FriendsRun()).ToClip(nameof(friendsRun));
        clonesWake = SoundBank.Finished(CinematicSounds.ClonesWake()).ToClip(nameof(clonesWake));
        clonesWin = SoundBank.Finished(CinematicSounds.ClonesWin()).ToClip(nameof(clonesWin));
        // Skips SoundBank.Finished, unlike the cues: Theme has already been through
        // ThemeSongs.Finish.
        theme = CinematicSounds.Theme().ToClip(nameof(theme));
    }
}
