/*
 * Turns one tile code of the level into the object that belongs at the cursor, read from pos,
 * currentRow and currentCol. ProcessItemFromVal offers the code to four matchers and hands what is
 * left to the plain or random block step. Pooled kinds come from Take, get their own values, then
 * go through LayKind, which resets, places, links and finishes them. Blocks that are already reset
 * go through LayFactory instead, while characters are instantiated from templates by Make. Laid
 * bodies are recorded in the machine's spawned and live lists, and a missing pool object or
 * template leaves the cell empty.
 */
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

// The dispatcher: one tile code becomes its block, character, collectible or magnet spot at the cursor.
// The codes are tested in a fixed order; the first match decides.
public partial class RockMachine
{
    /// <summary>
    /// These numbers index customItems in Make, so they must keep the order of the templates in
    /// that array.
    /// </summary>
    public const int heroItem = 0, friendItem = 1, giftItem = 2, villainItem = 3, cloneItem = 4;
    public const int puzzleItem = 5, minionItem = 6, motherItem = 7, smallShooterItem = 8, bigShooterItem = 9;
    public const float spotRadius = 3.5f;
    public const float spotPull = 1200f;
    /// <summary>
    /// The negative sign also selects the inverse look and draw order in LaySpot.
    /// </summary>
    public const float spotPush = -2000f;
    public const float characterLife = 180f;
    /// <summary>
    /// Added to the level's spit delay to form the second wait value: a delay of 3 passes 3 and 8.
    /// </summary>
    public const float villainSpitRange = 5f;
    public const float bonusLife = 250f;
    /// <summary>Kind of random cell that is a bonus block whatever the code.</summary>
    public const int randomBonusKind = 1008;
    /// <summary>
    /// Added to a position in importBlockRangesRockText to form the character: position 0 gives 48,
    /// position 3 gives 51.
    /// </summary>
    public const int firstTextCharacter = 48;

    /// <summary>Lays the body of tile code <paramref name="val"/> (above 0) at the cursor.</summary>
    public void ProcessItemFromVal(int val)
    {
        // A matcher answers true once it recognises the code, even if it then laid nothing. A
        // taken coin or a missing template therefore leaves a hole in the field and does not fall
        // through to a plain block.
        if (LayCharacterOrCollectible(val)) return;
        if (LayLowSpecial(val)) return;
        if (LayShooter(val)) return;
        if (LaySpecialKind(val)) return;
        LayPlainOrRandom(val);
    }

    private bool LayCharacterOrCollectible(int val)
    {
        if (InRange(importBlockRangesSmallDiamonds, val))
        {
            // The offset in the range is the face number, so the range's first code shows face 0.
            LayFriend(val - importBlockRangesSmallDiamonds[0]);
            return true;
        }
        if (InRange(importBlockRangesPuzzles, val))
        {
            LayPuzzlePart();
            return true;
        }
        // The character literals compare as their integer codes: '=' matches 61.
        switch (val)
        {
            case '=': LayHero(); return true;
            case '>': LayVillain(); return true;
            case '?': LayMinion(minionItem, Pools.smallZadaExplosionPsPool); return true;
            case '<': LayClone(); return true;
            case '*': LayMother(); return true;
            default: return false;
        }
    }

    private bool LayLowSpecial(int val)
    {
        switch (val)
        {
            case '!': LaySpot(spotPull); return true;
            case '$': LaySpot(spotPush); return true;
            case '%':
                // An empty pool skips the block, but the case still returns true, so '%' never
                // reaches the plain-block step.
                if (Take<RockElec>(TRocksExt.ELEC) is { } elec)
                {
                    elec.SetPowerable();
                    LayKind(elec);
                }
                return true;
            case '&': LayLoose(); return true;
            case '\'': LayKill(anchored: true); return true;
            case ',': LayKill(anchored: false); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Both shooters share LayMinion and differ only in template and explosion pool.
    /// </summary>
    private bool LayShooter(int val)
    {
        if (val == '{') LayMinion(smallShooterItem, Pools.smallZadaShooterSmallExplosionPsPool);
        else if (val == '}') LayMinion(bigShooterItem, Pools.smallZadaShooterBigExplosionPsPool);
        else return false;
        return true;
    }

    /// <summary>
    /// Where two ranges overlap, the earlier test in this chain wins, so moving a line can change
    /// what a code lays.
    /// </summary>
    private bool LaySpecialKind(int val)
    {
        if (InRange(importBlockRangesRockMagnet, val)) LayMagnet(val);
        else if (InRange(importBlockRangesRockTimer, val)) LayPlainKind<RockTimer>(TRocksExt.TIMER);
        else if (InRange(importBlockRangesPowerableMagnet, val)) LayPlainKind<RockPowerableMagnet>(TRocksExt.POWERABLEMAGNET);
        else if (InRange(importBlockRangesRockLaser, val)) LayLaser(val - importBlockRangesRockLaser[0], anchored: true);
        else if (InRange(importBlockRangesRockLaserNoAnchor, val)) LayLaser(val - importBlockRangesRockLaserNoAnchor[0], anchored: false);
        else if (InRange(importBlockRangesRockArrow, val)) LayArrow(val - importBlockRangesRockArrow[0]);
        else if (InRange(importBlockRangesElecReserve, val)) LayPowerableKind<RockReserve>(TRocksExt.RESERVE);
        else if (InGiftRanges(val)) LayGiftCell(val);
        else if (InRange(importBlockRangesAd, val)) LayAdvert();
        else if (InRange(importBlockRangesCoins, val)) LayCoinCell(val);
        else if (InRange(importBlockRangesRockBonus, val)) LayBonus(val - importBlockRangesRockBonus[0]);
        else if (InRange(importBlockRangesGold, val)) LayPowerableKind<RockElec>(TRocksExt.ELEC);
        else if (InRange(importBlockRangesRockRepulser, val)) LayRepulser(TRocksExt.REPULSER, val != importBlockRangesRockRepulser[0]);
        else if (InRange(importBlockRangesRockAttractor, val)) LayRepulser(TRocksExt.ATTRACTOR, val != importBlockRangesRockAttractor[0]);
        else if (InRange(importBlockRangesRocket, val)) LayPlainKind<RockRocket>(TRocksExt.ROCKET);
        else if (IsDoorCode(val)) LayDoor(val);
        else if (InRange(importBlockRangesHookNoColl, val)) LayFence(inverted: val != importBlockRangesHookNoColl[0]);
        else if (InRange(importBlockRangesRotatable, val)) LayRotatable(val - importBlockRangesRotatable[0]);
        else if (InRange(importBlockRangesRotatableNoAnchor, val)) LayRotatableNoAnchor();
        else if (InRange(importBlockRangesConductable, val) || InRange(importBlockRangesConductableAnchor, val)) LayConductor(val);
        else if (val == 'X' || InRange(importBlockRangesExplosives, val)) LayExplosive(val == 'X' ? importBlockRangesExplosives[0] : val);
        else return false;
        // Reached by every matched branch, whether or not its Lay method found something to lay.
        return true;
    }

    private void LayPlainOrRandom(int val)
    {
        // Random kinds are drawn only while a stretch is being spliced in. Outside it a letter or
        // '#' goes to GetRock under its own code.
        if (isInjection && IsRandomCell(val))
        {
            LayRandomKind(val);
            return;
        }
        if (GetRock(val, TRocks.NORMAL, TextCharacter(val)) is { } block) LayFactory(block);
    }

    /// <summary>
    /// &amp;&amp; binds tighter than ||, so this accepts '#', '`', or a letter from 'a' to 'z'.
    /// </summary>
    private static bool IsRandomCell(int val) => val == '#' || val == '`' || val >= 'a' && val <= 'z';

    // Inside a spliced stretch the cell's kind is drawn from the level's random kinds.
    private void LayRandomKind(int val)
    {
        // The drawn kind is tested before the code itself. A '`' cell can still become an
        // explosive or electricity, and turns into a bonus only when neither was drawn. A negative
        // draw means a normal block.
        int k = Config.GetRockChance(Rng.value);
        if (k == (int)TRocks.EXPLOSIVE) LayExplosive(Rng.Range(importBlockRangesExplosives[0], importBlockRangesExplosives[1]));
        else if (k == (int)TRocks.ELEC) LayPowerableKind<RockElec>(TRocksExt.ELEC);
        else if (k == randomBonusKind || val == '`') LayRandomBonus();
        else if (GetRock(val, k < 0 ? TRocks.NORMAL : (TRocks)k, -1) is { } block) LayFactory(block);
    }

    /// <summary>The character of a text cell: a random one for the random-text code, the mapped one for a letter code, else -1.</summary>
    private int TextCharacter(int val)
    {
        // The random-text code is tested first, so it gets a fresh character on each call, while a
        // letter code maps to the same one each time. The -1 tells GetRock that the cell has no
        // text.
        if (InRange(importBlockRandomText, val)) return firstTextCharacter + Rng.Range(0, importBlockRangesRockText.Length);
        int k = Array.IndexOf(importBlockRangesRockText, val);
        return k >= 0 ? firstTextCharacter + k : -1;
    }

    private void LayFriend(int face)
    {
        var faces = Config.im.smallDiamondSpriteAnims;
        // Checked before Make, so a bad face neither creates an object nor raises friendsOut.
        if (face >= faces.Length)
        {
            Log.Write($"Friend face {face} at row {currentRow}, column {currentCol} is beyond the {faces.Length} faces of the content; no friend is laid");
            return;
        }
        var friend = Make<Diamond>(friendItem);
        if (friend == null) return;
        // Counted only once the friend exists; a missing template has already returned.
        friendsOut += 1;
        PlaceAndParent(friend.gameObject);
        Track(friend);
        friend.Initialize(faces[face], Config.im.smallDiamondImageOrder);
        friend.faceId = face;
    }

    private void LayPuzzlePart()
    {
        var record = gc?.currentLevelPlayerProgression;
        // A piece the player already holds is not laid again unless the controller's
        // hackDontSavePuzzleParts flag is set. Without a progression record the piece is laid.
        if (record is { hasPuzzlePiece: true } && gc is not { hackDontSavePuzzleParts: true }) return;
        var piece = Make<PuzzlePart>(puzzleItem);
        if (piece == null) return;
        PlaceAndParent(piece.gameObject);
        // Only the body is listed here; Track, used for the characters, would also add the object
        // to liveDestroyBases.
        spawnedCustom.Add(piece.rb);
        piece.Initialize(Config.im.puzzlePartSpriteAnim, Config.im.puzzlePartImageOrder, randomPuzzlePartId);
    }

    private void LayHero()
    {
        var hero = Make<Diamond>(heroItem);
        if (hero == null) return;
        // Placed without a parent even outside a level, unlike friends, minions and clones, which
        // go through PlaceAndParent.
        Place(hero.gameObject);
        Track(hero);
        hero.Initialize(Config.im.diamondSpriteAnim, Config.im.diamondImageOrder);
        GiveLifeBar(hero, null);
    }

    private void LayMother()
    {
        var mother = Make<Diamond>(motherItem);
        if (mother == null) return;
        Place(mother.gameObject);
        Track(mother);
        mother.Initialize(Config.im.mommySpriteAnim, Config.im.diamondImageOrder);
        // Set after Initialize, as LayFriend does with its own face number.
        mother.faceId = 1;
        GiveLifeBar(mother, null);
    }

    private void LayVillain()
    {
        var villain = Make<Zada>(villainItem);
        if (villain == null) return;
        Place(villain.gameObject);
        // Life and spit waits are handed over before Initialize runs. With no current level the
        // template keeps its own lifeStart, and the waits become 0 and 5.
        villain.lifeStart = currentLevel?.badRockLife ?? villain.lifeStart;
        float spitDelay = currentLevel?.badRockSpitDelay ?? 0f;
        villain.SetSpitWait(spitDelay, spitDelay + villainSpitRange);
        villain.Initialize();
        GiveLifeBar(villain, Config.im.zadaEbColors);
        Track(villain);
    }

    /// <summary>
    /// Serves '?', '{' and '}'. The explosion pool is assigned before Initialize, while lifeStart
    /// is written after it, the reverse of LayVillain's order for life.
    /// </summary>
    private void LayMinion(int item, PoolSystemExplosion? explosion)
    {
        var minion = Make<SmallZada>(item);
        if (minion == null) return;
        minion.explosionPsPoolSystem = explosion;
        minion.Initialize();
        minion.lifeStart = characterLife;
        PlaceAndParent(minion.gameObject);
        Track(minion);
    }

    private void LayClone()
    {
        var clone = Make<SmallNilo>(cloneItem);
        if (clone == null) return;
        clone.Initialize();
        clone.lifeStart = characterLife;
        PlaceAndParent(clone.gameObject);
        Track(clone);
    }

    private void LaySpot(float strength)
    {
        if (GetSpot() is not MagnetSpot spotBody) return;
        spotBody.SetRadius(spotRadius);
        spotBody.SetStrength(strength);
        var im = Config.im;
        // Only the sign matters here: -2000 takes the inverse look, 1200 the normal one, and 0
        // would count as normal.
        if (strength < 0f) spotBody.Initialize(im.magnetSpotInverseSpriteAnim, im.magnetSpotInverseImageOrder);
        else spotBody.Initialize(im.magnetSpotSpriteAnim, im.magnetSpotImageOrder);
        PlaceAndParent(spotBody.gameObject);
        // A kinematic body ignores gravity and forces, so the spot is not dragged along by what it
        // pulls.
        spotBody.rb.bodyType = RigidbodyType2D.Kinematic;
        spawnedSpots.Add(spotBody);
    }

    // '&': a plain block that links to nothing and that nothing links to.
    private void LayLoose()
    {
        var block = GetRock('l', TRocks.NORMAL, -1);
        if (block == null) return;
        PlaceAndParent(block.gameObject);
        block.linkable = false;
        // Has to follow GetRock, because a block's reset clears dontLink, and has to precede
        // LayFactory, which is where linking happens.
        block.dontLink = true;
        block.rb.bodyType = RigidbodyType2D.Kinematic;
        // LayFactory places the block, makes it kinematic and runs SafeCheck again, so on an
        // initial lay the check runs once before linking and once after.
        if (isInitial) block.SafeCheck();
        LayFactory(block);
    }

    private void LayKill(bool anchored)
    {
        if (Take<KillRock>(TRocksExt.KILL) is not { } kill) return;
        kill.anchored = anchored;
        LayKind(kill);
    }

    private void LayMagnet(int val)
    {
        if (Take<RockMagnet>(TRocksExt.MAGNET) is not { } magnet) return;
        // The range's first code asks for radius 4 and strength 1100. Any other code in it asks
        // for twice the radius, strength 1700, and a magnet the hook may not pull off its
        // neighbours.
        if (val == importBlockRangesRockMagnet[0])
        {
            magnet.radius = 4f;
            magnet.strength = 1100f;
        }
        else
        {
            magnet.detachable = false;
            magnet.linkable = true;
            magnet.radius = 8f;
            magnet.strength = 1700f;
        }
        LayKind(magnet);
    }

    private void LayPlainKind<T>(TRocksExt kind) where T : Rock
    {
        if (Take<T>(kind) is { } block) LayKind(block);
    }

    private void LayPowerableKind<T>(TRocksExt kind) where T : Rock
    {
        if (Take<T>(kind) is not { } block) return;
        block.SetPowerable();
        LayKind(block);
    }

    private void LayLaser(int quarter, bool anchored)
    {
        if (Take<RockLaser>(TRocksExt.LASER) is not { } laser) return;
        // Each step in the range is a quarter turn: offset 0 gives 0 degrees, offset 3 gives 270.
        float angle = quarter * 90f;
        laser.anchored = anchored;
        laser.mainRb.rotation = angle;
        // The angle is passed on as well because the base reset turns the transform to
        // Rock.rotation; with the default of 0 it would undo the line above.
        LayKind(laser, angle);
    }

    private void LayArrow(int quarter)
    {
        if (Take<RockArrow>(TRocksExt.ARROW) is not { } arrow) return;
        float angle = quarter * 90f;
        arrow.mainRb.rotation = angle;
        // Passed again for the same reason as in LayLaser: the reset applies Rock.rotation.
        LayKind(arrow, angle);
    }

    private void LayBonus(int group)
    {
        if (Take<RockBonus>(TRocksExt.BONUS) is not { } bonus) return;
        PrepareBonus(bonus, group);
        LayKind(bonus);
    }

    private void LayRandomBonus()
    {
        var level = currentLevel;
        // The level is tested first, so without one no bonus is taken out of the pool.
        if (level == null || Take<RockBonus>(TRocksExt.BONUS) is not { } bonus) return;
        int group = Config.GetBonusChance();
        PrepareBonus(bonus, group);
        var current = Config.bonusRockChancesCurrent;
        // A group outside either table still lays its bonus but leaves the chances alone.
        // Otherwise the working entry is written back from the level's own values, then
        // FixBonusRockChanceCurrent runs on that group.
        if (group >= 0 && group < current.Length && group < level.bonusRockChances.Length)
        {
            current[group].id = level.bonusRockChances[group].id;
            current[group].chance = level.bonusRockChances[group].chance;
            Config.FixBonusRockChanceCurrent(level, group);
        }
        LayFactory(bonus);
    }

    /// <summary>
    /// Resets the bonus here because LayRandomBonus continues with LayFactory, which does no reset.
    /// On the LayBonus path LayKind resets it a second time; life and lifeVisual get through
    /// because the base reset leaves both alone.
    /// </summary>
    private static void PrepareBonus(RockBonus bonus, int group)
    {
        bonus.SetId(group);
        bonus.lifeVisual = false;
        bonus.SetLife(bonusLife);
        bonus.Initialize();
    }

    private void LayRepulser(TRocksExt kind, bool inverted)
    {
        // One component serves both kinds: the kind chooses the pool and the strength sign, while
        // the inverted flag comes from the code not being the first in its range.
        if (Take<RockRepulser>(kind) is not { } repulser) return;
        repulser.strengthInverted = kind == TRocksExt.ATTRACTOR;
        repulser.inverted = inverted;
        LayKind(repulser);
    }

    private bool IsDoorCode(int val) =>
        InRange(importBlockRangesDoor, val) || InRange(importBlockRangesDoorInverted, val) || InRange(importBlockRangesDoorPairs, val);

    // 641 and 645 are handles of door 0 and 642 its part; from 646 on, even codes are handles and odd codes parts of doors 1 to 5.
    private void LayDoor(int val)
    {
        bool paired = InRange(importBlockRangesDoorPairs, val);
        // Two codes per door, starting at door 1: code 649 gives (649 - 646) / 2 + 1 = 2 with
        // remainder 1, so it is the part of door 2.
        int doorId = paired ? (val - importBlockRangesDoorPairs[0]) / 2 + 1 : 0;
        bool handle = paired ? (val - importBlockRangesDoorPairs[0]) % 2 == 0 : val != importBlockRangesDoor[1];
        if (handle)
        {
            if (Take<RockDoorHandle>(TRocksExt.DOORHANDLE) is not { } h) return;
            h.doorId = doorId;
            h.isHandle = true;
            // Only the separate inverted range sets this, so handles from the pairs range are
            // never inverted.
            h.inverted = InRange(importBlockRangesDoorInverted, val);
            LayKind(h);
            return;
        }
        if (Take<RockDoorPart>(TRocksExt.DOORPART) is not { } part) return;
        part.doorId = doorId;
        LayKind(part);
    }

    private void LayFence(bool inverted)
    {
        // The same flag picks the pool and is stored on the block, so the fence's kind and its
        // behaviour flag agree.
        if (Take<RockHookNoColl>(inverted ? TRocksExt.BLUEFENCE : TRocksExt.REDFENCE) is not { } fence) return;
        fence.inverted = inverted;
        LayKind(fence);
    }

    private void LayRotatable(int step)
    {
        if (Take<RockRotatable>(TRocksExt.ROTATABLE) is not { } wheel) return;
        // Both values grow with the offset: the first code passes 0 and 0, the third 40 and 12.
        wheel.SetMotorForce(step * 20f, step * 6f);
        LayKind(wheel);
    }

    private void LayRotatableNoAnchor()
    {
        if (Take<RockRotatableNoAnchor>(TRocksExt.ROTATABLENOANCHOR) is not { } wheel) return;
        LayKind(wheel);
        // after the reset, which would clear it
        wheel.SetTopBreak();
    }

    // 626 and 628 are half-strength conductors, 627 and 629 full; 628 and 629 are held in place.
    private void LayConductor(int val)
    {
        if (Take<RockConductableLegacy>(TRocksExt.CONDUCTABLE) is not { } conductor) return;
        bool anchored = InRange(importBlockRangesConductableAnchor, val);
        int first = anchored ? importBlockRangesConductableAnchor[0] : importBlockRangesConductable[0];
        // May come before LayKind because the base reset keeps life. SetLife raises anything under
        // 10 to 10.
        conductor.SetLife(val == first ? Config.maxConductLife / 2f : Config.maxConductLife);
        LayKind(conductor);
        // Must follow LayKind: the reset clears staticBasic, so an earlier call would lose the
        // flag.
        if (anchored) conductor.SetStaticBasic();
    }

    private void LayExplosive(int code)
    {
        if (Take<RockExplosive>(TRocksExt.EXPLOSIVE) is not { } explosive) return;
        // With the range starting at 288, code 288 gives the floor of 15, 291 gives 200 and 303
        // gives 1000. An 'X' cell is passed in as the first code and so starts at 15.
        explosive.heat = ExplosiveHeat(code);
        LayKind(explosive);
    }

    /// <summary>max(15, 1000 x (code - 288) / 15): the heat an explosive cell starts with.</summary>
    public float ExplosiveHeat(int code) =>
        Math.Max(15f, Config.rockExplosiveExpodesAt * (code - importBlockRangesExplosives[0]) / 15f);

    private bool InGiftRanges(int val)
    {
        foreach (var range in importBlockRangesGift)
            if (InRange(range, val)) return true;
        return false;
    }

    // A preset gift: electricity, coins or reserve by a curve of the cell's place in its range, or a hook stat.
    private void LayGiftCell(int val)
    {
        var record = gc?.currentLevelPlayerProgression;
        // No level means no gift. The limit is exclusive: with maxGift 3, a player with 3
        // collected gifts still gets this one and a player with 4 does not. Without a record no
        // limit applies.
        if (currentLevel == null || record != null && record.collectedGifts > currentLevel.maxGift) return;
        var item = GiftItemFor(val);
        if (item == null) return;
        var gift = GetGift(-1, item);
        if (gift == null) return;
        PlaceAndParent(gift.gameObject);
        spawnedCustom.Add(gift.rb);
        // The gift joins the same two lists that Track fills for characters.
        liveDestroyBases.Add(gift);
    }

    /// <summary>What a gift cell holds; none for a code outside the gift ranges.</summary>
    public GiftItem? GiftItemFor(int val)
    {
        var controller = gc;
        // The position of a range in importBlockRangesGift decides the gift's type, so reordering
        // that array changes what existing codes give.
        for (int kind = 0; kind < importBlockRangesGift.Length; kind++)
        {
            var range = importBlockRangesGift[kind];
            if (!InRange(range, val)) continue;
            // Maps the offset to a share: offset 0 gives 0, 3 gives 0.2 and 15 gives 1.
            float r = (val - range[0]) / 15f;
            var item = new GiftItem();
            switch (kind)
            {
                case 0:
                    item.giftItemType = TGiftItems.ELEC;
                    item.amount = Amount(controller?.giftChanceItemElecCurve, r, controller?.giftChanceItemElecMax ?? 0f);
                    break;
                case 1:
                    item.giftItemType = TGiftItems.COINS;
                    item.amount = Amount(controller?.giftChanceItemCoinsCurve, r, controller?.giftChanceItemCoinsMax ?? 0f);
                    break;
                case 2:
                    item.giftItemType = TGiftItems.RESERVE;
                    item.amount = Amount(controller?.giftChanceItemReserveCurve, r, controller?.giftChanceItemReservesMax ?? 0f);
                    break;
                // Every range from the fourth on is a stat. Offsets 0 to 4 give itemType 0, 5 to 9
                // give 1, 10 to 14 give 2, and an offset of 15 gives 3.
                default:
                    item.giftItemType = TGiftItems.STAT;
                    item.amount = 1;
                    item.itemType = (int)MathF.Floor(r * 3f);
                    break;
            }
            return item;
        }
        return null;
    }

    /// <summary>
    /// A missing curve, as when there is no controller, yields 0, and the gift is still made with
    /// that amount. Halves round to even: a curve value of 0.5 with a maximum of 25 gives 12.
    /// </summary>
    private static int Amount(AnimationCurve? curve, float r, float max) => curve == null ? 0 : Mathf.RoundToInt(curve.Evaluate(r) * max);

    // A coin cell taken in an earlier play stays empty; coins are known by their cell in the level's own grid.
    private void LayCoinCell(int val)
    {
        // A negative currentGridRow means the cell has no row in the level's own grid. Its coin
        // cannot be matched to a taken one, so it is laid every time.
        bool tracked = currentGridRow >= 0;
        if (tracked && IsCoinTaken(currentGridRow, currentCol)) return;
        // The first code of the range is worth 1 coin, the second 5, the third 10, and any later
        // one 1 again.
        int qty = val == importBlockRangesCoins[0] + 1 ? 5 : val == importBlockRangesCoins[0] + 2 ? 10 : 1;
        var coin = GetRockCoin(qty, tracked);
        if (coin == null) return;
        coin.fromGrid = true;
        LayKind(coin);
    }

    private bool IsCoinTaken(int row, int column)
    {
        // A missing controller, record or list counts as nothing taken. In a stored cell x is the
        // column and y the row, the reverse of this method's parameter order.
        var taken = gc?.currentLevelPlayerProgression?.collectedRocks;
        if (taken == null) return false;
        foreach (var cell in taken)
            if (cell.x == column && cell.y == row) return true;
        return false;
    }

    private void LayAdvert()
    {
        if (Take<RockAd>(TRocksExt.AD) is not { } ad) return;
        ad.amount = AdvertAmount();
        LayKind(ad);
    }

    /// <summary>The coins an advert block offers: grows with the time since the player last watched one and with the level.</summary>
    public int AdvertAmount()
    {
        var controller = gc;
        // Without a controller there are no curves, so the offer is 0, below the usual minimum of
        // 10.
        if (controller == null) return 0;
        // Seconds in UTC since Config.epochStart; timeAdsLastShowReward has to be kept on the same
        // scale for the difference to mean elapsed time.
        double now = (DateTime.UtcNow - Config.epochStart).TotalSeconds;
        float a = controller.rockAdRewardAmountCurveOverTime.Evaluate((float)(now - Config.playerSettings.timeAdsLastShowReward));
        float b = controller.rockAdRewardAmountCurve.Evaluate(Config.GetPercentageProgressionAtCurrentLevel());
        // The jitter is as large as a itself, so a + u runs from 0 to 2a. With a = 10 and b = 2
        // the product lies between 0 and 40, and the clamp lifts anything under 10 to 10. The cast
        // then drops the fraction.
        float u = Rng.Range(-a, a);
        return (int)Mathf.Clamp((a + u) * b, 10f, controller.rockAdRewardMax);
    }

    // The steps of every pooled kind: its turn, its reset, placing, linking, then its last set-up step.
    private void LayKind(Rock block, float angle = 0f)
    {
        // Written before Initialize, which applies it to the transform. The default of 0 also
        // overwrites the angle a pooled block kept from its last use.
        block.rotation = angle;
        block.Initialize();
        // Moves main, not the component's own object: for a kind that sits on a carrier, main is
        // the carrier and must move as a whole.
        PlaceAndParent(block.main);
        Settle(block);
        // Runs after the reset and the linking, since it reads the flags and kind set up by then
        // to choose the collision mode and the physics material.
        block.PostInit();
    }

    // The steps of a block from the plain-block factory, whose reset and set-up the factory did.
    private void LayFactory(Rock block)
    {
        PlaceAndParent(block.gameObject);
        Settle(block);
    }

    private void Settle(Rock block)
    {
        LinkNearBlocks(block);
        // Set on rb, which is the carrier's body when a kind has one. Being kinematic keeps
        // gravity and the new link joints from moving the block.
        block.rb.bodyType = RigidbodyType2D.Kinematic;
        spawnedBlocks.Add(block);
        if (isInitial) block.SafeCheck();
    }

    /// <summary>
    /// Depth is forced to 0 whatever the template had; only the cursor's x and y are used.
    /// </summary>
    private void Place(GameObject body) => body.transform.position = new Vector3(pos.X, pos.Y, 0f);

    private void PlaceAndParent(GameObject body)
    {
        Place(body);
        // During a level the body is not attached to the machine. It becomes a child only when
        // there is no controller or no level is being played, as in the intro.
        if (gc is not { isInGame: true }) body.transform.SetParent(transform);
    }

    private void Track(DestroyBase body)
    {
        // Reads rb immediately, so the body must already have it when Track is called; friends,
        // the hero and the mother are tracked before their Initialize.
        spawnedCustom.Add(body.rb);
        liveDestroyBases.Add(body);
    }

    private void GiveLifeBar(DestroyBase body, EnergybarColors? colours)
    {
        var template = Config.im.energyPrefab;
        // The bar is optional: without a template or its component the character simply has none.
        // Null colours keep those of the template.
        if (template == null) return;
        var bar = Instantiate(template).GetComponent<EnergyBar2>();
        if (bar == null) return;
        if (colours != null) bar.SetColors(colours);
        body.SetEnergy(bar);
    }

    private T? Make<T>(int item) where T : DestroyBase
    {
        // An index past the end of customItems and an empty slot are treated alike: the cell is
        // logged and null returned, which each caller answers by laying nothing.
        var template = item < customItems.Length ? customItems[item] : null;
        if (template == null)
        {
            Log.Write($"The rock machine has no template for item {item}; cell {currentRow}, {currentCol} stays empty");
            return null;
        }
        var body = Instantiate(template).GetComponent<T>();
        if (body == null) Log.Write($"The template {template.name} has no {typeof(T).Name}; cell {currentRow}, {currentCol} stays empty");
        return body;
    }

    /// <summary>A block of the given kind from its pool; the component may sit on the pooled object's first child.</summary>
    private static T? Take<T>(TRocksExt kind) where T : Rock
    {
        // A kind without a pool and a pool that returns nothing both end as null, without the log
        // line Make writes. The block comes back not yet reset, so callers set their values and
        // then call LayKind.
        var copy = Pools.rockExtPool[(int)kind]?.GetObject(0);
        if (copy == null) return null;
        // The root's own component is preferred; children are searched only when it has none, and
        // the result is null if neither has it.
        return copy.GetComponent<T>() ?? copy.GetComponentInChildren<T>();
    }
}
