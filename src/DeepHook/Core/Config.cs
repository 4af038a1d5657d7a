using DeepHook.Arsenal;
using DeepHook.Effects;
using DeepHook.Field;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.UI;

namespace DeepHook.Core;

/// <summary>
/// The hub every subsystem reaches: the singletons of the running scenes, the state of the run, the
/// player records, the built-in tables, gameplay constants and layer masks. Nothing resets it when a
/// scene loads, so all of it travels from scene to scene.
/// </summary>
public static partial class Config
{
    // Singletons write themselves here when they wake; a reference can outlive its scene, so test presence.
    public static GameController? gc;
    public static RockMachine? rm;
    /// <summary>The content registry; created by the start-up before anything reads it.</summary>
    public static ImageManagement im = null!;
    public static SoundManager? sm;
    public static QVXAds? ads;
    public static SocialBase? social;
    public static Share? share;
    public static Bootstrap? bs;
    public static QVXPurchaser? purchaser;

    /// <summary>The level chosen or being played, an index into the level table.</summary>
    public static int currentLevel = 1;
    /// <summary>The record of the level in play; the level controller sets it when it wakes.</summary>
    public static Level? currentLevelObj;
    /// <summary>The highest level completed; mirrors the stored "maxLevel".</summary>
    public static int maxLevel = 1;
    public static int currentPuzzle;
    public static GameContext gameContext = GameContext.LEVEL_SELECTION;
    /// <summary>A scene load is under way; no second one starts.</summary>
    public static bool loading;
    public static bool bootstrapped;
    public static bool loadedFromStart;
    /// <summary>The player records were loaded in this run.</summary>
    public static bool configLoaded;
    public static bool localesLoaded;
    /// <summary>The level map has finished its first build in this run.</summary>
    public static bool gameReady;
    public static bool globalEnableSurvival;
    public static bool isSurvivalMode;
    public static readonly string bootstrapScene = "start";
    /// <summary>The origin of time stamps counted in seconds.</summary>
    public static readonly DateTime epochStart = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static readonly PuzzleConfig[] puzzleConfigs =
    {
        new()
        {
            rows = 12,
            cols = 10,
            partsIdx = new[]
            {
                55, 18, 42, 69, 89, 63, 76, 34, 68, 30,
                56, 102, 114, 57, 3, 45, 82, 22, 109, 94,
                103, 50, 24, 88, 11, 119, 70, 28, 96, 92,
                14, 51, 48, 52, 10, 95, 86, 58, 99, 33,
                44, 87, 112, 100, 106, 101, 64, 105, 80, 40,
                72, 27, 65, 46, 81, 104, 75, 21, 20, 2,
                77, 38, 67, 25, 84, 110, 97, 9, 41, 59,
                74, 8, 15, 32, 85, 108, 60, 113, 23, 118,
                62, 31, 115, 71, 83, 29, 47, 43, 98, 79,
                107, 93, 39, 111, 78, 49, 35, 61, 13, 7,
                90, 36, 66, 6, 54, 17, 53, 16, 91, 12,
                73, 37, 1, 19, 0, 5, 26, 116, 4, 117,
            },
        },
    };

    /// <summary>A bursting bonus block's power-up multiplier by how much it ate.</summary>
    public static readonly float[] randomBonusQtyMultMappings = { 1.0f, 1.5f, 1.55f, 1.6f, 1.65f, 1.68f, 1.7f, 1.75f, 1.8f, 2.0f };

    /// <summary>One entry per bomb kind, indexed by its id (NORMAL 0 to LIFE 6).</summary>
    public static readonly BombDesc[] bombDescs =
    {
        new(5, 10),
        new(15, 4, burstMin: 1000, burstMax: 2100),
        new(15, 10),
        new(15, 10),
        new(8, 2, burstMin: 100, burstMax: 1200),
        new(5, 10),
        new(0, 0, hasPowerup: false),
    };

    /// <summary>Points per bought stat point, and how far ahead a stat's price is read.</summary>
    public const int costMult = 10;
    public const int tutorialBombThrowLevel = 3;
    public const int mysteriousLevel = 120;
    public const float maxBlockLife = 1600f;
    public const float maxConductLife = 200f;
    public const float rockExplosiveExpodesAt = 1000f;
    public const float minBlockLifePowerable = 100f;
    public const float bonusSpeedMax = 17f;
    public const float minVelSound = 3.1f;
    public const float rockFeedLine = -20f;
    public const float initLine = 10f;
    // The cinematic widens the world limits; the play field writes its own edges when it wakes.
    public static int worldBottomLimit = -38;
    public static int worldTopLimit = 27;
    public static float safeLimit;
    public static float topLimit;

    public const int layersSolid = (1 << Layers.ROCK) | (1 << Layers.SAFE) | (1 << Layers.FRIEND) | (1 << Layers.LIMITS)
        | (1 << Layers.ENEMY) | (1 << Layers.BOUNCING) | (1 << Layers.EVERYTHINGBUTROCKS) | (1 << Layers.UNATTACHABLE);
    public const int layersTutorial = (1 << Layers.ROCK) | (1 << Layers.LIMITS) | (1 << Layers.ENEMY) | (1 << Layers.BOUNCING)
        | (1 << Layers.EVERYTHINGBUTROCKS) | (1 << Layers.UNATTACHABLE);
    public const int layersAiSight = (1 << Layers.ROCK) | (1 << Layers.SAFE) | (1 << Layers.FRIEND) | (1 << Layers.LIMITS)
        | (1 << Layers.ENEMY) | (1 << Layers.BOUNCING) | (1 << Layers.UNATTACHABLE);
    public const int layersBlockForShoot = (1 << Layers.ROCK) | (1 << Layers.SAFE) | (1 << Layers.LIMITS)
        | (1 << Layers.ENEMY) | (1 << Layers.BOUNCING) | (1 << Layers.UNATTACHABLE);

    /// <summary>The record of <see cref="currentLevel"/>, which must be an index of the table; stamps its id.</summary>
    public static Level GetCurrentLevel()
    {
        var level = levels[currentLevel];
        level.levelId = currentLevel;
        return level;
    }

    /// <summary>The record of level <paramref name="id"/> with its id stamped; none beyond the table.</summary>
    public static Level? GetLevelById(int id)
    {
        if (id < 0 || id >= levels.Length) return null;
        var level = levels[id];
        level.levelId = id;
        return level;
    }

    /// <summary>The record after the current level; none on the last level.</summary>
    public static Level? GetNextLevel()
    {
        int next = currentLevel + 1;
        return next < levels.Length ? levels[next] : null;
    }

    /// <summary>The level after <paramref name="fromLevel"/> (-1: the current one), or the last level when there is none after.</summary>
    public static int GetNextAvailableLevel(int fromLevel)
    {
        if (fromLevel == -1) fromLevel = currentLevel;
        int next = fromLevel + 1;
        return next >= 0 && next < levels.Length ? next : levels.Length - 1;
    }

    /// <summary>The level index as a fraction of the puzzle's parts: how far through the game it is.</summary>
    public static float GetPercentageProgressionAtCurrentLevel() => currentLevel / (float)puzzleConfigs[0].GetTotalParts();

    public static bool IsMysteriousLevel() => currentLevel == mysteriousLevel;

    /// <summary>True when no level controller is present.</summary>
    public static bool IsStartScene() => !gc.IsAlive();

    /// <summary>The friends needed to enter a level whose record gives no count, read from the registry's curve.</summary>
    public static int GetFriendReqCount(int lvlId)
    {
        float t = lvlId / (float)puzzleConfigs[0].GetTotalParts();
        return Mathf.RoundToInt(im.minFriendsReqCurve.Evaluate(t) * lvlId);
    }

    /// <summary>
    /// The open levels from the current one on whose friends requirement was above
    /// <paramref name="friendCountBefore"/>, up to the first level that is not open; empty when the count did not change.
    /// </summary>
    public static List<int> GetLatestUnlockableLevelsFromFriends(int friendCountBefore, int friendCount)
    {
        var unlocked = new List<int>();
        if (friendCountBefore == friendCount) return unlocked;
        var records = playerProgression.levels;
        int last = puzzleConfigs[0].partsIdx.Length - 1;
        for (int lvlId = currentLevel; lvlId <= last; lvlId++)
        {
            int required = GetFriendReqCount(lvlId);
            if (lvlId >= records.Count) continue;
            if (!records[lvlId].available) break;
            if (required > friendCountBefore) unlocked.Add(lvlId);
        }
        return unlocked;
    }

    public static Achievement? GetAchievementById(string id)
    {
        foreach (var achievement in im.achievements)
            if (string.Equals(achievement.gameCenter_id, id, StringComparison.Ordinal)) return achievement;
        return null;
    }

    public static RockInfo? GetRockInfoById(int id)
    {
        foreach (var info in im.rockInfo)
            if ((int)info.rock == id) return info;
        return null;
    }

    /// <summary>Stops game time and the sounds of play.</summary>
    public static void Pause()
    {
        Time.timeScale = 0f;
        if (sm.IsAlive()) sm!.PauseIngameSounds();
    }

    /// <summary>Game time and the sounds of play run again; the context says whether a level is on.</summary>
    public static void Resume()
    {
        Time.timeScale = 1f;
        if (sm.IsAlive()) sm!.ResumeIngameSounds();
        gameContext = IsStartScene() ? GameContext.START : GameContext.INGAME;
    }
}
