using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

// The plain-block factory and the small factories with which the dispatcher and breaking blocks make
// coins, gifts, reserves, electricity and power-ups; and the advert cell written into the working copy.
public partial class RockMachine
{
    public const int unbreakableStaticCode = ';';
    public const int unbreakableCode = ':';
    public const int topBreakingUnbreakableCode = '"';
    public const float textLife = 200f;
    public const float powerupLife = 200f;

    /// <summary>
    /// A plain block for grid code <paramref name="importBlockId"/> of block type <paramref name="type"/>, or a
    /// text block showing <paramref name="charCode"/> (-1 for none): its kind, life, cover and hidden items set.
    /// </summary>
    public Rock? GetRock(int importBlockId, TRocks type, int charCode)
    {
        float? fixedLife = null;
        Rock? block;
        if (charCode == -1) block = Pools.rockPool?.GetObject(0)?.GetComponent<Rock>();
        else
        {
            var text = Take<RockText>(TRocksExt.TEXT);
            text?.SetText((char)charCode);
            block = text;
            type = TRocks.NORMAL;
            fixedLife = textLife;
        }
        if (block == null) return null;
        block.lifeVisual = true;
        block.Initialize();
        block.linkable = true;
        block.dontLink = false;
        block.maxLife = Config.maxBlockLife;
        int code = importBlockId == '_' ? 'Q' : importBlockId;
        if (MakeUnbreakable(block, code)) return block;
        int? fixedPowerup = null;
        Classify(block, code, ref type, ref fixedLife, ref fixedPowerup);
        HideCoins(block, code, type);
        block.type = type;
        HidePowerup(block);
        Finish(block, code, type, fixedLife, fixedPowerup);
        return block;
    }

    public Spot? GetSpot() => Pools.spotPool?.GetObject(0)?.GetComponent<Spot>();

    /// <summary>A gift from its template: with <paramref name="gi"/> a preset content, else a hook drawn by gift weight when <paramref name="giftId"/> is -1.</summary>
    public Gift? GetGift(int giftId, GiftItem? gi)
    {
        var template = giftItem < customItems.Length ? customItems[giftItem] : null;
        var gift = template == null ? null : Instantiate(template).GetComponent<Gift>();
        if (gift == null)
        {
            Log.Write("The rock machine has no gift template; no gift is made");
            return null;
        }
        if (gi != null)
        {
            giftId = gi.itemType;
            gift.giftItem = gi;
        }
        else if (giftId < 0) giftId = DrawGiftHook();
        gift.Initialize(Config.im.giftSpriteAnim, Config.im.giftImageOrder, giftId);
        return gift;
    }

    /// <summary>A coin block of <paramref name="qty"/> coins, larger for 5 and 10; it remembers its grid cell when tracked.</summary>
    public RockCoin? GetRockCoin(int qty, bool trackLevelOrigin)
    {
        var coin = Take<RockCoin>(TRocksExt.COIN);
        if (coin == null) return null;
        // a pooled coin may have been flung or laid before: it starts with neither mark
        coin.levelOrigin = default;
        coin.hasLevelOrigin = coin.fromGrid = coin.fromRandom = false;
        coin.Initialize();
        float s = qty == 5 ? 2f : qty == 10 ? 3f : 1f;
        coin.main.transform.localScale = new Vector3(s, s, 1f);
        if (trackLevelOrigin)
        {
            coin.levelOrigin = new GridCell(currentCol, currentGridRow);
            coin.hasLevelOrigin = true;
        }
        coin.coinAmount = qty;
        return coin;
    }

    /// <summary>A loose coin flung from a breaking block at <paramref name="atPos"/>.</summary>
    public RockCoin? SpawnRockCoin(Vector3 atPos, int qty)
    {
        var coin = GetRockCoin(qty, false);
        if (coin == null) return null;
        coin.fromRandom = true;
        coin.main.transform.position = atPos;
        coin.rb.bodyType = RigidbodyType2D.Dynamic;
        var direction = Vector2Extension.Rotate(Vector2.UnitY, Rng.Range(0, 365));
        coin.rb.AddForce(direction * Rng.Range(3, 6), ForceMode2D.Impulse);
        if (gc != null) gc.randomGoldSpawned += 1;
        return coin;
    }

    public RockReserve? GetReserve()
    {
        var reserve = Take<RockReserve>(TRocksExt.RESERVE);
        reserve?.Initialize();
        return reserve;
    }

    public Rock? GetElec()
    {
        var elec = Take<RockElec>(TRocksExt.ELEC);
        if (elec == null) return null;
        elec.Initialize();
        elec.SetPowerable();
        return elec;
    }

    /// <summary>A power-up block of power-up <paramref name="id"/> from the plain pool; its caller places it.</summary>
    public Rock? GetPowerup(int id)
    {
        var block = Pools.rockPool?.GetObject(0)?.GetComponent<Rock>();
        if (block == null) return null;
        block.Initialize();
        block.dontLink = false;
        block.linkable = true;
        block.type = TRocks.POWERUP;
        block.SetLife(powerupLife);
        block.SetPowerup(id);
        block.lifeVisual = false;
        block.PostInit();
        return block;
    }

    /// <summary>Writes one advert cell into the first empty cell from a random row and column of the working copy on.</summary>
    public void InsertAdInWhiteSpaces()
    {
        var rows = BlockProvider.backedupGroup?.metadata;
        if (rows == null) return;
        int perLine = gc?.blocksPerLine ?? blocksPerLine;
        int c = Rng.Range(0, perLine);
        int r = Rng.Range(2, rows.Length - 1);
        for (int i = r; i < rows.Length; i++)
        {
            var row = rows[i];
            if (row.Length == 2) continue;
            for (int k = c; k < row.Length; k++)
            {
                if (row[k] != 0) continue;
                row[k] = importBlockRangesAd[0];
                return;
            }
        }
    }

    private static bool MakeUnbreakable(Rock block, int code)
    {
        switch (code)
        {
            case topBreakingUnbreakableCode:
                block.extId = TRocksExt.STATICUNDESTRUCTABLE;
                block.SetStatic(true);
                block.SetTopBreak();
                block.SetUndestructableType();
                return true;
            case unbreakableCode:
                block.extId = TRocksExt.UNDESTRUCTABLE;
                block.SetUndestructableType();
                return true;
            case unbreakableStaticCode:
                block.extId = TRocksExt.STATICUNDESTRUCTABLE;
                block.SetStatic(true);
                block.SetUndestructableType();
                return true;
            default:
                return false;
        }
    }

    private void Classify(Rock block, int code, ref TRocks type, ref float? fixedLife, ref int? fixedPowerup)
    {
        if (InRange(importBlockRangesStatic, code))
        {
            CountAsNormal(block);
            type = TRocks.STATIC;
        }
        else if (code >= '@' && code <= 'P')
        {
            // only 'A' to 'G' name a power-up; the other letters of the range stay plain blocks
            int id = code - 'A';
            if (id < 0 || id >= Config.bombDescs.Length) return;
            type = TRocks.POWERUP;
            fixedPowerup = id;
        }
        else if (code == 'Y' || code == 'Z')
        {
            block.hardLinked = code == 'Y';
            block.SetBouncing();
            type = TRocks.BOUNCING;
        }
        else if (code == '[' || code == '\\')
        {
            block.hardLinked = code == '[';
            block.SetSuperBounce(1.1f);
            type = TRocks.SUPERBOUNCE;
        }
        else if (InRange(importBlockRangesSuperBounces, code))
        {
            block.SetSuperBounce((code - importBlockRangesSuperBounces[0]) / 15f * 3f);
            type = TRocks.SUPERBOUNCE;
        }
        else if (InRange(importBlockRangesUnbreakableLinks, code))
        {
            block.breakableLink = false;
            type = TRocks.NORMAL;
            fixedLife = (code - importBlockRangesUnbreakableLinks[0]) / 15f * Config.maxBlockLife;
        }
        else if (code >= 'a' && code <= 'z')
        {
            CountAsNormal(block);
            type = TRocks.NORMAL;
            fixedLife = (code - 'a') / 25f * Config.maxBlockLife;
        }
    }

    private void CountAsNormal(Rock block)
    {
        rockNormalCount += 1;
        block.countedAsNormal = true;
    }

    // Plain '#' and 'a' to 'y' blocks may hide coins while the level still has coins to give.
    private void HideCoins(Rock block, int code, TRocks type)
    {
        if (type != TRocks.NORMAL || !(code == '#' || code >= 'a' && code <= 'y')) return;
        var level = currentLevel;
        var record = gc?.currentLevelPlayerProgression;
        if (level == null || record == null || record.collectedCoins >= level.coinsCount) return;
        if (currentGoldChance > Rng.value) block.AddHiddenRockExt(TRocksExt.COIN, -1, 1);
    }

    private void HidePowerup(Rock block)
    {
        var level = currentLevel;
        if (level == null || level.powerupChancesGlobal.Length == 0 || !Config.Chance(level.powerupChance)) return;
        block.AddHiddenRockExt(TRocksExt.DEFAULT, level.powerupChancesGlobal[Rng.Range(0, level.powerupChancesGlobal.Length)], 1);
    }

    private void Finish(Rock block, int code, TRocks type, float? fixedLife, int? fixedPowerup)
    {
        var level = currentLevel ?? Config.levels[0];
        switch (type)
        {
            case TRocks.POWERUP:
                int id = fixedPowerup ?? DrawPowerup(level);
                block.SetLife(powerupLife);
                block.SetPowerup(id);
                block.lifeVisual = false;
                break;
            case TRocks.STATIC:
                block.SetLife((code - importBlockRangesStatic[0]) / 6f * Config.maxBlockLife);
                block.SetStatic(true);
                block.PostInit();
                block.extId = TRocksExt.STATICNORMALROCK;
                return;
            case TRocks.BOUNCING:
            case TRocks.SUPERBOUNCE:
                break;
            default:
                block.RandomRotate();
                block.SetLife(fixedLife ?? DrawLife(level));
                block.SetCoverImage();
                break;
        }
        block.PostInit();
    }

    private static int DrawPowerup(Level level)
    {
        var ids = level.powerUpProbablities;
        // a level without a list gives the life pick-up, the one power-up every level knows
        return ids.Length == 0 ? Config.bombDescs.Length - 1 : ids[Rng.Range(0, ids.Length)];
    }

    private static float DrawLife(Level level) =>
        Rng.value < level.rockHardChance ? Rng.Range(level.rockHardLifeMin, level.rockHardLifeMax) : Rng.Range(level.rockLifeMin, level.rockLifeMax);
}
