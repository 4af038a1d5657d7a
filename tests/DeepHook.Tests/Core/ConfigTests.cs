/*
 * Checks the rules in Config that need no played level: layer masks, friends needed per level,
 * level lookups, pause and resume, and the puzzle order. Tests start a headless run, set static
 * state such as Config.currentLevel or the friends curve, and call the function under test. The
 * curve lives on the registry, so tests that use it keep the registry, and others switch it off.
 */
using DeepHook.Core;
using DeepHook.Platform.Maths;

namespace DeepHook.Tests.Core;

public sealed class ConfigTests
{
    /// <summary>
    /// Bit n of a mask stands for layer n: 0x12810500 holds layers 8, 10, 16, 23, 25 and 28.
    /// Renumbering a layer therefore changes these values.
    /// </summary>
    [Theory]
    [InlineData(Config.layersSolid, 0x1A812500)]
    [InlineData(Config.layersTutorial, 0x1A810100)]
    [InlineData(Config.layersAiSight, 0x12812500)]
    [InlineData(Config.layersBlockForShoot, 0x12810500)]
    public void The_layer_masks_hold_exactly_their_layers(int mask, int expected) => Assert.Equal(expected, mask);

    /// <summary>
    /// An exact half goes to the even number: 0.5 gives 0, 1.5 gives 2, 2.5 gives 2 and 3.5 gives
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 0)]
    [InlineData(12, 1.5f, 18)]
    [InlineData(1, 0.5f, 0)]
    [InlineData(1, 1.5f, 2)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    public void The_friends_requirement_is_the_curve_times_the_level_rounded_halves_to_even(int level, float curveValue, int friends)
    {
        using var run = Hub.Headless();
        Config.im.minFriendsReqCurve = new AnimationCurve(new Keyframe(0f, curveValue));

        Assert.Equal(friends, Config.GetFriendReqCount(level));
    }

    [Fact]
    public void The_friends_requirement_reads_the_curve_at_the_levels_share_of_the_puzzle()
    {
        using var run = Hub.Headless();
        // The curve is read at level / 120, the puzzle's part count. Level 60 reads it at 0.5,
        // which gives 60, and that is multiplied by the level again.
        Config.im.minFriendsReqCurve = AnimationCurve.Linear(0f, 0f, 1f, 120f);

        Assert.Equal(60 * 60, Config.GetFriendReqCount(60));
    }

    /// <summary>
    /// A start of -1 means the current level, so 5 leads to 6. From 28 or 29 the answer is 29, the
    /// last index.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 6)]
    [InlineData(-1, 29, 29)]
    [InlineData(28, 0, 29)]
    [InlineData(29, 0, 29)]
    public void The_next_available_level_stops_at_the_last(int from, int current, int next)
    {
        using var run = Hub.Headless(withRegistry: false);
        Config.currentLevel = current;

        Assert.Equal(next, Config.GetNextAvailableLevel(from));
    }

    [Fact]
    public void Level_lookups_stamp_the_id_and_give_none_past_the_table()
    {
        using var run = Hub.Headless(withRegistry: false);

        Assert.Null(Config.GetLevelById(30));
        Assert.Equal(29, Config.GetLevelById(29)!.levelId);
        Config.currentLevel = 28;
        Assert.Same(Config.levels[29], Config.GetNextLevel());
        Config.currentLevel = 29;
        Assert.Null(Config.GetNextLevel());
        Assert.Equal(29, Config.GetCurrentLevel().levelId);
    }

    [Fact]
    public void No_level_of_the_table_is_the_mysterious_one()
    {
        using var run = Hub.Headless(withRegistry: false);
        for (int level = 0; level < Config.levels.Length; level++)
        {
            Config.currentLevel = level;
            Assert.False(Config.IsMysteriousLevel());
        }
    }

    [Fact]
    public void Equal_friend_counts_unlock_nothing()
    {
        using var run = Hub.Headless();

        Assert.Empty(Config.GetLatestUnlockableLevelsFromFriends(7, 7));
    }

    [Fact]
    public void Newly_unlockable_levels_are_the_open_ones_above_the_old_count_up_to_the_first_closed_level()
    {
        using var run = Hub.Headless();
        // A flat curve of 1 makes each level need as many friends as its id. Going from 4 to 9
        // friends reaches levels 5 to 9, but level 7 is closed and ends the search, so the open
        // level 9 is left out.
        Config.im.minFriendsReqCurve = new AnimationCurve(new Keyframe(0f, 1f));
        var levels = Config.playerProgression.levels;
        for (int id = 0; id <= 6; id++) levels[id].available = true;
        levels[9].available = true;
        Config.currentLevel = 2;

        Assert.Equal(new[] { 5, 6 }, Config.GetLatestUnlockableLevelsFromFriends(4, 9));
    }

    [Fact]
    public void Resume_outside_a_level_sets_the_start_context_and_runs_game_time_again()
    {
        using var run = Hub.Headless(withRegistry: false);
        Config.Pause();
        Assert.Equal(0f, DeepHook.Platform.Core.Time.timeScale);

        Config.Resume();

        Assert.Equal(1f, DeepHook.Platform.Core.Time.timeScale);
        Assert.Equal(GameContext.START, Config.gameContext);
    }

    [Fact]
    public void A_level_controller_left_from_an_unloaded_scene_counts_as_absent()
    {
        using var run = Hub.Headless(withRegistry: false);
        var controller = new DeepHook.Platform.Core.GameObject("Controller").Add<GameController>();
        Assert.False(Config.IsStartScene());
        Config.Resume();
        Assert.Equal(GameContext.INGAME, Config.gameContext);

        DeepHook.Platform.Core.GameObject.DestroyImmediate(controller.gameObject);

        // Config still holds the same C# object after the destroy, so a plain reference test would
        // find a controller. IsStartScene must go by whether the object is still alive.
        Assert.Same(controller, Config.gc);
        Assert.True(Config.IsStartScene());
    }

    [Fact]
    public void The_puzzle_is_a_permutation_of_its_120_parts_over_the_levels()
    {
        using var run = Hub.Headless(withRegistry: false);
        var puzzle = Config.puzzleConfigs[0];
        Config.currentLevel = 29;

        Assert.Equal(120, puzzle.GetTotalParts());
        // Sorted, the parts must equal 0 to 119, which rules out both gaps and repeats. The value
        // at index 29 then pins the order itself.
        Assert.Equal(Enumerable.Range(0, 120), puzzle.partsIdx.Order());
        Assert.Equal(92, puzzle.partsIdx[29]);
        Assert.Equal(29f / 120f, Config.GetPercentageProgressionAtCurrentLevel());
    }
}
