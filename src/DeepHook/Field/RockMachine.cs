using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>
/// The play field: it makes the pools of blocks and spots, measures the field from the limit objects,
/// chooses the level's grid, feeds its rows from below and alternates rests and pushes, and keeps lists of
/// everything it laid so that a push moves all of it at once. Published as <see cref="Config.rm"/>.
/// </summary>
public partial class RockMachine : MonoBehaviourBase
{
    public const string LeftLimitPath = "/Limits/Left";
    public const string RightLimitPath = "/Limits/Right";
    public const string BasePath = "/Limits/Base";
    public const string TopPath = "/Limits/Top";
    public const string SidesPath = "/Limits/Sides";
    public const string BackgroundPath = "/ScrollingBG";
    public const int rockPoolSize = 140;
    public const int spotPoolSize = 5;
    public const int rockExtPoolSize = 10;
    public const int blocksPerLine = 17;
    /// <summary>The letters of the text block, one 16-bit code unit each: entry k stands for the character 48 + k.</summary>
    public const string mapImportBlockRangesRockText = "₀₁₂₃₄₅₆₇₈₉₊₋₌₍₎₠₡ᵃᵇᶜᵈᵉᶠᵍңⁱɉᵏˡᵐⁿᵒᵖϙƦˢᵗᵘᵛŴˣýᶻ";

    /// <summary>The plain block; its box collider's size is the field's cell.</summary>
    public Prefab? triangle;
    public Prefab? spot;
    public Prefab? killSpot;
    /// <summary>One template per block kind, by kind id 0 to 22.</summary>
    public Prefab?[] rockExt = new Prefab?[(int)TRocksExt._TOTALCOUNT];
    /// <summary>This level's puzzle piece picture.</summary>
    public Sprite? puzzlePart;
    /// <summary>World units the field still glides after a push has ended.</summary>
    public float pushBuffer;
    /// <summary>Whole seconds of push left, shown by the HUD.</summary>
    public int moveTimeLeft;
    /// <summary>What the current push still has to go, in world units.</summary>
    public float totalMoved;
    /// <summary>Seconds the field still rests before its next push.</summary>
    public float waitBuffer = 1f;
    /// <summary>The row at the feeder's read position, in the working copy of the grid.</summary>
    public int currentRow;
    public int currentCol;
    /// <summary>The row of <see cref="currentRow"/> in the level's own grid; -1 inside spliced patterns.</summary>
    public int currentGridRow = -1;
    /// <summary>Chance that a plain block hides coins in this play.</summary>
    public float currentGoldChance;
    /// <summary>Friends laid and not yet gone.</summary>
    public int friendsOut;
    /// <summary>By index: 0 the hero, 1 a friend, 2 a gift, 3 the villain, 4 a small clone, 5 a puzzle piece, 6 a minion, 7 the mother, 8 the small shooter, 9 the big shooter.</summary>
    public Prefab?[] customItems = new Prefab?[10];
    public int[] customItemCounts = Array.Empty<int>();
    /// <summary>Per entry of the player's unsealed-hook list, that hook's gift weight.</summary>
    public float[] currentGiftChances = Array.Empty<float>();
    /// <summary>The hook id that gave each slot of <see cref="currentGiftChances"/> its weight; -1 for a removed entry.</summary>
    public int[] currentGiftChanceHooks = Array.Empty<int>();
    public float leftEdge = -2.6f;
    public Vector2 playDimensions;
    public float rightEdge = 2.6f;
    public Vector2 middle;
    /// <summary>The underside of the roof's limit object.</summary>
    public float topEdge;
    /// <summary>The upper side of the base; bodies below it are not yet in play.</summary>
    public float bottomEdge;
    public bool isMoving;
    /// <summary>The feeder is inside a stretch of spliced random patterns.</summary>
    public bool isInjection;
    public bool warnStarted;
    /// <summary>The grid is used up; no further push starts.</summary>
    public bool end;
    /// <summary>World units a second.</summary>
    public float currentMoveSpeed;
    public Destroyable? rWork;
    public AnchoredJoint2D?[]? fjsWork;
    public readonly Collider2D[] nearBlock = new Collider2D[8];
    public GameObject? leftLimitGO, rightLimitGO, baseGO, topGO;
    public Scroller? bgScroller;
    public SimpleScroller? sides;
    public readonly List<Rock> staticRocks = new();
    public readonly List<Rock> spawnedBlocks = new();
    public readonly List<Destroyable> spawnedBlockBonuses = new();
    public readonly List<Blocks.Spot> spawnedSpots = new();
    public readonly List<Rigidbody2D> spawnedCustom = new();
    public readonly List<DestroyBase> liveDestroyBases = new();
    /// <summary>This level's piece of the puzzle picture; -1 when the level has none.</summary>
    public int randomPuzzlePartId;
    /// <summary>The x of column 0's centre.</summary>
    public float leftStartRockEdge;
    public Level? currentLevel;
    /// <summary>The grid in play, an index of the level table.</summary>
    public int currentBlockId;
    /// <summary>The feeder is still making the first fill of the field.</summary>
    public bool isInitial = true;
    /// <summary>Plain blocks laid and not yet destroyed.</summary>
    public int rockNormalCount;
    /// <summary>The feed cursor: where the next cell is laid.</summary>
    public Vector3 pos;

    /// <summary>Set when the level has ended: no rest or push starts any more.</summary>
    public bool stopped;

    protected static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    /// <summary>The field's cell: the plain block's box collider.</summary>
    public float cellWidth => Pools.rockPool?.objectWidth ?? 1f;
    public float cellHeight => Pools.rockPool?.objectHeight ?? 1f;

    protected override void Awake()
    {
        Config.rm = this;
        ReadTextCodes();
        var controller = gc;
        if (controller == null)
        {
            Log.Write("The rock machine woke before any level controller; the field stays empty");
            enabled = false;
            return;
        }
        FindLimits();
        CreatePools(rockPoolSize, spotPoolSize, rockExtPoolSize);
        MeasureField(controller);
        customItemCounts = new int[customItems.Length];
        PoolSystem.totalOutCount = 0;
        Config.ResetBonusRockChancesCurrent(LevelOrFirst());
        randomPuzzlePartId = Config.currentLevel < Config.puzzleConfigs[0].partsIdx.Length ? Config.puzzleConfigs[0].partsIdx[Config.currentLevel] : -1;
        puzzlePart = controller.GetPuzzlePart(randomPuzzlePartId);
    }

    protected override void Start()
    {
        var controller = gc;
        if (controller == null) return;
        AdjustWalls();
        pos = new Vector3(leftStartRockEdge, Config.initLine, 0f);
        if (!LoadNextLevel()) return;
        InitBase();
        controller.FixBlockedFriendSockets();
    }

    /// <summary>Adds <paramref name="rock"/> to the blocks pushes move as anchored, once.</summary>
    public void AddStaticRock(Rock rock)
    {
        if (!staticRocks.Contains(rock)) staticRocks.Add(rock);
    }

    /// <summary>Fills the pools the dispatcher draws from.</summary>
    protected void CreatePools(int rocks, int spots, int perKind)
    {
        if (triangle != null) Pools.rockPool = new PoolSystem(rocks, triangle);
        if (spot != null) Pools.spotPool = new PoolSystem(spots, spot);
        if (killSpot != null) Pools.killSpotPool = new PoolSystem(spots, killSpot);
        for (int k = 0; k < rockExt.Length && k < Pools.rockExtPool.Length; k++)
        {
            var template = rockExt[k];
            Pools.rockExtPool[k] = template == null ? null : new PoolSystem(perKind, template);
        }
    }

    protected void ReadTextCodes()
    {
        var codes = new int[mapImportBlockRangesRockText.Length];
        for (int i = 0; i < codes.Length; i++) codes[i] = mapImportBlockRangesRockText[i];
        importBlockRangesRockText = codes;
    }

    /// <summary>The hook id a gift grants, drawn by the gift weights of the player's unsealed hooks; -1 when none has any.</summary>
    public int DrawGiftHook()
    {
        int slot = Config.Choose(currentGiftChances);
        return slot >= 0 && slot < currentGiftChanceHooks.Length ? currentGiftChanceHooks[slot] : -1;
    }

    private void FindLimits()
    {
        leftLimitGO = GameObject.Find(LeftLimitPath);
        rightLimitGO = GameObject.Find(RightLimitPath);
        bgScroller = GameObject.Find(BackgroundPath)?.GetComponent<Scroller>();
        sides = GameObject.Find(SidesPath)?.GetComponent<SimpleScroller>();
        baseGO = GameObject.Find(BasePath);
        topGO = GameObject.Find(TopPath);
    }

    private void MeasureField(GameController controller)
    {
        var top = topGO?.GetComponent<BoxCollider2D>();
        if (top != null) topEdge = top.transform.position.Y + top.offset.Y - WorldSize(top).Y / 2f;
        else Log.Write($"The field has no roof limit at {TopPath}; its top edge stays at {topEdge}");
        Config.topLimit = topEdge;
        var floor = baseGO?.GetComponent<BoxCollider2D>();
        if (floor != null) bottomEdge = floor.transform.position.Y + floor.offset.Y + WorldSize(floor).Y / 2f;
        else Log.Write($"The field has no base at {BasePath}; its bottom edge stays at {bottomEdge}");
        controller.blocksPerLine = blocksPerLine;
        controller.totalWidth = cellWidth * blocksPerLine;
        Config.safeLimit = bottomEdge;
        leftEdge = -controller.totalWidth / 2f;
        rightEdge = controller.totalWidth / 2f;
        leftStartRockEdge = leftEdge + cellWidth / 2f;
        playDimensions = new Vector2(rightEdge - leftEdge, topEdge - bottomEdge);
        middle = new Vector2(leftEdge + playDimensions.X / 2f, bottomEdge + playDimensions.Y / 2f);
    }

    /// <summary>Each side wall's inner face touches the field's edge.</summary>
    private void AdjustWalls()
    {
        if (leftLimitGO == null) return;
        float half = (gc?.totalWidth ?? 0f) / 2f;
        PlaceWall(leftLimitGO, -1f, half);
        if (rightLimitGO != null) PlaceWall(rightLimitGO, 1f, half);
    }

    private static void PlaceWall(GameObject wall, float side, float half)
    {
        var box = wall.GetComponent<BoxCollider2D>();
        float w = box != null ? WorldSize(box).X : 0f;
        var p = wall.transform.position;
        wall.transform.position = new Vector3(side * (half + w / 2f), p.Y, p.Z);
    }

    /// <summary>Chooses the level's grid, push speed, gold and gift chances; false when the level has no grid.</summary>
    private bool LoadNextLevel()
    {
        var controller = gc!;
        Config.ResetRandom();
        currentLevel = Config.GetCurrentLevel();
        if (controller.hackGiftChance) currentLevel.giftChance = 0.3f;
        currentGoldChance = GoldChanceLeft(currentLevel, controller.currentLevelPlayerProgression);
        currentMoveSpeed = Rng.Range(currentLevel.blockMoveSpeedMin, currentLevel.blockMoveSpeedMax);
        int key = DifficultyKey(currentLevel);
        if (!ChooseGrid(key)) return false;
        controller.maxSmallDiamond = BlockProvider.GetSmallDiamonds(key).Count;
        LoadCurrentGiftChances();
        return true;
    }

    /// <summary>The level's gold chance, less the share of its coins already collected (at most 96 % less).</summary>
    public static float GoldChanceLeft(Level level, PlayerLevel? record)
    {
        float collected = record?.collectedCoins ?? 0;
        float share = level.coinsCount > 0 ? Mathf.Clamp(collected / level.coinsCount, 0f, 0.96f) : 0.96f;
        return level.goldChance - level.goldChance * share;
    }

    protected static int DifficultyKey(Level level)
    {
        int min = level.blockDiffRange[0];
        int max = level.blockDiffRange[1];
        return min == max ? min : Rng.Range(min, max);
    }

    protected bool ChooseGrid(int key)
    {
        if (!BlockProvider.idxDiff.TryGetValue(key, out var grids) || grids.Count == 0)
        {
            Log.Write($"The level catalogue has no grid for difficulty {key}; the field stays empty");
            return false;
        }
        currentBlockId = grids[Rng.Range(0, grids.Count)];
        return true;
    }

    /// <summary>
    /// One weight per entry of the player's unsealed hooks, taken from the hook's type. Negative entries
    /// leave the player's list; their slot stays, with weight 0 and no hook.
    /// </summary>
    private void LoadCurrentGiftChances()
    {
        var unsealed = Config.playerSettings.hooksUnsealed;
        var skins = Config.im.skins;
        int n = unsealed.Count;
        currentGiftChances = new float[n];
        currentGiftChanceHooks = new int[n];
        for (int i = n - 1; i >= 0; i--)
        {
            int id = unsealed[i];
            if (id < 0)
            {
                currentGiftChanceHooks[i] = -1;
                unsealed.RemoveAt(i);
                continue;
            }
            currentGiftChanceHooks[i] = id;
            if (id < skins.Length) currentGiftChances[i] = skins[id].giftChance;
        }
    }

    private void InitBase()
    {
        SetMoveTime();
        StartRoutine(RowCounter());
        StartRoutine(Process());
        isMoving = false;
    }

    // Measured from the box and the object's scale: limits are measured while the scene wakes, before the physics world holds them.
    private static Vector2 WorldSize(BoxCollider2D box)
    {
        var scale = box.transform.lossyScale;
        return new Vector2(box.size.X * Math.Abs(scale.X), box.size.Y * Math.Abs(scale.Y));
    }

    private static Level LevelOrFirst()
    {
        int id = Math.Clamp(Config.currentLevel, 0, Config.levels.Length - 1);
        return Config.currentLevelObj ?? Config.levels[id];
    }
}
