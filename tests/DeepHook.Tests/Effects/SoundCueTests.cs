/*
 * Plays the sound manager's cues with the game's real clip content and checks that a single
 * audible clip comes out of a cue. A table maps a cue name to the call that raises it; Cues hands
 * out the names as theory cases, and the test looks the call up again by name. A SoundRig is built
 * per case, so no cue hears what another one left behind. Two further tests check that the content
 * fills the manager's clip fields for a theme and that a level number leads to the right theme.
 */
using DeepHook.Content.Effects;
using DeepHook.Content.Sound;
using DeepHook.Effects;
using DeepHook.Levels;

namespace DeepHook.Tests.Effects;

public sealed class SoundCueTests
{
    /// <summary>
    /// Lowest root mean square a clip may not sit at or under. A sine wave with a peak of 0.02 has
    /// an RMS of about 0.014 and passes, while one with a peak of 0.01 has about 0.007 and fails.
    /// </summary>
    private const float AudibleRms = 0.01f;

    /// <summary>Every cue other parts of the game ask for that starts a sound.</summary>
    private static readonly Dictionary<string, Action<SoundManager>> cues = new()
    {
        ["ButtonYes"] = s => s.ButtonYes(), ["ButtonNo"] = s => s.ButtonNo(), ["BuyHookPopup"] = s => s.BuyHookPopup(),
        ["ButtonHook"] = s => s.ButtonHook(), ["ButtonBomb"] = s => s.ButtonBomb(5), ["ButtonAddStatUI"] = s => s.ButtonAddStatUI(),
        ["UnlockHook"] = s => s.UnlockHook(), ["LevelPartialUnlock"] = s => s.LevelPartialUnlock(), ["LevelFullUnlock"] = s => s.LevelFullUnlock(),
        ["No"] = s => s.No(), ["TargetOn"] = s => s.TargetOn(), ["PuzzleFlash"] = s => s.PuzzleFlash(), ["ThankYou"] = s => s.ThankYou(),
        ["SuccessPerfect"] = s => s.SuccessPerfect(), ["SuccessFriend"] = s => s.SuccessFriend(), ["GiftItemAppear"] = s => s.GiftItemAppear(),
        ["AchievementCompleted"] = s => s.AchievementCompleted(),
        ["PuzzlePartAppear"] = s => { s.uiAs.SetClip(s.puzzlePartAppearUI!); s.PuzzlePartAppear(); },
        ["CanonFire"] = s => s.CanonFire(5), ["HookFired"] = s => s.HookFired(), ["ChainBreak"] = s => s.ChainBreak(),
        ["BombExplode"] = s => s.BombExplode(5, 1.4f), ["BombSticks"] = s => s.BombSticks(), ["RockBreakTop"] = s => s.RockBreakTop(),
        ["TopExplode"] = s => s.TopExplode(), ["ShouldAttachOn"] = s => s.ShouldAttach(true), ["ShouldAttachOff"] = s => s.ShouldAttach(false),
        ["BombBounce"] = s => s.BombBounce(5), ["RockBounce"] = s => s.RockBounce(), ["ChainCollides"] = s => s.ChainCollides(),
        ["BonusGrow"] = s => s.BonusGrow(), ["RockExplode"] = s => s.RockExplode(22, 1f), ["RockCollision"] = s => s.RockCollision(),
        ["CoinCollected"] = s => s.CoinCollected(), ["PuzzleExplode"] = s => s.PuzzleExplode(), ["GiftExplode"] = s => s.GiftExplode(),
        ["AnchorBreak"] = s => s.AnchorBreak(), ["BombTimerFlash"] = s => s.BombTimerFlash(), ["RockBreak"] = s => s.RockBreak(),
        ["PowerupFusion"] = s => s.PowerupFusion(), ["RockConduct"] = s => s.RockConduct(),
        ["MommyCollision"] = s => s.MommyCollision(), ["NiloCollision"] = s => s.NiloCollision(), ["FriendCollision"] = s => s.FriendCollision(),
        ["ZadaCollision"] = s => s.ZadaCollision(), ["FriendCallforHelp"] = s => s.FriendCallforHelp(), ["ExplodeMommy"] = s => s.ExplodeMommy(),
        ["ExplodeNilo"] = s => s.ExplodeNilo(), ["ExplodeZada"] = s => s.ExplodeZada(), ["ExplodeFriend"] = s => s.ExplodeFriend(),
        ["PlayZadaRevived"] = s => s.PlayZadaRevived(), ["NiloSuccessElecCount"] = s => s.NiloSuccessElecCount(),
        ["ZadaSuccessElecCount"] = s => s.ZadaSuccessElecCount(), ["DoorsOpen"] = s => s.DoorsOpen(), ["DoorsClose"] = s => s.DoorsClose(),
        ["AbsorbFromMouth"] = s => s.AbsorbFromMouth(), ["HookGrab"] = s => s.HookGrab(), ["HookDetach"] = s => s.HookDetach(),
        ["HookBounce"] = s => s.HookBounce(), ["GiftRiseStart"] = s => s.GiftRiseStart(), ["GiftTake"] = s => s.GiftTake(),
        ["CatchSomething"] = s => s.CatchSomething(), ["MagnetizeSomething"] = s => s.MagnetizeSomething(), ["StartElecWeak"] = s => s.StartElecWeak(),
        ["PlayZadaAttached"] = s => s.PlayZadaAttached(), ["PlaySmallZadaAttached"] = s => s.PlaySmallZadaAttached(),
        ["PlayZadaKOAttached"] = s => s.PlayZadaKOAttached(), ["StartLaser"] = s => s.StartLaser(), ["StartHeat"] = s => s.StartHeat(),
        ["StartRockMoveUp"] = s => s.StartRockMoveUp(), ["Warning"] = s => s.Warning(), ["GeneratorStarted"] = s => s.GeneratorStarted(),
        ["PowerUpAbsorption"] = s => s.PowerUpAbsorption(), ["FriendAbsorption"] = s => s.FriendAbsorption(), ["NiloAbsorption"] = s => s.NiloAbsorption(),
        ["ZadaAbsorption"] = s => s.ZadaAbsorption(), ["StartSong"] = s => s.StartSong(false), ["StartGameOverSong"] = s => s.StartGameOverSong(),
        ["StartLevelCompletedSong"] = s => s.StartLevelCompletedSong(), ["PuzzleAnimEndStart"] = s => s.PuzzleAnimEndStart(),
    };

    /// <summary>
    /// Only the names travel as theory data, because a delegate would give the test cases no
    /// readable label. A cue added to the table becomes a case without any other change. The
    /// PuzzlePartAppear entry gives uiAs its clip before it raises the cue.
    /// </summary>
    public static TheoryData<string> Cues() => new(cues.Keys);

    /// <summary>
    /// Counting the clips as well as measuring them catches a cue that stays mute and one that
    /// starts two sounds at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_cue_the_game_names_plays_an_audible_clip(string cue)
    {
        // The rig runs this fill while the manager's object is still inactive, so the clips are in
        // place before the manager wakes.
        using var rig = new SoundRig(sm => SoundManagerContent.Fill(sm, Theme.THEME_3));
        // One long frame moves the clock a quarter of a second off zero, since some cues, such as
        // CoinCollected, are held back when they follow too closely in time.
        rig.Frames(1, 0.25f);

        cues[cue](rig.sm);

        // Single fails on no sound as well as on two, and returns the one record whose samples are
        // measured next.
        var played = Assert.Single(rig.backend.played);
        Assert.True(new Signal(played.clip.samples).Rms() > AudibleRms, $"{cue} played the silent {played.name}");
    }

    /// <summary>
    /// Walks the manager's public fields by reflection, so a clip field added later without content
    /// fails here under its own name.
    /// </summary>
    [Fact]
    public void The_content_fills_every_clip_field_and_the_level_song_matches_the_theme()
    {
        using var rig = new SoundRig(sm => SoundManagerContent.Fill(sm, Theme.THEME_4));
        var sm = rig.sm;

        foreach (var field in typeof(SoundManager).GetFields())
        {
            // The two checks below tell the cases apart differently: a single clip is recognised
            // by the declared field type, so that null is caught, and an array by its value, so
            // that its length can be read.
            var value = field.GetValue(sm);
            if (field.FieldType == typeof(Platform.Audio.AudioClip)) Assert.True(value != null, $"{field.Name} is empty");
            if (value is Platform.Audio.AudioClip[] list) Assert.True(list.Length > 0, $"{field.Name} is empty");
        }
        // The list has to hold exactly one song, the one the bank gives for the same theme that
        // was passed to Fill.
        Assert.Equal([SoundManagerContent.Bank.LevelSong(Theme.THEME_4)], sm.LevelSongs);
    }

    /// <summary>
    /// Level 5 has already left the theme of level 0, and level 120 comes out at THEME_0 again, so
    /// a high level number still gets a theme.
    /// </summary>
    [Theory]
    [InlineData(0, Theme.THEME_0)]
    [InlineData(5, Theme.THEME_1)]
    [InlineData(29, Theme.THEME_6)]
    [InlineData(120, Theme.THEME_0)]
    public void A_level_takes_the_theme_of_its_stretch(int level, Theme theme) => Assert.Equal(theme, LevelThemes.ThemeOf(level));
}
