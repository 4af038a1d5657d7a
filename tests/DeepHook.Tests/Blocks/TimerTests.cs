/*
 * Covers the timer block's fuse: what lights it, what holds it back, and how its flashes speed up
 * before it breaks. The tests lay one timer in a small grid, light it by a bump, by the hook or by
 * SetPowered, and then check the block shortly before and after the moment it should go off. A
 * timer that has gone off is recognised by its DESTROYED state or its inactive object.
 */
using DeepHook.Blocks;
using DeepHook.Field;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Tests.Field;
using DeepHook.Tests.Play;

namespace DeepHook.Tests.Blocks;

public sealed class TimerTests
{
    private const int timer = 608;

    private static RockTimer Timer() => GameObject.FindObjectsOfType<RockTimer>().Single();

    [Theory]
    [InlineData(192, true)]
    [InlineData(672, false)]
    public void A_timer_bumped_by_a_character_goes_off_five_seconds_later_but_not_one_bumped_by_a_piece(int above, bool lights)
    {
        // The rows stack the tested body above the timer and a supporting block below it, all in
        // column 8, so the body comes down on the timer.
        using var rig = new FieldRig(1, BlockGrid.Rows([(8, above)], [(8, timer)], [(8, ';')]));
        var block = Timer();
        // A lit fuse ends the loop at once, while the unlit case runs through all 600 steps to
        // show that nothing starts it.
        for (int i = 0; i < 600 && !block.timerStarted; i++) rig.Steps(1);
        Assert.Equal(lights, block.timerStarted);
        if (!lights) return;
        // The checks at 4.8 and 5.1 seconds after lighting enclose the five-second fuse from both
        // sides.
        rig.Seconds(4.8f);
        Assert.True(block.gameObject.activeSelf, "the fuse still burns");
        rig.Seconds(0.3f);
        Assert.Equal(TDestroyableState.DESTROYED, block.GetState());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timer_held_by_the_hook_burns_unless_the_hook_holds_its_fuse(bool pausePower)
    {
        using var rig = new FieldRig(1, BlockGrid.Row((12, timer)));
        using var p = new Player(rig.run);
        if (pausePower)
        {
            // Picks the first skin that has the pausing power. SetBonuses must follow, so that the
            // hook works with the newly selected skin.
            Config.playerSettings.selectedHook = Array.FindIndex(Config.im.skins, s => s.specialPowers.Exists(sp => sp.specialPower == (int)DeepHook.Arsenal.TSpecialPowers.RockTimerPause));
            p.hook.SetBonuses();
        }
        var block = Timer();
        p.Tap(block.rb.position, wait: 1f);
        Assert.Same(block.rb, p.hook.fj!.connectedBody);
        Assert.True(block.timerStarted && block.powered && block.attached);
        p.game.Seconds(5f);
        Assert.Equal(pausePower, block.gameObject.activeSelf);
        if (!pausePower) return;

        Assert.False(block.flashGO!.activeSelf);
        p.hook.DetachAll(false, false);
        // The timer outlives 4.5 seconds after release but not 5.5, so the long hold has not used
        // up its fuse.
        p.game.Seconds(4.5f);
        Assert.True(block.gameObject.activeSelf);
        p.game.Seconds(1f);
        Assert.False(block.gameObject.activeSelf);
    }

    [Fact]
    public void A_powered_timer_stays_powered_and_beeps_faster_and_faster()
    {
        using var rig = new FieldRig(1, BlockGrid.Row((12, timer)));
        var block = Timer();
        var flashes = new List<float>();
        block.SetPowered(true);
        block.SetPowered(false);
        Assert.True(block.powered && block.timerStarted);
        bool was = false;
        for (float t = 0f; t < 4.55f; t += 1f / 60f)
        {
            rig.game.Frames(1);
            bool on = block.flashGO!.activeSelf;
            // Only the change from off to on is noted, so a flash that lasts several frames counts
            // once.
            if (on && !was) flashes.Add(t);
            was = on;
        }
        // gaps of 0.65, 0.6, 0.55 ... s: the thirteenth beep comes 4.5 s after the first
        Assert.InRange(flashes[12], 4.4f, 4.6f);
        // Subtracting neighbouring gaps should leave about 0.05 s, for example 0.6 - 0.55. The
        // margin of 0.02 absorbs times that are sampled only once per 1/60 s frame.
        for (int i = 2; i < 12; i++) Assert.InRange(flashes[i] - flashes[i - 1] - (flashes[i + 1] - flashes[i]), 0.03f, 0.07f);
        rig.game.Seconds(0.5f);
        Assert.Equal(TDestroyableState.DESTROYED, block.GetState());
    }
}
