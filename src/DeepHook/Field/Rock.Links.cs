using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

// The two link joints, linking and fusing, the ways of unlinking, the exposure of colliders deep inside a
// linked mass, the torque check and the group queries of the hook.
public partial class Rock
{
    public const float torqueCheckPeriod = 0.5f;
    /// <summary>The time step for which the physics engine measures a joint's reaction torque.</summary>
    public const float torqueTimeStep = 4.2f;
    public const float maxTorqueLimit = 100f;
    public const int massQueryBudget = 100;

    private bool torqueChecking;
    private float torqueTimer;
    private readonly bool[] torqueSkipped = new bool[2];

    /// <summary>Adds the two link joints, rigid and disabled, that hold the left neighbour and the one above.</summary>
    protected virtual void SetupJoints()
    {
        fjs = new AnchoredJoint2D[2];
        for (int i = 0; i < fjs.Length; i++)
        {
            var joint = gameObject.AddComponent<FixedJoint2D>();
            joint.enableCollision = false;
            joint.autoConfigureConnectedAnchor = false;
            joint.enabled = false;
            MakeRigid(joint);
            fjs[i] = joint;
        }
    }

    /// <summary>Joint <paramref name="idx"/> holds <paramref name="dst"/>: 0 the left neighbour, 1 the one above.</summary>
    public void Link(Rock dst, int idx)
    {
        if (!dst.linkable) return;
        if (bouncing && dst.bouncing && hardLinked && dst.hardLinked) MergeInto(dst, idx);
        connectedTo[idx] = dst;
        var joint = fjs[idx];
        joint.enabled = true;
        joint.autoConfigureConnectedAnchor = false;
        MakeRigid(joint);
        if (dst.jointRb != null) joint.connectedBody = dst.jointRb;
        else
        {
            joint.connectedBody = dst.rb;
            if (dst.type == TRocks.SUPERBOUNCE) MakeSpringy(joint, dst);
        }
        SetAnchors(idx, dst);
    }

    /// <summary>Called on the held block: it remembers the block whose joint <paramref name="i"/> holds it.</summary>
    public void LinkReverse(Rock dst, int i)
    {
        if (linkable && dst.linkable) connectedFrom[i] = dst;
    }

    /// <summary>Places joint <paramref name="idx"/> at the midpoint of the two bodies, so it holds them where they are.</summary>
    public virtual void SetAnchors(int idx, Rock dst)
    {
        var joint = fjs[idx];
        var other = joint.connectedBody ?? dst.rb;
        Vector2 middle = (rb.position + dst.rb.position) / 2f;
        joint.anchor = rb.GetPoint(middle);
        joint.connectedAnchor = other.GetPoint(middle);
    }

    /// <summary>Fuses this block to <paramref name="r"/> with a free joint, where they touch; false when it cannot.</summary>
    public bool Connect(Rock r, Vector2 atPoint, bool silent = false)
    {
        var hook = gc?.hookHead;
        var magnet = hook.IsAlive() ? hook!.headMagnet : null;
        if (magnet != null && (magnet.linkedWith(mainRb) || magnet.linkedWith(r.mainRb))) return false;
        int slot = Array.IndexOf(r.connectedFrom, null);
        if (slot < 0 || AlreadyConnected(r.mainRb)) return false;
        int j = FirstFreeJoint();
        if (j < 0) return false;
        var joint = fjs[j];
        joint.enabled = true;
        connectedTo[j] = r;
        joint.anchor = Vector2.Zero;
        joint.autoConfigureConnectedAnchor = true;
        joint.connectedBody = r.mainRb;
        r.connectedFrom[slot] = this;
        if (!silent) OnFused(r, atPoint, hook);
        return true;
    }

    public bool AlreadyConnected(Rigidbody2D otherRb)
    {
        foreach (var from in connectedFrom)
            if (from != null && from.mainRb == otherRb) return true;
        foreach (var joint in fjs)
            if (joint.enabled && joint.connectedBody == otherRb) return true;
        return false;
    }

    public virtual void UnlinkSelf()
    {
        if (!destructable || !breakableLink || bouncing) return;
        SetExposed(true);
        bool level = inLevel;
        if (level) LeaveColliderFixer(mainRb);
        for (int i = 0; i < fjs.Length; i++)
        {
            var joint = fjs[i];
            if (!joint.enabled || joint.connectedBody == null) continue;
            if (level) LeaveColliderFixer(joint.connectedBody);
            (connectedTo[i] ?? joint.connectedBody.GetComponent<Rock>())?.UnlinkForward(this);
            Release(joint);
            connectedTo[i] = null;
        }
        for (int i = 0; i < connectedFrom.Length; i++)
        {
            var from = connectedFrom[i];
            if (from == null) continue;
            from.UnlinkReverse(this);
            if (level) LeaveColliderFixer(from.rb);
            connectedFrom[i] = null;
        }
    }

    /// <summary>Run by the block that was held, when the block holding it lets go.</summary>
    public void UnlinkForward(Rock otherRock)
    {
        RefreshCornerColliders();
        if (!toggableCollider) SetExposed(true);
        for (int i = 0; i < connectedFrom.Length; i++)
            if (connectedFrom[i] == otherRock) connectedFrom[i] = null;
    }

    /// <summary>Run by the block that held, when the block it held lets go.</summary>
    public void UnlinkReverse(Rock otherRock)
    {
        RefreshCornerColliders();
        if (!toggableCollider) SetExposed(true);
        for (int i = 0; i < fjs.Length; i++)
        {
            if (!fjs[i].enabled || fjs[i].connectedBody != otherRock.mainRb) continue;
            Release(fjs[i]);
            connectedTo[i] = null;
            return;
        }
    }

    public void UnlinkLeftRock() => UnlinkHeld(0);

    public void UnlinkTopRock() => UnlinkHeld(1);

    /// <summary>Cuts the link by which <paramref name="r"/> (a neighbour to the right or below) holds this block.</summary>
    public void UnlinkRock(Rock r)
    {
        SetExposed(true);
        int slot = Array.IndexOf(connectedFrom, r);
        if (slot < 0) return;
        for (int i = 0; i < r.fjs.Length; i++)
        {
            var joint = r.fjs[i];
            if (!joint.enabled || joint.connectedBody != mainRb) continue;
            LeaveColliderFixer(r.mainRb);
            LeaveColliderFixer(joint.connectedBody);
            Release(joint);
            r.connectedTo[i] = null;
            r.SetExposed(true);
            break;
        }
        connectedFrom[slot] = null;
    }

    /// <summary>Unlinks the four neighbours, except door handles and door parts.</summary>
    public void UnlinkSurrounding()
    {
        if (GetLeftRock() is { } left && left is not RockDoorBase) UnlinkLeftRock();
        if (GetRightRock() is { } right && right is not RockDoorBase) UnlinkRock(right);
        if (GetTopRock() is { } top && top is not RockDoorBase) UnlinkTopRock();
        if (GetBottomRock() is { } bottom && bottom is not RockDoorBase) UnlinkRock(bottom);
    }

    public Rock? GetLeftRock() => HeldBy(0);

    public Rock? GetTopRock() => HeldBy(1);

    public Rock? GetRightRock() => connectedFrom[0];

    public Rock? GetBottomRock() => connectedFrom[1];

    public bool isAttachedTo(Rock r) =>
        connectedFrom[0] == r || connectedFrom[1] == r || connectedTo[0] == r || connectedTo[1] == r;

    /// <summary><paramref name="r"/> is a diagonal neighbour, reached through two links.</summary>
    public bool isAttachedCorner(Rock r)
    {
        var right = GetRightRock();
        var bottom = GetBottomRock();
        var left = GetLeftRock();
        var top = GetTopRock();
        return right != null && (right.GetTopRock() == r || right.GetBottomRock() == r)
            || bottom != null && (bottom.GetLeftRock() == r || bottom.GetRightRock() == r)
            || left != null && (left.GetBottomRock() == r || left.GetTopRock() == r)
            || top != null && (top.GetLeftRock() == r || top.GetRightRock() == r);
    }

    /// <summary>
    /// An unexposed block's collider sits on NOCOLLISION, which meets nothing: the physics handles only the outer
    /// blocks. It does not turn into a trigger, which would make the physics engine rebuild its shape each time.
    /// </summary>
    public virtual void SetExposed(bool flag)
    {
        exposed = flag;
        gameObject.layer = flag ? originalLayer : Layers.NOCOLLISION;
    }

    /// <summary>Exposes the four diagonal neighbours, reached through the left and right neighbours.</summary>
    public void RefreshCornerColliders()
    {
        ExposeAboveAndBelow(GetLeftRock());
        ExposeAboveAndBelow(GetRightRock());
    }

    /// <summary>
    /// When this newly linked block closes a 3 x 3 square of linked blocks (it being the bottom-right
    /// corner) with no laser on the way round, the middle block can touch nothing and stops colliding.
    /// </summary>
    public void ColliderDisableCheck()
    {
        if (!fjs[0].enabled) return;
        Rock? r = this;
        r = Walk(r, Side.Left);
        r = Walk(r, Side.Left);
        r = Walk(r, Side.Up);
        r = Walk(r, Side.Up);
        r = Walk(r, Side.Right);
        r = Walk(r, Side.Right);
        r = Walk(r, Side.Down);
        r = Walk(r, Side.Left);
        r?.SetExposed(false);
    }

    public void loadConnectedRocks()
    {
        connectedRocksAll[0] = GetTopRock();
        connectedRocksAll[1] = GetRightRock();
        connectedRocksAll[2] = GetBottomRock();
        connectedRocksAll[3] = GetLeftRock();
    }

    /// <summary>
    /// Depth-first, the absorbable blocks linked to this one (this one not added). An anchored block sets
    /// <paramref name="hasStaticRock"/> and ends the walk; <paramref name="connectionType"/> is 2 for the
    /// magnet's target, 1 for the body on the hook's joint.
    /// </summary>
    public void GetConnectedRocks(List<Rock> cr, ref int maxSize, ref bool hasStaticRock, ref int connectionType)
    {
        if (staticBlock || staticBasic)
        {
            hasStaticRock = true;
            return;
        }
        if (maxSize <= 0) return;
        var hook = gc?.hookHead;
        if (hook.IsAlive())
        {
            if (hook!.headMagnet != null && hook.headMagnet.targetRb == mainRb) connectionType = 2;
            else if (hook.fj != null && hook.fj.connectedBody == mainRb) connectionType = 1;
        }
        for (int i = 0; i < fjs.Length; i++)
        {
            if (!IsActiveLink(i)) continue;
            var r = connectedTo[i];
            if (r != null && r.IsAbsorbable() && !cr.Contains(r)) VisitConnected(r, cr, ref maxSize, ref hasStaticRock, ref connectionType);
        }
        foreach (var r in connectedFrom)
        {
            if (r != null && r.gameObject.activeInHierarchy && r.IsAbsorbable() && !cr.Contains(r))
                VisitConnected(r, cr, ref maxSize, ref hasStaticRock, ref connectionType);
        }
    }

    /// <summary>Depth-first over linked bodies, listing each in <paramref name="cr"/>: true as soon as <paramref name="r"/> is reached.</summary>
    public bool FindRock(List<Rigidbody2D> cr, Rigidbody2D r, ref int maxSize)
    {
        if (maxSize <= 0) return false;
        for (int i = 0; i < fjs.Length; i++)
        {
            if (!IsActiveLink(i)) continue;
            if (FindFrom(fjs[i].connectedBody!, connectedTo[i], cr, r, ref maxSize)) return true;
        }
        foreach (var from in connectedFrom)
        {
            if (from == null || !from.gameObject.activeInHierarchy) continue;
            if (FindFrom(from.mainRb, from, cr, r, ref maxSize)) return true;
        }
        return false;
    }

    /// <summary>Adds the mass of every block reachable through links not yet in <paramref name="cr"/>; true once the budget is spent.</summary>
    public bool GetConnectedMass(List<Rock> cr, ref int maxSize, ref float totalMass)
    {
        if (maxSize <= 0) return true;
        for (int i = 0; i < fjs.Length; i++)
        {
            if (!IsActiveLink(i)) continue;
            var r = connectedTo[i];
            if (r != null && !cr.Contains(r) && AddMass(r, cr, ref maxSize, ref totalMass)) return true;
        }
        foreach (var r in connectedFrom)
        {
            if (r != null && r.gameObject.activeInHierarchy && !cr.Contains(r) && AddMass(r, cr, ref maxSize, ref totalMass)) return true;
        }
        return false;
    }

    /// <summary>The mass the hook would carry: this block and every block linked to it, each once.</summary>
    public float GetMass()
    {
        var cr = Config.rockListWork;
        cr.Clear();
        cr.Add(this);
        float total = mainRb.mass;
        int budget = massQueryBudget;
        GetConnectedMass(cr, ref budget, ref total);
        cr.Clear();
        return total;
    }

    private void StartTorqueCheck()
    {
        torqueChecking = true;
        torqueTimer = torqueCheckPeriod;
        for (int i = 0; i < fjs.Length; i++)
            torqueSkipped[i] = fjs[i].enabled && connectedTo[i] is { destructable: false };
    }

    // A twisted or dangling group tears apart at its weakest joint; strong blocks hold more.
    private void StepTorqueCheck(float dt)
    {
        if (!torqueChecking) return;
        torqueTimer -= dt;
        if (torqueTimer > 0f) return;
        torqueTimer = torqueCheckPeriod;
        for (int i = 0; i < fjs.Length; i++)
        {
            if (!fjs[i].enabled || bouncing || torqueSkipped[i]) continue;
            torques[i] = Math.Abs(fjs[i].GetReactionTorque(torqueTimeStep));
            float lives = life + (connectedTo[i]?.life ?? 0f);
            if (torques[i] <= TorqueLimit(lives)) continue;
            gc?.fxManager?.RockBreakAt(Position2D(), 0.1f);
            UnlinkSelf();
            torqueChecking = false;
            return;
        }
    }

    /// <summary>min(lives x 6 / maxLife + 1, 100); a block without a maximum life holds up to the cap.</summary>
    public float TorqueLimit(float lives) => Mathf.Min(lives * 6f / maxLife + 1f, maxTorqueLimit);

    private void UnlinkHeld(int idx)
    {
        SetExposed(true);
        LeaveColliderFixer(mainRb);
        var joint = fjs[idx];
        if (!joint.enabled) return;
        var held = HeldBy(idx);
        if (held != null)
        {
            held.connectedFrom[idx] = null;
            held.SetExposed(true);
        }
        if (joint.connectedBody != null) LeaveColliderFixer(joint.connectedBody);
        Release(joint);
        connectedTo[idx] = null;
    }

    private Rock? HeldBy(int idx) => fjs.Length > idx && fjs[idx].enabled && fjs[idx].connectedBody != null ? connectedTo[idx] : null;

    private bool IsActiveLink(int i) => fjs[i].enabled && fjs[i].connectedBody is { } body && body.gameObject.activeInHierarchy;

    private int FirstFreeJoint()
    {
        for (int i = 0; i < fjs.Length; i++)
            if (!fjs[i].enabled) return i;
        return -1;
    }

    private void OnFused(Rock r, Vector2 atPoint, Arsenal.HookHead? hook)
    {
        if (hook.IsAlive()) hook!.DetachPowerups();
        if (isAttachedCorner(r)) return;
        gc?.fxManager?.FusionAt(atPoint, 0f);
        Config.sm?.PowerupFusion();
    }

    // Two hard-linked bouncing blocks become one body: this one hides inside its neighbour's grown collider.
    private void MergeInto(Rock dst, int idx)
    {
        SetExposed(false);
        transform.SetParent(dst.transform);
        var box = dst.coll;
        if (idx == 1)
        {
            dst.rb.mass += rb.mass;
            box.offset += new Vector2(0f, -0.5f);
            box.size += new Vector2(0f, coll.size.Y);
            rb.simulated = false;
            return;
        }
        box.offset += new Vector2(0.5f, 0f);
        box.size += new Vector2(coll.size.Y, 0f);
        gameObject.layer = Layers.BOUNCING;
    }

    // a kind whose link joints are hinges keeps them as they are
    private static void MakeRigid(AnchoredJoint2D link)
    {
        if (link is not FixedJoint2D joint) return;
        joint.dampingRatio = 1f;
        joint.frequency = 0f;
    }

    private static void MakeSpringy(AnchoredJoint2D link, Rock dst)
    {
        dst.rb.mass = 0.05f;
        if (link is not FixedJoint2D joint) return;
        joint.dampingRatio = 0.5f;
        joint.frequency = 20f;
    }

    private static void Release(Joint2D joint)
    {
        joint.connectedBody = null;
        joint.enabled = false;
    }

    private static void ExposeAboveAndBelow(Rock? r)
    {
        if (r == null) return;
        r.GetTopRock()?.SetExposed(true);
        r.GetBottomRock()?.SetExposed(true);
    }

    private enum Side { Left, Up, Right, Down }

    private static Rock? Walk(Rock? r, Side side)
    {
        if (r == null) return null;
        var next = side switch
        {
            Side.Left => r.GetLeftRock(),
            Side.Up => r.GetTopRock(),
            Side.Right => r.GetRightRock(),
            _ => r.GetBottomRock(),
        };
        return next == null || next.extId == TRocksExt.LASER ? null : next;
    }

    private static void VisitConnected(Rock r, List<Rock> cr, ref int maxSize, ref bool hasStaticRock, ref int connectionType)
    {
        cr.Add(r);
        maxSize -= 1;
        r.GetConnectedRocks(cr, ref maxSize, ref hasStaticRock, ref connectionType);
    }

    private static bool FindFrom(Rigidbody2D body, Rock? owner, List<Rigidbody2D> cr, Rigidbody2D r, ref int maxSize)
    {
        if (cr.Contains(body)) return false;
        cr.Add(body);
        if (body == r) return true;
        maxSize -= 1;
        var next = owner ?? body.GetComponent<Rock>();
        return next != null && next.FindRock(cr, r, ref maxSize);
    }

    private static bool AddMass(Rock r, List<Rock> cr, ref int maxSize, ref float totalMass)
    {
        totalMass += r.mainRb.mass;
        cr.Add(r);
        maxSize -= 1;
        return r.GetConnectedMass(cr, ref maxSize, ref totalMass);
    }

    private static void LeaveColliderFixer(Rigidbody2D body)
    {
        var fixer = gc?.headFixer;
        if (fixer.IsAlive()) fixer!.RemoveRb(body);
    }
}
