using DeepHook.Content.Sound;
using DeepHook.Levels;
using DeepHook.Platform.Audio;

namespace DeepHook.Content.Audio;

/// <summary>
/// Every clip the sound manager plays, synthesized once at start-up. Each field carries the name of the
/// sound manager's field it fills; lists indexed by a kind have one entry per kind id (block kinds 0 to
/// 22, bomb kinds 0 to 5), the other lists a few variants to pick from at random, and
/// <see cref="LevelSongs"/> one song per level theme, in theme order. <see cref="Clips"/> finds the same
/// clips by field name.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Special block kinds, the length of <see cref="rockExtExplosion"/>.</summary>
    public const int BlockKindCount = 23;

    /// <summary>Bomb kinds, the length of the lists by bomb kind.</summary>
    public const int BombKindCount = BombSounds.KindCount;

    private readonly Dictionary<string, AudioClip[]> byField = [];

    public readonly AudioClip[] hookBounce;
    public readonly AudioClip hookGrabRock;
    public readonly AudioClip hookDetach;
    public readonly AudioClip SomethingOnHook;
    public readonly AudioClip SomethingIsMagnetized;
    public readonly AudioClip HookFire;
    public readonly AudioClip shouldAttachOn;
    public readonly AudioClip shouldAttachOff;
    public readonly AudioClip chainBreak;
    public readonly AudioClip[] rockExtExplosion;
    public readonly AudioClip rockBreak;
    public readonly AudioClip powerupFusion;
    public readonly AudioClip rockBounce;
    public readonly AudioClip anchorBreak;
    public readonly AudioClip bombTimerFlash;
    public readonly AudioClip[] rockBonusGrow;
    public readonly AudioClip rockLaser;
    public readonly AudioClip rockConduct;
    public readonly AudioClip rockHeat;
    /// <summary>The rocket block's engine, looped on the rocket's own source.</summary>
    public readonly AudioClip rocketEngine;
    public readonly AudioClip coinCollected;
    public readonly AudioClip buttonYesUI;
    public readonly AudioClip buttonAddStatUI;
    public readonly AudioClip buttonNoUI;
    public readonly AudioClip noUI;
    public readonly AudioClip puzzleFlash;
    public readonly AudioClip showThankYouUI;
    public readonly AudioClip buttonHookUI;
    public readonly AudioClip buyHookPopupUI;
    public readonly AudioClip[] buttonBombUI;
    public readonly AudioClip achievementCompleted;
    public readonly AudioClip rockMoveUpWarning;
    public readonly AudioClip generatorStarted;
    public readonly AudioClip LevelGoUp;
    public readonly AudioClip TopDamage;
    public readonly AudioClip successPerfectUI;
    public readonly AudioClip successFriendUI;
    public readonly AudioClip puzzlePartAppearUI;
    public readonly AudioClip puzzleAnimEndUI;
    public readonly AudioClip levelFullUnlock;
    public readonly AudioClip levelPartialUnlock;
    public readonly AudioClip unlockHook;
    public readonly AudioClip targetOn;
    public readonly AudioClip giftRiseUI;
    public readonly AudioClip giftTakeUI;
    public readonly AudioClip giftItemAppearUI;
    public readonly AudioClip powerUpAbsorption;
    public readonly AudioClip niloAbsorption;
    public readonly AudioClip zadaAbsorption;
    public readonly AudioClip friendAbsorption;
    public readonly AudioClip niloSuccessElecCount;
    public readonly AudioClip zadaSuccessElecCount;
    public readonly AudioClip doorsOpen;
    public readonly AudioClip doorsClose;
    public readonly AudioClip absorbFromMouth;
    public readonly AudioClip elecWeakStartAC;
    public readonly AudioClip[] chainCollides;
    public readonly AudioClip[] rockCollision;
    public readonly AudioClip[] friendCollision;
    public readonly AudioClip[] zadaOuchCollision;
    public readonly AudioClip[] niloCollision;
    public readonly AudioClip[] mommyCollision;
    public readonly AudioClip[] zadaCollision;
    public readonly AudioClip explodeFriendAC;
    public readonly AudioClip explodeNiloAC;
    public readonly AudioClip explodeMommyAC;
    public readonly AudioClip explodeZadaAC;
    public readonly AudioClip[] bombExplode;
    public readonly AudioClip topExplode;
    public readonly AudioClip puzzleExplode;
    public readonly AudioClip giftExplode;
    public readonly AudioClip[] canonFireBomb;
    public readonly AudioClip[] firedBombs;
    public readonly AudioClip bombSticks;
    public readonly AudioClip[] bombBounces;
    public readonly AudioClip[] LevelSongs;
    public readonly AudioClip GameOverSong;
    public readonly AudioClip LevelCompletedSong;
    public readonly AudioClip[] friendCallingForHelp;
    public readonly AudioClip attachedZadaAC;
    public readonly AudioClip attachedSmallZadaAC;
    public readonly AudioClip attachedZadaKOAC;
    public readonly AudioClip revivedZadaAC;

    /// <summary>The hurt cries the hero, his mother and his friends play on their own sources.</summary>
    public readonly AudioClip[] niloOuchCollision;
    public readonly AudioClip[] mommyOuchCollision;
    public readonly AudioClip[] friendOuchCollision;

    private SoundBank()
    {
        hookBounce = Many(nameof(hookBounce), HookSounds.Bounces());
        hookGrabRock = One(nameof(hookGrabRock), HookSounds.Grab());
        hookDetach = One(nameof(hookDetach), HookSounds.Detach());
        SomethingOnHook = Loop(nameof(SomethingOnHook), HookSounds.CarryLoop());
        SomethingIsMagnetized = Loop(nameof(SomethingIsMagnetized), HookSounds.MagnetLoop());
        HookFire = One(nameof(HookFire), HookSounds.Fire());
        shouldAttachOn = One(nameof(shouldAttachOn), HookSounds.AttachOn());
        shouldAttachOff = One(nameof(shouldAttachOff), HookSounds.AttachOff());
        chainBreak = One(nameof(chainBreak), HookSounds.ChainBreak());
        chainCollides = Many(nameof(chainCollides), HookSounds.ChainCollides());
        targetOn = One(nameof(targetOn), HookSounds.TargetOn());

        rockExtExplosion = Many(nameof(rockExtExplosion), BlockBreaks.ByKind());
        rockBreak = One(nameof(rockBreak), BlockSounds.Break());
        powerupFusion = One(nameof(powerupFusion), BlockSounds.Fusion());
        rockBounce = One(nameof(rockBounce), BlockSounds.Bounce());
        rockCollision = Many(nameof(rockCollision), BlockSounds.Collisions());
        anchorBreak = One(nameof(anchorBreak), BlockSounds.AnchorBreak());
        bombTimerFlash = One(nameof(bombTimerFlash), BlockSounds.TimerBeep());
        rockBonusGrow = Many(nameof(rockBonusGrow), BlockSounds.BonusGrows());
        rockLaser = Loop(nameof(rockLaser), BlockSounds.LaserLoop());
        rockConduct = One(nameof(rockConduct), BlockSounds.Conduct());
        rockHeat = Loop(nameof(rockHeat), BlockSounds.HeatLoop());
        rocketEngine = Loop(nameof(rocketEngine), BlockSounds.RocketLoop());
        coinCollected = One(nameof(coinCollected), BlockSounds.Coin());
        puzzleExplode = One(nameof(puzzleExplode), BlockSounds.PuzzleExplode());
        giftExplode = One(nameof(giftExplode), BlockSounds.GiftExplode());

        bombExplode = Many(nameof(bombExplode), BombSounds.Explosions());
        canonFireBomb = Many(nameof(canonFireBomb), BombSounds.Launches());
        firedBombs = Many(nameof(firedBombs), BombSounds.Flights(), looping: true);
        bombBounces = Many(nameof(bombBounces), BombSounds.Bounces());
        bombSticks = One(nameof(bombSticks), BombSounds.Sticks());
        buttonBombUI = Many(nameof(buttonBombUI), BombSounds.Buttons());

        buttonYesUI = One(nameof(buttonYesUI), UiSounds.Yes());
        buttonNoUI = One(nameof(buttonNoUI), UiSounds.No());
        noUI = One(nameof(noUI), UiSounds.Refuse());
        buttonAddStatUI = One(nameof(buttonAddStatUI), UiSounds.AddStat());
        puzzleFlash = One(nameof(puzzleFlash), UiSounds.PuzzleFlash());
        showThankYouUI = One(nameof(showThankYouUI), UiSounds.ThankYou());
        buttonHookUI = One(nameof(buttonHookUI), UiSounds.HookButton());
        buyHookPopupUI = One(nameof(buyHookPopupUI), UiSounds.PopupOpen());
        achievementCompleted = One(nameof(achievementCompleted), UiSounds.Achievement());
        successPerfectUI = One(nameof(successPerfectUI), UiSounds.Perfect());
        successFriendUI = One(nameof(successFriendUI), UiSounds.Friend());
        puzzlePartAppearUI = One(nameof(puzzlePartAppearUI), UiSounds.PieceAppear());
        levelFullUnlock = One(nameof(levelFullUnlock), UiSounds.LevelFullUnlock());
        levelPartialUnlock = One(nameof(levelPartialUnlock), UiSounds.LevelPartialUnlock());
        unlockHook = One(nameof(unlockHook), UiSounds.UnlockHook());
        giftTakeUI = One(nameof(giftTakeUI), UiSounds.GiftTake());
        giftItemAppearUI = One(nameof(giftItemAppearUI), UiSounds.GiftItemAppear());

        TopDamage = One(nameof(TopDamage), RoofSounds.Damage());
        topExplode = One(nameof(topExplode), RoofSounds.TopExplode());
        rockMoveUpWarning = One(nameof(rockMoveUpWarning), RoofSounds.PushWarning());
        generatorStarted = One(nameof(generatorStarted), RoofSounds.GeneratorStarted());
        LevelGoUp = Loop(nameof(LevelGoUp), RoofSounds.PushLoop());
        elecWeakStartAC = Loop(nameof(elecWeakStartAC), RoofSounds.LowElectricityLoop());
        powerUpAbsorption = One(nameof(powerUpAbsorption), RoofSounds.PowerUp());
        niloAbsorption = One(nameof(niloAbsorption), RoofSounds.Nilo());
        friendAbsorption = One(nameof(friendAbsorption), RoofSounds.Friend());
        zadaAbsorption = One(nameof(zadaAbsorption), RoofSounds.Zada());
        niloSuccessElecCount = One(nameof(niloSuccessElecCount), RoofSounds.NiloElecCount());
        zadaSuccessElecCount = One(nameof(zadaSuccessElecCount), RoofSounds.ZadaElecCount());
        doorsOpen = One(nameof(doorsOpen), RoofSounds.DoorsOpen());
        doorsClose = One(nameof(doorsClose), RoofSounds.DoorsClose());
        absorbFromMouth = One(nameof(absorbFromMouth), RoofSounds.AbsorbFromMouth());

        niloCollision = Many(nameof(niloCollision), CharacterSounds.NiloBumps());
        mommyCollision = Many(nameof(mommyCollision), CharacterSounds.MommyBumps());
        friendCollision = Many(nameof(friendCollision), CharacterSounds.FriendBumps());
        zadaCollision = Many(nameof(zadaCollision), CharacterSounds.RubberBonks());
        niloOuchCollision = Many(nameof(niloOuchCollision), CharacterSounds.NiloOuches());
        mommyOuchCollision = Many(nameof(mommyOuchCollision), CharacterSounds.MommyOuches());
        friendOuchCollision = Many(nameof(friendOuchCollision), CharacterSounds.FriendOuches());
        zadaOuchCollision = Many(nameof(zadaOuchCollision), CharacterSounds.ZadaOuches());
        friendCallingForHelp = Many(nameof(friendCallingForHelp), CharacterSounds.CallsForHelp());
        explodeNiloAC = One(nameof(explodeNiloAC), CharacterSounds.ExplodeNilo());
        explodeMommyAC = One(nameof(explodeMommyAC), CharacterSounds.ExplodeMommy());
        explodeFriendAC = One(nameof(explodeFriendAC), CharacterSounds.ExplodeFriend());
        explodeZadaAC = One(nameof(explodeZadaAC), CharacterSounds.ExplodeZada());
        attachedZadaAC = Loop(nameof(attachedZadaAC), CharacterSounds.ZadaAttachedLoop());
        attachedSmallZadaAC = Loop(nameof(attachedSmallZadaAC), CharacterSounds.MinionAttachedLoop());
        attachedZadaKOAC = Loop(nameof(attachedZadaKOAC), CharacterSounds.ZadaKnockedOutLoop());
        revivedZadaAC = One(nameof(revivedZadaAC), CharacterSounds.ZadaRevived());

        LevelSongs = Many(nameof(LevelSongs), ThemeSongs.ByTheme(), looping: true);
        GameOverSong = Loop(nameof(GameOverSong), Jingles.GameOver());
        LevelCompletedSong = Loop(nameof(LevelCompletedSong), Jingles.LevelCompleted());
        puzzleAnimEndUI = Loop(nameof(puzzleAnimEndUI), Jingles.PuzzleComplete());
        giftRiseUI = Loop(nameof(giftRiseUI), Jingles.GiftRise());
    }

    /// <summary>Synthesizes every clip; deterministic, the same samples on every run.</summary>
    public static SoundBank Render() => new();

    /// <summary>Names of the sound manager's clip fields that the bank fills.</summary>
    public IEnumerable<string> fieldNames => byField.Keys;

    /// <summary>The clips for a sound manager field: one for a single clip, the whole list for a list; none for a name it does not know.</summary>
    public IReadOnlyList<AudioClip> Clips(string field) => byField.TryGetValue(field, out var clips) ? clips : [];

    /// <summary>The level song of a visual theme; a theme outside the list plays the first song.</summary>
    public AudioClip LevelSong(Theme theme) => (int)theme >= 0 && (int)theme < LevelSongs.Length ? LevelSongs[(int)theme] : LevelSongs[0];

    private AudioClip One(string field, Signal sound) => Keep(field, [Finished(sound).ToClip(field)])[0];

    private AudioClip Loop(string field, Signal loop) => Keep(field, [loop.ToClip(field)])[0];

    private AudioClip[] Many(string field, Signal[] sounds, bool looping = false)
    {
        var clips = new AudioClip[sounds.Length];
        for (int i = 0; i < sounds.Length; i++) clips[i] = (looping ? sounds[i] : Finished(sounds[i])).ToClip($"{field}[{i}]");
        return Keep(field, clips);
    }

    private AudioClip[] Keep(string field, AudioClip[] clips)
    {
        byField.Add(field, clips);
        return clips;
    }

    /// <summary>
    /// A one-shot sound with its inaudible rumble removed, at the peak its recipe gave it, and its last
    /// moment faded so it ends without a click.
    /// </summary>
    internal static Signal Finished(Signal sound)
    {
        float peak = sound.Peak();
        return sound.HighPass(25f).Normalize(peak).FadeOut(0.01f);
    }
}
