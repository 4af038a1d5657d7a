using DeepHook.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

/// <summary>The collider fixer's edge, strung through the blocks linked to the block the hook strikes.</summary>
public sealed class HookFixerTests
{
    [Theory]
    [InlineData(Layers.ROCK, true)]
    // a red fence lets the hook through: an edge strung through it would stop the hook where the fence does not
    [InlineData(Layers.EVERYTHINGBUTROCKS, false)]
    [InlineData(Layers.HOOKALLOWED, false)]
    public void The_edge_runs_only_through_linked_neighbours_that_stop_the_hook(int neighbourLayer, bool strung)
    {
        using var a = new Arena();
        var struck = a.Block(new Vector2(0f, -5f));
        var neighbour = a.Block(new Vector2(1f, -5f), r => r.gameObject.layer = r.originalLayer = neighbourLayer);
        Arena.LinkInRow(neighbour, struck);
        var fixer = a.gc.headFixer!;
        a.game.pointer.Tap(a.AimScreen(struck.rb!.position));
        for (int i = 0; i < 180 && !fixer.gameObject.activeSelf; i++) a.game.Frames(1);
        Assert.True(fixer.gameObject.activeSelf, "the hook struck the block");
        Assert.Contains(struck.rb, fixer.rbs);
        Assert.Equal(strung, Array.IndexOf(fixer.rbs, neighbour.rb) >= 0);
    }
}
