using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Levels;

/// <summary>
/// Parameters of one level of the game: its grid, starting electricity, block lives, chance lists and switches.
/// The records live in <see cref="DeepHook.Core.Config.levels"/> for the whole run and are shared, never copied.
/// </summary>
public sealed class Level
{
    /// <summary>Index in the level table, written by the hub's level getters.</summary>
    public int levelId;

    /// <summary>Difficulty keys to draw the grid from: first inclusive, second exclusive; equal values give that key.</summary>
    public int[] blockDiffRange = [0, 0];

    /// <summary>Bombs of each kind added to the launcher when the level starts.</summary>
    public int[] startingBombs = new int[6];

    /// <summary>True for a hero level, false for a villain level.</summary>
    public bool isFree = true;

    /// <summary>The level's achievement, filled by the level controller at level start from the registry.</summary>
    public Achievement[] achievements = [];

    public Theme theme = Theme.THEME_0;

    /// <summary>Bounds of the starting push speed, world units a second.</summary>
    public float blockMoveSpeedMin = 3.2f;
    public float blockMoveSpeedMax = 3.2f;

    /// <summary>Saved friends needed to start the level; -1 takes the count from the content curve.</summary>
    public int friendsRequiredCount = -1;

    /// <summary>Life range of a plain block.</summary>
    public float rockLifeMin = 1f;
    public float rockLifeMax = 62f;

    /// <summary>Chance that a plain block is hard and takes its life from the hard range.</summary>
    public float rockHardChance = 0.12f;

    /// <summary>Chance that a plain block hides a power-up from <see cref="powerupChancesGlobal"/>.</summary>
    public float powerupChance;

    /// <summary>Base chance that a breaking block releases a gift.</summary>
    public float giftChance = 0.003f;

    /// <summary>Chance that a breaking block releases an electricity reserve.</summary>
    public float reserveChance = 0.0014f;

    /// <summary>Life range of a hard block.</summary>
    public float rockHardLifeMin = 15f;
    public float rockHardLifeMax = 115f;

    /// <summary>Cumulative thresholds of the random kinds of injected cells.</summary>
    public RockRange[] rockChances = [];

    /// <summary>Weights of the bonus groups of a random bonus block.</summary>
    public RockRange[] bonusRockChances = [];

    /// <summary>Per bonus group, thresholds of what an exploding bonus block releases.</summary>
    public RockRange[][] bonusRockGroupsChances = [];

    /// <summary>Power-up ids a random power-up block draws from by position; repeats weigh more.</summary>
    public int[] powerUpProbablities = [];

    /// <summary>Power-up ids a hidden power-up is drawn from by position.</summary>
    public int[] powerupChancesGlobal = [];

    /// <summary>Its second value scales the coins one block hides.</summary>
    public int[] goldWeightRange = [0, 120];

    /// <summary>Base chance that a plain block hides coins.</summary>
    public float goldChance = 0.02f;

    /// <summary>Coins the level can give.</summary>
    public int coinsCount = 200;

    /// <summary>Starting life of the villain.</summary>
    public float badRockLife = 700f;

    /// <summary>Lower bound of the villain's spit-wait range.</summary>
    public float badRockSpitDelay;

    /// <summary>Electricity the launcher starts the level with.</summary>
    public int elecStart = 30;

    /// <summary>Gift cells spawn only while the gifts collected in the level number at most this; -1 never.</summary>
    public int maxGift = -1;

    /// <summary>Grid cells (x, y) the tutorial finger's path may cross although a block lies there.</summary>
    public Point[]? tutorialPathFindingRocksYield;
}
