using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.UI;
using DeepHook.Tests.Arsenal;
using DeepHook.Tests.Play;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Characters;

/// <summary>
/// A player after the villain of a level, with the pointer only: takes the bomb blocks to the roof, bombs
/// him while bombs last, else slams him into the explosive blocks, and once he is out cold hauls him up.
/// </summary>
internal sealed class VillainHunter(Player p, Zada zada)
{
    private const int blowsAtMost = 40;
    private const int bombBlocksAtMost = 6;
    private const float roofY = 12.5f;
    private const float fuseWait = 1.5f;

    private Canon canon => p.gc.canon!;
    private BombSelector selector => canon.bombSelector!;

    /// <summary>Delivers the field's bomb blocks, highest first; a block the hook cannot free is left.</summary>
    public void TakeBombBlocks()
    {
        var tried = new HashSet<Rock>();
        for (int i = 0; i < bombBlocksAtMost && HighestBombBlock(tried) is { } block; i++)
        {
            tried.Add(block);
            p.game.Seconds(fuseWait);
            Grab(block.rb!);
            if (p.hook.IsConnectedWith(block.rb)) p.Steer(new Vector2(p.hook.rb!.position.X, roofY));
        }
    }

    /// <summary>Bombs him while any are left, else slams him into the nearest explosive block, until he is out cold.</summary>
    public void KnockOut()
    {
        for (int i = 0; i < blowsAtMost && !zada.knocked && zada.IsAlive() && !p.gc.levelOver; i++)
        {
            int kind = Array.FindIndex(canon.inventory, 0, TBombs._BOMBCOUNT, n => n > 0);
            if (kind >= 0) Bomb(kind);
            else Slam();
        }
    }

    /// <summary>Back on the hook, takes him and steers straight up to the roof.</summary>
    public void Haul()
    {
        if (!selector.IsHookSelected()) TapUi(selector.btnHook!.gameObject);
        Grab(zada.rb);
        // the level's upward arrows may carry him to the roof before the hook takes hold
        if (zada.state == TDestroyableState.ABSORBED) return;
        Assert.True(p.hook.IsConnectedWith(zada.rb), "the hook took no hold of the knocked-out villain");
        p.Steer(new Vector2(zada.rb.position.X, roofY));
        p.game.Seconds(2f);
    }

    private Rock? HighestBombBlock(HashSet<Rock> tried)
    {
        Rock? best = null;
        foreach (var r in GameObject.FindObjectsOfType<Rock>())
        {
            if (r.rb == null || r.type != TRocks.POWERUP || BombDesc.Of(r.powerUp) == null || r.powerUp == TBombs.LIFE) continue;
            if (r.state != TDestroyableState.DEFAULT || tried.Contains(r) || r.rb.position.Y < zada.rb.position.Y) continue;
            if (best == null || r.rb.position.Y > best.rb!.position.Y) best = r;
        }
        return best;
    }

    private void Bomb(int kind)
    {
        if (selector.selectedId != kind) TapUi(selector.GetButton(kind)!.gameObject);
        p.game.pointer.Tap(Arena.Screen(zada.rb.position - new Vector2(0f, p.gc.controlOffset)));
        p.game.Seconds(fuseWait);
    }

    private void Slam()
    {
        var block = NearestExplosive(zada.rb.position);
        Grab(zada.rb);
        p.Steer(block + new Vector2(0f, 2f), block);
        Drop(block);
        p.game.Seconds(2f);
    }

    // Points the hook just above the body, then picks it.
    private void Grab(Rigidbody2D body)
    {
        p.Tap(body.position + Vector2.UnitY, wait: fuseWait);
        p.Tap(body.position, wait: 0.5f);
    }

    // A double tap lets the load go.
    private void Drop(Vector2 at)
    {
        var screen = Arena.Screen(at - new Vector2(0f, p.gc.controlOffset));
        p.game.pointer.Tap(screen);
        p.game.Frames(3);
        p.game.pointer.Tap(screen);
        p.game.Seconds(0.5f);
    }

    private void TapUi(GameObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)ui.transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        p.game.pointer.Tap(new Vector2(centre.X, centre.Y));
        p.game.Frames(4);
    }

    private static Vector2 NearestExplosive(Vector2 from)
    {
        Vector2 best = from;
        float bestDistance = float.MaxValue;
        foreach (var block in GameObject.FindObjectsOfType<RockExplosive>())
        {
            if (block.rb == null || block.inDestroyProcess) continue;
            float d = Vector2.Distance(block.rb.position, from);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = block.rb.position;
        }
        return best;
    }
}
