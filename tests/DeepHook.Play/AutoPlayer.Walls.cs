using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// Getting through walls without bombs: a load the hook cannot bring home is let go, and an explosive block
// is carried to the wall in the way and held there until the hook's current sets it off.
public sealed partial class AutoPlayer
{
    // a held explosive heats on the hook's current: the coolest takes about 20 s to go off
    private const float fuseSeconds = 24f;
    // how far from the wall in the way a block worth breaking may be, and how near it the explosive must come
    private const float breachRadius = 3f;
    private const float blastReach = 3f;
    private const int fuseCheckFrames = 10;

    private readonly Collider2D[] wallHits = new Collider2D[32];

    /// <summary>The hook could not come home with what it holds (a block still linked into the field, a body wedged in a gap): the load goes.</summary>
    private void DropStuckLoad()
    {
        if (hook.state == HookStates.READY || hook.moveToLaunchPos || hook.fj is not { enabled: true, connectedBody: { } held }) return;
        trace?.Invoke($"{Time.time:F1} let go of {held.gameObject.name} at {held.position}");
        LetGo();
        Frames(tapGapFrames);
    }

    // a double tap lets the load go
    private void LetGo()
    {
        var at = Screen(hook.rb!.position);
        pointer.Tap(at);
        Frames(3);
        pointer.Tap(at);
    }

    /// <summary>
    /// With no bomb to fire at the wall: takes the explosive block the hook reaches most cheaply, carries it to
    /// the breakable block at <paramref name="wall"/> and holds it there until it blows; false when there is none to take.
    /// </summary>
    private bool BlastWall(Vector2 wall, float end)
    {
        if (BreakableWallAt(wall) is not { } block || CheapestCharge() is not { } charge) return false;
        trace?.Invoke($"{Time.time:F1} carry the explosive at {charge.mainRb.position} to the wall at {block.mainRb.position}");
        if (!SendHook(charge)) return true;
        Steer(charge, block, Math.Min(end, Time.time + approachSeconds + haulSeconds));
        // one still linked into the field blows where it is, which opens the field there too
        if (hook.IsConnectedWith(charge.GetRb())) HoldUntilBlown(charge, end);
        return true;
    }

    private void HoldUntilBlown(Rock charge, float end)
    {
        var at = Screen(hook.rb!.position);
        pointer.Press(at);
        float until = Math.Min(end, Time.time + fuseSeconds);
        while (!Ended && Time.time < until && !Gone(charge) && !PopupUp()) Frames(fuseCheckFrames);
        pointer.Release();
        trace?.Invoke($"{Time.time:F1}   {(Gone(charge) ? "the explosive went off" : "the explosive held")}");
        Frames(tapGapFrames);
    }

    // The breakable block near the wall in the way that the hook gets closest to; the field's unbreakable blocks and fences are no use.
    private Rock? BreakableWallAt(Vector2 wall)
    {
        grid.Read(null, null);
        var muzzle = hook.rb!.position;
        int n = Physics2D.OverlapCircleNonAlloc(wall, breachRadius, wallHits, wallMask);
        Rock? best = null;
        int bestCost = FieldGrid.WallCost;
        for (int i = 0; i < n; i++)
        {
            if (wallHits[i].GetComponent<Rock>() is not { destructable: true } rock || rock is RockCoin || rock.mainRb is not { isKinematic: true } body) continue;
            if (!grid.FindRoute(muzzle, body.position, blastReach) || grid.RouteCost >= bestCost) continue;
            bestCost = grid.RouteCost;
            best = rock;
        }
        return best;
    }

    private RockExplosive? CheapestCharge()
    {
        grid.Read(null, null);
        var muzzle = hook.rb!.position;
        RockExplosive? best = null;
        int bestCost = FieldGrid.WallCost;
        foreach (var block in GameObject.FindObjectsOfType<RockExplosive>())
        {
            if (block.mainRb == null || block.inDestroyProcess || !block.gameObject.activeInHierarchy || !Available(block)) continue;
            if (!grid.FindRoute(muzzle, block.mainRb.position, reach) || grid.RouteCost >= bestCost) continue;
            bestCost = grid.RouteCost;
            best = block;
        }
        return best;
    }
}
