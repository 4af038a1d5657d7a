/*
 * Checks how collected items wait in collectEffectQueue and are shown at the roof one after
 * another, each holding the smile for a slot of time. Items enter through the controller's collect
 * methods, and game time is then stepped until they leave. UntilTaken waits for the queue to
 * empty, and TimesTaken notes when each entry left. Other tests cover what delays the queue and
 * what gifts, puzzle pieces and bomb icons do over time.
 */
using DeepHook.Core;

namespace DeepHook.Tests.Controller;

public sealed class CollectQueueTests
{
    [Fact]
    public void One_item_holds_the_roof_smile_for_one_slot()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;

        gc.OnItemCollected(Bomb());
        // The queue may be idle when the item arrives, so the slot is timed from the moment the
        // item is taken and not from its delivery.
        UntilTaken(level, gc);
        var smile = gc.smileAnimLogic!.gameObject;
        Assert.True(smile.activeSelf);

        // The slot lasts 1.2 seconds: the smile is still on after 1.1 and gone after 1.25.
        level.Seconds(1.1f);
        Assert.True(smile.activeSelf);
        level.Seconds(0.15f);
        Assert.False(smile.activeSelf);
    }

    [Theory]
    [InlineData(3, new[] { 0.4f, 0.4f })]
    [InlineData(0, new[] { 1.2f, 1.2f })]
    [InlineData(1, new[] { 1.2f, 1.2f })]
    public void Power_ups_delivered_together_share_the_slot_but_the_last_keeps_it_whole(int absorbedTogether, float[] slots)
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        // Three absorbed together share the slot, 1.2 / 3 = 0.4 seconds between entries. With 0 or
        // 1 there is nothing to share, and 1.2 stays.
        gc.lastAbsorbBombCount = absorbedTogether;

        for (int i = 0; i < 3; i++) gc.OnItemCollected(Bomb());
        var taken = TimesTaken(level, gc, 4f);

        Assert.Equal(3, taken.Count);
        Assert.Equal(slots[0], taken[1] - taken[0], 1);
        Assert.Equal(slots[1], taken[2] - taken[1], 1);
        // The animation runs faster by the same factor, 3 for three together, and at normal speed
        // for 0 or 1.
        Assert.Equal(absorbedTogether > 1 ? absorbedTogether : 1f, gc.smileAnimLogic!.anim!.speed);
    }

    [Fact]
    public void The_push_warning_holds_the_queue_for_six_seconds()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        for (int i = 0; i < 3; i++) gc.OnItemCollected(Bomb());

        gc.StartWarning();
        // A second start during the warning must not extend it; it still ends six seconds after
        // the first.
        gc.StartWarning();
        level.Seconds(5.8f);
        // The three items were queued before the warning, so an untouched count shows that it
        // holds back waiting entries as well.
        Assert.Equal(3, gc.collectEffectQueue.Count);
        Assert.True(gc.warning!.activeSelf);
        Assert.False(gc.smileAnimLogic!.gameObject.activeSelf);

        level.Seconds(0.3f);
        Assert.False(gc.warningOn);
        Assert.False(gc.warning.activeSelf);
        Assert.True(gc.smileAnimLogic.gameObject.activeSelf);
        // The queue is empty once the third item is taken, two slots or 2.4 seconds after the
        // first.
        level.Seconds(4f);
        Assert.Empty(gc.collectEffectQueue);
    }

    [Fact]
    public void A_gift_pays_half_a_second_after_it_opened_and_empties_its_list()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        gc.canon!.elec = 5f;
        var items = new List<CollectEffect> { new() { collectType = CollectTypes.ELEC, amount = 12 } };

        // Nothing is paid at 0.4 seconds; by 0.6 the 12 has been added to the 5. The caller's own
        // list is emptied, so it must not be reused as if still full.
        gc.AddGiftItemsForTopAbsorb(items);
        level.Seconds(0.4f);
        Assert.Equal(5f, gc.canon.elec);
        level.Seconds(0.2f);

        Assert.Equal(17f, gc.canon.elec);
        Assert.Empty(items);
    }

    [Fact]
    public void A_puzzle_piece_lights_the_socket_and_opens_the_puzzle_with_the_game_paused()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;

        gc.OnPuzzlePartCollected(14);
        UntilTaken(level, gc);

        Assert.Equal(14, gc.puzzlePartCollected);
        Assert.True(gc.uiPuzzle!.gameObject.activeSelf);
        Assert.Equal(14, gc.uiPuzzle.puzzleToFlash);
        // The puzzle stops game time when it opens, and Hide has to start it again, or the level
        // would stay frozen.
        Assert.Equal(0f, DeepHook.Platform.Core.Time.timeScale);
        gc.uiPuzzle.Hide();
        Assert.Equal(1f, DeepHook.Platform.Core.Time.timeScale);
    }

    [Fact]
    public void A_bomb_flies_to_its_button_on_game_time()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        Assert.Equal(Config.bombDescs.Length, gc.bombIconsPool.Length);
        // A named, inactive object takes the place of the pool's icon, so its flying copies can be
        // found by the start of their name.
        gc.bombIconsPool[0] = new DeepHook.Platform.Core.GameObject("bombicon0");
        gc.bombIconsPool[0]!.SetActive(false);

        gc.PlayAddBombAnim(0, 2, 1f);
        level.game.Frames(1);
        // Inactive objects are not counted, which leaves out the pooled icon itself and any copy
        // that has landed.
        Assert.Equal(2, DeepHook.Platform.Core.GameObject.FindObjectsOfType<DeepHook.Platform.Core.Transform>().Count(t => t.gameObject.name.StartsWith("bombicon0") && t.gameObject.activeSelf));
        level.Seconds(1.6f);

        Assert.Equal(0, DeepHook.Platform.Core.GameObject.FindObjectsOfType<DeepHook.Platform.Core.Transform>().Count(t => t.gameObject.name.StartsWith("bombicon0") && t.gameObject.activeSelf));
    }

    // An idle queue looks again every half second.
    private static void UntilTaken(LevelRun level, GameController gc)
    {
        // Half a second is 30 frames at 60 a second, so 40 leaves some room and still stops a
        // queue that is stuck.
        for (int i = 0; i < 40 && gc.collectEffectQueue.Count > 0; i++) level.game.Frames(1);
        Assert.Empty(gc.collectEffectQueue);
    }

    private static CollectEffect Bomb() => new() { collectType = CollectTypes.POWERUP, id = 0, amount = 0 };

    // Game time at which each entry left the queue.
    private static List<float> TimesTaken(LevelRun level, GameController gc, float seconds)
    {
        var taken = new List<float>();
        // Nothing may be added to the queue while this runs, as a new entry would hide one that
        // leaves.
        int left = gc.collectEffectQueue.Count;
        for (float t = 0f; t < seconds; t += 1f / 60f)
        {
            level.game.Frames(1);
            // Adds one time per missing entry, so two that leave in the same frame are both
            // recorded.
            for (; left > gc.collectEffectQueue.Count; left--) taken.Add(DeepHook.Platform.Core.Time.time);
        }
        return taken;
    }
}
