using DeepHook.Arsenal;
using DeepHook.Characters;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;

namespace DeepHook.Effects;

public sealed partial class SoundManager
{
    // The sources of play that pause with the game, and those an advert holds.
    private AudioSource[] ingameSources = [];
    private AudioSourceGroup[] ingameGroups = [];
    private AudioSource[] advertPausedSources = [];
    private AudioSource[] advertResumedSources = [];
    private AudioSourceGroup[] advertGroups = [];

    /// <summary>Pauses the sounds of play: the field, the hook, electricity, the roof, the characters, the launcher and the blasts. Music and interface sounds go on.</summary>
    public void PauseIngameSounds()
    {
        foreach (var source in ingameSources) source.Pause();
        foreach (var group in ingameGroups) group.Pause();
        // Bombs and bodies are looked up now, so one fired after an earlier pause is held too.
        foreach (var bomb in FindObjectsOfType<Bomb>()) bomb.PauseAs();
        foreach (var body in FindObjectsOfType<Diamond>()) body.PauseAs();
    }

    public void ResumeIngameSounds()
    {
        foreach (var source in ingameSources) source.UnPause();
        foreach (var group in ingameGroups) group.UnPause();
        foreach (var bomb in FindObjectsOfType<Bomb>()) bomb.UnPauseAs();
        foreach (var body in FindObjectsOfType<Diamond>()) body.UnPauseAs();
    }

    /// <summary>Holds the sounds of play and the music while an advert plays; the interface and the roof go on.</summary>
    public void PauseAll()
    {
        foreach (var source in advertPausedSources) source.Pause();
        foreach (var group in advertGroups) group.Pause();
        foreach (var bomb in FindObjectsOfType<Bomb>()) bomb.PauseAs();
    }

    /// <summary>
    /// After the advert: wakes its own set, which leaves the laser, heat and gift loops paused and wakes the
    /// roof's cue, held or not.
    /// </summary>
    public void ResumeAll()
    {
        foreach (var source in advertResumedSources) source.UnPause();
        foreach (var group in advertGroups) group.UnPause();
        foreach (var bomb in FindObjectsOfType<Bomb>()) bomb.UnPauseAs();
    }

    private void CollectPauseSets()
    {
        ingameSources =
        [
            rockMoveAS, roofAS, hookAsl.aSource, hookAsl2.aSource, heatAsl.aSource, ElectricAS, ElectricAlarmAS.aSource,
            NiloAndFriendsAS.aSource, AbsorptionAS,
        ];
        ingameGroups = [canonFireAs, explosionAs, allASG];
        advertPausedSources =
        [
            rockMoveAS, hookAsl.aSource, hookAsl2.aSource, heatAsl.aSource, ElectricAS, ElectricAlarmAS.aSource, SongAS.aSource,
            NiloAndFriendsAS.aSource, puzzleAnimAS.aSource, giftAS.aSource, AbsorptionAS, zadaAttachedAs, GameOverLevelCompletedAS,
        ];
        advertResumedSources =
        [
            rockMoveAS, roofAS, hookAsl.aSource, ElectricAS, ElectricAlarmAS.aSource, SongAS.aSource,
            NiloAndFriendsAS.aSource, puzzleAnimAS.aSource, AbsorptionAS, zadaAttachedAs, GameOverLevelCompletedAS,
        ];
        advertGroups = [canonFireAs, explosionAs];
    }
}
