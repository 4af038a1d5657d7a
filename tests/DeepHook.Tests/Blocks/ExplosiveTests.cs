/*
 * Checks the heat of explosive crates: the start value of each tile tested, its rise while the
 * hook powers a crate, and the break at 1000 with the blast that follows. The tests lay crates
 * through a grid and power them by tapping with a Player.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Field;
using DeepHook.Tests.Play;

namespace DeepHook.Tests.Blocks;

public sealed class ExplosiveTests
{
    private static RockExplosive[] Crates() => GameObject.FindObjectsOfType<RockExplosive>();

    [Theory]
    [InlineData('X', 15f)]
    [InlineData(288, 15f)]
    [InlineData(295, 466.67f)]
    [InlineData(303, 1000f)]
    public void A_crate_starts_with_the_heat_of_its_tile(int code, float heat)
    {
        using var rig = new FieldRig(1, BlockGrid.Row((12, code)));
        Assert.Equal(heat, Crates().Single().heat, 1);
    }

    /// <summary>
    /// The left crate starts at 1000 and needs no heating, while its neighbour starts at 15 and
    /// could not get there in this time by power alone.
    /// </summary>
    [Fact]
    public void A_crate_at_full_heat_breaks_on_its_first_powered_frame_and_sets_its_neighbour_off_by_the_blast()
    {
        using var rig = new FieldRig(1, BlockGrid.Row((12, 303), (13, 'X')));
        using var p = new Player(rig.run);
        var hot = Crates().Single(c => c.heat >= 1000f);
        var cold = Crates().Single(c => c.heat < 1000f);
        // Life is compared in whole hundredths, so that a tiny rounding drift does not pass for
        // blast damage to the roof.
        int roofLife = (int)(p.gc.canon!.life * 100f);

        p.Tap(hot.rb.position, wait: 0.6f);
        Assert.Equal(TDestroyableState.DESTROYED, hot.GetState());
        p.game.Seconds(0.5f);
        Assert.Equal(TDestroyableState.DESTROYED, cold.GetState());
        Assert.Equal(roofLife, (int)(p.gc.canon.life * 100f));
    }

    [Fact]
    public void A_powered_crate_heats_while_held_and_keeps_its_heat_once_its_power_is_gone()
    {
        using var rig = new FieldRig(1, BlockGrid.Row((12, 'X')));
        using var p = new Player(rig.run);
        var crate = Crates().Single();
        p.Tap(crate.rb.position, wait: 0.3f);
        Assert.True(crate.powered && crate.animPaused);
        p.game.Seconds(2f);
        float heated = crate.heat;
        // Heat rises by about 50 a second. The crate is held for some 2.3 seconds, which gives
        // around 130 from a start of 15, and the range from 90 to 145 leaves room for the delay
        // before power arrives.
        Assert.InRange(heated, 15f + 50f * 1.5f, 15f + 50f * 2.6f);

        // the hook's power fades within its next conduction and the crate's own check
        p.hook.DetachAll(false, false);
        p.game.Seconds(1f);
        Assert.False(crate.powered || crate.animPaused);
        float kept = crate.heat;
        // Up to one more second of heating is allowed here, because the power does not end at the
        // moment of release; after that the heat must stand still.
        Assert.InRange(kept, heated, heated + 50f);
        p.game.Seconds(1f);
        Assert.Equal(kept, crate.heat);
        Assert.Equal(Config.im.rockExplosiveImages[1], crate.currentSpriteAnim1[0].sprite);
        Assert.True(crate.currentSpriteAnim1[0].length < Config.im.rockExplosiveSpriteAnim[0].length + 0.08f);
    }
}
