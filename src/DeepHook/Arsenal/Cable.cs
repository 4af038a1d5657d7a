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
/// to the hook end, drawn as one line; sparks run along it while the hook draws electricity. Fired, the links
/// are dynamic bodies held apart by their joints: the end rides on the hook, the rest sags, swings and trails
/// behind it, paid out as the hook flies away and taken in as it comes back.
/// </summary>
public sealed class Cable : MonoBehaviourBase
{
    private const int pathLength = 7;
    private const int loosenedLinks = 37;
    private const float reelSpeed = 50f;
    private const float arrivalDistance = 2f;
    // The launcher pays out a little more cable than the straight line to the hook, so it hangs and swings.
    private const float slack = 1.12f;
    private const float maxLinkSpacing = 1.25f;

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
    // The joints that hold each link its spacing from the one before.
    private SpringJoint2D?[] spacers = Array.Empty<SpringJoint2D?>();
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

    protected override void Awake()
    {
        int n = transform.childCount;
        rbs = new Rigidbody2D[n];
        joints = new Joint2D?[n];
        spacers = new SpringJoint2D?[n];
        transforms = new Transform[n];
        for (int i = 0; i < n; i++)
        {
            transforms[i] = transform.GetChild(i);
            rbs[i] = transforms[i].GetComponent<Rigidbody2D>()!;
            joints[i] = transforms[i].GetComponent<Joint2D>();
            spacers[i] = joints[i] as SpringJoint2D;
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
        for (int i = 0; i < rbs.Length; i++)
        {
            rbs[i].bodyType = RigidbodyType2D.Dynamic;
            if (i < loosenedLinks) rbs[i].rotation = 0f;
            if (joints[i] != null) joints[i]!.enabled = true;
        }
    }

    /// <summary>The chain falls free of the launcher.</summary>
    public void Break()
    {
        Loose();
        broken = true;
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
        if (rbs.Length == 0 || frozen) return;
        var end = rbs[^1];
        if (end.bodyType == RigidbodyType2D.Dynamic) end.MovePosition(HookHead.Flat(cableAttachPosition));
        if (!broken) PayOut();
    }

    /// <summary>Spaces the links for the cable the hook needs now; a broken chain keeps the length it had.</summary>
    private void PayOut()
    {
        if (rbs.Length < 2) return;
        var from = muzzle != null ? HookHead.Flat(muzzle.position) : HookHead.Flat(transform.position);
        float spacing = MathF.Min(Vector2.Distance(from, HookHead.Flat(cableAttachPosition)) * slack / (rbs.Length - 1), maxLinkSpacing);
        foreach (var spacer in spacers)
            if (spacer != null) spacer.distance = spacing;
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
    /// Reels the links in one after the other, from the launcher end: each is drawn to the muzzle and held
    /// there, and the links still out follow on their joints.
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
                var pos = new Vector3(link.position, 0f);
                var toward = destination - pos;
                if (toward != Vector3.Zero) toward.Normalize();
                var next = pos + toward * reelSpeed * Time.deltaTime;
                // an arrived link is put on the muzzle at once, so only a link still on its way is moved
                if (next.Y > destination.Y || Vector3.Distance(next, destination) < arrivalDistance) break;
                link.MovePosition(new Vector2(next.X, next.Y));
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
}
