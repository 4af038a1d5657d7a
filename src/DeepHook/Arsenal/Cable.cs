using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// The chain between the launcher and the hook ("/cable"): its children are the links, from the launcher end
/// to the hook end, drawn as one line; sparks run along it while the hook draws electricity. Slack links are
/// laid between the launcher and the hook; they fall free only when the chain breaks.
/// </summary>
public sealed class Cable : MonoBehaviourBase
{
    private const int pathLength = 7;
    private const int loosenedLinks = 37;
    private const float reelSpeed = 50f;
    private const float arrivalDistance = 2f;
    private const float linkLength = 1f;
    // The cable pays out from the launcher, so it hangs only a little however much of it is laid.
    private const float maxSagPerSpan = 0.12f;

    public Vector3 endJointOffset;
    public GameObject?[][] psesPaths = Array.Empty<GameObject?[]>();
    public int moveIdx = 3;
    public float speedMult = 300f;
    public float psGlobalPosition;
    /// <summary>Whether the sparks along the chain play.</summary>
    public bool sparksOn;

    private Transform? headVisualTrans;
    private Rigidbody2D? headRb;
    private HingeJoint2D? startHingeJoint;
    private Rigidbody2D[] rbs = Array.Empty<Rigidbody2D>();
    private Joint2D?[] joints = Array.Empty<Joint2D?>();
    private Transform[] transforms = Array.Empty<Transform>();
    private ParticleSystem[] pses = Array.Empty<ParticleSystem>();
    private Routine? moveOutCr;
    private LineRenderer? lineRend;
    private Vector3 cableAttachPosition;
    private Vector2 endJointOffsetFollow;
    private Transform? muzzle;
    private float maxSpeed = 30f;
    private float speed = 2f;
    private bool broken;
    private bool frozen;
    private readonly CableRoute route = new();

    protected override void Awake()
    {
        int n = transform.childCount;
        rbs = new Rigidbody2D[n];
        joints = new Joint2D?[n];
        transforms = new Transform[n];
        for (int i = 0; i < n; i++)
        {
            transforms[i] = transform.GetChild(i);
            rbs[i] = transforms[i].GetComponent<Rigidbody2D>()!;
            joints[i] = transforms[i].GetComponent<Joint2D>();
        }
        startHingeJoint = n > 0 ? transforms[0].GetComponent<HingeJoint2D>() : null;
        headVisualTrans = GameObject.Find("/Chains Holder/HookHead/Visual")?.transform;
        headRb = GameObject.Find("/Chains Holder/HookHead")?.GetComponent<Rigidbody2D>();
        muzzle = GameObject.Find("/Canon/start")?.transform;
        lineRend = GetComponent<LineRenderer>();
        if (lineRend != null) lineRend.positionCount = n + 1;
        FindSparks();
        Freeze();
        endJointOffsetFollow = new Vector2(endJointOffset.X, endJointOffset.Y);
        cableAttachPosition = AttachPoint();
        DrawLine();
        if (Config.im.IsAlive()) ChangeColor(Config.im.cableEnergyNormalColor);
    }

    private void FindSparks()
    {
        var found = new List<ParticleSystem>();
        var paths = new List<GameObject?[]>();
        for (int k = 0; k < transforms.Length; k++)
        {
            if (transforms[k].childCount == 0 || transforms[k].GetChild(0).GetComponent<ParticleSystem>() is not { } ps) continue;
            found.Add(ps);
            var path = new GameObject?[pathLength];
            for (int j = 0; j < pathLength; j++)
            {
                int link = k + 3 - j;
                path[j] = link >= 0 && link < transforms.Length ? transforms[link].gameObject : null;
            }
            paths.Add(path);
        }
        pses = found.ToArray();
        psesPaths = paths.ToArray();
    }

    public int linkCount => rbs.Length;

    /// <summary>Every link holds still (kinematic, at rest: the links carry no shape a static body would need).</summary>
    public void Freeze()
    {
        frozen = true;
        foreach (var link in rbs) Hold(link);
    }

    private static void Hold(Rigidbody2D link)
    {
        link.bodyType = RigidbodyType2D.Kinematic;
        link.velocity = Vector2.Zero;
        link.angularVelocity = 0f;
    }

    /// <summary>The chain goes slack and dynamic, ready to follow a fired hook.</summary>
    public void Loose()
    {
        if (moveOutCr != null) StopRoutine(moveOutCr);
        moveOutCr = null;
        if (startHingeJoint != null) startHingeJoint.enabled = true;
        broken = false;
        frozen = false;
        route.Clear();
        for (int i = 0; i < rbs.Length; i++)
        {
            rbs[i].bodyType = RigidbodyType2D.Kinematic;
            if (i < loosenedLinks) rbs[i].rotation = 0f;
            if (joints[i] != null) joints[i]!.enabled = true;
        }
    }

    /// <summary>The chain falls free of the launcher.</summary>
    public void Break()
    {
        Loose();
        broken = true;
        foreach (var link in rbs) link.bodyType = RigidbodyType2D.Dynamic;
        if (startHingeJoint != null) startHingeJoint.enabled = false;
    }

    /// <summary>Reels the chain in, link by link.</summary>
    public void Pull()
    {
        if (moveOutCr != null || !gameObject.activeInHierarchy) return;
        moveOutCr = StartRoutine(ReelIn());
    }

    public void SetSpeed(float sp2) => speed = Math.Clamp(speedMult * sp2, 0f, maxSpeed);

    public float sparkSpeed => speed;

    public void TogglePs(bool flag)
    {
        sparksOn = flag;
        foreach (var ps in pses)
        {
            if (flag) ps.Play();
            else ps.Stop();
        }
    }

    public void ChangeColor(Color c)
    {
        foreach (var ps in pses) ps.main.startColor = c;
    }

    /// <summary>A path along the chain for the camera, from near the hook up the line, ending on <paramref name="lastPos"/>.</summary>
    public Vector3[] GetPositions(int idx, Vector3 lastPos)
    {
        int n = lineRend?.positionCount ?? 0;
        int along = n - idx - 3 > 2 ? n - idx - 5 : 0;
        var result = new Vector3[along + 3];
        for (int i = 0; i < along; i++) result[i] = lineRend!.GetPosition(n - idx - 3 - i);
        result[along] = lastPos + new Vector3(4.5f, -1.7f, 0f);
        result[along + 1] = lastPos + new Vector3(2f, -1.1f, 0f);
        result[along + 2] = lastPos;
        return result;
    }

    protected override void FixedUpdate()
    {
        cableAttachPosition = AttachPoint();
        if (rbs.Length == 0 || moveOutCr != null || broken) return;
        if (frozen) return;
        LayAlong(HookHead.Flat(cableAttachPosition));
    }

    /// <summary>
    /// Lays the links between the launcher and the hook along the cable's route: with a little sag where it
    /// runs free, taut around the corners it wraps. The links follow the hook rather than pulling on it, so the
    /// hook's steering never fights the chain.
    /// </summary>
    private void LayAlong(Vector2 hookEnd)
    {
        var from = muzzle != null ? HookHead.Flat(muzzle.position) : HookHead.Flat(transform.position);
        route.Follow(from, hookEnd);
        if (route.cornerCount == 0)
        {
            LayStraight(from, hookEnd);
            return;
        }
        float length = RouteLength(from, hookEnd);
        int segment = 0;
        var start = from;
        var end = RoutePoint(0, hookEnd);
        float before = 0f, span = Vector2.Distance(start, end);
        for (int i = 0; i < rbs.Length; i++)
        {
            float along = length * (i + 1) / rbs.Length;
            while (along > before + span && segment < route.cornerCount)
            {
                before += span;
                segment++;
                start = end;
                end = RoutePoint(segment, hookEnd);
                span = Vector2.Distance(start, end);
            }
            rbs[i].MovePosition(span > 0f ? Vector2.Lerp(start, end, MathF.Min(1f, (along - before) / span)) : end);
        }
    }

    private void LayStraight(Vector2 from, Vector2 hookEnd)
    {
        float span = Vector2.Distance(from, hookEnd);
        float sag = MathF.Min(MathF.Max(0f, rbs.Length * linkLength - span) * 0.25f, span * maxSagPerSpan);
        for (int i = 0; i < rbs.Length; i++)
        {
            float t = (i + 1) / (float)rbs.Length;
            var p = Vector2.Lerp(from, hookEnd, t);
            p.Y -= sag * 4f * t * (1f - t);
            rbs[i].MovePosition(p);
        }
    }

    // The route's points after the launcher: its corners, then the hook.
    private Vector2 RoutePoint(int index, Vector2 hookEnd) => index < route.cornerCount ? route.Corner(index) : hookEnd;

    private float RouteLength(Vector2 from, Vector2 hookEnd)
    {
        float length = 0f;
        var last = from;
        for (int i = 0; i <= route.cornerCount; i++)
        {
            var next = RoutePoint(i, hookEnd);
            length += Vector2.Distance(last, next);
            last = next;
        }
        return length;
    }

    private Vector3 AttachPoint()
    {
        if (headVisualTrans != null) return headVisualTrans.TransformPoint(new Vector3(endJointOffsetFollow, 0f));
        return headRb != null ? new Vector3(headRb.position, 0f) : transform.position;
    }

    protected override void LateUpdate()
    {
        if (Config.gc.IsAlive() && Config.gc!.hookHead is { consuming: true }) MoveSparks();
        DrawLine();
    }

    private void MoveSparks()
    {
        for (int i = 0; i < pses.Length; i++)
        {
            var path = psesPaths[i];
            if (moveIdx <= 0 || moveIdx >= path.Length || path[moveIdx] == null || path[moveIdx - 1] == null) continue;
            pses[i].transform.position = Vector3.Lerp(path[moveIdx]!.transform.position, path[moveIdx - 1]!.transform.position, psGlobalPosition);
        }
        psGlobalPosition += speed * Time.deltaTime;
        if (psGlobalPosition < 1f) return;
        psGlobalPosition = 0f;
        moveIdx = moveIdx - 1 <= 0 ? 3 : moveIdx - 1;
    }

    private void DrawLine()
    {
        if (lineRend == null) return;
        for (int i = 0; i < transforms.Length; i++) lineRend.SetPosition(i, transforms[i].position);
        lineRend.SetPosition(transforms.Length, cableAttachPosition);
    }

    /// <summary>
    /// Reels the links in one after the other; the links still out stay laid between the muzzle and the rising
    /// hook, so each comes home as soon as the hook is near.
    /// </summary>
    private IEnumerator ReelIn()
    {
        if (startHingeJoint != null) startHingeJoint.enabled = false;
        var destination = muzzle != null ? muzzle.position : transform.position;
        for (int i = 0; i < rbs.Length; i++)
        {
            var link = rbs[i];
            while (true)
            {
                LayRemaining(i, HookHead.Flat(destination));
                var pos = new Vector3(link.position, 0f);
                var toward = destination - pos;
                if (toward != Vector3.Zero) toward.Normalize();
                var next = pos + toward * reelSpeed * Time.deltaTime;
                link.position = new Vector2(next.X, next.Y);
                if (next.Y > destination.Y || Vector3.Distance(next, destination) < arrivalDistance) break;
                yield return null;
            }
            link.angularVelocity = 0f;
            if (joints[i] != null) joints[i]!.enabled = false;
            link.velocity = Vector2.Zero;
            var home = muzzle != null ? muzzle.position : destination;
            link.position = new Vector2(home.X, home.Y);
            Hold(link);
        }
        frozen = true;
        moveOutCr = null;
    }

    private void LayRemaining(int first, Vector2 from)
    {
        var to = HookHead.Flat(AttachPoint());
        int remaining = rbs.Length - first;
        for (int j = first + 1; j < rbs.Length; j++)
            rbs[j].position = Vector2.Lerp(from, to, (j - first) / (float)remaining);
    }
}
