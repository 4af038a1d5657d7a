namespace DeepHook.Tests.Content.Audio;

/// <summary>
/// The sound manager's clip fields as the game names them, with how many clips each needs: lists indexed
/// by block kind or bomb kind need one per kind, the level songs one per theme, random lists at least one.
/// </summary>
internal static class SoundCues
{
    public const int BlockKinds = 23;
    public const int BombKinds = 6;
    public const int Themes = 7;

    /// <summary>Field, clips needed, whether exactly that many (an indexed list) or at least.</summary>
    public static readonly (string field, int count, bool exact)[] all =
    [
        // hook head, cable and launcher
        ("hookBounce", 1, false), ("hookGrabRock", 1, true), ("hookDetach", 1, true), ("SomethingOnHook", 1, true),
        ("SomethingIsMagnetized", 1, true), ("HookFire", 1, true), ("shouldAttachOn", 1, true), ("shouldAttachOff", 1, true),
        ("chainBreak", 1, true), ("chainCollides", 1, false), ("targetOn", 1, true),
        // blocks
        ("rockExtExplosion", BlockKinds, true), ("rockBreak", 1, true), ("powerupFusion", 1, true), ("rockBounce", 1, true),
        ("anchorBreak", 1, true), ("bombTimerFlash", 1, true), ("rockBonusGrow", 1, false), ("rockLaser", 1, true),
        ("rockConduct", 1, true), ("rockHeat", 1, true), ("coinCollected", 1, true), ("rockCollision", 1, false),
        ("puzzleExplode", 1, true), ("giftExplode", 1, true), ("rocketEngine", 1, true),
        // bombs
        ("bombExplode", BombKinds, true), ("canonFireBomb", BombKinds, true), ("firedBombs", BombKinds, true),
        ("bombBounces", BombKinds, true), ("bombSticks", 1, true), ("buttonBombUI", BombKinds, true),
        // screens and popups
        ("buttonYesUI", 1, true), ("buttonAddStatUI", 1, true), ("buttonNoUI", 1, true), ("noUI", 1, true),
        ("puzzleFlash", 1, true), ("showThankYouUI", 1, true), ("buttonHookUI", 1, true), ("buyHookPopupUI", 1, true),
        ("achievementCompleted", 1, true), ("successPerfectUI", 1, true), ("successFriendUI", 1, true),
        ("puzzlePartAppearUI", 1, true), ("puzzleAnimEndUI", 1, true), ("levelFullUnlock", 1, true),
        ("levelPartialUnlock", 1, true), ("unlockHook", 1, true), ("giftRiseUI", 1, true), ("giftTakeUI", 1, true),
        ("giftItemAppearUI", 1, true),
        // roof, deliveries and electricity
        ("rockMoveUpWarning", 1, true), ("generatorStarted", 1, true), ("LevelGoUp", 1, true), ("TopDamage", 1, true),
        ("topExplode", 1, true), ("powerUpAbsorption", 1, true), ("niloAbsorption", 1, true), ("zadaAbsorption", 1, true),
        ("friendAbsorption", 1, true), ("niloSuccessElecCount", 1, true), ("zadaSuccessElecCount", 1, true),
        ("doorsOpen", 1, true), ("doorsClose", 1, true), ("absorbFromMouth", 1, true), ("elecWeakStartAC", 1, true),
        // characters
        ("friendCollision", 1, false), ("niloCollision", 1, false), ("mommyCollision", 1, false), ("zadaCollision", 1, false),
        ("zadaOuchCollision", 1, false), ("niloOuchCollision", 1, false), ("mommyOuchCollision", 1, false),
        ("friendOuchCollision", 1, false), ("friendCallingForHelp", 1, false), ("explodeFriendAC", 1, true),
        ("explodeNiloAC", 1, true), ("explodeMommyAC", 1, true), ("explodeZadaAC", 1, true), ("attachedZadaAC", 1, true),
        ("attachedSmallZadaAC", 1, true), ("attachedZadaKOAC", 1, true), ("revivedZadaAC", 1, true),
        // music
        ("LevelSongs", Themes, true), ("GameOverSong", 1, true), ("LevelCompletedSong", 1, true),
    ];

    /// <summary>Clips played with looping on: the loops of their channels, the bombs' flight and every song.</summary>
    public static readonly string[] loops =
    [
        "SomethingOnHook", "SomethingIsMagnetized", "elecWeakStartAC", "rockLaser", "rockHeat", "LevelGoUp", "attachedZadaAC",
        "attachedSmallZadaAC", "attachedZadaKOAC", "giftRiseUI", "puzzleAnimEndUI", "firedBombs", "rocketEngine", "LevelSongs", "GameOverSong",
        "LevelCompletedSong",
    ];

    /// <summary>Clips heard side by side that the player must tell apart.</summary>
    public static readonly (string family, string[] fields)[] families =
    [
        ("blocks breaking", ["rockExtExplosion", "rockBreak"]),
        ("bomb blasts", ["bombExplode", "topExplode", "TopDamage"]),
        ("bomb launches", ["canonFireBomb", "HookFire"]),
        ("bombs in flight", ["firedBombs"]),
        ("bomb bounces", ["bombBounces", "bombSticks", "rockBounce"]),
        ("bomb buttons", ["buttonBombUI", "buttonHookUI"]),
        ("ui", ["buttonYesUI", "buttonNoUI", "noUI", "buttonAddStatUI", "puzzleFlash", "showThankYouUI", "buyHookPopupUI", "achievementCompleted",
            "successPerfectUI", "successFriendUI", "puzzlePartAppearUI", "levelFullUnlock", "levelPartialUnlock", "unlockHook", "targetOn",
            "giftTakeUI", "giftItemAppearUI"]),
        ("hook", ["hookGrabRock", "hookDetach", "shouldAttachOn", "shouldAttachOff", "chainBreak", "anchorBreak"]),
        ("deliveries", ["powerUpAbsorption", "niloAbsorption", "zadaAbsorption", "friendAbsorption", "niloSuccessElecCount", "zadaSuccessElecCount",
            "absorbFromMouth"]),
        ("loops", ["SomethingOnHook", "SomethingIsMagnetized", "elecWeakStartAC", "rockLaser", "rockHeat", "LevelGoUp", "attachedZadaAC",
            "attachedSmallZadaAC", "attachedZadaKOAC", "giftRiseUI", "rocketEngine"]),
        ("characters popping", ["explodeFriendAC", "explodeNiloAC", "explodeMommyAC", "explodeZadaAC"]),
        ("music", ["LevelSongs", "GameOverSong", "LevelCompletedSong", "puzzleAnimEndUI"]),
    ];

    /// <summary>Random lists, whose entries are variations of one sound.</summary>
    public static IEnumerable<string> VariantLists()
    {
        foreach (var (field, _, exact) in all)
            if (!exact) yield return field;
    }
}
