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
    private AudioSource[] advertSources = [];
    private AudioSourceGroup[] advertGroups = [];
    /// <summary>What the advert's pause found playing, so its resume wakes exactly those.</summary>
    private readonly List<AudioSource> heldForAdvert = new(64);
    private readonly List<Bomb> bombsHeldForAdvert = new(16);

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
        foreach (var source in advertSources) HoldForAdvert(source);
        foreach (var group in advertGroups)
        {
            if (!group.isInGame) continue;
            foreach (var source in group.aSources) HoldForAdvert(source);
        }
        foreach (var bomb in FindObjectsOfType<Bomb>())
        {
            if (bomb.aSource == null || !bomb.aSource.isPlaying) continue;
            bomb.PauseAs();
            bombsHeldForAdvert.Add(bomb);
        }
    }

    /// <summary>Wakes what the advert's pause held, and nothing else: a sound paused before the advert stays paused.</summary>
    public void ResumeAll()
    {
        foreach (var source in heldForAdvert)
            if (source.IsAlive()) source.UnPause();
        heldForAdvert.Clear();
        foreach (var bomb in bombsHeldForAdvert)
            if (bomb.IsAlive()) bomb.UnPauseAs();
        bombsHeldForAdvert.Clear();
    }

    private void HoldForAdvert(AudioSource source)
    {
        if (!source.isPlaying) return;
        source.Pause();
        heldForAdvert.Add(source);
    }

    private void CollectPauseSets()
    {
        ingameSources =
        [
            rockMoveAS, roofAS, hookAsl.aSource, hookAsl2.aSource, heatAsl.aSource, ElectricAS, ElectricAlarmAS.aSource,
            NiloAndFriendsAS.aSource, AbsorptionAS,
        ];
        ingameGroups = [canonFireAs, explosionAs, allASG];
        advertSources =
        [
            rockMoveAS, hookAsl.aSource, hookAsl2.aSource, heatAsl.aSource, ElectricAS, ElectricAlarmAS.aSource, SongAS.aSource,
            NiloAndFriendsAS.aSource, puzzleAnimAS.aSource, giftAS.aSource, AbsorptionAS, zadaAttachedAs, GameOverLevelCompletedAS,
        ];
        advertGroups = [canonFireAs, explosionAs];
    }
}
