/*
 * Tests how the achievement kinds turn events of play into saved progress. A level is started
 * through LevelRun, events are raised by calling the controller's collect methods with bodies made
 * here or by publishing straight to its subscriber lists, and the result is read from
 * Config.playerProgression. The rule table runs one kind at a time by replacing the achievement
 * list before the start message has passed. The other tests mostly use the game's own achievements
 * and follow completion, coins, storage, and the buffering of a level challenge until the level is
 * won or lost.
 */
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Controller;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

public sealed class AchievementLogicTests
{
    /// <summary>One kind and one event of play: how many steps the event is worth.</summary>
    public sealed record Rule(string name, string kind, Action<GameController> play, float steps)
    {
        /// <summary>
        /// The test runner prints this for each case; the record's generated text would list the
        /// kind, the delegate and the steps too.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// The boundary rows come in pairs that pin each limit from both sides: 136 degrees counts and
    /// 135 does not, a life of 60 counts and 60.5 does not. Angles are judged by their size within
    /// half a turn either way, so 200 is taken as 200 - 360 = -160 and counts. Changing a limit in
    /// a logic class means moving both rows of its pair.
    /// </summary>
    public static TheoryData<Rule> Rules => new()
    {
        new("a new friend counts as the first one saved", nameof(AchievementFirstFriendSaved), gc => gc.OnSmallDiamondCollected(Friend(0f)), 1),
        new("a friend of the level's saved faces is no new friend", nameof(AchievementFirstFriendSaved), gc => gc.OnSmallDiamondCollected(Friend(0f, face: SavedFace)), 0),
        new("a friend at 136 degrees is upside down", nameof(AchievementGetXFriendsUpsideDownLogic), gc => gc.OnSmallDiamondCollected(Friend(136f)), 1),
        new("a friend at exactly 135 degrees is not", nameof(AchievementGetXFriendsUpsideDownLogic), gc => gc.OnSmallDiamondCollected(Friend(135f)), 0),
        new("a friend at -170 degrees is upside down", nameof(AchievementGetXFriendsUpsideDownLogic), gc => gc.OnSmallDiamondCollected(Friend(-170f)), 1),
        new("a friend turned 200 degrees is at -160", nameof(AchievementGetXFriendsUpsideDownLogic), gc => gc.OnSmallDiamondCollected(Friend(200f)), 1),
        new("a small clone delivered", nameof(AchievementGetXSmallNilosLogic), gc => gc.OnSmallNiloCollected(DeliveryTests.Body<SmallNilo>()), 1),
        new("the hero saved with a life of 60", nameof(AchievementSaveNiloLessThan10PercentOfLife), gc => gc.OnMainDiamondCollected(Hero(60f)), 1),
        new("the hero saved with a life of 60.5", nameof(AchievementSaveNiloLessThan10PercentOfLife), gc => gc.OnMainDiamondCollected(Hero(60.5f)), 0),
        new("a minion bombed counts as destroyed", nameof(AchievementDestroyXMiniZadas), gc => Publish(gc.achievementSmallZadaDestroyedSubscribers, 1), 1),
        new("a minion removed otherwise counts as destroyed", nameof(AchievementDestroyXMiniZadas), gc => Publish(gc.achievementSmallZadaDestroyedSubscribers, 0), 1),
        new("a bombed minion is no minion destroyed without bombs", nameof(AchievementDestroyMiniZadaWithoutBombs), gc => Publish(gc.achievementSmallZadaDestroyedSubscribers, 1), 0),
        new("a minion destroyed without a bomb", nameof(AchievementDestroyMiniZadaWithoutBombs), gc => Publish(gc.achievementSmallZadaDestroyedSubscribers, 0), 1),
        new("a puzzle piece broken", nameof(AchievementDestroy50PuzzlePieces), gc => Publish(gc.achievementDestroyBaseDestroyedSubscribers, 0), 1),
        new("four life power-ups are not all the life", nameof(AchievementCollectAllLife), gc => Items(gc, 1, 1, 1, 1, 0, 0), 0),
        new("the fifth life power-up is", nameof(AchievementCollectAllLife), gc => Items(gc, 1, 1, 0, 1, 1, 1), 1),
        new("a life power-up at 115 electricity", nameof(AchievementCollect115Electricity), gc => Items(gc, 115f, 1), 1),
        new("an electricity block leaving 114.9", nameof(AchievementCollect115Electricity), gc => Items(gc, 114.9f, 0), 0),
        new("the item kind on its own counts nothing", nameof(AchievementCollectItem), gc => Items(gc, 1, 0, 1), 0),
        new("the friends kind on its own counts nothing", nameof(AchievementGetXFriendsLogic), gc => gc.OnSmallDiamondCollected(Friend(180f)), 0),
    };

    /// <summary>
    /// Must differ from the default face of Friend, or the rows that expect a new friend would meet
    /// a face already saved.
    /// </summary>
    private const int SavedFace = 7;

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_kind_steps_only_on_the_events_its_rule_holds_for(Rule rule)
    {
        // The id 0 is the key the final check looks up, and a max of 10 keeps a single step from
        // completing the achievement.
        using var level = Playing(new Achievement { id = 0, type = 1, logic = rule.kind, max = 10, gameCenter_id = "first_friend_saved" });
        // Added before the event, so that the row with the saved face finds it in the level's
        // list.
        level.gc.currentSmallDiamonds.Add(SavedFace);

        rule.play(level.gc);

        // A missing entry is read as 0 steps, so a row expecting 0 passes whether or not the logic
        // saved anything.
        Assert.Equal(rule.steps, Config.playerProgression.getAchievement(0)?.progression ?? 0f);
    }

    [Fact]
    public void A_global_achievement_completes_on_its_last_step_pays_once_and_hears_nothing_more()
    {
        using var level = LevelRun.Start(0);
        var gc = level.gc;
        // The position depends on the game's data, so the kind is checked first: a reordered list
        // fails here and not in the counts below.
        var clones = Config.im.achievements[8];
        Assert.Equal(nameof(AchievementGetXSmallNilosLogic), clones.logic);
        int coins = Config.playerSettings.coins;

        // The three deliveries past max would show up as progression above max or a second reward
        // if the finished logic still listened.
        for (int i = 0; i < clones.max + 3; i++) gc.OnSmallNiloCollected(DeliveryTests.Body<SmallNilo>());

        var saved = Config.playerProgression.getAchievement(clones.id)!;
        Assert.True(saved.completed);
        Assert.Equal(clones.max, saved.progression);
        Assert.Equal(coins + clones.coinsReward, Config.playerSettings.coins);
        Assert.Empty(gc.achievementSmallNiloSubscribers);
        Assert.True(gc.goUiAchievement!.activeSelf);
        Assert.Contains("\"completed\":true", LevelRun.Stored(Config.ProgressionKey));
    }

    [Fact]
    public void A_level_challenge_met_in_play_is_buffered_once_and_paid_stored_and_reported_only_at_the_win()
    {
        using var level = LevelRun.Start(10);
        var gc = level.gc;
        var challenge = gc.currentLevelAchievement!;
        Assert.Equal(nameof(AchievementCollectAllLife), challenge.logic);
        int coins = Config.playerSettings.coins;

        // Five life power-ups meet the challenge, as the rule table shows; the two more would
        // reveal a second buffering.
        Items(gc, 1, 1, 1, 1, 1, 1, 1);
        Assert.Equal([challenge], gc.bufferedAchievements);
        // Until the win the completion is known only to the controller's buffer, so the
        // progression has no entry for it yet.
        Assert.Null(Config.playerProgression.getAchievement(challenge.id));
        level.Seconds(LevelRun.toastSeconds);

        gc.OnMainDiamondCollected(Hero(300f));
        level.Seconds(4f);

        var saved = Config.playerProgression.getAchievement(challenge.id)!;
        Assert.True(saved.completed);
        // A lower bound, so that coins the win may bring besides the reward do not break the
        // check.
        Assert.True(Config.playerSettings.coins >= coins + challenge.coinsReward);
        Assert.Contains($"\"id\":{challenge.id}", LevelRun.Stored(Config.ProgressionKey));
    }

    [Fact]
    public void A_level_challenge_met_in_a_lost_play_leaves_nothing_saved_and_the_next_play_counts_it_again()
    {
        using var level = LevelRun.Start(10);
        var challenge = level.gc.currentLevelAchievement!;
        // Exactly enough to meet the challenge, so the loss that follows has a met challenge to
        // drop.
        Items(level.gc, 1, 1, 1, 1, 1);
        level.Seconds(LevelRun.toastSeconds);
        level.gc.OnGameOver();
        level.Seconds(5f);

        // Replays the level by loading the scene again; the frames and seconds after it carry the
        // new play past its start message before the subscribers are looked at.
        SceneManager.LoadScene("main");
        level.game.Frames(2);
        level.Seconds(LevelRun.pastStartMessage);

        Assert.Null(Config.playerProgression.getAchievement(challenge.id));
        // A second subscriber of this kind would mean the challenge is counted twice in the new
        // play.
        Assert.Single(level.gc.achievementItemCollectedSubscribers.OfType<AchievementCollectAllLife>());
        Assert.True(level.gc.goUiAchievement!.activeSelf, "the task shows again");
    }

    /// <summary>
    /// The seconds come on top of those that Playing spends on the start message. The two rows only
    /// bracket the time limit: an immediate win is inside it, one 20 seconds later is outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(20f, 0f)]
    public void The_speed_run_counts_a_win_within_its_time_of_play(float playSeconds, float steps)
    {
        using var level = Playing(new Achievement { id = 0, type = 1, logic = nameof(AchievementSpeedRunLogic), max = 1, gameCenter_id = "first_friend_saved" });
        level.Seconds(playSeconds);

        level.gc.OnMainDiamondCollected(Hero(300f));
        level.game.Frames(2);

        Assert.Equal(steps, Config.playerProgression.getAchievement(0)?.progression ?? 0f);
    }

    [Fact]
    public void The_all_blocks_challenge_of_a_field_without_normal_blocks_completes_half_a_second_into_play()
    {
        // The rig clears the field, so no normal block is left once play runs.
        using var level = LevelRun.Start(5);
        Assert.Equal(0, Config.rm!.rockNormalCount);
        var allBlocks = Config.im.achievements[AchievementDestroyedRocksLogic.destroyedRocksAchievement];
        Assert.Null(Config.playerProgression.getAchievement(allBlocks.id));

        // Just over the half second of play after which completion is expected; the null check
        // before it shows that nothing was saved earlier.
        level.Seconds(0.6f);

        Assert.True(Config.playerProgression.getAchievement(allBlocks.id)!.completed);
        Assert.True(level.gc.goUiAchievement!.activeSelf);
    }

    // A level past its start message whose only achievement is the one given.
    private static LevelRun Playing(Achievement only)
    {
        // Stopping before the message has passed leaves room to replace the list; the seconds that
        // follow then start play with only this achievement.
        var level = LevelRun.Start(0, pastMessage: false);
        Config.im.achievements = [only];
        level.Seconds(LevelRun.pastStartMessage);
        return level;
    }

    /// <summary>
    /// The rotation is in degrees and sits on the Rigidbody2D, which is added here before it can be
    /// turned.
    /// </summary>
    private static Diamond Friend(float rotation, int face = 3) => DeliveryTests.Body<Diamond>(d =>
    {
        d.faceId = face;
        d.rb = d.gameObject.Add<Rigidbody2D>();
        d.rb.rotation = rotation;
    });

    /// <summary>
    /// The completesLevel flag is what makes a Diamond the hero, and life is the value the low-life
    /// rule weighs.
    /// </summary>
    private static Diamond Hero(float life) => DeliveryTests.Body<Diamond>(d =>
    {
        d.completesLevel = true;
        d.life = life;
    });

    /// <summary>
    /// Skips the event of play and uses the controller's own dispatch. The number tells variants
    /// apart: for minions 1 is bombed and 0 is not, for items 1 is a life power-up and 0 an
    /// electricity block. It goes through Config.gc, so the list passed in must belong to the
    /// current controller.
    /// </summary>
    private static void Publish(List<AchievementLogic> list, int intVal) => Config.gc!.PublishToSubscribers(list, intVal, null);

    /// <summary>
    /// Sends one item event per number, in order: 1, 1, 0, 1, 1, 1 is five life power-ups with an
    /// electricity block among them.
    /// </summary>
    private static void Items(GameController gc, params int[] kinds)
    {
        foreach (var kind in kinds) Publish(gc.achievementItemCollectedSubscribers, kind);
    }

    /// <summary>
    /// The f suffix on the first number selects this overload; whole numbers alone go to the one
    /// above. The charge is set before publishing, so the logic finds it when the event arrives.
    /// </summary>
    private static void Items(GameController gc, float elec, int kind)
    {
        gc.canon!.elec = elec;
        Publish(gc.achievementItemCollectedSubscribers, kind);
    }
}
