/*
 * Builds every effect template through EffectTemplates and stores the results in the fields of the
 * ImageManagement passed in. Bomb and block effects become arrays indexed by kind id, while the
 * others are single templates. Fill also sets the world position of the launcher's blast, which is
 * worked out from the roof line. The colours kept here are the ones that tell the characters'
 * bursts apart.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using static DeepHook.Content.Effects.EffectTemplates;

namespace DeepHook.Content.Effects;

/// <summary>Fills the registry's particle templates, one for every effect of play.</summary>
public static class EffectsContent
{
    private static readonly Microsoft.Xna.Framework.Color hero = new(120, 230, 255);
    private static readonly Microsoft.Xna.Framework.Color mother = new(255, 150, 200);
    private static readonly Microsoft.Xna.Framework.Color friendGreen = new(120, 240, 140);
    private static readonly Microsoft.Xna.Framework.Color friendGold = new(255, 220, 90);
    private static readonly Microsoft.Xna.Framework.Color orange = new(255, 150, 60);
    private static readonly Microsoft.Xna.Framework.Color red = new(255, 80, 80);
    /// <summary>The launcher stands this far above the roof line; its blast goes off there.</summary>
    private const float launcherAboveRoof = 1.4f;

    public static void Fill(ImageManagement im)
    {
        // The index is the kind id, so BombKinds may not exceed the entries in bombHues, or the
        // lookup throws while filling.
        im.psBombExplosion = Kinds(BombKinds, BombBlast);
        im.psEnemyBombExplosion = Kinds(BombKinds, EnemyBombBlast);
        // BlockKinds must likewise fit the blockKinds table, which has 23 entries; index 18
        // receives ExplosiveBlast instead of a break built from the table.
        im.psRockExtExplosion = Kinds(BlockKinds, BlockKindBreak);
        im.psRockBreak = BlockBreak();
        im.psRockDmg = BlockDamage();
        im.psRockExplosion = BlockBlast();
        im.psRockAnchorExplosion = AnchorBlast();
        im.psRockPowerupExplosion = PowerupBlast();
        im.psLaserBreak = LaserBreak();
        im.psFusion = Fusion();
        im.psRechargeLink = RechargeLink();
        // The first colour leads: GemBurst tints the ring with it and the flash with a lighter
        // mix, while the shards draw on all the colours listed.
        im.psDiamondExplosion = GemBurst("HeroBurst", 1.3f, hero, new(230, 250, 255), new(60, 150, 255));
        im.psMommyExplosion = GemBurst("MotherBurst", 1.3f, mother, new(255, 230, 240), new(220, 80, 160));
        im.psSmallDiamondExplosion = GemBurst("FriendBurst", 0.9f, friendGreen, friendGold, hero, mother);
        im.psSmallNiloExplosion = GemBurst("CloneBurst", 0.7f, hero, new(200, 245, 255));
        im.psZadaExplosion = VillainBurst("VillainBurst", 1.4f, red);
        im.psSmallZadaExplosion = VillainBurst("MinionBurst", 0.8f, new(255, 120, 220));
        im.psSmallZadaShooterSmallExplosion = VillainBurst("ShooterBurst", 0.8f, orange);
        im.psSmallZadaShooterBigExplosion = VillainBurst("BigShooterBurst", 1f, red);
        im.psPuzzleExplosion = ConfettiBurst("PuzzleBurst", new(255, 205, 70), new(120, 225, 255), new(240, 90, 190), new(150, 240, 60));
        im.psGiftExplosion = ConfettiBurst("GiftBurst", new(255, 70, 70), new(255, 205, 70), new(255, 250, 235));
        im.psTopExplosion = LauncherBlast();
        im.topExplosionPosition = new Microsoft.Xna.Framework.Vector2(0f, Scenes.MainSceneRoof.RoofLine + launcherAboveRoof);
        im.psTopDmgExplosion = RoofHit();
    }

    /// <summary>
    /// Calls make at once for 0 to count - 1 in order, so slot i holds the template for kind i.
    /// </summary>
    private static Prefab[] Kinds(int count, Func<int, Prefab> make)
    {
        var templates = new Prefab[count];
        for (int i = 0; i < count; i++) templates[i] = make(i);
        return templates;
    }
}
