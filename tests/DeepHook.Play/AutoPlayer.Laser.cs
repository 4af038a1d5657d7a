using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// Cutting through walls with a laser turret: the hook takes an anchored turret that turns freely from the side,
// the finger turns its beam onto a breakable block of the wall and holds it there until the block gives way;
// then the hook takes the coins in the breach, which would stop a body hauled through it.
public sealed partial class AutoPlayer
{
    private const float turretSide = 1.5f;
    private const float turretTouch = 0.3f;
    // the held turret turns its beam along the way from the hook to the finger
    private const float aimLength = 3f;
    private const float cutSeconds = 45f;
    private const float dragStep = 0.25f;
    // a point in a cell is at most this far from a corner of it
    private const float cornerReach = 0.75f;
    private const float breachReach = 1.6f;
    private const int settleFrames = 18;
    private const int aimFrames = 10;
    // where on its face the beam may strike a block: its centre, then towards its corners
    private static readonly Vector2[] faceSpots = [Vector2.Zero, new(0.3f, 0.3f), new(-0.3f, 0.3f), new(0.3f, -0.3f), new(-0.3f, -0.3f)];
    private readonly RaycastHit2D[] beamHits = new RaycastHit2D[3];

    /// <summary>Walled in: a free turret's beam laid on a breakable block of the wall; false when no turret reaches one.</summary>
    private bool CutWall(Vector2 wall, float end)
    {
        if (!TurretOnWall(wall, out var laser, out var block, out var spot)) return false;
        var cut = block.mainRb.position;
        trace?.Invoke($"{Time.time:F1} take the laser at {laser.mainRb.position} to cut the block at {cut}");
        if (TakeTurret(laser, cut)) Cut(laser, block, spot, end);
        pointer.Release();
        Frames(tapGapFrames);
        DropStuckLoad();
        if (Gone(block)) ClearBreach(cut, end);
        return true;
    }

    // A turret linked to its neighbours turns the whole mass with it and does not come round: only a free one is any use.
    private bool TurretOnWall(Vector2 wall, out RockLaser laser, out Rock block, out Vector2 spot)
    {
        laser = null!;
        block = null!;
        spot = default;
        int n = Physics2D.OverlapCircleNonAlloc(wall, breachRadius, wallHits, wallMask);
        float best = float.MaxValue;
        foreach (var turret in GameObject.FindObjectsOfType<RockLaser>())
        {
            if (!Free(turret) || !Tappable(turret.mainRb.position)) continue;
            for (int i = 0; i < n; i++)
            {
                if (wallHits[i].GetComponent<Rock>() is not { destructable: true } rock || rock is RockCoin || rock.mainRb is not { isKinematic: true } body) continue;
                float d = Vector2.Distance(body.position, wall);
                if (d >= best || BeamSpot(turret, rock) is not { } on) continue;
                best = d;
                laser = turret;
                block = rock;
                spot = on;
            }
        }
        return best < float.MaxValue;
    }

    private static bool Free(RockLaser turret)
    {
        if (!turret.anchored || turret.mainRb == null || turret.inDestroyProcess || !turret.gameObject.activeInHierarchy) return false;
        foreach (var joint in turret.fjs)
            if (joint.enabled) return false;
        return turret.connectedFrom[0] == null && turret.connectedFrom[1] == null;
    }

    // The first spot of the block's face the beam reaches with nothing solid on its way, as an offset from the block's centre.
    private Vector2? BeamSpot(RockLaser turret, Rock block)
    {
        foreach (var offset in faceSpots)
            if (FirstInBeam(turret.mainRb.position, block.mainRb.position + offset) == block.mainRb) return offset;
        return null;
    }

    private Rigidbody2D? FirstInBeam(Vector2 from, Vector2 to)
    {
        var way = to - from;
        float length = way.Length();
        bool triggers = Physics2D.queriesHitTriggers;
        Physics2D.queriesHitTriggers = false;
        int hits = Physics2D.RaycastNonAlloc(from, way / length, beamHits, length, RockLaser.beamMask);
        Physics2D.queriesHitTriggers = triggers;
        float nearest = float.MaxValue;
        Collider2D? first = null;
        for (int i = 0; i < hits; i++)
        {
            if (beamHits[i].distance >= nearest || beamHits[i].collider == gc.headFixer?.ec) continue;
            nearest = beamHits[i].distance;
            first = beamHits[i].collider;
        }
        return first?.attachedRigidbody;
    }

    /// <summary>
    /// Sends the hook straight down, leads it round the walls to the turret's side away from the block, and on
    /// onto that side; true when it holds the turret.
    /// </summary>
    private bool TakeTurret(RockLaser laser, Vector2 block)
    {
        var at = laser.mainRb.position;
        float side = block.X >= at.X ? -1f : 1f;
        var beside = at + new Vector2(side * turretSide, 0f);
        pointer.Tap(Screen(new Vector2(hook.rb!.position.X, at.Y)));
        Frames(tapGapFrames);
        if (hook.state == HookStates.READY) return false;
        DropStuckLoad();
        if (!LeadTo(beside, approachSeconds, laser.mainRb, null)) return false;
        DragTo(beside, at + new Vector2(side * turretTouch, 0f), laser.mainRb);
        bool held = Held() == laser.mainRb && hook.controllable == laser;
        trace?.Invoke($"{Time.time:F1}   {(held ? "holding the turret" : "missed the turret")}, hook at {hook.rb!.position}");
        return held;
    }

    // The finger comes down and leads the hook along the cheapest way round the walls to the point, off every body
    // but the one sought; true once the hook is there, holds the body it was to take, or, sent to touch a body, once
    // that body is gone. The finger stays down.
    private bool LeadTo(Vector2 point, float seconds, Rigidbody2D? taken, Destroyable? touched)
    {
        var sought = taken ?? touched?.GetRb();
        pointer.Press(PressAt(spots.Near(hook.rb!.position, sought, hook.rb.position)));
        float until = Time.time + seconds;
        // game time stands still behind the out-of-electricity popup
        int frameCap = (int)(seconds / FrameSeconds) * 2;
        for (int f = 0; !Ended && Time.time < until && f < frameCap && hook.state != HookStates.READY; f++)
        {
            var hookAt = hook.rb!.position;
            bool there = touched != null ? Gone(touched) : Vector2.Distance(hookAt, point) < cornerReach;
            if (there || (taken != null && Held() == taken)) return true;
            if (PopupUp() && !AnswerWhileSteering()) break;
            if (f % replanFrames == 0) pointer.MoveTo(Screen(spots.Near(NextCorner(hookAt, point), sought, hookAt)));
            Frame();
        }
        trace?.Invoke($"{Time.time:F1}   the hook stopped at {hook.rb!.position} on the way to {point}");
        return false;
    }

    // The finger lifts for the popup's buttons and comes back on the hook; false when the popup stays.
    private bool AnswerWhileSteering()
    {
        pointer.Release();
        Frames(tapGapFrames);
        for (int answers = 0; answers < maxAnswers && AnswerPopup(); answers++) { }
        if (PopupUp()) return false;
        pointer.Press(PressAt(spots.Near(hook.rb!.position, null, hook.rb.position)));
        return true;
    }

    private Vector2 NextCorner(Vector2 hookAt, Vector2 point)
    {
        grid.Read(null, null);
        if (!grid.FindRoute(hookAt, point, cornerReach) || grid.RouteCost >= FieldGrid.WallCost) return point;
        int last = grid.RouteLength - 1;
        for (int i = Math.Min(last, lookAheadPoints); i > 1; i--)
            if (Clear(hookAt, grid.RoutePoint(i), null, null)) return i == last ? point : grid.RoutePoint(i);
        return last <= 1 ? point : grid.RoutePoint(1);
    }

    // a held turret fires at once: the drag ends there, before the beam lingers on what it faces
    private void DragTo(Vector2 from, Vector2 to, Rigidbody2D taken)
    {
        var at = from;
        while (at != to && !Ended)
        {
            if (Held() == taken) return;
            at = Vector2.Distance(at, to) <= dragStep ? to : at + Vector2.Normalize(to - at) * dragStep;
            pointer.MoveTo(Screen(at));
            Frame();
        }
        Frames(settleFrames);
    }

    // The finger stays on the line from the hook parallel to the way from the turret to the spot, as the hook swings round with the turret.
    private void Cut(RockLaser laser, Rock block, Vector2 spot, float end)
    {
        float until = Math.Min(end, Time.time + cutSeconds);
        var way = Vector2.Normalize(block.mainRb.position + spot - laser.mainRb.position);
        while (!Ended && Time.time < until && Held() == laser.mainRb && !Gone(block))
        {
            if (PopupUp() && !AnswerWhileSteering()) break;
            pointer.MoveTo(PressAt(hook.rb!.position + way * aimLength));
            Frames(aimFrames);
        }
        trace?.Invoke($"{Time.time:F1}   the block at {block.mainRb.position} {(Gone(block) ? "is cut" : $"stands, life {block.life:F0}")}; beam {laser.BeamDirection()}, roof life {gc.canon!.life:F2}, electricity {gc.canon.elec:F1}");
    }

    // A coin stops a hauled body until the hook's nose takes it: the hook takes those in the breach first.
    private void ClearBreach(Vector2 breach, float end)
    {
        foreach (var coin in GameObject.FindObjectsOfType<RockCoin>())
        {
            if (Ended || hook.state == HookStates.READY) return;
            if (Gone(coin) || coin.mainRb == null || Vector2.Distance(coin.mainRb.position, breach) > breachReach) continue;
            trace?.Invoke($"{Time.time:F1}   take the coin at {coin.mainRb.position} in the breach");
            LeadTo(coin.mainRb.position, Math.Min(returnSeconds, end - Time.time), null, coin);
            pointer.Release();
            Frames(tapGapFrames);
        }
    }
}
