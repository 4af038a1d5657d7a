namespace DeepHook.Field;

// The ranges of tile codes the dispatcher knows, as [first, last] pairs with both ends included; content may
// move a kind to other codes.
public partial class RockMachine
{
    public int[] importBlockRangesStatic = [81, 87];
    public int[] importBlockRangesGold = [48, 57];
    public int[] importBlockRangesSmallDiamonds = [192, 239];
    public int[] importBlockRangesExplosives = [288, 303];
    public int[] importBlockRangesRocket = [640, 640];
    public int[] importBlockRangesDoor = [641, 642];
    public int[] importBlockRangesDoorPairs = [646, 655];
    public int[] importBlockRangesDoorInverted = [645, 645];
    public int[] importBlockRangesHookNoColl = [643, 644];
    public int[] importBlockRangesRockMagnet = [624, 625];
    public int[] importBlockRangesConductable = [626, 627];
    public int[] importBlockRangesConductableAnchor = [628, 629];
    public int[] importBlockRangesRockTimer = [608, 608];
    public int[] importBlockRangesRockLaser = [592, 595];
    public int[] importBlockRangesRockLaserNoAnchor = [596, 599];
    public int[] importBlockRangesRockArrow = [560, 563];
    public int[] importBlockRangesRockRepulser = [576, 577];
    public int[] importBlockRangesRockAttractor = [578, 579];
    public int[] importBlockRangesUnbreakableLinks = [656, 671];
    public int[] importBlockRangesPuzzles = [672, 686];
    public int[] importBlockRangesPowerableMagnet = [687, 687];
    public int[] importBlockRangesRotatable = [688, 703];
    public int[] importBlockRangesRotatableNoAnchor = [704, 704];
    public int[] importBlockRangesElecReserve = [94, 94];
    public int[] importBlockRangesRockBonus = [544, 549];
    public int[] importBlockRangesSuperBounces = [384, 399];
    public int[] importBlockRangesAd = [400, 400];
    public int[] importBlockRangesCoins = [416, 431];
    public int[] importBlockRandomText = [7536, 7536];
    /// <summary>Four sub-ranges: electricity, coins, reserve, a hook stat.</summary>
    public int[][] importBlockRangesGift = [[912, 927], [928, 943], [944, 959], [960, 975]];
    /// <summary>The code points of the text block's letters, read from <see cref="mapImportBlockRangesRockText"/> when the machine wakes.</summary>
    public int[] importBlockRangesRockText = [];

    /// <summary>Whether <paramref name="code"/> lies in the pair <paramref name="range"/>, both ends included.</summary>
    public static bool InRange(int[] range, int code) => code >= range[0] && code <= range[1];
}
