using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// Opening a door that shuts the hero in: bombs open the battery's way where it runs through a mass; the hook brings
// the battery over the door's handle, from above, and lets it drop onto the handle, whose current then opens the door.
public sealed partial class AutoPlayer
{
    private const float lowerSeconds = 6f;
    // the battery is let go this high over the handle's centre, a little above resting on it
    private const float dropHeight = 1.3f;
    private const float dropSlack = 0.35f;
    private const float settledSpeed = 1f;
    // how far under the hook a held block hangs, and how much higher the hook first comes over the handle
    private const float hangLength = 1.15f;
    private const float overHeight = 1.5f;
    // a collectable taken to be carried to a block flies on past the hook as the magnet draws it in, and swings
    // on the hook: with the hook this far under the roof line it stays clear of the roof's delivery band
    private const float deliveryClearance = 4.5f;
    // a blast this near a battery breaks it
    private const float batteryBlastReach = 2.5f;
    // the battery floods every half second and the handle looks at its power four times a second; a battery
    // let go beside the handle takes a moment more to be drawn on
    private const float switchSeconds = 3f;

    /// <summary>
    /// Carries a battery onto the handle of the door that shuts the hero in, or, when no battery has a way there,
    /// blasts open what stops the cheapest; false when there is no door to open or nothing to be done.
    /// </summary>
    private bool OpenDoor(float end)
    {
        bool chosen = doors.Choose(out var handle, out var battery, out var inTheWay);
        if (ClearHandle(doors.shutHandle, chosen ? battery : null, end)) return true;
        if (!chosen) return inTheWay is { } wall && BlastTheWay(wall, end);
        trace?.Invoke($"{Time.time:F1} carry the battery at {battery.mainRb.position} onto the door handle at {handle.mainRb.position}");
        float was = Vector2.Distance(battery.mainRb.position, handle.mainRb.position);
        if (Bring(battery, handle, end)) LowerOnto(battery, handle, end);
        pointer.Release();
        Frames(tapGapFrames);
        if (hook.IsConnectedWith(battery.mainRb)) Drop();
        for (int f = 0; f < switchSeconds / FrameSeconds && !handle.powered; f++) Frame();
        trace?.Invoke($"{Time.time:F1}   the door {(handle.powered ? "is open" : "stays shut")}; the battery at {battery.mainRb.position}");
        if (!handle.powered) doors.Failed(was, Vector2.Distance(battery.mainRb.position, handle.mainRb.position));
        return true;
    }

    /// <summary>
    /// A bomb at the weakest block around the corner of the way, or at the block a shot at it meets first (a
    /// shot that meets a fence bounces off and is lost); a coin in the line of fire is taken first, which also
    /// pays for bombs; with no bomb, bombs bought. False when no shot opens the way there or nothing pays for one.
    /// </summary>
    private bool BlastTheWay(Vector2 corner, float end)
    {
        if (corner.Y > Config.topLimit - roofBlastMargin) return false;
        var muzzle = Muzzle();
        int n = Physics2D.OverlapCircleNonAlloc(corner, wallCellReach, wallHits, wallMask);
        Rock? weakest = null;
        RockCoin? coin = null;
        for (int i = 0; i < n; i++)
        {
            if (wallHits[i].GetComponent<Rock>() is not { destructable: true } rock || rock is RockCoin) continue;
            var met = ShotFirstOnLine(muzzle, rock.mainRb.position);
            if (met is RockCoin inLine && Available(inLine)) coin ??= inLine;
            if (met is not { destructable: true } || met is RockCoin || NearBattery(met.mainRb.position)) continue;
            if (weakest == null || met.life < weakest.life) weakest = met;
        }
        if (weakest != null && Bomb() is int kind)
        {
            trace?.Invoke($"{Time.time:F1} open the way at {corner} for a battery to the door handle");
            FireBomb(kind, weakest.mainRb.position);
            return true;
        }
        if (coin != null)
        {
            trace?.Invoke($"{Time.time:F1} take the coin at {coin.mainRb.position} in the line of fire to the way at {corner}");
            Fetch(coin, end);
            return true;
        }
        if (weakest != null) return BuyBombs();
        if (ChargeOnTheWay(n) is { } charge)
        {
            trace?.Invoke($"{Time.time:F1} set off the explosive at {charge.mainRb.position} on the battery's way to the door handle");
            Detonate(charge, end);
            return true;
        }
        if (SplashOnTheWay(n)) return true;
        doors.OutOfShot(corner);
        return false;
    }

    // A load carried down to a block meets the field as a block does: a red fence that lets the hook by stops it.
    private static int CarryLayer(Rigidbody2D? held, bool carrying) => carrying && held != null ? held.gameObject.layer : Layers.HOOK;

    // An explosive block among the blocks around the corner that no shot reaches: the hook's current sets it off
    // where the hook gets to it, away from the batteries.
    private RockExplosive? ChargeOnTheWay(int hits)
    {
        for (int i = 0; i < hits; i++)
        {
            if (wallHits[i].GetComponent<RockExplosive>() is not { } charge || Gone(charge) || NearBattery(charge.mainRb.position)) continue;
            grid.Read(charge.mainRb, null);
            if (grid.FindRoute(hook.rb!.position, charge.mainRb.position, reach) && grid.RouteCost < FieldGrid.WallCost) return charge;
        }
        return null;
    }

    // The finger leads the hook up over the handle and then down, to hang the battery just over it, until it is
    // there to drop onto the handle or its current already reaches the handle.
    private void LowerOnto(RockBattery battery, RockDoorHandle handle, float end)
    {
        var handleAt = handle.mainRb.position;
        var high = handleAt + new Vector2(0f, dropHeight + hangLength + overHeight);
        var low = handleAt + new Vector2(0f, dropHeight + hangLength);
        pointer.Press(PressAt(hook.rb!.position));
        float until = Math.Min(end, Time.time + lowerSeconds);
        bool over = false;
        for (int f = 0; !Ended && Time.time < until && hook.IsConnectedWith(battery.mainRb) && !OnTop(battery, handle); f++)
        {
            if (PopupUp() && !AnswerWhileSteering()) return;
            var hookAt = hook.rb!.position;
            over |= Vector2.Distance(hookAt, high) < cornerReach;
            if (f % replanFrames == 0) pointer.MoveTo(Screen(spots.Near(over ? low : high, battery.mainRb, hookAt)));
            Frame();
        }
    }

    // the battery hangs still just over the handle, or lies against it from above, so that let go it comes to rest on it
    private static bool OnTop(RockBattery battery, RockDoorHandle handle)
    {
        // a battery let go while it swings on the hook flies on off the handle
        if (battery.mainRb.velocity.Length() > settledSpeed) return false;
        var offset = battery.mainRb.position - handle.mainRb.position;
        if (handle.power > 0f && offset.Y > 0.5f) return true;
        return Math.Abs(offset.X) < dropSlack && Math.Abs(offset.Y - dropHeight) < dropSlack;
    }

    /// <summary>The finger kept well under the roof while a collectable is taken to be carried to a block: the roof would take it.</summary>
    private static Vector2 BelowDelivery(Vector2 finger, Destroyable? load)
    {
        if (load is not Rock rock || !rock.IsAbsorbable()) return finger;
        return new Vector2(finger.X, Math.Min(finger.Y, Config.topLimit - deliveryClearance));
    }

    /// <summary>A door shuts the hero in: a battery must be brought onto its handle, and a blast near one breaks it.</summary>
    internal bool batteryNeeded => doors.heroBehindDoor;

    internal static bool NearBattery(Vector2 at)
    {
        foreach (var battery in GameObject.FindObjectsOfType<RockBattery>())
            if (battery.gameObject.activeInHierarchy && Vector2.Distance(battery.mainRb.position, at) < batteryBlastReach) return true;
        return false;
    }
}
