using System.Collections;
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Guide;

/// <summary>
/// The tutorial's pointing finger: works through a queue of hints (a body to grab, the way up once it is
/// held, a block to break with a bomb, a button to press). While the hook is parked the finger sits on the
/// body, follows it and blinks; while the player steers the hook it walks a path from the hook head to the
/// body, or up to the top once the body is held.
/// </summary>
public partial class TutorialItemTracker : MonoBehaviourBase
{
    public const string VisualName = "Visual";
    public const string FallbackVisualName = "TutorialVisualFinger";
    public const int blinks = 4;
    public const float blinkOnSeconds = 1f;
    public const float blinkOffSeconds = 0.25f;
    /// <summary>How fast the finger's approach blends onto the body, per second of game time.</summary>
    public const float approachRate = 0.8f;
    /// <summary>Where a held body is led: the field's top, near the launcher.</summary>
    public static readonly Vector2 heldDestination = new(0f, 9f);
    /// <summary>Where the camera's fly-along along the cable ends.</summary>
    public static readonly Vector2 tourEnd = new(-4.7f, 12f);
    public static readonly Vector2 topAbsorbStart = new(0f, 12f);

    /// <summary>The last value given to <see cref="SetMode"/>.</summary>
    public int mode;
    /// <summary>The queue; entry 0 is the current hint. Callers may remove entries or clear it.</summary>
    public readonly List<TutorialAction> rbs = new();
    public GameObject? visual;
    public Routine? trackCr;
    public Routine? fingerFollowCr;
    public Routine? blinkCr;
    private readonly WaitRealSeconds waitReal1 = Wait.RealSeconds(blinkOnSeconds);
    private readonly WaitSeconds wait1 = Wait.Seconds(blinkOnSeconds);
    private readonly WaitRealSeconds waitRealQuarter = Wait.RealSeconds(blinkOffSeconds);
    private readonly WaitSeconds waitQuarter = Wait.Seconds(blinkOffSeconds);
    /// <summary>When false at the top of a tracking pass, the pass runs at once instead of next frame.</summary>
    public bool wait = true;
    /// <summary>A camera tour runs; the tracking loop only waits.</summary>
    public bool pause;
    /// <summary>The blink and the loop's timed waits count real time, so they go on while the game is paused.</summary>
    public bool realWait;
    /// <summary>The body the hook held at the last frame check.</summary>
    public Destroyable? d;
    /// <summary>Queue index of the entry swapped to the front because its body was grabbed out of turn.</summary>
    public int targetOverrideId = -1;

    private readonly SimpleDelegate resumeCallback;

    public TutorialItemTracker()
    {
        resumeCallback = Resume;
        wpChanged = WpChanged;
        wpChangedAbsorb = WpChangedAbsorb;
        donePath = DonePath;
        donePathAbsorb = DonePathAbsorb;
    }

    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;
    private TutorialAction? front => rbs.Count > 0 ? rbs[0] : null;
    private object halfWait => realWait ? Config.waitRealHalf : Config.waitHalf;
    private object oneWait => realWait ? Config.waitReal : Config.wait;

    protected override void Awake()
    {
        visual = (transform.Find(VisualName) ?? transform.Find(FallbackVisualName))?.gameObject;
        topAbsorb = topAbsorbStart;
        gameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (Pools.rockPool != null && Config.rm.IsAlive())
        {
            InitPathFinding();
            RefreshGrid();
        }
        visual?.SetActive(false);
        trackCr = StartRoutine(TrackWithPath());
    }

    protected override void Update()
    {
        var e = front;
        if (e == null)
        {
            StopTracking();
            return;
        }
        if (e.targetDes != null && !InPlay(e.targetDes))
        {
            OnBlinkDone();
            NextTarget();
            return;
        }
        var controller = gc;
        if (controller == null) return;
        d = controller.hookHead.IsAlive() ? controller.hookHead!.GetConnectedDestroyable(false) : null;
        if (d != null && e.state == 0)
        {
            if (d == e.targetDes) OnTargetGrabbed();
            else OnOtherGrabbed(d);
        }
        else if (d == null && e.state == 1)
        {
            OnTargetUnGrabbed();
            if (front?.targetDes is { } t && t.GetState() == TDestroyableState.ABSORBED) NextTarget();
        }
    }

    public void queueRb(Destroyable? desToTrack, TutorialTrackType typeParam, bool zoomParam, bool add, SimpleDelegate? cb, Point[]? blocked)
    {
        gameObject.SetActive(true);
        Queue(new TutorialAction { type = typeParam, targetDes = desToTrack, zoom = zoomParam, callBack = cb, blockedCoords = blocked }, add);
    }

    public void queueButton(Button? b, bool add)
    {
        gameObject.SetActive(true);
        Queue(new TutorialAction { targetButton = b }, add);
    }

    /// <summary>Passes the current hint: its callback runs, and the next hint with a body in play leads.</summary>
    public void NextTarget()
    {
        if (rbs.Count == 0) return;
        wait = false;
        Pass(rbs[0]);
        RefreshGrid();
        if (rbs.Count == 0) return;
        var next = rbs[0];
        if (next?.targetDes == null || !InPlay(next.targetDes))
        {
            NextTarget();
            return;
        }
        visual?.SetActive(true);
    }

    /// <summary>Passes the current hint and goes to sleep once nothing is left.</summary>
    public void StopTracking()
    {
        if (rbs.Count > 0) Pass(rbs[0]);
        if (rbs.Count == 0) gameObject.SetActive(false);
    }

    /// <summary>Ends the current presentation; the queue stays, so the hint starts again on the next pass.</summary>
    public void OnBlinkDone()
    {
        visual?.SetActive(false);
        pathTween?.Kill();
        pathTween = null;
        StopRoutine(blinkCr);
        blinkCr = null;
        StopRoutine(fingerFollowCr);
        fingerFollowCr = null;
        wait = false;
    }

    /// <summary>The finger hides when it points at <paramref name="b"/>; the entry stays in front.</summary>
    public void StopIfOnButton(Button? b)
    {
        if (b != null && isButtonOnCurrentAction(b)) OnBlinkDone();
    }

    public bool isButtonOnCurrentAction(Button? b) => b != null && front?.targetButton == b;

    public void SetMode(int modeParam)
    {
        mode = modeParam;
        if (!gameObject.activeInHierarchy) return;
        // One loop is enough: a new mode replaces the running one.
        StopRoutine(trackCr);
        trackCr = StartRoutine(TrackWithPath());
    }

    /// <summary>The camera's fly-along has ended: control goes back to the player and the camera to rest.</summary>
    public void Resume()
    {
        if (!pause) return;
        if (gc?.canon is { } canon) canon.blockControl = false;
        if (front is { } e) e.zoom = false;
        pause = false;
        gc?.cam?.ResetPosAnimated();
    }

    private void Queue(TutorialAction action, bool add)
    {
        if (add) rbs.Add(action);
        else rbs.Insert(0, action);
    }

    // The callback may touch the queue, so the entry is taken out by reference.
    private void Pass(TutorialAction? entry)
    {
        entry?.callBack?.Invoke();
        int at = rbs.IndexOf(entry!);
        if (at >= 0) rbs.RemoveAt(at);
    }

    private static bool InPlay(Destroyable des) =>
        des is not Component c || (c.IsAlive() && des.GetState() == TDestroyableState.DEFAULT);

    private static Vector3 BodyPosition(Destroyable des)
    {
        var rb = des.GetRb();
        if (rb != null) return new Vector3(rb.position, 0f);
        return des is Component c ? c.transform.position with { Z = 0f } : Vector3.Zero;
    }

    private void OnTargetGrabbed()
    {
        rbs[0].state = 1;
        OnBlinkDone();
    }

    private void OnOtherGrabbed(Destroyable otherDes)
    {
        for (int k = 1; k < rbs.Count; k++)
        {
            if (rbs[k]?.targetDes != otherDes) continue;
            targetOverrideId = k;
            targetSwap(k);
            return;
        }
        rbs[0].state = 1;
        OnBlinkDone();
    }

    private void OnTargetUnGrabbed()
    {
        if (targetOverrideId >= 0 && targetOverrideId < rbs.Count) targetSwap(targetOverrideId);
        targetOverrideId = -1;
        if (rbs.Count == 0) return;
        rbs[0].state = 0;
        OnBlinkDone();
    }

    private void targetSwap(int a)
    {
        OnBlinkDone();
        (rbs[0], rbs[a]) = (rbs[a], rbs[0]);
    }

    /// <summary>True unless a bomb is selected while the current hint wants the hook.</summary>
    private bool IsTrackingAllowed()
    {
        var e = front;
        return e == null || e.type == TutorialTrackType.DESTROYWITHBOMBS || IsHookSelected();
    }

    private static bool IsHookSelected() => gc?.canon is not { } canon || !canon.IsAlive() || canon.IsHookSelected();

    private IEnumerator TrackWithPath()
    {
        while (true)
        {
            while (pause) yield return halfWait;
            if (wait) yield return null;
            wait = true;
            var after = TrackPass();
            if (after != null) yield return after;
        }
    }

    /// <summary>One pass of the tracking loop; returns a wait to take before the next pass, or null.</summary>
    private object? TrackPass()
    {
        if (!gameObject.activeInHierarchy || pathTween != null) return null;
        var e = front;
        if (e == null || (e.targetDes == null && e.targetButton == null))
        {
            NextTarget();
            return null;
        }
        if (d != null && d != e.targetDes) return null;
        var controller = gc;
        if (e.targetButton != null)
        {
            if (controller == null || e.targetButton != controller.canon?.bombSelector?.GetSelectedButton()?.btn) StaticTrack();
            return null;
        }
        if (e.type == TutorialTrackType.DESTROYWITHBOMBS)
        {
            if (IsHookSelected()) return HideForAWhile();
            DirectTrack();
            return null;
        }
        if (controller == null) return null;
        if (!IsHookSelected()) return HideForAWhile();
        if (controller.hookHead is not { } hook || !hook.IsAlive() || hook.state != HookStates.PULLING)
        {
            DirectTrack();
            return null;
        }
        if (fingerFollowCr != null) return null;
        if (e.state == 1 && e.zoom)
        {
            StartCameraTour(e, controller);
            return null;
        }
        LoadPathTo(e.state == 1 ? heldDestination : Flat(BodyPosition(e.targetDes!)));
        if (pathWorld.Length > 0) StartPathHint();
        if (!InPlay(e.targetDes!))
        {
            OnBlinkDone();
            NextTarget();
        }
        return null;
    }

    private object HideForAWhile()
    {
        OnBlinkDone();
        return oneWait;
    }

    private void StartCameraTour(TutorialAction e, GameController controller)
    {
        var cam = controller.cam;
        if (cam == null)
        {
            // no camera to tour with: the hint goes straight on to the way up
            e.zoom = false;
            return;
        }
        if (controller.canon != null) controller.canon.blockControl = true;
        cam.CamCenterCallback = resumeCallback;
        cam.CenterOnPos(Flat(BodyPosition(e.targetDes!)), tourEnd);
        pause = true;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private void PlaceFinger(Vector3 at)
    {
        if (visual != null) visual.transform.position = at;
    }

    private void DirectTrack()
    {
        if (fingerFollowCr != null || front?.targetDes is not { } body) return;
        PlaceFinger(BodyPosition(body));
        fingerFollowCr = StartRoutine(FingerFollowRb());
    }

    private void StaticTrack()
    {
        if (fingerFollowCr != null || front is not { } e) return;
        if (e.targetButton != null) PlaceFinger(e.targetButton.transform.position);
        else if (e.targetDes != null) PlaceFinger(BodyPosition(e.targetDes));
        fingerFollowCr = StartRoutine(FingerStatic());
    }

    private Vector3 FollowPoint(TutorialAction e) =>
        e.state == 1 || e.targetDes == null ? new Vector3(topAbsorb, 0f) : BodyPosition(e.targetDes);

    private IEnumerator FingerFollowRb()
    {
        blinkCr = StartRoutine(Blink());
        yield return null;
        float t = 0f;
        while (true)
        {
            var e = front;
            if (e == null || (e.state == 0 && e.targetDes == null)) yield break;
            if (!IsTrackingAllowed())
            {
                OnBlinkDone();
                yield break;
            }
            var to = FollowPoint(e);
            if (t < 1f)
            {
                var from = visual?.transform.position ?? to;
                PlaceFinger(Vector3.Lerp(from, to, t) with { Z = 0f });
                t += Time.deltaTime * approachRate;
            }
            else PlaceFinger(to);
            yield return null;
        }
    }

    private IEnumerator FingerStatic()
    {
        yield return null;
        blinkCr = StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        for (int i = 0; i < blinks; i++)
        {
            visual?.SetActive(true);
            yield return realWait ? waitReal1 : wait1;
            visual?.SetActive(false);
            yield return realWait ? waitRealQuarter : waitQuarter;
        }
        OnBlinkDone();
    }

    private IEnumerator SimpleDelayCr()
    {
        visual?.SetActive(false);
        yield return Config.waitReal;
        OnBlinkDone();
    }
}
