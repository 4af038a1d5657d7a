/*
 * Carries one target at a time from selection to release. SetTarget picks the body; FixedUpdate
 * then measures the distance each step, waits while the body is out of range, links it through
 * HookHead on the first step inside (EnterRange), and from then on pushes it toward the hook until
 * LeaveRange or one of the unset methods ends it. targetDestroyable and targetRb are set and
 * cleared as a pair, and enteredInRadius tells a waiting target from a linked one. An enabled
 * joint on the hook suspends the pull, and without a radius from SetRadius there is none.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// The hook's magnet (child "Magnet"): pulls the one body the player picked toward the hook once it is
/// within range, links it as a magnet link, and shows the range circle and the dotted line to it.
/// </summary>
public sealed class HeadMagnet : MonoBehaviourBase
{
    public CircleCollider2D? coll;
    /// <summary>
    /// Vector from hook to target as of the last FixedUpdate that measured it; InRange reads this
    /// stored value, while InRangeFromPos measures afresh.
    /// </summary>
    public Vector2 diffToTarget;
    public float strength = 1000f;
    /// <summary>
    /// Reach in world units: the local radius times the parent's X scale. Range tests add the
    /// marker's radius to it.
    /// </summary>
    public float realRadius;
    /// <summary>Pull factor over distance / range.</summary>
    public AnimationCurve magnetCurveStrength = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
    public Destroyable? targetDestroyable;
    public Rigidbody2D? targetRb;
    /// <summary>
    /// Outlives the target: UnsetTarget stores the released body here, and it is cleared when a
    /// linked body drifts out of range or through UnsetLast.
    /// </summary>
    public Destroyable? lastTargetDestroyable;
    /// <summary>
    /// The target was already in range when picked; EnterRange uses this once to choose how
    /// steering stops.
    /// </summary>
    public bool targettedInside;
    public Vector2 elecStartOffset;

    private HookHead? hookHead;
    private Rigidbody2D? rb;
    private Collider2D? targetCollider;
    private LineRenderer? line;
    private GameObject? visualZone;
    private HeadMagnetVisualZone? visualZoneLogic;
    private bool enteredInRadius;
    private bool visualOn;
    private Quaternion zoneRotation;

    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;
    private MagnetTarget? marker => gc?.magnetTarget;
    private float markerRadius => marker != null ? marker.realRadius : 0f;

    protected override void Awake()
    {
        coll = GetComponent<CircleCollider2D>();
        hookHead = transform.parent?.GetComponent<HookHead>();
        rb = transform.parent?.GetComponent<Rigidbody2D>();
        line = transform.childCount > 0 ? transform.GetChild(0).GetComponent<LineRenderer>() : null;
        visualZone = transform.parent?.Find("MagnetVisual")?.gameObject;
        visualZoneLogic = visualZone?.GetComponent<HeadMagnetVisualZone>();
        if (visualZone != null)
        {
            zoneRotation = visualZone.transform.rotation;
            visualZone.SetActive(false);
        }
        if (line != null) line.gameObject.SetActive(false);
    }

    /// <summary>Makes <paramref name="des"/> the target; a body held by the joint excludes one.</summary>
    public void SetTarget(Destroyable des, bool hideCircle)
    {
        // The old target is released even when the joint check below then refuses the new one.
        if (targetDestroyable != null) UnsetTargetAndUnlink();
        if (hookHead?.fj is { enabled: true }) return;
        var body = des.GetRb();
        if (body == null) return;
        targetDestroyable = des;
        targetRb = body;
        // The marker's radius is part of the range test below, so it has to be set before
        // InRangeFromPos runs.
        marker?.SetRadius(des);
        targetCollider = des.GetCollider();
        // A body on this layer that cannot take power is only remembered as the last target; the
        // magnet switches off and nothing is linked.
        if (body.gameObject.layer == Layers.UNATTACHABLE && !des.GetPowerable())
        {
            targetDestroyable = null;
            targetRb = null;
            lastTargetDestroyable = des;
            Switch(false);
            return;
        }
        enteredInRadius = false;
        if (!hideCircle) visualZone?.SetActive(true);
        bool inside = InRangeFromPos(body.position);
        targettedInside = inside;
        if (inside) des.SetSelected(true);
        else SetZoneAlphaTarget(1f);
        Config.sm?.TargetOn();
        if (line != null && targetCollider != null) line.endWidth = targetCollider.bounds.size.X + 0.2f;
        Switch(true);
        if (!inside) return;
        des.SetSelected(true);
        DisconnectPowerups();
    }

    public void UnsetTarget()
    {
        marker?.Hide();
        targettedInside = false;
        if (targetDestroyable != null) lastTargetDestroyable = targetDestroyable;
        targetDestroyable = null;
        targetRb = null;
        targetCollider = null;
        Switch(false);
        if (line != null) line.gameObject.SetActive(false);
        enteredInRadius = false;
        SetVisual(false);
        SetZoneAlphaTarget(0f);
    }

    /// <summary>
    /// The hook is told first, while the target is still set, because UnsetTarget clears the
    /// reference it needs.
    /// </summary>
    public void UnsetTargetAndUnlink()
    {
        if (targetDestroyable == null) return;
        hookHead?.OnUnLinked(targetDestroyable);
        UnsetTarget();
    }

    public void UnsetLast() => lastTargetDestroyable = null;

    public bool linkedWith(Rigidbody2D? body) => targetRb != null && targetRb == body;

    public bool IsCurrentlyTargetting(Destroyable? des) => des != null && des == targetDestroyable && targetRb != null && InRangeFromPos(targetRb.position);

    public bool InRangeFromPos(Vector2 pos) => rb != null && Vector2.Distance(pos, rb.position) < realRadius + markerRadius;

    public bool InRange() => diffToTarget.Length() < realRadius + markerRadius;

    /// <summary>The magnet's reach, in the hook's local units; the circle is scaled to show it.</summary>
    public void SetRadius(float rad)
    {
        if (coll != null) coll.radius = rad;
        float scaleX = transform.parent != null ? transform.parent.localScale.X : 1f;
        // With rad 10 and a parent scale of 0.5 the reach is 5. The circle's own scale becomes 0.7
        // and takes no parent scale here, since it hangs under the same parent.
        realRadius = scaleX * rad;
        if (visualZone != null) visualZone.transform.localScale = new Vector3(0.07f * rad, 0.07f * rad, 0f);
    }

    public void Switch(bool flag) => gameObject.SetActive(flag);

    public void SetVisual(bool flag)
    {
        // Callers repeat this each step, so only a change acts; otherwise the circle's alpha
        // target would be reset to 0 on each step in range.
        if (visualOn == flag) return;
        visualOn = flag;
        if (flag) SetZoneAlphaTarget(0f);
        if (line != null) line.gameObject.SetActive(flag);
    }

    public void ShowCircle(bool force)
    {
        // Without force only the alpha target rises, so a circle that has been switched off stays
        // off.
        if (force) visualZone?.SetActive(true);
        SetZoneAlphaTarget(1f);
    }

    public void HideCircle() => SetZoneAlphaTarget(0f);

    public void OnZoneComplete() => visualZone?.SetActive(false);

    private void SetZoneAlphaTarget(float alpha)
    {
        if (visualZoneLogic != null) visualZoneLogic.zoneAlphaTarget = alpha;
    }

    /// <summary>A collectable target comes out of its neighbours' links, so it can be pulled out alone.</summary>
    public void DisconnectPowerups()
    {
        var t = targetDestroyable;
        if (t == null) return;
        var kind = t.GetExtId();
        if (t.GetDestroyType() == 2 || kind == TRocksExt.RESERVE || kind == TRocksExt.ELEC || kind == TRocksExt.PUZZLE || kind == TRocksExt.BONUS) t.UnlinkSelf();
    }

    protected override void FixedUpdate()
    {
        if (targetRb == null || hookHead == null || rb == null || hookHead.fj is { enabled: true }) return;
        if (hookHead.state is HookStates.FIRED or HookStates.READY) return;
        // A target that was deactivated is dropped without the hook's OnUnLinked call.
        if (!targetRb.gameObject.activeInHierarchy)
        {
            UnsetTarget();
            return;
        }
        diffToTarget = targetRb.position - rb.position;
        if (!InRange())
        {
            LeaveRange();
            return;
        }
        if (!enteredInRadius && !EnterRange()) return;
        SetVisual(true);
        DrawLine();
        float dist = diffToTarget.Length();
        // Both values are divisors below: dist gives the direction, realRadius the place on the
        // curve.
        if (dist <= 0f || realRadius <= 0f) return;
        // The minus sign turns the hook-to-target vector back toward the hook. With the default
        // curve, a body at half of realRadius gets a factor of 0.65, so 650 times the step time at
        // strength 1000.
        targetRb.AddForce(-diffToTarget / dist * magnetCurveStrength.Evaluate(dist / realRadius) * strength * Time.deltaTime);
    }

    private void LeaveRange()
    {
        // Only a linked target is released here. One that has not yet come into range is kept, so
        // the hook can still approach it.
        if (enteredInRadius)
        {
            UnsetTargetAndUnlink();
            // Must follow the unlink, which has just stored the body as the last target.
            lastTargetDestroyable = null;
            enteredInRadius = false;
        }
        SetVisual(false);
    }

    /// <summary>The first step inside: the target is linked; false when it went away meanwhile.</summary>
    private bool EnterRange()
    {
        enteredInRadius = true;
        DisconnectPowerups();
        // Kept in a local because OnLinked may clear the target fields; the targetRb test after it
        // catches that.
        var target = targetDestroyable!;
        hookHead!.OnLinked(target, true);
        if (targetRb == null) return false;
        target.SetSelected(true);
        var canon = gc?.canon;
        // Steering is adjusted only when the pointer's last action was picking a target.
        if (canon == null || canon.lastMouseAction != MouseAction.TARGETED) return true;
        if (targettedInside)
        {
            canon.stopOnMouseUp = true;
            targettedInside = false;
            hookHead.SetControlDestinationPositionStopNow();
        }
        else hookHead.SetControlDestinationPositionStopDistance(realRadius + markerRadius - 0.4f);
        return true;
    }

    private void DrawLine()
    {
        if (line == null || rb == null || targetRb == null) return;
        if (line.positionCount != 3) line.positionCount = 3;
        line.SetPosition(0, new Vector3(targetRb.position, 0f));
        line.SetPosition(1, new Vector3((rb.position + targetRb.position) * 0.5f, 0f));
        line.SetPosition(2, new Vector3(rb.position + elecStartOffset, 0f));
    }

    protected override void LateUpdate()
    {
        // Puts back the world rotation stored in Awake, so the circle does not turn with the hook.
        if (visualZone != null) visualZone.transform.rotation = zoneRotation;
    }
}
