/*
 * Checks what the field lays for a level cell's code. Two tables pair a code with a check, and
 * their theories build a new rig for a row, lay the code, run the check and then assert what the
 * laid blocks or bodies have in common. Block checks go through the private helpers at the end,
 * several of which narrow the block to its class with Kind first. The separate facts cover magnet
 * spots, a face code past the content's range and a coin cell already collected. Rig and helpers
 * meet in the static Config and Pools, so a check has to run while its rig is alive.
 */
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Field;

/// <summary>
/// Codes share one integer range: a char key converts to its number, so 'a' is 97 and sits beside
/// codes such as 399. The plain lives fit 64 per letter after 'a', with n at 13 * 64 = 832 and z at
/// 25 * 64 = 1600, while 'a' itself has 10 instead of 0. The anchored letters split the same span
/// in six, so T, three after Q, has 800.
/// </summary>
public sealed class DispatcherTests
{
    /// <summary>Each code family: the block it lays, with its kind, type, life and flags.</summary>
    public static TheoryData<string, int, Action<Rock>> Blocks => new()
    {
        { "a: the weakest plain block", 'a', r => Plain(r, 10f, counted: true) },
        { "n: a plain block of 832", 'n', r => Plain(r, 832f, counted: true) },
        { "z: the strongest plain block", 'z', r => Plain(r, 1600f, counted: true) },
        { "&: a plain block that links to nothing", '&', r => { Assert.False(r.linkable); Assert.True(r.dontLink); } },
        { "Q: the weakest anchored block", 'Q', r => Static(r, 10f) },
        { "T: an anchored block of 800", 'T', r => Static(r, 800f) },
        { "W: the strongest anchored block", 'W', r => Static(r, 1600f) },
        { "_ reads as Q", '_', r => Static(r, 10f) },
        { ";: an anchored unbreakable block", ';', r => Unbreakable(r, TRocksExt.STATICUNDESTRUCTABLE, anchored: true, breaksOnTop: false) },
        { ":: a free unbreakable block", ':', r => Unbreakable(r, TRocksExt.UNDESTRUCTABLE, anchored: false, breaksOnTop: false) },
        { "\": an unbreakable block that breaks at the roof", '"', r => Unbreakable(r, TRocksExt.STATICUNDESTRUCTABLE, anchored: true, breaksOnTop: true) },
        { "A: a big-bomb power-up", 'A', r => Powerup(r, 0, TRocksExt.POWERUP_BOMB_BIG) },
        { "D: a quake-bomb power-up", 'D', r => Powerup(r, 3, TRocksExt.POWERUP_BOMB_QUAKE) },
        { "G: the life power-up", 'G', r => Powerup(r, 6, TRocksExt.POWERUP_LIFE) },
        { "H names no power-up and stays plain", 'H', r => Assert.Equal(TRocks.NORMAL, r.type) },
        { "Y: a hard-linked bouncing block", 'Y', r => Bouncing(r, TRocks.BOUNCING, TRocksExt.BOUNCING, hard: true) },
        { "Z: a bouncing block", 'Z', r => Bouncing(r, TRocks.BOUNCING, TRocksExt.BOUNCING, hard: false) },
        { "[: a hard-linked super-bounce block", '[', r => Bouncing(r, TRocks.SUPERBOUNCE, TRocksExt.SUPERBOUNCE, hard: true) },
        { "\\: a super-bounce block of 1.1", '\\', r => { Bouncing(r, TRocks.SUPERBOUNCE, TRocksExt.SUPERBOUNCE, hard: false); Assert.Equal(1.1f, r.bounceForce); } },
        { "399: the strongest super bounce", 399, r => Assert.Equal(3f, r.bounceForce, 4) },
        { "656: an unbreakable link of the weakest life", 656, r => { Assert.False(r.breakableLink); Assert.Equal(10f, r.life); } },
        { "671: an unbreakable link of the strongest life", 671, r => { Assert.False(r.breakableLink); Assert.Equal(1600f, r.life); } },
        { "%: an electricity block", '%', r => Kind<RockElec>(r, TRocksExt.ELEC, powerable: true) },
        { "0: an electricity block", '0', r => Kind<RockElec>(r, TRocksExt.ELEC, powerable: true) },
        { "^: a reserve block", '^', r => Kind<RockReserve>(r, TRocksExt.RESERVE, powerable: true) },
        { "': an anchored kill block", '\'', r => Assert.True(Kind<KillRock>(r, TRocksExt.KILL).anchored) },
        { ",: a free kill block", ',', r => Assert.False(Kind<KillRock>(r, TRocksExt.KILL).anchored) },
        { "X: an explosive of heat 15", 'X', r => Assert.Equal(15f, Kind<RockExplosive>(r, TRocksExt.EXPLOSIVE, powerable: true).heat) },
        { "296: an explosive of heat 533.3", 296, r => Assert.Equal(533.33f, Kind<RockExplosive>(r, TRocksExt.EXPLOSIVE, powerable: true).heat, 2) },
        { "303: an explosive of heat 1000", 303, r => Assert.Equal(1000f, Kind<RockExplosive>(r, TRocksExt.EXPLOSIVE, powerable: true).heat) },
        { "624: a small magnet", 624, r => Magnet(r, 4f, 1100f, detachable: false) },
        { "625: a strong magnet", 625, r => Magnet(r, 8f, 1700f, detachable: false) },
        { "608: a timer", 608, r => Kind<RockTimer>(r, TRocksExt.TIMER, powerable: true) },
        { "687: a powerable magnet", 687, r => Kind<RockPowerableMagnet>(r, TRocksExt.POWERABLEMAGNET, powerable: true) },
        { "593: an anchored laser turned a quarter", 593, r => Laser(r, 90f, anchored: true) },
        { "598: a free laser turned a half", 598, r => Laser(r, 180f, anchored: false) },
        { "563: an arrow turned three quarters", 563, r => Assert.Equal(270f, Kind<RockArrow>(r, TRocksExt.ARROW).rotation) },
        { "576: a repulser", 576, r => Repulser(r, TRocksExt.REPULSER, inverted: false) },
        { "577: an inverted repulser", 577, r => Repulser(r, TRocksExt.REPULSER, inverted: true) },
        { "578: an attractor", 578, r => Repulser(r, TRocksExt.ATTRACTOR, inverted: false) },
        { "579: an inverted attractor", 579, r => Repulser(r, TRocksExt.ATTRACTOR, inverted: true) },
        { "640: a rocket", 640, r => Kind<RockRocket>(r, TRocksExt.ROCKET) },
        { "641: the handle of door 0", 641, r => Door<RockDoorHandle>(r, TRocksExt.DOORHANDLE, 0) },
        { "642: a part of door 0", 642, r => Door<RockDoorPart>(r, TRocksExt.DOORPART, 0) },
        { "645: the inverted handle of door 0", 645, r => Assert.True(Door<RockDoorHandle>(r, TRocksExt.DOORHANDLE, 0).inverted) },
        { "646: the handle of door 1", 646, r => Assert.False(Door<RockDoorHandle>(r, TRocksExt.DOORHANDLE, 1).inverted) },
        { "647: a part of door 1", 647, r => Door<RockDoorPart>(r, TRocksExt.DOORPART, 1) },
        { "654: the handle of door 5", 654, r => Door<RockDoorHandle>(r, TRocksExt.DOORHANDLE, 5) },
        { "655: a part of door 5", 655, r => Door<RockDoorPart>(r, TRocksExt.DOORPART, 5) },
        { "643: an anchored red fence", 643, r => Assert.True(Kind<RockHookNoColl>(r, TRocksExt.REDFENCE) is { inverted: false, staticBlock: true, originalLayer: Layers.EVERYTHINGBUTROCKS }) },
        { "644: an anchored blue fence", 644, r => Assert.True(Kind<RockHookNoColl>(r, TRocksExt.BLUEFENCE) is { inverted: true, staticBlock: true, originalLayer: Layers.HOOKALLOWED }) },
        { "703: the fastest rotatable", 703, r => { var w = Kind<RockRotatable>(r, TRocksExt.ROTATABLE); Assert.Equal(-300f, w.motorForce.Z); Assert.Equal(90f, w.fj!.motor.motorSpeed); Assert.Equal(300f, w.fj.motor.maxMotorTorque); } },
        { "704: a free rotatable that breaks at the roof", 704, r => Assert.True(Kind<RockRotatableNoAnchor>(r, TRocksExt.ROTATABLENOANCHOR).breaksOnTop) },
        { "626: a half conductor", 626, r => Conductor(r, 100f, anchored: false) },
        { "627: a full conductor", 627, r => Conductor(r, 200f, anchored: false) },
        { "628: an anchored half conductor", 628, r => Conductor(r, 100f, anchored: true) },
        { "629: an anchored full conductor", 629, r => Conductor(r, 200f, anchored: true) },
        { "416: a coin of 1", 416, r => Coin(r, 1, 1f) },
        { "417: a coin of 5 at scale 2", 417, r => Coin(r, 5, 2f) },
        { "418: a coin of 10 at scale 3", 418, r => Coin(r, 10, 3f) },
        { "419: a coin of 1", 419, r => Coin(r, 1, 1f) },
        { "545: a bonus block of group 1", 545, r => Bonus(r, 1) },
        { "549: a bonus block of group 5", 549, r => Bonus(r, 5) },
        { "400: an advert block", 400, r => Assert.True(Kind<RockAd>(r, TRocksExt.AD).amount >= 10) },
        { "8320: a letter block showing 0", 8320, r => Letter(r, '0') },
        { "7536: a letter block showing one of 0 to Z", 7536, r => Assert.InRange(Letter(r, null).letter, '0', 'Z') },
    };

    /// <summary>
    /// A row runs as its own test case, so one wrong code fails alone and the description in its
    /// first value tells which.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_block_code_lays_its_kind(string what, int code, Action<Rock> check)
    {
        // The rig must outlive the check, because Bonus looks the block up through the static
        // Config.rm and Kind compares with the static pools.
        using var rig = new FieldRig();
        var block = rig.Block(code);
        check(block);
        // Holds for unbreakable, powered and plain kinds alike, so it stands here and not in the
        // helpers.
        Assert.Equal(TDestroyableState.DEFAULT, block.GetState());
        // A kind that came out dynamic would be moved by the physics instead of by the push that
        // carries the field.
        Assert.True(block.rb.isKinematic, $"{what}: laid blocks are carried kinematic until they rise");
    }

    /// <summary>
    /// Rows are typed as DestroyBase because characters and gifts share no nearer type here; a
    /// check casts to Diamond or Gift for what the base lacks. A friend's face is the code less
    /// 192, so 215 gives face 23. The villain's life is compared with level 1's own setting, while
    /// the minion's and the clone's 180 are fixed numbers that must be changed here if the game's
    /// change.
    /// </summary>
    public static TheoryData<string, int, Action<DestroyBase>> Bodies => new()
    {
        { "=: the hero", '=', b => Assert.Equal(TRocksExt.NILO, b.GetExtId()) },
        { "*: the hero's mother", '*', b => { Assert.Equal(TRocksExt.MOMMY, b.GetExtId()); Assert.Equal(1, ((Diamond)b).faceId); } },
        { "192: a friend with face 0", 192, b => Assert.Equal(0, ((Diamond)b).faceId) },
        { "215: a friend with face 23", 215, b => Assert.Equal(23, ((Diamond)b).faceId) },
        { ">: the villain with the level's villain life", '>', b => { Assert.Equal(TRocksExt.ZADA, b.GetExtId()); Assert.Equal(Config.levels[1].badRockLife, b.life); Assert.NotNull(b.energyBar); } },
        { "?: a minion", '?', b => { Assert.Equal(TRocksExt.SMALLZADA, b.GetExtId()); Assert.Equal(180f, b.lifeStart); } },
        { "{: a small shooter", '{', b => Assert.Equal(TRocksExt.SMALLZADASMALLSHOOTER, b.GetExtId()) },
        { "}: a big shooter", '}', b => Assert.Equal(TRocksExt.SMALLZADABIGSHOOTER, b.GetExtId()) },
        { "<: a small clone", '<', b => { Assert.Equal(TRocksExt.SMALLNILO, b.GetExtId()); Assert.Equal(180f, b.lifeStart); } },
        { "912: a gift of electricity", 912, b => Assert.Equal(TGiftItems.ELEC, ((Gift)b).giftItem!.giftItemType) },
        { "975: a gift of the third stat", 975, b => { var item = ((Gift)b).giftItem!; Assert.Equal(TGiftItems.STAT, item.giftItemType); Assert.Equal(3, item.itemType); Assert.Equal(1, item.amount); } },
    };

    /// <summary>
    /// Works like the block theory, but asserts membership in the list of carried bodies where that
    /// one asserts a kinematic body.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_body_code_lays_its_character_or_collectible(string what, int code, Action<DestroyBase> check)
    {
        using var rig = new FieldRig();
        // level 1 allows one gift a play
        var body = rig.Body(code);
        check(body);
        // The list holds rigid bodies and not characters, hence body.rb; a body missing from it
        // would be left behind when the field is pushed.
        Assert.True(rig.rm.spawnedCustom.Contains(body.rb), $"{what}: pushes carry it until it rises");
    }

    [Fact]
    public void Spot_codes_lay_pulling_and_pushing_magnet_spots()
    {
        using var rig = new FieldRig();
        // The order of the two calls matters: the asserts below find the spots by their place at
        // the end of the list.
        rig.Lay('!', FieldRig.FreeX, 0f);
        rig.Lay('$', FieldRig.FreeX + 2f, 0f);
        // Counting from the end keeps the test independent of spots that were in the list before:
        // '!' was laid first and is second to last, '$' is last.
        var spots = rig.rm.spawnedSpots;
        Assert.Equal(TRocksExt.SPOT, spots[^2].GetExtId());
        Assert.Equal(TRocksExt.SPOTINVERTED, spots[^1].GetExtId());
        Assert.True(spots[^1].rb.isKinematic);
    }

    [Fact]
    public void A_face_beyond_the_contents_faces_lays_nothing_and_says_so()
    {
        using var rig = new FieldRig();
        // Opened before the code is laid, since a line written earlier than that would not be
        // caught. Being declared after the rig, it is also disposed before it.
        using var log = new Hub.LogLines();
        int bodies = rig.rm.liveDestroyBases.Count;
        // Faces count from 0, so the length is itself the first face that does not exist; with 24
        // faces the code laid would be 216. Taking it from the content keeps the test right when
        // faces are added.
        int faces = Config.im.smallDiamondSpriteAnims.Length;
        rig.Lay(192 + faces, FieldRig.FreeX, 0f);
        Assert.Equal(bodies, rig.rm.liveDestroyBases.Count);
        // The log line must name the face and not the code, so a level's author can see which
        // number is out of range.
        Assert.Contains(log.lines, line => line.Contains($"face {faces}"));
    }

    [Fact]
    public void A_coin_cell_taken_in_an_earlier_play_stays_empty()
    {
        using var rig = new FieldRig();
        // Lay takes a code and a position but no grid cell, so the cell is set by hand on the
        // manager, which the coin's origin is read from.
        rig.rm.currentGridRow = 7;
        rig.rm.currentCol = 3;
        // A GridCell is column first, then row: this is column 3 of row 7, the cell set just
        // above. It has to be recorded before the coin is laid.
        rig.gc.currentLevelPlayerProgression.collectedRocks.Add(new GridCell(3, 7));
        int blocks = rig.rm.spawnedBlocks.Count;
        rig.Lay(416, FieldRig.FreeX, 0f);
        Assert.Equal(blocks, rig.rm.spawnedBlocks.Count);
        // Moving one column on in the same row shows that the match is on the whole cell: (4, 7)
        // was not collected, so its coin is laid and carries that origin.
        rig.rm.currentCol = 4;
        var coin = (RockCoin)rig.Block(416);
        Assert.Equal(new GridCell(4, 7), coin.levelOrigin);
    }

    /// <summary>
    /// Life is compared to three decimals because it is computed from the code. The '&amp;' row
    /// can't use this helper, as it expects linkable to be false.
    /// </summary>
    private static void Plain(Rock r, float life, bool counted)
    {
        Assert.Equal(TRocks.NORMAL, r.type);
        Assert.Equal(TRocksExt.DEFAULT, r.GetExtId());
        Assert.Equal(life, r.life, 3);
        Assert.Equal(counted, r.countedAsNormal);
        Assert.True(r.linkable);
    }

    /// <summary>
    /// An anchored block still counts as normal although its type is STATIC, so code that counts
    /// normal blocks must go by countedAsNormal and not by the type.
    /// </summary>
    private static void Static(Rock r, float life)
    {
        Assert.Equal(TRocks.STATIC, r.type);
        Assert.Equal(TRocksExt.STATICNORMALROCK, r.GetExtId());
        Assert.Equal(life, r.life, 3);
        Assert.True(r.staticBlock);
        Assert.True(r.countedAsNormal);
    }

    /// <summary>
    /// One flag serves two asserts: an anchored block is also barred from linking, while a free
    /// one, ':', may link. Breaking at the roof is separate, so '"' is indestructible to damage and
    /// still has breaksOnTop set.
    /// </summary>
    private static void Unbreakable(Rock r, TRocksExt kind, bool anchored, bool breaksOnTop)
    {
        Assert.Equal(kind, r.GetExtId());
        Assert.False(r.destructable);
        Assert.Equal(Rock.undestructableLife, r.GetLife());
        Assert.Equal(anchored, r.staticBlock);
        Assert.Equal(anchored, r.dontLink);
        Assert.Equal(breaksOnTop, r.breaksOnTop);
    }

    /// <summary>
    /// The id is the letter's distance from 'A': D gives 3 and G gives 6. H would give 7, which
    /// names no power-up, and its row expects a normal block instead.
    /// </summary>
    private static void Powerup(Rock r, int id, TRocksExt kind)
    {
        Assert.Equal(TRocks.POWERUP, r.type);
        Assert.Equal(id, r.powerUp);
        Assert.Equal(kind, r.GetExtId());
        Assert.Equal(200f, r.life);
        Assert.False(r.lifeVisual);
        Assert.True(r.IsAbsorbable());
    }

    /// <summary>
    /// Both kinds have the indestructible life, and they differ in type and extended kind. In each
    /// pair of codes the first is hard-linked and the second is not: Y and Z, then [ and \.
    /// </summary>
    private static void Bouncing(Rock r, TRocks type, TRocksExt kind, bool hard)
    {
        Assert.Equal(type, r.type);
        Assert.Equal(kind, r.GetExtId());
        Assert.True(r.bouncing);
        Assert.Equal(hard, r.hardLinked);
        Assert.Equal(Rock.undestructableLife, r.life);
    }

    /// <summary>
    /// Narrows a block to its class and checks the parts that special kinds share. Leaving
    /// powerable out asserts that it is false, so a row for a block that takes power has to say so.
    /// </summary>
    private static T Kind<T>(Rock r, TRocksExt kind, bool powerable = false) where T : Rock
    {
        // Accepts subclasses too, so the extended kind on the next line is what pins the block
        // down.
        var typed = Assert.IsAssignableFrom<T>(r);
        Assert.Equal(kind, r.GetExtId());
        // Pools are indexed by the kind's number. A block that names another pool as its source
        // would be returned there and later handed out as the wrong kind.
        Assert.Same(Pools.rockExtPool[(int)kind], r.sourcePool);
        Assert.Equal(powerable, r.powerable);
        return typed;
    }

    /// <summary>
    /// Exact comparison works because these radii and strengths are whole numbers, which a float
    /// holds without rounding.
    /// </summary>
    private static void Magnet(Rock r, float radius, float strength, bool detachable)
    {
        var magnet = Kind<RockMagnet>(r, TRocksExt.MAGNET);
        Assert.Equal(radius, magnet.radius);
        Assert.Equal(strength, magnet.strength);
        Assert.Equal(detachable, magnet.detachable);
    }

    /// <summary>
    /// Rotation is in degrees, so a quarter turn is 90. The laser's main object must differ from
    /// its own game object, or turning one would turn the other.
    /// </summary>
    private static void Laser(Rock r, float angle, bool anchored)
    {
        var laser = Kind<RockLaser>(r, TRocksExt.LASER, powerable: true);
        Assert.Equal(angle, laser.rotation);
        Assert.Equal(anchored, laser.anchored);
        Assert.NotSame(laser.gameObject, laser.main);
    }

    /// <summary>
    /// Attractors share the repulser's class and are told apart by strengthInverted, which is
    /// independent of inverted. Code 579 expects both to be true, 577 only the second.
    /// </summary>
    private static void Repulser(Rock r, TRocksExt kind, bool inverted)
    {
        var repulser = Kind<RockRepulser>(r, kind, powerable: true);
        Assert.Equal(kind == TRocksExt.ATTRACTOR, repulser.strengthInverted);
        Assert.Equal(inverted, repulser.inverted);
    }

    /// <summary>
    /// Handles take power and parts do not, so both powerable and isHandle follow from the kind.
    /// From door 1 on, a door has two codes in a row, handle then part: door 5 is 646 + 2 * 4 = 654
    /// and 655. Door 0 lies apart at 641, 642 and 645.
    /// </summary>
    private static T Door<T>(Rock r, TRocksExt kind, int door) where T : RockDoorBase
    {
        var part = Kind<T>(r, kind, powerable: kind == TRocksExt.DOORHANDLE);
        Assert.Equal(door, part.doorId);
        Assert.Equal(kind == TRocksExt.DOORHANDLE, part.isHandle);
        return part;
    }

    /// <summary>
    /// Whether power is expected follows from life against the configured minimum, and the
    /// comparison is strict: a life equal to the minimum would not be powerable.
    /// </summary>
    private static void Conductor(Rock r, float life, bool anchored)
    {
        // a half conductor never carries power
        Kind<RockConductableLegacy>(r, TRocksExt.CONDUCTABLE, powerable: life > Config.minBlockLifePowerable);
        Assert.Equal(life, r.life);
        Assert.Equal(anchored, r.staticBasic);
    }

    /// <summary>
    /// Size is read from the main object's scale, where a coin of 10 shows 3. A coin named by its
    /// code must not be marked as a random one.
    /// </summary>
    private static void Coin(Rock r, int amount, float scale)
    {
        var coin = Kind<RockCoin>(r, TRocksExt.COIN);
        Assert.Equal(amount, coin.coinAmount);
        Assert.Equal(scale, coin.main.transform.localScale.X);
        Assert.False(coin.fromRandom);
    }

    /// <summary>
    /// The group is the code less 544, so 549 gives group 5. The block must also be in the
    /// manager's list of bonus blocks, as being laid is not enough for it to be found there.
    /// </summary>
    private static void Bonus(Rock r, int group)
    {
        var bonus = Kind<RockBonus>(r, TRocksExt.BONUS);
        Assert.Equal(group, bonus.groupId);
        Assert.Equal(250f, bonus.life);
        Assert.False(bonus.lifeVisual);
        Assert.Contains(bonus, Config.rm!.spawnedBlockBonuses);
    }

    /// <summary>
    /// Passing null skips the letter check, for the code whose letter isn't fixed; that row tests
    /// the returned block's letter against a range itself.
    /// </summary>
    private static RockText Letter(Rock r, char? shown)
    {
        var text = Kind<RockText>(r, TRocksExt.TEXT);
        Assert.Equal(TRocks.NORMAL, text.type);
        Assert.Equal(200f, text.life);
        if (shown != null) Assert.Equal(shown.Value, text.letter);
        return text;
    }
}
