/*
 * Brings the hook out, gives it a block to hold and a finger to follow, then runs the pointer,
 * targeting, steering and drain calls 200 times and requires that the thread allocate not one
 * managed byte.
 */
using DeepHook.Arsenal;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

public sealed class HookAllocationTests
{
    [Fact]
    public void Reading_the_pointer_picking_targets_steering_and_draining_allocate_nothing()
    {
        using var a = new Arena();
        a.canon.elec = 100f;
        var rock = a.Block(new Vector2(0f, -4f));
        a.game.pointer.Tap(a.AimScreen(new Vector2(0f, -2.8f)));
        a.game.Seconds(1.5f);
        a.hook.Attach(rock.rb!, rock.rb!.position, true);
        a.game.pointer.Press(a.AimScreen(new Vector2(2f, -3f)));
        a.game.Frames(20);
        // One unmeasured step comes first, so that one-time costs such as JIT compilation fall
        // before the baseline is read.
        Step(a);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Step(a);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes in 200 steps");
        a.game.pointer.Release();
    }

    private static void Step(Arena a)
    {
        a.canon.GetMousePos();
        a.canon.ProcessTargetSelection(false);
        a.hook.ProcessMove();
        a.canon.DecElec(a.hook.currentElecConsump);
    }
}
