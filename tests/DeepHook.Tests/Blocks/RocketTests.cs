/*
 * Follows a single rocket block through free flight, capture by the hook and a paused game. Each
 * test lays it with the same one-block row and fetches it through Rocket, then advances the rig
 * and reads thrust, motion, sound or state.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Field;
using DeepHook.Tests.Play;

namespace DeepHook.Tests.Blocks;

public sealed class RocketTests
{
    /// <summary>
    /// Single throws unless exactly one rocket exists, so a badly laid field fails here and not in
    /// a later assertion.
    /// </summary>
    private static RockRocket Rocket() => GameObject.FindObjectsOfType<RockRocket>().Single();

    [Fact]
    public void A_free_rocket_climbs_to_the_roofs_top_limit_and_breaks_there_for_one_life()
    {
        using var rig = new FieldRig(1, BlockGrid.Row((12, 640)));
        var rocket = Rocket();
        float y = rocket.rb.position.Y;
        // Life is read before any time passes, so the comparison at the end covers the whole
        // flight.
        float life = rig.gc.canon!.life;
        rig.Seconds(1f);
        Assert.True(rocket.rb.position.Y > y + 0.5f, "the thrust lifts the rocket");
        Assert.True(rocket.isMoving && rocket.asource!.isPlaying);
        // Stepping stops as soon as the rocket breaks; the cap of 1000 steps turns a rocket that
        // never breaks into a failed assertion instead of an endless loop.
        for (int i = 0; i < 1000 && rocket.GetState() != TDestroyableState.DESTROYED; i++) rig.Steps(1);
        Assert.Equal(TDestroyableState.DESTROYED, rocket.GetState());
        Assert.Equal(life - 1f, rig.gc.canon.life, 3);
    }

    [Fact]
    public void A_rocket_held_by_the_hook_has_no_thrust_and_thrusts_again_once_let_go()
    {
        using var rig = new FieldRig(1, BlockGrid.Row((12, 640)));
        using var p = new Player(rig.run);
        var rocket = Rocket();
        p.Tap(rocket.rb.position, wait: 0.6f);
        Assert.Same(rocket.rb, p.hook.fj!.connectedBody);
        Assert.False(rocket.isForcing);
        p.hook.DetachAll(false, false);
        Assert.True(rocket.isForcing);
    }

    [Fact]
    public void After_a_pause_the_engine_stays_silent_until_the_rocket_slows_and_speeds_up_again()
    {
        using var rig = new FieldRig(1, BlockGrid.Row((12, 640)));
        var rocket = Rocket();
        rig.Seconds(0.6f);
        Assert.True(rocket.asource!.isPlaying);
        // One frame has to run at zero time scale for the pause to be noticed; setting the scale
        // back without it would leave nothing to react to.
        Time.timeScale = 0f;
        rig.game.Frames(1);
        Time.timeScale = 1f;
        rig.Seconds(0.3f);
        Assert.False(rocket.asource.isPlaying);
        Assert.True(rocket.isMoving);
    }
}
