using DeepHook.Content.Sound;
using DeepHook.Effects;
using DeepHook.Levels;
using DeepHook.Platform.Audio;

namespace DeepHook.Content.Audio;

/// <summary>
/// Every clip the sound manager plays, synthesized once. Each recipe names the sound manager's field it
/// fills; lists indexed by a kind have one entry per kind id (block kinds 0 to 22, bomb kinds 0 to 5), the
/// other lists a few variants to pick from at random, and the level songs one song per level theme, in
/// theme order. The recipes share nothing, so they render side by side on every core, with the same
/// samples on every run.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Special block kinds, the length of the block explosions list.</summary>
    public const int BlockKindCount = 23;

    /// <summary>Bomb kinds, the length of the lists by bomb kind.</summary>
    public const int BombKindCount = BombSounds.KindCount;

    private static readonly Recipe[] recipes =
    [
        Many(nameof(SoundManager.hookBounce), HookSounds.Bounces),
        One(nameof(SoundManager.hookGrabRock), HookSounds.Grab),
        One(nameof(SoundManager.hookDetach), HookSounds.Detach),
        Loop(nameof(SoundManager.SomethingOnHook), HookSounds.CarryLoop),
        Loop(nameof(SoundManager.SomethingIsMagnetized), HookSounds.MagnetLoop),
        One(nameof(SoundManager.HookFire), HookSounds.Fire),
        One(nameof(SoundManager.shouldAttachOn), HookSounds.AttachOn),
        One(nameof(SoundManager.shouldAttachOff), HookSounds.AttachOff),
        One(nameof(SoundManager.chainBreak), HookSounds.ChainBreak),
        Many(nameof(SoundManager.chainCollides), HookSounds.ChainCollides),
        One(nameof(SoundManager.targetOn), HookSounds.TargetOn),

        Many(nameof(SoundManager.rockExtExplosion), BlockBreaks.ByKind),
        One(nameof(SoundManager.rockBreak), BlockSounds.Break),
        One(nameof(SoundManager.powerupFusion), BlockSounds.Fusion),
        One(nameof(SoundManager.rockBounce), BlockSounds.Bounce),
        Many(nameof(SoundManager.rockCollision), BlockSounds.Collisions),
        One(nameof(SoundManager.anchorBreak), BlockSounds.AnchorBreak),
        One(nameof(SoundManager.bombTimerFlash), BlockSounds.TimerBeep),
        Many(nameof(SoundManager.rockBonusGrow), BlockSounds.BonusGrows),
        Loop(nameof(SoundManager.rockLaser), BlockSounds.LaserLoop),
        One(nameof(SoundManager.rockConduct), BlockSounds.Conduct),
        Loop(nameof(SoundManager.rockHeat), BlockSounds.HeatLoop),
        Loop(nameof(SoundManager.rocketEngine), BlockSounds.RocketLoop),
        One(nameof(SoundManager.coinCollected), BlockSounds.Coin),
        One(nameof(SoundManager.puzzleExplode), BlockSounds.PuzzleExplode),
        One(nameof(SoundManager.giftExplode), BlockSounds.GiftExplode),

        Many(nameof(SoundManager.bombExplode), BombSounds.Explosions),
        Many(nameof(SoundManager.canonFireBomb), BombSounds.Launches),
        Many(nameof(SoundManager.firedBombs), BombSounds.Flights, looping: true),
        Many(nameof(SoundManager.bombBounces), BombSounds.Bounces),
        One(nameof(SoundManager.bombSticks), BombSounds.Sticks),
        Many(nameof(SoundManager.buttonBombUI), BombSounds.Buttons),

        One(nameof(SoundManager.buttonYesUI), UiSounds.Yes),
        One(nameof(SoundManager.buttonNoUI), UiSounds.No),
        One(nameof(SoundManager.noUI), UiSounds.Refuse),
        One(nameof(SoundManager.buttonAddStatUI), UiSounds.AddStat),
        One(nameof(SoundManager.puzzleFlash), UiSounds.PuzzleFlash),
        One(nameof(SoundManager.showThankYouUI), UiSounds.ThankYou),
        One(nameof(SoundManager.buttonHookUI), UiSounds.HookButton),
        One(nameof(SoundManager.buyHookPopupUI), UiSounds.PopupOpen),
        One(nameof(SoundManager.achievementCompleted), UiSounds.Achievement),
        One(nameof(SoundManager.successPerfectUI), UiSounds.Perfect),
        One(nameof(SoundManager.successFriendUI), UiSounds.Friend),
        One(nameof(SoundManager.puzzlePartAppearUI), UiSounds.PieceAppear),
        One(nameof(SoundManager.levelFullUnlock), UiSounds.LevelFullUnlock),
        One(nameof(SoundManager.levelPartialUnlock), UiSounds.LevelPartialUnlock),
        One(nameof(SoundManager.unlockHook), UiSounds.UnlockHook),
        One(nameof(SoundManager.giftTakeUI), UiSounds.GiftTake),
        One(nameof(SoundManager.giftItemAppearUI), UiSounds.GiftItemAppear),

        One(nameof(SoundManager.TopDamage), RoofSounds.Damage),
        One(nameof(SoundManager.topExplode), RoofSounds.TopExplode),
        One(nameof(SoundManager.rockMoveUpWarning), RoofSounds.PushWarning),
        One(nameof(SoundManager.generatorStarted), RoofSounds.GeneratorStarted),
        Loop(nameof(SoundManager.LevelGoUp), RoofSounds.PushLoop),
        Loop(nameof(SoundManager.elecWeakStartAC), RoofSounds.LowElectricityLoop),
        One(nameof(SoundManager.powerUpAbsorption), RoofSounds.PowerUp),
        One(nameof(SoundManager.niloAbsorption), RoofSounds.Nilo),
        One(nameof(SoundManager.friendAbsorption), RoofSounds.Friend),
        One(nameof(SoundManager.zadaAbsorption), RoofSounds.Zada),
        One(nameof(SoundManager.niloSuccessElecCount), RoofSounds.NiloElecCount),
        One(nameof(SoundManager.zadaSuccessElecCount), RoofSounds.ZadaElecCount),
        One(nameof(SoundManager.doorsOpen), RoofSounds.DoorsOpen),
        One(nameof(SoundManager.doorsClose), RoofSounds.DoorsClose),
        One(nameof(SoundManager.absorbFromMouth), RoofSounds.AbsorbFromMouth),

        Many(nameof(SoundManager.niloCollision), CharacterSounds.NiloBumps),
        Many(nameof(SoundManager.mommyCollision), CharacterSounds.MommyBumps),
        Many(nameof(SoundManager.friendCollision), CharacterSounds.FriendBumps),
        Many(nameof(SoundManager.zadaCollision), CharacterSounds.RubberBonks),
        Many(nameof(SoundManager.niloOuchCollision), CharacterSounds.NiloOuches),
        Many(nameof(SoundManager.mommyOuchCollision), CharacterSounds.MommyOuches),
        Many(nameof(SoundManager.friendOuchCollision), CharacterSounds.FriendOuches),
        Many(nameof(SoundManager.zadaOuchCollision), CharacterSounds.ZadaOuches),
        Many(nameof(SoundManager.friendCallingForHelp), CharacterSounds.CallsForHelp),
        One(nameof(SoundManager.explodeNiloAC), CharacterSounds.ExplodeNilo),
        One(nameof(SoundManager.explodeMommyAC), CharacterSounds.ExplodeMommy),
        One(nameof(SoundManager.explodeFriendAC), CharacterSounds.ExplodeFriend),
        One(nameof(SoundManager.explodeZadaAC), CharacterSounds.ExplodeZada),
        Loop(nameof(SoundManager.attachedZadaAC), CharacterSounds.ZadaAttachedLoop),
        Loop(nameof(SoundManager.attachedSmallZadaAC), CharacterSounds.MinionAttachedLoop),
        Loop(nameof(SoundManager.attachedZadaKOAC), CharacterSounds.ZadaKnockedOutLoop),
        One(nameof(SoundManager.revivedZadaAC), CharacterSounds.ZadaRevived),

        Many(nameof(SoundManager.LevelSongs), ThemeSongs.ByTheme, looping: true),
        Loop(nameof(SoundManager.GameOverSong), Jingles.GameOver),
        Loop(nameof(SoundManager.LevelCompletedSong), Jingles.LevelCompleted),
        Loop(nameof(SoundManager.puzzleAnimEndUI), Jingles.PuzzleComplete),
        Loop(nameof(SoundManager.giftRiseUI), Jingles.GiftRise)
    ];

    private readonly Dictionary<string, AudioClip[]> byField;

    private SoundBank(Dictionary<string, AudioClip[]> byField) => this.byField = byField;

    /// <summary>Synthesizes every clip; deterministic, the same samples on every run.</summary>
    public static SoundBank Render()
    {
        var rendered = new AudioClip[recipes.Length][];
        Parallel.For(0, recipes.Length, i => rendered[i] = recipes[i].Render());
        var byField = new Dictionary<string, AudioClip[]>(recipes.Length);
        for (int i = 0; i < recipes.Length; i++) byField.Add(recipes[i].field, rendered[i]);
        return new SoundBank(byField);
    }

    /// <summary>Names of the sound manager's clip fields that the bank fills.</summary>
    public IEnumerable<string> fieldNames => byField.Keys;

    /// <summary>The clips for a sound manager field: one for a single clip, the whole list for a list; none for a name it does not know.</summary>
    public IReadOnlyList<AudioClip> Clips(string field) => byField.TryGetValue(field, out var clips) ? clips : [];

    /// <summary>One song per level theme, in theme order.</summary>
    public IReadOnlyList<AudioClip> LevelSongs => byField[nameof(SoundManager.LevelSongs)];

    /// <summary>The level song of a visual theme; a theme outside the list plays the first song.</summary>
    public AudioClip LevelSong(Theme theme) => (int)theme >= 0 && (int)theme < LevelSongs.Count ? LevelSongs[(int)theme] : LevelSongs[0];

    private static Recipe One(string field, Func<Signal> sound) => new(field, () => [sound()], looping: false, single: true);

    private static Recipe Loop(string field, Func<Signal> loop) => new(field, () => [loop()], looping: true, single: true);

    private static Recipe Many(string field, Func<Signal[]> sounds, bool looping = false) => new(field, sounds, looping, single: false);

    /// <summary>How the clips of one sound manager field are made: its sounds, and whether they loop or play once.</summary>
    private sealed record Recipe(string field, Func<Signal[]> sounds, bool looping, bool single)
    {
        public AudioClip[] Render()
        {
            var made = sounds();
            var clips = new AudioClip[made.Length];
            for (int i = 0; i < made.Length; i++) clips[i] = (looping ? made[i] : Finished(made[i])).ToClip(single ? field : $"{field}[{i}]");
            return clips;
        }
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
