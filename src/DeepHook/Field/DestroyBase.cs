/*
 * Turns contacts, blasts and roof pressure into lost life and sees to the body's removal. Awake
 * caches the components the other methods rely on; Update then checks the safe zone, the ground
 * contacts and the world limits each frame. Collisions and blasts work out their own amount, and
 * all damage ends in DmgTaken, which calls DestroyInstance when no life is left. The state field
 * ties the paths together: DESTROYED makes both of those methods return at once, while ABSORBED
 * marks a body that MoveOut has handed to its routines. That body rises until Update removes it
 * above the world's top limit.
 */
using System.Collections;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>
/// The body base of everything in the field that is not a block, a bomb or a spot: characters, gifts,
/// puzzle pieces. A life that collisions, blasts and roof pressure take, a life bar, the safe ride up from
/// the feed zone, the move-out to the launcher on delivery, and the primitives the AI builds on.
/// </summary>
public class DestroyBase : MonoBehaviourBase, Destroyable
{
    public const string RockMachinePath = "/RockMachine";
    /// <summary>ROCK, SAFE, BULLETENEMY and BULLET: what hurts a body when it hits it.</summary>
    public const int contactMask = (1 << Layers.ROCK) | (1 << Layers.SAFE) | (1 << Layers.BULLETENEMY) | (1 << Layers.BULLET);
    public const float pressureDamage = 5000f;
    /// <summary>Contact impulses at or above this count as 0.</summary>
    public const float impulseLimit = 500f;
    public const float actionInterval = 0.3f;
    public const float absorberMoveSeconds = 0.8f;
    public const float moveOutSpeed = 4f;
    public const float standingAngle = 60f;

    public Vector2 energyBarScale = Vector2.One;
    public Vector2 energyBarPositionOffset;
    public EnergybarColors energyBarColors = new();
    public float lastHookDmg;
    /// <summary>Seconds since the body last touched anything.</summary>
    public float airTime;
    public float lastOpponentDmgTime;
    public float minimumDmgTh = 5f;
    public readonly List<AiAction> aiActions = new();
    public readonly WaitFixedStep waitFixed = Wait.FixedStep;
    /// <summary>Collision damage below this is ignored.</summary>
    public float dmgThres = 13f;
    public bool collDamage = true;
    public bool destroyedFromBomb;
    public float lifeStart = 300f;
    public float life = 300f;
    /// <summary>
    /// Multiplies the collision impulse, so a larger value means more damage: at 1.5 an impulse of
    /// 10 costs 15 life.
    /// </summary>
    public float resistFactor = 1.5f;
    public float jumpFactor = 5f;
    public float detectDistance = 10f;
    public bool isEnemy;
    public bool isGrabbing;
    public bool powerable;
    public bool powered;
    public float power;
    public float lifeRestoreSpeed = 2f;
    public float timeLastSelfMove;
    /// <summary>
    /// Reused by each blast's line cast, so at most 15 hits on the line can count as cover.
    /// </summary>
    public readonly RaycastHit2D[] explResults = new RaycastHit2D[15];
    public bool vertBlocked;
    public float vertBlockedTime;
    public bool attached;
    /// <summary>Game time at which the hook last let go of the body.</summary>
    public float lastAttached;
    public float timeLastCollision;
    public bool grounded;
    public bool knocked;
    /// <summary>The body's rotation in degrees, in (-180, 180].</summary>
    public float ang;
    /// <summary>Set by the roof sensor while the body presses on the roof.</summary>
    public bool underPressure;
    public Routine? moveOutCr;
    /// <summary>Multiplies the next collision damage, then returns to 1.</summary>
    public float enemyMult = 1f;
    public float selectSizeMult = 1f;
    /// <summary>The level fails when this body's life reaches 0.</summary>
    public bool gameOverOnDeath = true;
    public bool isSmart = true;
    public bool wantsToHook;
    public bool forceCanAttach;
    /// <summary>Not yet risen above the field's bottom edge.</summary>
    public bool safe = true;
    public RockMachine? rm;
    public Collider2D selfColl = null!;
    public ContactFilter2D contactFilter;
    public int originalLayer;
    public TDestroyableState state = TDestroyableState.DEFAULT;
    public EnergyBar2? energyBar;
    public Vector2 energyBarOffset;
    public Animator? anim;
    public bool animHurtEnabled;
    public string animHurtName = "";
    public float dmgVisualFreqStart = 1.5f;
    public float dmgVisualFreq = 1.5f;
    public readonly AnchoredJoint2D?[] fjs = Array.Empty<AnchoredJoint2D?>();
    public readonly Destroyable?[] connectedFrom = new Destroyable?[2];
    public bool inDestroyProcess;
    /// <summary>
    /// Shared by CheckGround and OnCollisionEnter2D, which each refill it before reading; its
    /// contents do not last between calls, and at most 6 contacts are seen.
    /// </summary>
    public readonly ContactPoint2D[] selfCps = new ContactPoint2D[6];
    public Rigidbody2D rb = null!;
    public Destroyable? poweredBy;

    /// <summary>
    /// Reads Config.gc afresh on each use and turns a controller that is no longer alive into null,
    /// so that callers can rely on the ?. operator.
    /// </summary>
    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    protected override void Awake()
    {
        rm = GameObject.Find(RockMachinePath)?.GetComponent<RockMachine>();
        rb = GetComponent<Rigidbody2D>()!;
        selfColl = GetComponent<Collider2D>()!;
        anim = GetComponent<Animator>();
        // Update, the collision handler and the blast code use both components without a null
        // test, so a body lacking either is disabled here, before the rest of the setup.
        if (rb == null || selfColl == null)
        {
            Log.Write($"{name}: a body needs a rigid body and a collider; it stays out of play");
            enabled = false;
            return;
        }
        // Must be stored before anything moves the body to another layer, because LeaveSafeZone
        // restores this value.
        originalLayer = gameObject.layer;
        contactFilter.SetLayerMask(contactMask);
        // Places the bar 1.3 half-heights above the body's centre: a body 2 units high gets an
        // offset of 1.3.
        energyBarOffset = new Vector2(0f, HeightOf(selfColl) * 0.5f * 1.3f);
        rb.bodyType = RigidbodyType2D.Dynamic;
        powered = false;
    }

    protected override void FixedUpdate()
    {
        // Euler angles above 180 are folded to the negative side, so 270 becomes -90 while 180
        // stays 180; the standing test needs this signed form.
        float z = transform.eulerAngles.Z;
        ang = z > 180f ? z - 360f : z;
    }

    protected override void Update()
    {
        // Compares the body's lower edge, not its centre, with the limit, so the whole body must
        // have cleared it.
        if (safe && rb.position.Y - selfColl.bounds.size.Y / 2f > Config.safeLimit) LeaveSafeZone();
        CheckGround();
        float y = transform.position.Y;
        // Leaving the world removes the body silently and without going through DmgTaken, so
        // gameOverOnDeath has no effect here. This is also how a delivered body's rise ends.
        if (y < Config.worldBottomLimit || y > Config.worldTopLimit) DestroyInstance(true);
        if (energyBar != null) energyBar.transform.position = new Vector3(rb.position + energyBarOffset + energyBarPositionOffset, 0f);
    }

    /// <summary>Adds the frame time to <see cref="airTime"/>; any contact resets it, and one from below grounds the body.</summary>
    public virtual void CheckGround()
    {
        airTime += Time.deltaTime;
        int count = selfColl.GetContacts(selfCps);
        if (count == 0) return;
        airTime = 0f;
        // The normal's Y must exceed 0.5, which for a unit normal means a surface tilted less than
        // 60 degrees. The flag is only raised here; OnCollisionExit2D clears it.
        for (int i = 0; i < count; i++)
            if (selfCps[i].normal.Y > 0.5f) grounded = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Colliders without a rigid body do no collision damage, and neither does the hook.
        if (collision.rigidbody == null || !collDamage || collision.gameObject.layer == Layers.HOOK) return;
        int count = selfColl.GetContacts(contactFilter, selfCps);
        if (count == 0) return;
        timeLastCollision = Time.time;
        float impulse = 0f;
        for (int i = 0; i < count; i++)
        {
            float n = selfCps[i].normalImpulse;
            // Keeps the strongest impulse under the limit instead of a sum: contacts of 40, 620
            // and 90 give 90.
            if (n < impulseLimit && n > impulse) impulse = n;
        }
        // Returning here leaves enemyMult unspent, so it still applies to the next collision that
        // gets through.
        if (gc is not { isInGame: true } || IsHeldByHook()) return;
        // Source 1 makes DmgTaken apply dmgThres. With the default values and enemyMult at 1, an
        // impulse of 8 gives 12 and is ignored, while 10 gives 15 and hurts.
        DmgTaken(impulse * resistFactor * enemyMult, 0f, false, 1, Vector2.Zero);
        enemyMult = 1f;
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        // Runs when any one contact ends, even if others remain; if the body still rests on
        // something, CheckGround sets grounded again on a later frame.
        vertBlockedTime = 0f;
        grounded = false;
        vertBlocked = false;
        powered = false;
    }

    /// <summary>Takes damage; the body dies once, and then no further hit does anything.</summary>
    public virtual void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default)
    {
        if (state == TDestroyableState.DESTROYED) return;
        // The threshold holds for collisions alone; direct hits, blasts and roof pressure pass at
        // any size.
        if (explosionSource == 1 && dmg < dmgThres) return;
        // While the magnet's marker is targeting this body it takes no damage from any source,
        // roof pressure included.
        var marker = gc?.magnetTarget;
        if (marker.IsAlive() && marker!.IsCurrentlyTargetting(rb)) return;
        PlayHurt();
        life = Math.Max(0f, life - dmg);
        if (explosionSource == 1 || bombImpactDiff != Vector2.Zero) ShowDamage();
        if (life > 0f) return;
        if (gameOverOnDeath) gc?.OnGameOver();
        DestroyInstance(false);
    }

    public virtual void AddExplosionForce(Vector2 pos, float radius, float power, float noDmgPerc, bool shielded)
    {
        // A body below the rock machine's bottom edge is neither hurt nor pushed by blasts.
        if (rm.IsAlive() && rb.position.Y < rm!.bottomEdge) return;
        Vector2 d = rb.position - pos;
        float distance = d.Length();
        // Falls linearly from 1 at the centre to 0 at the radius: distance 1 with radius 4 gives
        // 0.75. A radius of 0 or less gives 0 instead of a division by zero.
        float falloff = radius > 0f ? Math.Max(0f, 1f - distance / radius) : 0f;
        // The direction is taken only when the distance is above 0, which keeps NaN out of the
        // force.
        Vector2 force = (distance > 0f ? d / distance : Vector2.Zero) * power * falloff;
        int hits = Physics2D.LinecastNonAlloc(rb.position, pos, explResults, Config.layersSolid);
        if (falloff > noDmgPerc)
        {
            // With power 220 and falloff 0.75 the force is 165 and the damage 150; if shielded, a
            // cover body with 60 life on the line leaves 90.
            float amount = force.Length() / 1.1f;
            if (shielded) amount = BlastCover.Absorb(explResults, hits, amount, solidOnly: true);
            if (amount > 0f) DmgTaken(amount, distance, false, 2, Vector2.Zero);
        }
        // Tested after the damage, so a body this blast has killed is not pushed. A single hit on
        // the line stops the push, whether or not shielded is set.
        if (hits == 0 && !inDestroyProcess && life > 0f) rb.AddForce(force / 4f, ForceMode2D.Impulse);
    }

    /// <summary>
    /// Goes through DmgTaken as a direct hit, so the collision threshold does not apply; the amount
    /// far exceeds the default life of 300.
    /// </summary>
    public virtual void PressureDmgTaken() => DmgTaken(pressureDamage, 0f, true, 0, Vector2.Zero);

    public virtual void DestroyInstance(bool silent = false)
    {
        if (state == TDestroyableState.DESTROYED) return;
        energyBar?.gameObject.SetActive(false);
        var controller = gc;
        // The hook must let go while the body still exists, or its joint or magnet would be left
        // holding a removed one.
        if (controller is { isInGame: true } && IsHeldOrPulled(controller)) controller.hookHead!.DetachAll(false, false);
        if (rm.IsAlive())
        {
            // Both lists belong to the rock machine and must drop the body here; spawnedCustom may
            // still hold it if it never left the safe zone.
            rm!.spawnedCustom.Remove(rb);
            rm.liveDestroyBases.Remove(this);
        }
        if (!silent) controller?.fxManager?.RockBreakAt(rb.position, 0.3f);
        state = TDestroyableState.DESTROYED;
        Destroy(gameObject);
    }

    public virtual void OnHookDetached(bool fromMagnetism = false)
    {
        var hook = gc?.hookHead;
        // A missing hook counts as one that is not consuming, so DropSomething is called then too.
        if (!hook.IsAlive() || !hook!.consuming) Config.sm?.DropSomething();
        lastAttached = Time.time;
    }

    public virtual void OnHookAttached(bool fromMagnetism = false)
    {
        if (!fromMagnetism) SetSelected(true);
    }

    public virtual void SetSelected(bool flag)
    {
        if (!flag) return;
        var marker = gc?.magnetTarget;
        if (marker.IsAlive()) marker!.Show(this);
    }

    /// <summary>Attaches a life bar: its total is the body's full life.</summary>
    public void SetEnergy(EnergyBar2 energy)
    {
        energyBar = energy;
        // The total has to be set before SetLife, which divides by it and hides the bar when life
        // is not below it.
        energy.lifeTotal = lifeStart;
        energy.SetScale(new Vector3(energyBarScale.X, energyBarScale.Y, 0f));
        energy.SetLife(life);
        energy.SetColors(energyBarColors);
    }

    /// <summary>Shows frame 0 of <paramref name="sa"/> on the body's first sprite renderer at sorting order <paramref name="order"/>.</summary>
    protected void ShowFirstFrame(SpriteAnim sa, int order)
    {
        var sr = GetComponentInChildren<SpriteRenderer>();
        if (sr == null) return;
        sr.sortingOrder = order;
        if (sa.frames.Length > 0) sr.sprite = sa.frames[0].sprite;
    }

    public void PlayHurt()
    {
        if (animHurtEnabled && anim != null) anim.Play(animHurtName, 0, 0f);
    }

    /// <summary>The AI's only self-movement: an impulse, at most one every 0.3 s of game time.</summary>
    public bool AddActionForce(Vector2 v)
    {
        // A refused call does not move the timestamp, so repeated attempts do not prolong the
        // wait; the result tells the caller whether the impulse was applied.
        if (Time.time - timeLastSelfMove <= actionInterval) return false;
        rb.AddForce(v, ForceMode2D.Impulse);
        timeLastSelfMove = Time.time;
        return true;
    }

    public bool isUpside() => -standingAngle < ang && ang < standingAngle;

    public bool isStanding() => -standingAngle < ang && ang < standingAngle;

    /// <summary>Delivery at the launcher: the body is drawn to the absorber and then rises out of the world.</summary>
    public virtual void MoveOut()
    {
        // Set before the null test, so even a body without a rigid body is marked as delivered.
        state = TDestroyableState.ABSORBED;
        if (rb == null) return;
        rotateTo(0f, 0.3f);
        // Runs alongside the two routines rotateTo starts. For its first 0.8 s the pull towards
        // the absorber keeps overriding the rise; without an absorber the body rises from where it
        // is.
        moveOutCr = StartRoutine(MoveOutCr());
    }

    /// <summary>Turns the body to <paramref name="deg"/> over <paramref name="t"/> s while drawing it to the launcher's absorber over 0.8 s.</summary>
    public void rotateTo(float deg, float t)
    {
        if (rb == null) return;
        // Kinematic, so that gravity and impacts do not disturb the positions and angles the
        // routines write.
        rb.bodyType = RigidbodyType2D.Kinematic;
        var absorber = gc?.canon?.trucTechno?.rb;
        if (absorber != null) StartRoutine(MoveToAbsorber(absorber));
        StartRoutine(TurnTo(deg, t));
    }

    public virtual void IncChainMult() { }

    public virtual Rigidbody2D GetRb() => rb;

    public float GetLife() => life;

    public virtual TRocksExt GetExtId() => TRocksExt.DEFAULT;

    public AnchoredJoint2D?[] GetJoints() => fjs;

    public Collider2D GetCollider() => selfColl;

    public int GetDestroyType() => 0;

    public virtual float GetDamagesTop() => 1f;

    public virtual float GetMass() => rb.mass;

    public bool GetPowerable() => powerable;

    public float GetSelectSizeMult() => selectSizeMult;

    public bool GetPowered() => powered;

    public TDestroyableState GetState() => state;

    public virtual bool IsAbsorbable() => false;

    public virtual bool IsGrabbable() => true;

    public void ResetConductCheck() { }

    public float GetPower() => power;

    public Destroyable?[] GetConnectedFrom() => connectedFrom;

    public virtual void ElecCheck() { }

    public virtual void UnlinkSelf() { }

    public virtual void SetStatic(bool setStatic) { }

    public virtual void AddPower(float amount, Destroyable? poweredBy = null)
    {
        // Negative amounts drain: 3 with -5 added gives 0, and poweredBy then keeps its previous
        // value.
        power = Math.Max(0f, power + amount);
        if (power > 0f) this.poweredBy = poweredBy;
    }

    public virtual void SetPowered(bool flag, Rock? poweredBy = null) => powered = flag;

    public void UnStatic(bool silent) { }

    // Measured from the shape: a body wakes before the physics world holds its collider.
    private static float HeightOf(Collider2D collider)
    {
        // A mirrored body has a negative scale, which would otherwise give a negative height.
        float scale = Math.Abs(collider.transform.lossyScale.Y);
        return collider switch
        {
            BoxCollider2D box => box.size.Y * scale,
            CircleCollider2D circle => 2f * circle.radius * scale,
            _ => collider.bounds.size.Y,
        };
    }

    private void LeaveSafeZone()
    {
        // Runs once per body, since clearing safe stops Update from calling it again.
        rb.bodyType = RigidbodyType2D.Dynamic;
        if (rm.IsAlive()) rm!.spawnedCustom.Remove(rb);
        safe = false;
        gameObject.layer = originalLayer;
    }

    private void ShowDamage()
    {
        if (dmgVisualFreq > 0f)
        {
            // Counts down only when a damaging hit calls this method, not every frame, so the
            // effect shows on some hits and not on each one.
            dmgVisualFreq -= 3f * Time.deltaTime;
            return;
        }
        gc?.fxManager?.RockDmgAt(rb.position, 0.2f);
        dmgVisualFreq = dmgVisualFreqStart;
    }

    private bool IsHeldByHook()
    {
        var hook = gc?.hookHead;
        // Covers the joint alone: a body merely pulled by the magnet still takes collision damage,
        // whereas IsHeldOrPulled counts both when the body is removed.
        return hook.IsAlive() && hook!.fj != null && hook.fj.connectedBody == rb;
    }

    private bool IsHeldOrPulled(GameController controller)
    {
        var hook = controller.hookHead;
        if (!hook.IsAlive()) return false;
        return hook!.fj != null && hook.fj.connectedBody == rb || hook.headMagnet != null && hook.headMagnet.linkedWith(rb);
    }

    private IEnumerator MoveOutCr()
    {
        rb.gravityScale = 0f;
        rb.bodyType = RigidbodyType2D.Kinematic;
        // Turns off one collider, the polygon if there is one and otherwise selfColl, so that it
        // does not strike anything on the way up.
        var polygon = GetComponent<PolygonCollider2D>();
        if (polygon != null) polygon.enabled = false;
        else selfColl.enabled = false;
        // Has no exit of its own; it lasts until the body is destroyed. Each pass waits for a
        // physics step, because MovePosition is carried out by the physics simulation.
        while (true)
        {
            yield return Config.waitFixed;
            rb.MovePosition(rb.position + Vector2.UnitY * Time.fixedDeltaTime * moveOutSpeed);
            rb.angularVelocity = 0f;
        }
    }

    private IEnumerator MoveToAbsorber(Rigidbody2D absorber)
    {
        float left = absorberMoveSeconds;
        while (left > 0f)
        {
            yield return Wait.EndOfFrame;
            left -= Time.deltaTime;
            Vector2 target = absorber.position;
            // Shrinks the offset that is left, not the starting one, so the approach outpaces a
            // linear one: with 0.2 s frames an offset of 8 goes to 6, 3, 0.75 and 0. The target is
            // read each frame, so a moving launcher is followed, and the clamp makes the last step
            // land exactly on it.
            rb.position = target + (rb.position - target) * Mathf.Clamp01(left / absorberMoveSeconds);
        }
    }

    private IEnumerator TurnTo(float deg, float t)
    {
        float start = Mathf.Repeat(rb.rotation, 360f);
        float left = t;
        while (left > 0f)
        {
            yield return Wait.EndOfFrame;
            left -= Time.deltaTime;
            // The weight runs from 1 down to 0, so the angle goes from start to deg and ends
            // exactly there. LerpAngle takes the shorter way round: from 350 to 0 it turns 10
            // degrees, not 350.
            rb.rotation = Mathf.LerpAngle(deg, start, t > 0f ? Mathf.Clamp01(left / t) : 0f);
        }
    }
}
