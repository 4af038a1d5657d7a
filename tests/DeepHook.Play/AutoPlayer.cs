using System.Diagnostics;
using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Plays a level of the play scene as a person would, with the pointer only. It looks at the field through
/// the game's own state and, each turn, picks what to bring up: a friend, a block carrying a power-up or
/// the hero, whichever the hook reaches most cheaply around the anchored blocks; the villain it leaves to
/// its <see cref="VillainHunter"/>.
/// It taps the body to send the hook, holds the finger down to steer it along the route, and hauls the catch
/// above the roof. The villain's minions are hauled up to be crushed by the roof, or swung onto a kill block
/// once the roof cannot pay for more. When walls shut every body in, it fires a bomb at the first wall in the way. It answers
/// the out-of-electricity popup by buying electricity, or asking for a video, when it comes up.
/// </summary>
public sealed partial class AutoPlayer
{
    public const float FrameSeconds = 1f / 60f;
    private const int maxStartFrames = 900;
    // Past the launcher's double-tap window, so the next press counts on its own.
    private const int tapGapFrames = 20;
    private const int replanFrames = 6;
    private const int lookAheadPoints = 6;
    private const float hookRadius = 0.45f;
    // how near the body the route must bring the hook before it goes straight for it
    internal const float reach = 1.6f;
    private const float aboveRoof = 1.4f;
    private const float approachSeconds = 20f;
    private const float haulSeconds = 25f;
    private const float returnSeconds = 12f;
    private const float stuckSeconds = 4f;
    // a haul that stalls this long in an arrow's downward push is pinned there
    private const float pinnedSeconds = 1f;
    private const int maxDrops = 3;
    private const int maxAnswers = 4;
    private const int maxReroutes = 2;
    private const float skipSeconds = 25f;
    private const int maxSkipped = 16;
    private const int maxSteerFrames = 60 * 60;
    private const int idleFrames = 30;
    private const float tapMargin = 30f;
    private const float slamDistance = 1.8f;
    private const int slamFrames = 90;
    // the video lasts a few seconds of real time
    private const int videoFrames = 60 * 8;
    // route costs added by kind: friends first, then power-ups, the hero last so the friends come along
    private const int powerupBias = 15;
    private const int heroBias = 40;

    private readonly Engine engine;
    private readonly ScriptedInput pointer;
    private readonly FieldGrid grid = new();
    // the trace reads the field into a grid of its own, so that tracing leaves the play as it is
    private readonly FieldGrid sketchGrid = new();
    private readonly VillainHunter villain;
    private readonly Digger digger;
    private readonly ChargeSetter charges;
    private readonly RoofGuard roof = new();
    private readonly FingerSpots spots = new();
    private readonly HaulWatch haulWatch = new();
    private readonly RoofBomber roofBomber;
    private readonly ArrowPin arrowPin = new();
    private readonly ArrowLift arrowLift = new();
    private readonly GiftOpener gifts;
    private readonly ShooterBomber shooters;
    private readonly DoorOpener doors = new();
    private readonly HeroCall heroCall = new();
    private readonly HeroShaft shaft;
    private Rigidbody2D? caughtOnWay;
    private readonly RaycastHit2D[] castHits = new RaycastHit2D[8];
    private readonly Destroyable?[] skipped = new Destroyable?[maxSkipped];
    private readonly float[] skippedUntil = new float[maxSkipped];
    private int wallMask;
    private float lowestTap;
    private bool videoWatched;

    public AutoPlayer(Engine engine, ScriptedInput pointer)
    {
        this.engine = engine;
        this.pointer = pointer;
        villain = new VillainHunter(this);
        digger = new Digger(this, ShotFirstOnLine);
        charges = new ChargeSetter(this, digger);
        roofBomber = new RoofBomber(this, ShotFirstOnLine);
        gifts = new GiftOpener(TapUi);
        shooters = new ShooterBomber(this);
        shaft = new HeroShaft(this);
    }

    /// <summary>Runs one frame in place of the engine: a window that runs its frames in its own loop hands them out here.</summary>
    public Action? frameStep;

    /// <summary>Told each decision, for a look at how a level went.</summary>
    public Action<string>? trace;

    /// <summary>Frames run since the player was made.</summary>
    public long frames { get; private set; }

    /// <summary>What the game allocated in those frames, the player's own looking and planning left out.</summary>
    public long gameBytes { get; private set; }

    /// <summary>Frames run while a level was being played, from its start message gone to its end (the level's build and its after-win screens left out).</summary>
    public long playFrames { get; private set; }

    /// <summary>What the game allocated in <see cref="playFrames"/>, the physics library's steps left out.</summary>
    public long playBytes { get; private set; }

    /// <summary>How many of <see cref="playFrames"/> allocated anything of the game's.</summary>
    public long playFramesAllocating { get; private set; }

    private bool playing;

    private static GameController gc => Config.gc!;

    internal static HookHead hook => Config.gc!.hookHead!;

    private static bool Ended => !Config.gc.IsAlive() || Config.gc!.levelOver || Config.gc.gameOver;

    /// <summary>Waits for the level's start message to go, then plays until the level ends or <paramref name="maxGameSeconds"/> of game time pass.</summary>
    public PlayOutcome Play(float maxGameSeconds)
    {
        long started = Stopwatch.GetTimestamp();
        WaitForStart();
        lowestTap = LowestTap();
        Array.Clear(skipped);
        villain.Reset();
        digger.Reset();
        shooters.Reset();
        doors.Reset();
        heroCall.Reset();
        shaft.Reset();
        rams.Reset();
        uncoverTried.Clear();
        wallMask = Physics2D.GetLayerCollisionMask(Layers.HOOK);
        float start = Time.time;
        float end = start + maxGameSeconds;
        // game time stands still behind popups and panels: real frames are bounded too
        long lastFrame = frames + (long)(maxGameSeconds / FrameSeconds) * 2;
        playing = true;
        while (!Ended && Time.time < end && frames < lastFrame) Turn(end);
        playing = false;
        pointer.Release();
        bool won = Config.gc.IsAlive() && gc.levelSucceeded;
        Array.Clear(skipped);
        var outcome = new PlayOutcome(won, Time.time - start, Stopwatch.GetElapsedTime(started).TotalSeconds);
        if (won) AwaitWinnings();
        return outcome;
    }

    private void WaitForStart()
    {
        for (int i = 0; i < maxStartFrames && (Time.timeScale == 0f || Config.gc is not { ready: true }); i++) Frame();
        Frames(tapGapFrames);
    }

    // One decision: answer a popup, bring the hook home, go for the next body or break a wall.
    private void Turn(float end)
    {
        if (AnswerPopup() || gifts.Answer()) return;
        if (hook.moveToLaunchPos)
        {
            Frame();
            return;
        }
        if (villain.Haul(end)) return;
        if (hook.state != HookStates.READY)
        {
            DropKillBlock();
            Steer(null, null, Math.Min(end, Time.time + returnSeconds));
            Frames(tapGapFrames);
            DropStuckLoad();
            return;
        }
        if (!gc.canon!.IsHookSelected())
        {
            TapUi(gc.canon.bombSelector!.btnHook!.gameObject);
            return;
        }
        if (villain.Turn(end) || CatchAtRoofLine(end)) return;
        if (MinionHunter.Doomed(GivenUp, Reaches, out var minion, out var killer))
        {
            trace?.Invoke($"{Time.time:F1} swing the minion at {minion.rb.position} onto the kill block at {killer.mainRb.position}");
            Carry(minion, killer, end);
            // a minion is never brought home: the roof would pay for it
            if (hook.IsConnectedWith(minion.rb)) Drop();
            return;
        }
        if (shooters.Turn(Muzzle()) || roofBomber.Turn(Muzzle(), end) || shaft.Turn(Muzzle(), end)) return;
        if (OpenDoor(end)) return;
        var target = ChooseTarget(out var wall);
        if (target == null && UncoverHero(end)) return;
        if (target != null)
        {
            bool dug = !shaft.Engaged && digger.Dig(target, Muzzle());
            if (!dug && !charges.Set(target, end) && !UseKillBlock(target, end)) Fetch(target, end);
        }
        else if (wall is not { } blocked || doors.heroBehindDoor || !(CutWall(blocked, end) || OpenWall(blocked, end))) Idle(wall);
    }

    /// <summary>Steers the body already on the hook up above the roof.</summary>
    internal void Haul(Destroyable body, float end)
    {
        trace?.Invoke($"{Time.time:F1} haul {body.GetRb().gameObject.name} on up");
        Steer(body, null, Math.Min(end, Time.time + haulSeconds));
        Frames(tapGapFrames);
    }

    /// <summary>Fetches the body; the hook is fired at <paramref name="tapAt"/> when given, else at the body.</summary>
    internal void Fetch(Destroyable target, float end, Vector2? tapAt = null)
    {
        var body = target.GetRb();
        trace?.Invoke($"{Time.time:F1} go for {body.gameObject.name} at {body.position}");
        if (!SendHook(target, tapAt)) return;
        bool delivered = Steer(target, null, Math.Min(end, Time.time + approachSeconds + haulSeconds));
        trace?.Invoke($"{Time.time:F1} {(delivered ? "delivered" : "gave up on")} {body.gameObject.name}; life {gc.canon!.life:F2}, electricity {gc.canon.elec:F1}");
        heroCall.Count(target, delivered);
        if (!delivered && (caughtOnWay == null || !haulWatch.CaughtOnTheWay(grid, caughtOnWay, target))) Skip(target);
        Frames(tapGapFrames);
    }

    /// <summary>Taps the body to fire the hook at it; false, and the body is left for a while, when the hook stays put.</summary>
    private bool SendHook(Destroyable target, Vector2? tapAt = null)
    {
        // a body under the bottom panel cannot be tapped: the hook is sent above it, and the finger that
        // steers it there picks the body when it comes to rest on it
        pointer.Tap(PressAt(tapAt ?? target.GetRb().position));
        Frames(tapGapFrames);
        if (hook.state != HookStates.READY) return true;
        Skip(target);
        return false;
    }

    /// <summary>Lets the load go.</summary>
    internal void Drop()
    {
        LetGo();
        Frames(tapGapFrames);
    }

    /// <summary>Takes the body on the hook, brings it next to the block and lets it go, so that it strikes the block.</summary>
    internal void Carry(Destroyable body, Rock onto, float end)
    {
        if (!Bring(body, onto, end)) return;
        LetGo();
        Frames(slamFrames);
    }

    /// <summary>Takes the body on the hook and brings it next to the block; true when it is there, still on the hook.</summary>
    private bool Bring(Destroyable body, Rock onto, float end) =>
        SendHook(body) && Steer(body, onto, Math.Min(end, Time.time + approachSeconds + haulSeconds));

    /// <summary>Takes the explosive block and holds it where it lies until the hook's current sets it off.</summary>
    internal void Detonate(Rock charge, float end)
    {
        if (!SendHook(charge)) return;
        Steer(charge, charge, Math.Min(end, Time.time + approachSeconds));
        if (hook.IsConnectedWith(charge.GetRb())) HoldUntilBlown(charge, end);
    }

    /// <summary>
    /// Holds the finger on the hook and leads it along a route: to <paramref name="target"/> until the hook
    /// holds it, then up above the roof, or onto <paramref name="slamInto"/>; with no target, straight home.
    /// True when the target was delivered, or brought next to the block.
    /// </summary>
    private bool Steer(Destroyable? target, Rock? slamInto, float end)
    {
        var at = hook.rb!.position;
        PressByHook(target != null);
        float phaseEnd = Time.time + (target != null ? approachSeconds : returnSeconds);
        float progressAt = Time.time;
        int bestLeft = int.MaxValue;
        bool hauling = target == null;
        bool delivered = false;
        caughtOnWay = null;
        haulWatch.Begin(at);
        int drops = 0, reroutes = 0, escapes = 0, swipes = 0;
        Vector2 wayBack = at, passed = at;
        bool ledOut = false;
        float passedAt = Time.time;
        for (int f = 0; !Ended && Time.time < end && f < maxSteerFrames; f++)
        {
            if (target != null && Gone(target))
            {
                delivered = hauling;
                break;
            }
            if (!hauling && target != null && hook.IsConnectedWith(target.GetRb()))
            {
                hauling = true;
                haulWatch.Begin(hook.rb!.position);
                phaseEnd = Time.time + haulSeconds;
                bestLeft = int.MaxValue;
                progressAt = Time.time;
            }
            if (hook.state == HookStates.READY || hook.pullLock) break;
            if (Time.time > phaseEnd) break;
            // a body caught on the way is hauled off as it stands in the way; on the way home a catch that
            // sticks is let go
            if (!hauling && Held() is { } caught && caught != target!.GetRb() && !FusedWith(caught, target))
            {
                trace?.Invoke($"{Time.time:F1}   caught {caught.gameObject.name} at {caught.position} on the way");
                caughtOnWay = caught;
                break;
            }
            bool stuck = Time.time - progressAt > stuckSeconds;
            if (stuck && target == null && Held() == null && reroutes > 0 && swipes++ < maxSwipes)
            {
                if (!Unpinch())
                {
                    Sidestep();
                    SwipeUp();
                }
                if (hook.state == HookStates.READY) break;
                pointer.Press(PressAt(spots.Near(hook.rb!.position, null, hook.rb!.position)));
                progressAt = Time.time;
                bestLeft = int.MaxValue;
                continue;
            }
            // pressed against loose bodies that do not give way on the way to the body, or home with nothing: another way round them
            if (stuck && (!hauling || Held() == null) && reroutes++ < maxReroutes)
            {
                trace?.Invoke($"{Time.time:F1}   stuck at {hook.rb!.position} on the way to {at}: another way");
                grid.MarkStuck(hook.rb!.position, at);
                progressAt = Time.time;
                bestLeft = int.MaxValue;
                f = -1;
                continue;
            }
            if (stuck && hauling && EscapeWedge(at, wayBack, ref escapes))
            {
                progressAt = Time.time;
                bestLeft = int.MaxValue;
                continue;
            }
            if (stuck && target == null && Held() != null && drops++ < maxDrops)
            {
                DropCatch(target);
                pointer.Press(PressAt(spots.Near(hook.rb!.position, null, hook.rb!.position)));
                progressAt = Time.time;
                bestLeft = int.MaxValue;
                continue;
            }
            if (stuck) break;
            if (hauling && slamInto != null && Vector2.Distance(hook.rb!.position, slamInto.mainRb.position) < slamDistance) return true;
            if (f % replanFrames == 0)
            {
                var goal = !hauling ? target?.GetRb() : slamInto?.mainRb;
                int left = Plan(goal, ref at, hauling && slamInto != null);
                if (slamInto != null) at = BelowDelivery(at, target);
                ledOut = false;
                if (hauling && Held() is { } load && arrowPin.Beside(load, Time.time - progressAt > pinnedSeconds, wallMask, out var beside))
                {
                    at = beside;
                    ledOut = true;
                }
                else if (hauling && Held() is { } lifted && arrowLift.Above(lifted, Time.time - progressAt > pinnedSeconds, wallMask, out var above))
                {
                    if (trace != null && f % 60 == 0) trace($"{Time.time:F1}   lift {lifted.gameObject.name} at {lifted.position} out of a sideways push");
                    at = above;
                    ledOut = true;
                }
                // a wedged load still rises with the field: only a climb above it counts
                if (left < bestLeft && (!hauling || haulWatch.GotOn(hook.rb!.position)))
                {
                    // where the hook was a second or two ago on its way, for a load that wedges to go back to
                    if (Time.time - passedAt > wayBackSeconds)
                    {
                        wayBack = passed;
                        passed = hook.rb!.position;
                        passedAt = Time.time;
                    }
                    bestLeft = left;
                    progressAt = Time.time;
                }
                pointer.MoveTo(Screen(spots.Near(at, hauling ? Held() : goal, hook.rb!.position)));
            }
            if (hauling && !ledOut) RideArrows(at);
            var magnetOn = hook.headMagnet?.targetRb;
            Frame();
            if (trace != null && hook.headMagnet?.targetRb != magnetOn) trace($"{Time.time:F1}     magnet now on {hook.headMagnet?.targetRb?.gameObject.name} at {hook.headMagnet?.targetRb?.position}, aim {gc.canon!.mouseCurrentPosWorld}, finger {at}, held {Held()?.position}, free {spots.Free(gc.canon!.mouseCurrentPosWorld, null)}");
            if (!PopupUp()) continue;
            // out of electricity on the way: once it is refilled the hook goes on
            pointer.Release();
            // the popup takes a moment to come up before its buttons answer
            Frames(tapGapFrames);
            for (int answers = 0; answers < maxAnswers && AnswerPopup(); answers++) { }
            if (Ended || PopupUp() || hook.state == HookStates.READY) break;
            progressAt = Time.time;
            pointer.Press(PressAt(spots.Near(hook.rb!.position, null, hook.rb!.position)));
        }
        if (trace != null) TraceSteerEnd(hauling, at, bestLeft, target);
        pointer.Release();
        Frame();
        return delivered || (hauling && target != null && Gone(target));
    }

    private static Rigidbody2D? Held() => hook.fj is { enabled: true } ? hook.fj.connectedBody : null;

    /// <summary>
    /// Lets go of what the hook holds: a tap on the body sought drops the catch and takes the body as the
    /// magnet's target; otherwise a double tap beside the hook drops it.
    /// </summary>
    private void DropCatch(Destroyable? target)
    {
        trace?.Invoke($"{Time.time:F1}   let go of {Held()?.gameObject.name} at {Held()?.position}, magnet on {hook.headMagnet?.targetRb?.position}");
        pointer.Release();
        // a tap counts as short only well after the last lift
        Frames(tapGapFrames);
        if (target != null && Tappable(target.GetRb().position))
        {
            pointer.Tap(Screen(target.GetRb().position));
            Frames(4);
            if (Held() == null) return;
        }
        var at = PressAt(spots.Near(hook.rb!.position, null, hook.rb!.position));
        pointer.Tap(at);
        pointer.Tap(at);
        Frames(6);
    }

    private bool Tappable(Vector2 world) => Screen(world).Y >= lowestTap && world.Y <= Config.topLimit;

    private void TraceSteerEnd(bool hauling, Vector2 finger, int bestLeft, Destroyable? target)
    {
        var held = Held();
        trace!($"{Time.time:F1}   steering ends: {(hauling ? "hauling" : "approaching")}, hook at {hook.rb!.position}, finger at {finger}, route cost {bestLeft}, holding {held?.gameObject.name ?? "nothing"}, state {hook.state}, destination {gc.canon!.controlDestination}, block {gc.canon.blockControl}, on UI {gc.canon.startedOnUi}, paused {hook.outOfElecPause}, velocity {hook.rb.velocity}");
        sketchGrid.Read(target?.GetRb(), held);
        trace(FieldSketch.Draw(sketchGrid, hook.rb!.position, finger, target?.GetRb()?.position));
    }

    /// <summary>Where the finger goes next on the way to the body (or to the roof); answers the route's cost, which falls as the hook gets on.</summary>
    private int Plan(Rigidbody2D? targetRb, ref Vector2 finger, bool carrying = false) => Plan(targetRb, targetRb?.position, ref finger, carrying);

    /// <summary>Where the finger goes next on the way to a point of the field.</summary>
    private int PlanTo(Vector2 point, ref Vector2 finger) => Plan(null, point, ref finger);

    private int Plan(Rigidbody2D? targetRb, Vector2? goal, ref Vector2 finger, bool carrying = false)
    {
        var hookAt = hook.rb!.position;
        var held = Held();
        grid.Read(targetRb, held, CarryLayer(held, carrying));
        if (!grid.FindRoute(hookAt, goal, reach) || grid.RouteCost >= FieldGrid.WallCost)
        {
            finger = goal ?? new Vector2(hookAt.X, Config.topLimit + aboveRoof);
            return int.MaxValue - 1;
        }
        int last = grid.RouteLength - 1;
        int chosen = Math.Min(1, last);
        for (int i = Math.Min(last, lookAheadPoints); i > 1; i--)
        {
            if (!Clear(hookAt, grid.RoutePoint(i), held, targetRb) || carrying && held != null && !LoadClear(hookAt, grid.RoutePoint(i), held, targetRb)) continue;
            chosen = i;
            break;
        }
        finger = grid.RoutePoint(chosen);
        if (chosen == last) finger = goal ?? new Vector2(finger.X, Config.topLimit + aboveRoof);
        return grid.RouteCost;
    }

    // No wall between the hook and the point, for a body of the hook's width.
    private bool Clear(Vector2 from, Vector2 to, Rigidbody2D? held, Rigidbody2D? target)
    {
        var way = to - from;
        float length = way.Length();
        if (length < 0.01f) return true;
        if (held != null && (grid.CrossesTrap(from, to) || grid.PassesDeath(from, to))) return false;
        return CastClear(from, hookRadius, way, wallMask, held, target);
    }

    // No fixed body in a circle's sweep along the way but the load and the body sought.
    private bool CastClear(Vector2 from, float radius, Vector2 way, int mask, Rigidbody2D? held, Rigidbody2D? target)
    {
        float length = way.Length();
        int n = Physics2D.CircleCastNonAlloc(from, radius, way / length, castHits, length, mask);
        for (int i = 0; i < n; i++)
        {
            var c = castHits[i].collider;
            if (c == null || c.isTrigger || c.gameObject.layer == Layers.HOOK) continue;
            var body = c.attachedRigidbody;
            if (body != null && (body == held || body == target || !body.isKinematic)) continue;
            return false;
        }
        return true;
    }

    /// <summary>
    /// The body the hook reaches most cheaply, friends and power-ups before the hero; when walls shut every
    /// one in, none, and <paramref name="wall"/> is the first wall on the way to the nearest of them.
    /// </summary>
    private Destroyable? ChooseTarget(out Vector2? wall)
    {
        wall = null;
        grid.Read(null, null);
        var muzzle = hook.rb!.position;
        Destroyable? best = null, blocked = null;
        int bestCost = int.MaxValue, blockedCost = int.MaxValue;
        foreach (var d in GameObject.FindObjectsOfType<Diamond>())
            Weigh(d, d.type == Diamond.heroType ? heroBias : 0, true, muzzle, ref best, ref bestCost, ref blocked, ref blockedCost);
        foreach (var m in GameObject.FindObjectsOfType<SmallZada>())
            if (MinionHunter.Hunts(m)) Weigh(m, 0, false, muzzle, ref best, ref bestCost, ref blocked, ref blockedCost);
        foreach (var r in GameObject.FindObjectsOfType<Rock>())
            if (r.powerUp >= 0 && r.IsGrabbable()) Weigh(r, powerupBias, false, muzzle, ref best, ref bestCost, ref blocked, ref blockedCost);
        if (best != null || blocked == null) return best;
        grid.FindRoute(muzzle, blocked.GetRb().position, reach);
        int at = grid.FirstWallOnRoute();
        if (at >= 0) wall = grid.RoutePoint(at);
        return null;
    }

    private void Weigh(Destroyable body, int bias, bool mustSave, Vector2 muzzle, ref Destroyable? best, ref int bestCost, ref Destroyable? blocked, ref int blockedCost)
    {
        if (!Available(body) || !grid.FindRoute(muzzle, body.GetRb().position, reach)) return;
        int cost = grid.RouteCost + roof.Bias(body, heroCall.Bias(body, bias));
        if (grid.RouteCost < FieldGrid.WallCost)
        {
            if (cost >= bestCost) return;
            best = body;
            bestCost = cost;
        }
        else if (mustSave && cost < blockedCost)
        {
            blocked = body;
            blockedCost = cost;
        }
    }

    /// <summary>Whether the body is still in play and not given up for a while.</summary>
    internal bool Available(Destroyable body)
    {
        var rb = body.GetRb();
        if (Gone(body) || rb == null || rb.position.Y > Config.topLimit) return false;
        return !GivenUp(body);
    }

    // The hook failed the body a moment ago and leaves it be for a while.
    private bool GivenUp(Destroyable body)
    {
        for (int i = 0; i < maxSkipped; i++)
            if (skipped[i] == body && Time.time < skippedUntil[i]) return true;
        return false;
    }

    internal static bool Gone(Destroyable body)
    {
        if (body is not Component c || !c.IsAlive() || !c.gameObject.activeInHierarchy) return true;
        if (body is Rock rock && rock.inDestroyProcess) return true;
        if (body is DestroyBase b && b.inDestroyProcess) return true;
        return body.GetState() != TDestroyableState.DEFAULT;
    }

    private void Skip(Destroyable body)
    {
        int slot = 0;
        for (int i = 0; i < maxSkipped; i++)
            if (skippedUntil[i] < skippedUntil[slot]) slot = i;
        skipped[slot] = body;
        skippedUntil[slot] = Time.time + skipSeconds;
    }

    /// <summary>A bomb kind the launcher holds, or null.</summary>
    internal static int? Bomb()
    {
        var inventory = gc.canon!.inventory;
        for (int kind = 0; kind < TBombs._BOMBCOUNT; kind++)
            if (inventory[kind] > 0) return kind;
        return null;
    }

    /// <summary>The first of the bomb kinds that the launcher holds, or null.</summary>
    internal static int? FirstHeld(int[] kinds)
    {
        var inventory = gc.canon!.inventory;
        foreach (int kind in kinds)
            if (inventory[kind] > 0) return kind;
        return null;
    }

    /// <summary>Picks the bomb on the bottom panel, taps the wall to fire it, and takes the hook back.</summary>
    internal void FireBomb(int kind, Vector2 at)
    {
        var selector = gc.canon!.bombSelector;
        var button = selector?.GetButton(kind);
        if (button == null) return;
        trace?.Invoke($"{Time.time:F1} bomb {kind} at {at}");
        TapUi(button.gameObject);
        if (selector!.selectedId != kind)
        {
            Frames(idleFrames);
            return;
        }
        AimedTap(at);
        Frames(tapGapFrames);
        if (!gc.canon.IsHookSelected()) TapUi(selector.btnHook!.gameObject);
        WatchShot(60);
    }

    // A tap aimed at the world point; under the bottom panel the finger comes down above it and slides down
    // there before it lifts, since a finger that comes down on the panel belongs to the panel.
    private void AimedTap(Vector2 world)
    {
        var at = Screen(world);
        if (at.Y >= lowestTap)
        {
            pointer.Tap(at);
            return;
        }
        pointer.Press(PressAt(world));
        Frames(2);
        pointer.MoveTo(at);
        Frames(2);
        pointer.Release();
    }

    // The screen height just above the bottom panel, where taps reach the field.
    private static float LowestTap()
    {
        var panel = GameObject.Find(BombSelector.PanelPath);
        if (panel == null) return 0f;
        Span<Vector3> corners = stackalloc Vector3[4];
        panel.Rect().GetWorldCorners(corners);
        return Math.Max(corners[1].Y, corners[2].Y) + tapMargin;
    }

    private static bool PopupUp() => gc.uiAddElec != null && gc.uiAddElec.gameObject.activeSelf;

    /// <summary>
    /// Out of electricity: buys reserve with coins, else watches the video to its end, else declines (and
    /// the level is lost); true when the popup was up.
    /// </summary>
    private bool AnswerPopup()
    {
        if (!PopupUp()) return false;
        var popup = gc.uiAddElec!;
        var coins = popup.transform.Find(UIAddElec.CoinsChoice);
        var video = VideoButton(popup.transform.Find(UIAddElec.AdChoice));
        if (coins != null && coins.gameObject.activeInHierarchy && coins.GetComponent<Button>() is { interactable: true }) Answer(coins, idleFrames);
        else if (video != null && video.gameObject.activeInHierarchy && !videoWatched) videoWatched = Answer(video, videoFrames);
        else if (popup.transform.Find("NotNow") is { } notNow) Answer(notNow, idleFrames);
        if (!PopupUp()) videoWatched = false;
        return true;
    }

    // The video choice is a group that holds its button.
    private static Transform? VideoButton(Transform? choice)
    {
        if (choice == null || !choice.gameObject.activeInHierarchy) return null;
        var buttons = choice.GetComponentsInChildren<Button>(false);
        return buttons.Length > 0 ? buttons[0].transform : null;
    }

    private bool Answer(Transform choice, int waitFrames)
    {
        trace?.Invoke($"{Time.time:F1} out of electricity: {choice.name}");
        TapUi(choice.gameObject);
        for (int i = 0; i < waitFrames && PopupUp(); i++) Frame();
        return true;
    }

    private void TapUi(GameObject go)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        go.Rect().GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        pointer.Tap(new Vector2(centre.X, centre.Y));
        Frames(4);
    }

    // A press aimed at the world point, kept above the bottom panel: a finger that comes down on the panel
    // belongs to the panel, and the launcher then ignores it until it lifts.
    private Vector2 PressAt(Vector2 world)
    {
        var at = Screen(world);
        if (at.Y < lowestTap) at.Y = lowestTap;
        return at;
    }

    // The pointer's screen point whose aim (raised by the control offset) is the world point.
    private static Vector2 Screen(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world - new Vector2(0f, gc.controlOffset), 0f));
        return new Vector2(p.X, p.Y);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    private void Frame()
    {
        long library = Physics2D.libraryAllocatedBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (frameStep != null) frameStep();
        else engine.Frame(FrameSeconds);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        gameBytes += spent;
        frames++;
        if (playing) CountPlayFrame(spent - (Physics2D.libraryAllocatedBytes - library));
    }

    private void CountPlayFrame(long ours)
    {
        playFrames++;
        playBytes += ours;
        if (ours > 0) playFramesAllocating++;
    }
}
