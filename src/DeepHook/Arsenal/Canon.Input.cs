/*
 * Turns mouse or touch input into shots, steering and magnet targets for the launcher. Update
 * reads the pointer and lets ReleaseFiring act before PointerStep runs Press, Hold and Release,
 * because firing needs pressTaken and holdTime as the gesture left them. Hold stores the aim
 * direction and the steering destination; FixedUpdate decides whether the move line is wanted and
 * has the hook process its move; LateUpdate draws the line that showLine and isAim ask for.
 * IsHookSelected chooses whether a release fires the hook or a pooled bomb.
 */
using System.Collections;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

// The pointer: a tap fires at the point and picks the body under it, a hold aims and then steers, a quick
// upward drag pulls the hook back; the aim and move lines; the steering step handed to the hook.
public partial class Canon
{
    /// <summary>
    /// Seconds that split a tap from a hold; the same limit spaces double taps and mutes target
    /// picking just after a release.
    /// </summary>
    public const float shortPressSeconds = 0.25f;
    private const int historyLength = 10;
    private const float aimCastDistance = 80f;
    private const int aimCastMask = 0x12812300;
    /// <summary>
    /// Compared with the vertical part of the unit vector from the pointer back to its oldest
    /// sample, so an upward drag is negative; -0.85 allows about 32 degrees off vertical.
    /// </summary>
    private const float swipeUpShare = -0.85f;
    private const float swipeWindowSeconds = 1f;

    public float reboundLineLength = 6f;
    public float minTimeBetween2Fires = 0.06f;
    public bool isShortPress;
    /// <summary>While set, steering is off (an aimed shot until its first contact, the tutorial, game over).</summary>
    public bool blockControl;
    public bool stopOnMouseUp;
    public float targetTouchRadius = 0.05f;
    public float lastFireTime;
    /// <summary>
    /// Unit length, and kept from the last aim when the pointer sits exactly on the muzzle.
    /// </summary>
    public Vector2 currentDirection = -Vector2.UnitY;
    public Vector3 mouseStartPos, mouseCurrentPos;
    public Vector2 mouseStartPosWorld, mouseCurrentPosWorld;
    public Vector2 controlDestination;
    public bool hasControlDest;
    public Vector2 controlDestDiff, lastControlDestDiff;
    public float lastUpTime, lastDownTime;
    /// <summary>
    /// Screen positions, newest at 0. Press fills them all with its own point and
    /// TrackPointerHistory adds one about every 0.02 s, so the last entry lags by nine samples,
    /// about 0.18 s.
    /// </summary>
    public readonly Vector3[] lastPositions = new Vector3[historyLength];
    public bool startedOnUi;
    /// <summary>
    /// Remembers that the steering point is above the top limit, so PullWhenAboveTop acts once per
    /// crossing and not in each held frame.
    /// </summary>
    public bool isPointerOnTop;
    public bool isAimedShot;
    public bool isAim;
    /// <summary>
    /// Cleared by each FixedUpdate and worked out anew there; Hold and target picking can set it
    /// again before LateUpdate reads it.
    /// </summary>
    public bool showLine;
    public bool isSwipe;
    public bool isHolding;
    public int tapCount;
    /// <summary>
    /// An index into the current frame's touches, not a fingerId.
    /// </summary>
    public int lastTouchId;
    public float lastMouseAction;
    public float holdTime;
    /// <summary>
    /// Inches of finger travel when useDpiDrag is set, otherwise world units covered within
    /// swipeWindowSeconds.
    /// </summary>
    public float swipeThreshold = 0.3f;
    public bool useDpiDrag;
    public LayerMask targetSelectMask = 0x108C2520;
    public LayerMask bounceMask = 0x02010000;

    /// <summary>A press was taken by the launcher and its release is still to come; releases of other presses never fire.</summary>
    private bool pressTaken;
    private Vector3 mousePosWork;
    private float swipeVerticalShare;
    private Vector3 lineEnd;

    public bool IsHookSelected() => bombSelector == null || bombSelector.IsHookSelected();

    public bool isTappingQuickly() => Time.time - lastUpTime < shortPressSeconds;

    /// <summary>
    /// Compares this press with the one before, so it must run before Press overwrites
    /// lastDownTime: presses at 10.0 s and 10.2 s count 2, while 10.0 s and 10.3 s start again at
    /// 1.
    /// </summary>
    public void loadTapCountDown() => tapCount = Time.time - lastDownTime < shortPressSeconds ? tapCount + 1 : 1;

    /// <summary>
    /// Relies on the order of the hook states: HOOKING and whatever ranks after it count as out.
    /// </summary>
    private bool HookOut => hookHead != null && hookHead.state >= HookStates.HOOKING;

    private bool HookReady => hookHead != null && hookHead.state == HookStates.READY;

    protected override void Update()
    {
        // Hold raises this again in the frames where it aims, so the aim line goes as soon as the
        // hold ends.
        isAim = false;
        if (beam != null && beam.gameObject.activeSelf) beam.FixBeamTrans();
        // a fresh touch says anew where it began: a press on a panel whose lift the launcher missed (off the screen) does not eat the next one
        if (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began)
        {
            startedOnUi = PointerOverUi(Input.GetTouch(0).fingerId);
            if (startedOnUi) return;
        }
        mousePosWork = GetMousePos();
        if (PointerCancelled())
        {
            EndGesture();
            return;
        }
        // A release outside the screen fires nothing, yet PointerStep below still closes the
        // gesture.
        if (MouseUp() && InsideScreen(mousePosWork) && !ReleaseFiring()) return;
        // While the game is stopped, as when the bomb store is open, no press, hold or release is
        // processed.
        if (Time.timeScale == 0f) return;
        PointerStep();
    }

    /// <summary>Fires on the release of a press the launcher took; false when the frame ends here.</summary>
    private bool ReleaseFiring()
    {
        // Tested before the pause check, so lifting a finger off a panel clears both flags even
        // while the game is stopped.
        if (startedOnUi && Input.touchCount < 2)
        {
            startedOnUi = false;
            pressTaken = false;
            return false;
        }
        if (Time.timeScale == 0f) return false;
        // With another finger still down the lift does not fire, though PointerStep goes on to
        // release the gesture.
        if (startedOnUi || !pressTaken || FingersStillDown() > 0) return true;
        // The world point is the one the last Hold stored, control offset included; an aim above
        // the top limit is no shot.
        if (mouseCurrentPosWorld.Y > Config.topLimit || gc is { levelOver: true }) return true;
        if (IsHookSelected()) toggleHook();
        else fire();
        return true;
    }

    /// <summary>
    /// A tap passes through Press and Hold in the same frame, so even the shortest one has an aim.
    /// An ended touch still counts as held, so Hold takes its final position before Release runs.
    /// </summary>
    private void PointerStep()
    {
        if (MouseDown() && !PointerOverUi(EventSystem.mousePointerId)) Press();
        if (MouseHeld() && !startedOnUi && pressTaken) Hold();
        if (MouseUp() && !startedOnUi && pressTaken) Release();
    }

    /// <summary>
    /// Takes the press and resets the gesture. Without a main camera there is no world point, so
    /// the press is not taken and its release cannot fire.
    /// </summary>
    private void Press()
    {
        if (!WorldPoint(mousePosWork, out var world)) return;
        pressTaken = true;
        mouseStartPos = mousePosWork;
        mouseCurrentPos = mousePosWork;
        // Wipes the samples of the previous gesture, which would otherwise be measured as part of
        // this drag.
        Array.Fill(lastPositions, mouseStartPos);
        isSwipe = false;
        if (hookHead != null) hookHead.overrideDir = Vector2.Zero;
        isAimedShot = false;
        lastMouseAction = MouseAction.DEFAULT;
        holdTime = 0f;
        isShortPress = false;
        mouseStartPosWorld = world;
        if (IsHookSelected() && hookHead != null)
        {
            hookHead.justDetached = false;
            hookHead.SetShouldAttach(false, false);
            if (mouseStartPosWorld.Y < Config.topLimit) HideBeam();
            loadTapCountDown();
            // The second quick tap while the hook is being pulled drops what it carries.
            if (hookHead.state == HookStates.PULLING && tapCount >= 2) hookHead.DetachAllFromGame();
        }
        if (hookHead != null) hookHead.reverse = false;
        lastDownTime = Time.time;
    }

    /// <summary>
    /// Runs in each held frame. The time is added at the end, so a press counts as a hold only in
    /// the frame after it passes 0.25 s.
    /// </summary>
    private void Hold()
    {
        AimAt(mousePosWork);
        if (holdTime > shortPressSeconds && !isHolding)
        {
            isHolding = true;
            if (hookHead != null) hookHead.justDetached = false;
        }
        bool hook = IsHookSelected();
        // The steering point follows the pointer in the hook's other states, but a hook in FIRED
        // keeps the destination it was given.
        if (hookHead != null && hookHead.state != HookStates.FIRED && hook)
        {
            hasControlDest = true;
            hookHead.SetMoving(true);
            controlDestination = mouseCurrentPosWorld;
        }
        // Aiming is for a bomb or a parked hook; with the hook out, the same hold only steers.
        if (isHolding && (!hook || HookReady))
        {
            isAim = true;
            showLine = !(HookReady && mouseCurrentPosWorld.Y > Config.topLimit);
        }
        if (hook && hookHead != null)
        {
            PullWhenAboveTop();
            // An aimed shot keeps isAimedShot until the next press, so the hold that aimed it
            // never picks a target on the way.
            if (isHolding && !hookHead.justDetached && !isAimedShot && HookOut) ActOnSelection(ProcessTargetSelection(false));
        }
        holdTime += Time.deltaTime;
    }

    /// <summary>
    /// Turns a screen point into the aim. The world point is raised by the control offset, 2 when
    /// there is no controller, and kept between the room's side edges before the direction from the
    /// muzzle is taken.
    /// </summary>
    private void AimAt(Vector3 screen)
    {
        mouseCurrentPos = screen;
        if (!WorldPoint(screen, out var world)) return;
        world.Y += gc?.controlOffset ?? 2f;
        if (Config.rm.IsAlive()) world.X = Math.Clamp(world.X, Config.rm!.leftEdge, Config.rm.rightEdge);
        mouseCurrentPosWorld = world;
        var muzzle = startTrans != null ? HookHead.Flat(startTrans.position) : startPos;
        var toward = world - muzzle;
        if (toward != Vector2.Zero) currentDirection = Vector2.Normalize(toward);
    }

    /// <summary>
    /// Starts the pull when the steering point rises over the top limit with nothing in
    /// controllable, and hides the beam once that no longer holds.
    /// </summary>
    private void PullWhenAboveTop()
    {
        if (controlDestination.Y > Config.topLimit && hookHead!.controllable == null)
        {
            if (isPointerOnTop) return;
            isPointerOnTop = true;
            hookHead.SetAutoPull(false);
        }
        else if (isPointerOnTop)
        {
            isPointerOnTop = false;
            HideBeam();
        }
    }

    /// <summary>
    /// Closes the gesture after ReleaseFiring has had its turn: an upward swipe pulls the hook, and
    /// a tap that was not an aimed shot picks a target.
    /// </summary>
    private void Release()
    {
        pressTaken = false;
        if (isAimedShot) showLine = false;
        if (holdTime < shortPressSeconds) isShortPress = true;
        if (stopOnMouseUp && isShortPress)
        {
            hookHead?.SetControlDestinationPositionStopNow();
            stopOnMouseUp = false;
        }
        isSwipe = IsDrag();
        isHolding = false;
        if (IsHookSelected() && hookHead != null)
        {
            // Leaves early, so a pull by swipe neither picks a target nor counts as a release in
            // lastUpTime.
            if (isSwipe && swipeVerticalShare < swipeUpShare)
            {
                isSwipe = false;
                hookHead.overrideDir = Vector2.UnitY;
                hookHead.SetAutoPull(true);
                return;
            }
            if (isShortPress && !isAimedShot) ActOnSelection(ProcessTargetSelection(true));
        }
        // Set last: ProcessTargetSelection refuses to pick within 0.25 s of lastUpTime, so setting
        // it earlier would make the tap above refuse itself.
        lastUpTime = Time.time;
    }

    /// <summary>
    /// Tells whether the pointer travelled far enough and sets swipeVerticalShare from the screen
    /// samples. Moving 30 right and 100 up gives (-30, -100), a share of about -0.96, which passes
    /// as upward; 100 right and 100 up gives -0.71, which does not.
    /// </summary>
    private bool IsDrag()
    {
        var oldest = lastPositions[historyLength - 1];
        bool drag = useDpiDrag
            ? Vector3.Distance(oldest, mouseCurrentPos) / Screen.dpi > swipeThreshold
            : Vector2.Distance(mouseStartPosWorld, mouseCurrentPosWorld) > swipeThreshold && Time.time - lastDownTime < swipeWindowSeconds;
        swipeVerticalShare = 0f;
        if (!drag) return false;
        var toOldest = oldest - mouseCurrentPos;
        if (toOldest != Vector3.Zero) swipeVerticalShare = Vector3.Normalize(toOldest).Y;
        return true;
    }

    /// <summary>A lost finger (the window lost focus) ends the gesture without a release: nothing fires.</summary>
    private void EndGesture()
    {
        pressTaken = false;
        isHolding = false;
        startedOnUi = false;
        showLine = false;
    }

    /// <summary>
    /// A new target (1) leaves the circle as it is; only the current target out of range shows it,
    /// and no target hides it.
    /// </summary>
    private void ActOnSelection(int result)
    {
        var magnet = hookHead?.headMagnet;
        if (magnet == null) return;
        if (result == 2 && !magnet.InRange()) magnet.ShowCircle(true);
        else if (result == 0) magnet.HideCircle();
    }

    /// <summary>Picks the grabbable body under the finger as the magnet's target: 0 none, 1 a new target, 2 the current one.</summary>
    public int ProcessTargetSelection(bool fromShortPress)
    {
        if (hookHead == null || hookHead.headMagnet == null) return 0;
        // Refuses just after a release, during a hold while the hook is in FIRED, and while the
        // pull is locked.
        if (Time.time - lastUpTime < shortPressSeconds || (!fromShortPress && hookHead.state == HookStates.FIRED) || hookHead.pullLock) return 0;
        var hits = Config.nearCollidersWork;
        int count = Physics2D.OverlapCircleNonAlloc(mouseCurrentPosWorld, targetTouchRadius, hits, targetSelectMask);
        if (count == 0) return 0;
        Config.collWork = null;
        Config.desWork = null;
        Config.desWork2 = null;
        // The buffer is shared, so entries past this query's count are cleared of older colliders.
        for (int i = count; i < hits.Length; i++) hits[i] = null!;
        SortByDistance(hits, count, mouseCurrentPosWorld);
        var candidate = FindCandidate(hits, count);
        // No Destroyable was left by the search, so the magnet keeps its target; a body that was
        // found but cannot be grabbed clears it just below.
        if (Config.desWork == null) return 0;
        var magnet = hookHead.headMagnet;
        if (candidate == null)
        {
            magnet.UnsetTargetAndUnlink();
            return 0;
        }
        int result = 2;
        // The last target also counts as current while the hook's joint is enabled, so touching
        // the body already held does not target it again.
        if (candidate != magnet.targetDestroyable && (candidate != magnet.lastTargetDestroyable || hookHead.fj is not { enabled: true }))
        {
            // Keeps a body that was just let go from being picked up again by the same touch.
            if (hookHead.justDetached && candidate == magnet.lastTargetDestroyable) return 0;
            if (fromShortPress) hookHead.DetachAllFromGame();
            magnet.SetTarget(candidate, HookReady);
            result = 1;
        }
        lastMouseAction = MouseAction.TARGETED;
        if (HookOut) showLine = true;
        return result;
    }

    /// <summary>
    /// Returns the nearest grabbable body. Config.desWork is a second result: it holds the last
    /// Destroyable looked up, so the caller can tell a body that cannot be grabbed from nothing at
    /// all.
    /// </summary>
    private static Destroyable? FindCandidate(Collider2D[] hits, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var hit = hits[i];
            if (hit.GetComponent<ClickableTutorialItem>() != null)
            {
                // A tap on the finger drops the magnet's target while the tutorial points at a body.
                if (gc?.hintTrackDestroyBase is { } hinted) Config.desWork = hinted;
                return null;
            }
            if (hit.attachedRigidbody == null) continue;
            Config.desWork = hit.GetComponent<Destroyable>();
            if (Config.desWork != null && Config.desWork.IsGrabbable()) return Config.desWork;
        }
        return null;
    }

    /// <summary>Insertion sort of the first <paramref name="count"/> hits, nearest object first; allocates nothing.</summary>
    private static void SortByDistance(Collider2D[] hits, int count, Vector2 from)
    {
        for (int i = 1; i < count; i++)
        {
            var hit = hits[i];
            float d = DistanceTo(hit, from);
            int j = i - 1;
            while (j >= 0 && DistanceTo(hits[j], from) > d)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = hit;
        }
    }

    /// <summary>
    /// Measures to the object's position, not to the collider's edge, so a large body can rank
    /// behind a small one even when the finger is on it.
    /// </summary>
    private static float DistanceTo(Collider2D c, Vector2 from) => Vector2.Distance(HookHead.Flat(c.transform.position), from);

    /// <summary>Fires the hook when it is parked.</summary>
    public void toggleHook()
    {
        if (HookReady) fireHook();
    }

    /// <summary>
    /// Launches from the muzzle along currentDirection. holdTime still belongs to the press just
    /// released, because only the next Press resets it.
    /// </summary>
    private void fireHook()
    {
        if (hookHead == null || Time.time - lastFireTime < minTimeBetween2Fires) return;
        lastFireTime = Time.time;
        bombSelector?.btnHook?.ShowConfigure(false);
        showLine = false;
        hookHead.SetSprite(false, Config.playerSettings?.selectedHook ?? 0);
        Config.sm?.HookFired();
        var muzzle = startTrans != null ? startTrans.position : transform.position;
        hookHead.transform.position = muzzle;
        // A tap gives the hook its destination and leaves steering on; a longer press fires along
        // the aim with steering blocked.
        if (holdTime < shortPressSeconds)
        {
            hasControlDest = true;
            controlDestination = mouseCurrentPosWorld;
            hookHead.isMoving = true;
            blockControl = false;
        }
        else blockControl = true;
        hookHead.Fire(currentDirection);
        HideLine();
    }

    /// <summary>
    /// Fires one bomb of the selected kind, if the id is within the inventory, some are left and
    /// the last shot is at least 0.06 s old.
    /// </summary>
    private void fire()
    {
        int id = bombSelector?.selectedId ?? -1;
        if (id < 0 || id >= inventory.Length || inventory[id] <= 0 || Time.time - lastFireTime < minTimeBetween2Fires) return;
        lastFireTime = Time.time;
        Config.sm?.CanonFire(id);
        var pool = Pools.bombPools[id];
        var go = pool?.GetObject(0);
        var bomb = go?.GetComponent<Bomb>();
        if (bomb != null)
        {
            bomb.Initialize();
            go!.transform.position = startTrans != null ? startTrans.position : transform.position;
            if (bomb.rb != null)
            {
                // A pooled bomb may still carry speed from earlier use, and the impulse would add
                // to it.
                bomb.rb.velocity = Vector2.Zero;
                bomb.rb.AddForce(currentDirection * bomb.fireForce, ForceMode2D.Impulse);
            }
        }
        inventory[id]--;
        bombSelector?.SetBombCount(id, inventory[id]);
        if (inventory[id] == 0) bombSelector?.SelectButtonDelay(-1, 2f);
    }

    /// <summary>
    /// Draws both ends of the line together at the muzzle before hiding it, so showing it again
    /// does not flash the old line.
    /// </summary>
    public void HideLine()
    {
        var muzzle = startTrans != null ? startTrans.position : transform.position;
        if (moveTarget != null)
        {
            moveTarget.transform.position = muzzle;
            moveTarget.SetActive(false);
        }
        SetLinePoints(line, HookHead.Flat(muzzle), HookHead.Flat(muzzle));
        line?.gameObject.SetActive(false);
        lineRebound?.gameObject.SetActive(false);
    }

    public void ShowMoveTarget(bool flag) => moveTarget?.SetActive(flag);

    public void OnParkStart() => showLine = false;

    /// <summary>
    /// Runs after the frame's input has settled showLine and isAim. An aim drawn here marks the
    /// shot as aimed, which Release later reads to skip target picking.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!showLine)
        {
            HideLine();
            return;
        }
        moveTarget?.SetActive(true);
        if (isAim)
        {
            isAimedShot = true;
            DrawAimLine();
        }
        else if (hasControlDest && !HookReady) DrawMoveLine();
        line?.gameObject.SetActive(true);
    }

    /// <summary>
    /// Sweeps a box along the aim and ends the line one unit past the box's centre at the hit. With
    /// no hit inside the cast distance, the far end stays where it was.
    /// </summary>
    private void DrawAimLine()
    {
        var muzzle = startTrans != null ? startTrans.position : transform.position;
        var size = bombSelector?.boxCastSize ?? new Vector2(0.4f, 0.4f);
        var hit = Physics2D.BoxCast(startPos, size, 0f, currentDirection, aimCastDistance, aimCastMask);
        if (line != null) line.SetPosition(0, muzzle);
        if (hit.collider != null)
        {
            var centre = hit.centroid;
            lineEnd = new Vector3(centre + currentDirection, 0f);
            if (line != null) line.SetPosition(1, lineEnd);
            ShowRebound(hit, centre);
        }
        moveTarget?.SetActive(false);
    }

    private void ShowRebound(RaycastHit2D hit, Vector2 centre)
    {
        if (lineRebound == null) return;
        int id = bombSelector?.selectedId ?? -1;
        // Only bombs show a rebound: bomb 2 off whatever the cast hits, the others only off layers
        // in bounceMask.
        bool rebound = !IsHookSelected() && (bounceMask.Contains(hit.collider!.gameObject.layer) || id == 2);
        lineRebound.gameObject.SetActive(rebound);
        if (!rebound) return;
        // Mirrors the aim at the surface: (0.6, -0.8) on a floor with normal (0, 1) becomes (0.6,
        // 0.8), and the line of length 6 ends at (3.6, 4.8) from the centre.
        var reflected = Vector2.Reflect(currentDirection, hit.normal);
        SetLinePoints(lineRebound, centre, centre + reflected * reboundLineLength);
    }

    private void DrawMoveLine()
    {
        if (hookHead?.rb == null) return;
        SetLinePoints(line, hookHead.rb.position, controlDestination);
        if (moveTarget != null) moveTarget.transform.position = new Vector3(controlDestination, 0f);
    }

    private static void SetLinePoints(LineRenderer? l, Vector2 a, Vector2 b)
    {
        if (l == null) return;
        if (l.positionCount != 2) l.positionCount = 2;
        l.SetPosition(0, new Vector3(a, 0f));
        l.SetPosition(1, new Vector3(b, 0f));
    }

    protected override void FixedUpdate()
    {
        showLine = false;
        // A locked pull stops steering unless the pointer is above the top limit; leaving here
        // also keeps the line off.
        if (hookHead == null || (hookHead.pullLock && !isPointerOnTop) || gc is { gameOver: true }) return;
        if (!blockControl && IsHookSelected())
        {
            if (HookOut && hookHead.rb != null && line != null) line.SetPosition(0, new Vector3(hookHead.rb.position, 0f));
            showLine = hasControlDest && !hookHead.isOnControlDest();
        }
        // Runs even when steering is blocked or a bomb is selected; those cases only lose the move
        // line.
        hookHead.ProcessMove();
    }

    /// <summary>
    /// Never ends by itself; the wait is created once and reused for each sample.
    /// </summary>
    private IEnumerator TrackPointerHistory()
    {
        var every = Wait.Seconds(0.02f);
        while (true)
        {
            Misc.ShiftRight(lastPositions);
            lastPositions[0] = mouseCurrentPos;
            yield return every;
        }
    }

    /// <summary>The tracked finger's screen position, else the mouse's.</summary>
    public Vector3 GetMousePos()
    {
        // The newest touch takes over as the tracked one; when the index no longer fits the touch
        // count, the mouse position is used.
        int n = Input.touchCount;
        for (int i = 0; i < n; i++)
        {
            if (Input.GetTouch(i).phase != TouchPhase.Began) continue;
            lastTouchId = i;
            break;
        }
        if (lastTouchId >= 0 && lastTouchId < n) return new Vector3(Input.GetTouch(lastTouchId).position, 0f);
        return Input.mousePosition;
    }

    private bool MouseDown()
    {
        int n = Input.touchCount;
        for (int i = 0; i < n; i++)
        {
            if (Input.GetTouch(i).phase != TouchPhase.Began) continue;
            lastTouchId = i;
            return true;
        }
        return Input.GetMouseButtonDown(0);
    }

    private static bool MouseUp()
    {
        int n = Input.touchCount;
        for (int i = 0; i < n; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Ended) return true;
        // The mouse button counts only when there are no touches, so a touch also reported as a
        // mouse button cannot release twice.
        return n == 0 && Input.GetMouseButtonUp(0);
    }

    private static bool MouseHeld() => Input.touchCount > 0 || Input.GetMouseButton(0);

    private static bool PointerCancelled()
    {
        int n = Input.touchCount;
        for (int i = 0; i < n; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Canceled) return true;
        return false;
    }

    /// <summary>Fingers down this frame apart from the ones lifted in it.</summary>
    private static int FingersStillDown()
    {
        int down = 0, n = Input.touchCount;
        for (int i = 0; i < n; i++)
        {
            var phase = Input.GetTouch(i).phase;
            if (phase != TouchPhase.Ended && phase != TouchPhase.Canceled) down++;
        }
        return down;
    }

    /// <summary>
    /// The borders themselves count as outside.
    /// </summary>
    private static bool InsideScreen(Vector3 p) => p.X > 0f && p.X < Screen.width && p.Y > 0f && p.Y < Screen.height;

    private static bool PointerOverUi(int pointerId)
    {
        var events = EventSystem.current;
        return events != null && events.IsPointerOverGameObject(pointerId);
    }

    private static bool WorldPoint(Vector3 screen, out Vector2 world)
    {
        var cam = Camera.main;
        if (cam == null)
        {
            world = Vector2.Zero;
            return false;
        }
        var p = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        world = new Vector2(p.X, p.Y);
        return true;
    }
}
