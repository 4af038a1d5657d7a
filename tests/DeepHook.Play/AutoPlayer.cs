using DeepHook.Arsenal;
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
/// Plays a level of the play scene as a person would, with the pointer only: looks at the field through the
/// game's own state, taps the friend, the hero or the knocked-out villain to send the hook, holds the finger
/// down to steer it along a route around the anchored blocks, hauls the catch up above the roof, and answers
/// the out-of-electricity popup by buying electricity when it comes up.
/// </summary>
public sealed class AutoPlayer
{
    public const float FrameSeconds = 1f / 60f;
    private const int maxStartFrames = 900;
    // Past the launcher's double-tap window, so the next press counts on its own.
    private const int tapGapFrames = 20;
    private const int replanFrames = 6;
    private const int lookAheadCells = 6;
    private const float hookRadius = 0.35f;
    private const float aboveRoof = 1.4f;
    private const float approachSeconds = 20f;
    private const float haulSeconds = 25f;
    private const float returnSeconds = 12f;
    private const float stuckSeconds = 4f;
    private const float skipSeconds = 25f;
    private const int maxSkipped = 16;
    private const int maxSteerFrames = 60 * 60;

    private readonly Engine engine;
    private readonly ScriptedInput pointer;
    private readonly FieldGrid grid = new();
    private readonly RaycastHit2D[] castHits = new RaycastHit2D[8];
    private readonly DestroyBase?[] skipped = new DestroyBase?[maxSkipped];
    private readonly float[] skippedUntil = new float[maxSkipped];
    private int wallMask;

    public AutoPlayer(Engine engine, ScriptedInput pointer)
    {
        this.engine = engine;
        this.pointer = pointer;
    }

    /// <summary>Frames run since the player was made.</summary>
    public long frames { get; private set; }

    private static GameController gc => Config.gc!;

    private static HookHead hook => Config.gc!.hookHead!;

    private static bool Ended => !Config.gc.IsAlive() || Config.gc!.levelOver || Config.gc.gameOver;

    /// <summary>Waits for the level's start message to go, then plays until the level ends or <paramref name="maxGameSeconds"/> of game time pass.</summary>
    public PlayOutcome Play(float maxGameSeconds)
    {
        WaitForStart();
        Array.Clear(skipped);
        wallMask = Physics2D.GetLayerCollisionMask(Layers.HOOK);
        float start = Time.time;
        float end = start + maxGameSeconds;
        // game time stands still behind popups and panels: real frames are bounded too
        long lastFrame = frames + (long)(maxGameSeconds / FrameSeconds) * 2;
        while (!Ended && Time.time < end && frames < lastFrame) Turn(end);
        pointer.Release();
        bool won = Config.gc.IsAlive() && gc.levelSucceeded;
        return new PlayOutcome(won, Time.time - start);
    }

    private void WaitForStart()
    {
        for (int i = 0; i < maxStartFrames && (Time.timeScale == 0f || Config.gc is not { ready: true }); i++) Frame();
        Frames(tapGapFrames);
    }

    // One decision: answer a popup, bring the hook home, or go for the next body.
    private void Turn(float end)
    {
        if (AnswerPopup()) return;
        if (hook.state != HookStates.READY)
        {
            Steer(null, Math.Min(end, Time.time + returnSeconds));
            Frames(tapGapFrames);
            return;
        }
        var target = ChooseTarget();
        if (target == null)
        {
            Frames(30);
            return;
        }
        if (!Fetch(target, end)) Skip(target);
        Frames(tapGapFrames);
    }

    /// <summary>Taps the body to fire at it, then steers to it and hauls it up; false when it could not be brought up.</summary>
    private bool Fetch(DestroyBase target, float end)
    {
        pointer.Tap(Screen(target.rb!.position));
        for (int i = 0; i < tapGapFrames; i++) Frame();
        if (hook.state == HookStates.READY) return false;
        return Steer(target, Math.Min(end, Time.time + approachSeconds + haulSeconds));
    }

    /// <summary>
    /// Holds the finger on the hook and leads it along a route: to <paramref name="target"/> until the hook
    /// holds it, then up above the roof; with no target, straight home. True when the target was delivered.
    /// </summary>
    private bool Steer(DestroyBase? target, float end)
    {
        var at = hook.rb!.position;
        pointer.Press(Screen(at));
        float phaseEnd = Time.time + (target != null ? approachSeconds : returnSeconds);
        float progressAt = Time.time;
        int bestLeft = int.MaxValue;
        bool hauling = target == null;
        bool delivered = false;
        for (int f = 0; !Ended && Time.time < end && f < maxSteerFrames; f++)
        {
            if (target != null && Gone(target))
            {
                delivered = hauling;
                break;
            }
            if (!hauling && target != null && hook.IsConnectedWith(target.rb))
            {
                hauling = true;
                phaseEnd = Time.time + haulSeconds;
                bestLeft = int.MaxValue;
                progressAt = Time.time;
            }
            if (hook.state == HookStates.READY || hook.pullLock) break;
            if (Time.time > phaseEnd || Time.time - progressAt > stuckSeconds) break;
            if (f % replanFrames == 0)
            {
                int left = Plan(hauling ? null : target, ref at);
                if (left < bestLeft)
                {
                    bestLeft = left;
                    progressAt = Time.time;
                }
                pointer.MoveTo(Screen(at));
            }
            Frame();
            if (gc.uiAddElec != null && gc.uiAddElec.gameObject.activeSelf) break;
        }
        pointer.Release();
        Frame();
        return delivered || (target != null && Gone(target) && hauling);
    }

    /// <summary>Where the finger goes next on the way to the target (or to the roof); answers the cells left on the route.</summary>
    private int Plan(DestroyBase? target, ref Vector2 finger)
    {
        var hookAt = hook.rb!.position;
        var held = hook.fj is { enabled: true } ? hook.fj.connectedBody : null;
        grid.Read(target?.rb, held);
        int start = grid.CellAt(hookAt);
        int goal = target != null ? grid.CellAt(target.rb!.position) : -1;
        if (!grid.FindRoute(start, goal))
        {
            finger = target != null ? target.rb!.position : new Vector2(hookAt.X, Config.topLimit + aboveRoof);
            return int.MaxValue - 1;
        }
        int last = grid.RouteLength - 1;
        int chosen = Math.Min(1, last);
        for (int i = Math.Min(last, lookAheadCells); i > 1; i--)
        {
            if (!Clear(hookAt, grid.RoutePoint(i), held, target?.rb)) continue;
            chosen = i;
            break;
        }
        finger = grid.RoutePoint(chosen);
        if (chosen == last)
            finger = target != null ? target.rb!.position : new Vector2(finger.X, Config.topLimit + aboveRoof);
        return last;
    }

    // No wall between the hook and the point, for a body of the hook's width.
    private bool Clear(Vector2 from, Vector2 to, Rigidbody2D? held, Rigidbody2D? target)
    {
        var way = to - from;
        float length = way.Length();
        if (length < 0.01f) return true;
        int n = Physics2D.CircleCastNonAlloc(from, hookRadius, way / length, castHits, length, wallMask);
        for (int i = 0; i < n; i++)
        {
            var c = castHits[i].collider;
            if (c == null || c.isTrigger || c.gameObject.layer == Layers.HOOK || c.GetComponent<HookHeadColliderFixer>() != null) continue;
            var body = c.attachedRigidbody;
            if (body != null && (body == held || body == target || !body.isKinematic)) continue;
            return false;
        }
        return true;
    }

    /// <summary>The next body to bring up: friends first, nearest the launcher, then the hero or the knocked-out villain.</summary>
    private DestroyBase? ChooseTarget()
    {
        DestroyBase? best = null;
        float bestScore = float.MaxValue;
        var muzzle = hook.rb!.position;
        foreach (var d in GameObject.FindObjectsOfType<Diamond>())
        {
            if (!Available(d)) continue;
            float score = Vector2.Distance(d.rb!.position, muzzle) + (d.type == Diamond.heroType ? 1000f : 0f);
            if (score >= bestScore) continue;
            best = d;
            bestScore = score;
        }
        foreach (var z in GameObject.FindObjectsOfType<Zada>())
        {
            if (!z.knocked || !Available(z)) continue;
            best = z;
            bestScore = 0f;
        }
        return best;
    }

    private bool Available(DestroyBase body)
    {
        if (Gone(body) || body.rb == null || body.rb.position.Y > Config.topLimit) return false;
        for (int i = 0; i < maxSkipped; i++)
            if (skipped[i] == body && Time.time < skippedUntil[i]) return false;
        return true;
    }

    private static bool Gone(DestroyBase body) =>
        !body.IsAlive() || !body.gameObject.activeInHierarchy || body.state != TDestroyableState.DEFAULT || body.inDestroyProcess;

    private void Skip(DestroyBase body)
    {
        int slot = 0;
        for (int i = 0; i < maxSkipped; i++)
            if (skippedUntil[i] < skippedUntil[slot]) slot = i;
        skipped[slot] = body;
        skippedUntil[slot] = Time.time + skipSeconds;
    }

    /// <summary>Out of electricity: buys reserve with coins, else asks for a video, else declines; true when a popup was up.</summary>
    private bool AnswerPopup()
    {
        var popup = gc.uiAddElec;
        if (popup == null || !popup.gameObject.activeSelf) return false;
        var coins = popup.transform.Find(UIAddElec.CoinsChoice);
        var video = popup.transform.Find(UIAddElec.AdChoice);
        var choice = coins != null && coins.gameObject.activeInHierarchy && coins.GetComponent<Button>() is { interactable: true }
            ? coins
            : video != null && video.gameObject.activeInHierarchy ? video : popup.transform.Find("NotNow");
        if (choice != null) TapUi(choice.gameObject);
        Frames(30);
        return true;
    }

    private void TapUi(GameObject go)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        go.Rect().GetWorldCorners(corners);
        var sum = corners[0] + corners[1] + corners[2] + corners[3];
        pointer.Tap(new Vector2(sum.X / 4f, sum.Y / 4f));
        Frames(2);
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
        engine.Frame(FrameSeconds);
        frames++;
    }
}
