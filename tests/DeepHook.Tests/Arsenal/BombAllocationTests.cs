using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

public sealed class BombAllocationTests
{
    [Fact]
    public void A_shot_its_count_a_chain_request_the_removal_and_the_return_to_the_pool_allocate_nothing_once_the_pools_are_warm()
    {
        using var a = new Armory();
        a.canon.AddBomb(TBombs.NORMAL, 40);
        a.TapBomb(TBombs.NORMAL);
        // every copy of the pool once, so each has met the roof's edge
        for (int i = 0; i < Canon.bombPoolSize / 2; i++) Cycle(a, 39 - i);
        // the test's sound backend keeps a growing list of what played
        a.ClearSounds();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(a, 7);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes");
    }

    // The launcher's shot and count, a blast reaching a second bomb, both removed, then frames of real time,
    // with the game standing still so that only the bombs' own steps run, until the pool has them back.
    private static void Cycle(Armory a, int left)
    {
        var bomb = Shot(new Vector2(0f, 0f));
        a.canon.inventory[TBombs.NORMAL] = left;
        a.selector.SetBombCount(TBombs.NORMAL, left);
        var reached = Shot(new Vector2(3f, 0f));
        reached.AddExplosionForce(bomb.rb!.position, 4.5f, 190f, 0.15f, true);
        bomb.DestroyInstance(false);
        reached.DestroyInstance(false);
        Time.timeScale = 0f;
        a.game.Frames(140);
        Time.timeScale = 1f;
    }

    private static Bomb Shot(Vector2 at)
    {
        var bomb = Pools.bombPools[TBombs.NORMAL]!.GetObject(0)!.GetComponent<Bomb>()!;
        Armory.Push(bomb, at, -Vector2.UnitY);
        return bomb;
    }
}
