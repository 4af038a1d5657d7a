/*
 * Takes a block from its rise into the field to its removal. Contact impulses summed in
 * OnCollisionEnter2D, blasts through AddExplosionForce and roof pressure through PressureDmgTaken
 * meet in DmgTaken, which lowers life and starts a break delay. FixedUpdate first spends the
 * summed impulses, then counts that delay down to DestroyInstance, which frees the links, gives
 * the block back to its pool and plays the break. An explosive break goes through the explosion
 * manager, which calls AddExplosionForce on the blocks around it, and so blasts chain. Update
 * waits for RiseIntoField before it runs the roof-line and vanish checks.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

// Damage, blasts, the delays before a block breaks, its removal and what it releases, and its life in
// the field from frame to frame.
public partial class Rock
{
    public const float pressureDamage = 50000f;
    /// <summary>Contact impulses at or above this are not counted as damage.</summary>
    public const float impulseLimit = 1000000f;
    /// <summary>
    /// Growth of chainedMult per chained hit: 1.15, 1.32, 1.52, 1.75, 2.01. From the fifth hit on,
    /// the radius cap of twice explosionRadius in Explode applies.
    /// </summary>
    public const float chainGrowth = 1.15f;
    /// <summary>How close under the bottom edge a block's bottom may be and count as risen into the field.</summary>
    public const float edgeTolerance = 0.14f;
    public const float blastPushShare = 0.25f;
    /// <summary>
    /// A power of 110 at half the radius gives a force of 55: a damage budget of 55 / 1.1 = 50, and
    /// a push of 55 x 0.25 = 13.75.
    /// </summary>
    public const float blastDamageDivider = 1.1f;
    public const float releaseImpulse = 10f;
    public const int releaseSpreadDegrees = 65;

    /// <summary>
    /// True while a break delay runs. It keeps further damage from starting DestroyDelay again,
    /// which would draw a second chance item.
    /// </summary>
    private bool destroyPending;
    /// <summary>
    /// Set by the request that starts the delay; later requests shorten the delay but leave this as
    /// it is.
    /// </summary>
    private bool destroyPendingSilent;
    private float destroyDelayLeft;
    /// <summary>
    /// Marks RiseIntoField's one-time step as done. StopMechanisms clears it, so a pooled block
    /// goes through that step again on its next use.
    /// </summary>
    private bool leftFeed;

    private bool isDelivery => type == TRocks.POWERUP || gold > 0 || extId == TRocksExt.RESERVE;

    /// <summary>
    /// Explosive kinds break after dist / 10 seconds, so a blast 5 units away sets them off half a
    /// second later and chains ripple outward; other blocks wait for the controller's
    /// rockBreakDelay. A non-zero bombImpactDiff marks the hit as a blast and gives the shake its
    /// direction.
    /// </summary>
    public virtual void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default)
    {
        if (IgnoresDamage(dmg, allowSmallDmg)) return;
        bool impact = bombImpactDiff != Vector2.Zero;
        // The EXPLOSIVE type doesn't wear down: a single hit either sets it off or leaves its life
        // as it was.
        if (type != TRocks.EXPLOSIVE)
        {
            life -= dmg;
            if (life > 0f && impact) ShakeVisualCr(bombImpactDiff);
        }
        // Tested after the loss, so the hit that takes a conductor under the limit also ends its
        // conducting.
        if (powerable && extId == TRocksExt.CONDUCTABLE && type != TRocks.EXPLOSIVE && life < Config.minBlockLifePowerable) LosePowerable();
        life = Math.Max(0f, life);
        bool changed = false;
        if (type == TRocks.NORMAL && lifeVisual)
        {
            SetCoverImage();
            changed = spriteIdx != previousSpriteIdx;
        }
        if (type == TRocks.EXPLOSIVE)
        {
            // A blast that passed IgnoresDamage is enough whatever its strength; other damage must
            // exceed minDmgToExplode.
            if ((dmg > minDmgToExplode || impact) && !destroyPending)
            {
                // Zero life during the delay keeps AddExplosionForce from pushing the block and
                // the roof sensor from charging for it.
                life = 0f;
                ExplodeDelay(dist / 10f, false);
            }
            return;
        }
        if (isExtExplosive)
        {
            // A further hit during the delay comes here again, and ExplodeDelay then keeps the
            // shorter time. The links hold until DestroyInstance, as DestroyDelay is not used.
            if (life <= 0f) ExplodeDelay(dist / 10f, false);
            return;
        }
        TakeBlockDamage(dmg, changed);
    }

    /// <summary>A blast reaches the block: it is pushed only when nothing lies on its line to the centre.</summary>
    public virtual void AddExplosionForce(Vector2 pos, float radius, float power, float noDmgPerc, bool shielded = true)
    {
        var machine = rm;
        if (machine != null && rb.position.Y < machine.bottomEdge) return;
        Vector2 from = rb.position;
        Vector2 d = from - pos;
        float distance = d.Length();
        // Linear from 1 at the centre to 0 at the rim: 1 unit away in a radius of 4 gives 0.75. A
        // zero radius gives 0 instead of a division by zero.
        float falloff = radius > 0f ? Math.Max(0f, 1f - distance / radius) : 0f;
        Vector2 force = Direction(d) * power * falloff;
        int hits = Physics2D.LinecastNonAlloc(from, pos, explResults, Config.layersSolid);
        // With a noDmgPerc of 0.2, the outer fifth of the radius does nothing to the block.
        if (falloff <= noDmgPerc) return;
        float budget = force.Length() / blastDamageDivider;
        // An unshielded blast, the quake bomb's, ignores cover for its damage; the push below
        // still needs a clear line.
        if (shielded) budget = BlastCover.Absorb(explResults, hits, budget, solidOnly: true);
        // Grows even when the hit doesn't break the block, and before DmgTaken, so a break caused
        // by this hit uses the larger value. Update sets it back to 1 once chillTimeoutCurrent
        // runs out.
        if (isExtExplosive) chainedMult *= chainGrowth;
        chillTimeoutCurrent = chillTimeout;
        // The last argument points from the block to the centre. With the centre exactly on the
        // body it is zero, and the hit then counts as no blast.
        DmgTaken(Math.Max(0f, budget), distance, false, 0, Direction(pos - mainRb.position));
        if (!inDestroyProcess && hits == 0 && life > 0f) rb.AddForce(force * blastPushShare, ForceMode2D.Impulse);
    }

    /// <summary>
    /// Small damage is allowed and no impact direction is given, so there is no shake. The other
    /// exemptions in IgnoresDamage still apply.
    /// </summary>
    public void PressureDmgTaken() => DmgTaken(pressureDamage, 0f, true, 0, Vector2.Zero);

    /// <summary>
    /// Unlike a blast, this leaves the chill timer alone, so the gain lasts only for what is left
    /// of it.
    /// </summary>
    public void IncChainMult()
    {
        if (isExtExplosive) chainedMult *= chainGrowth;
    }

    /// <summary>Breaks the block after <paramref name="delayTime"/> seconds; of several such delays the first to end wins.</summary>
    public void ExplodeDelay(float delayTime, bool silent)
    {
        if (destroyPending)
        {
            destroyDelayLeft = Math.Min(destroyDelayLeft, delayTime);
            return;
        }
        destroyPending = true;
        destroyPendingSilent = silent;
        destroyDelayLeft = delayTime;
        // Counts one step at once. With a step of 0.02 s, a delay of 0 becomes -0.02 here and the
        // next countdown breaks the block; a negative delay breaks it inside this call.
        CountDownDestroyDelay(Time.fixedDeltaTime);
    }

    /// <summary>The block lets go of its neighbours and stops colliding at once, may release a reserve or a gift, then breaks.</summary>
    public void DestroyDelay(float delayTime, bool silent)
    {
        UnlinkSelf();
        SetExposed(false);
        // Drawn here and not in DestroyInstance, so a block that vanishes off the field draws
        // nothing.
        if (inLevel) ReleaseChanceItem();
        ExplodeDelay(delayTime, silent);
    }

    /// <summary>
    /// Removes the block once; silent leaves out the break effects and the hidden contents.
    /// </summary>
    public virtual void DestroyInstance(bool silent = false)
    {
        if (inDestroyProcess) return;
        state = TDestroyableState.DESTROYED;
        StopMovingOut();
        StopAnimation();
        if (inLevel) LeaveColliderFixer(mainRb);
        // Set before the effects: the block's own blast can reach bodies that act back on it, and
        // a second call must return at the top.
        inDestroyProcess = true;
        SetPowered(false, null);
        if (!gameObject.activeInHierarchy) return;
        // The hook must let go while the body is still in the field, before the pool takes it.
        if (inLevel && IsHeldOrPulled(mainRb)) gc!.hookHead!.DetachAll(false, false);
        UnStatic(true);
        RefreshCornerColliders();
        // PlayBreak and GiveHidden below still read this block's transform, so its position must
        // hold until they have run. A bouncing block is not pooled but destroyed at the end.
        if (!bouncing) (sourcePool ?? Pools.rockPool)?.DestroyObjectPool(main);
        breakableLink = true;
        UnlinkSelf();
        if (!silent)
        {
            PlayBreak();
            if (hiddenQty > 0) GiveHidden();
        }
        LeaveMachineLists();
        psBombe?.gameObject.SetActive(false);
        ClearDestroyDelay();
        rb.gravityScale = origGravityScale;
        // Undoes the SetExposed(false) of DestroyDelay, so that the pooled block is exposed on its
        // next use.
        SetExposed(true);
        if (bouncing) Destroy(main);
    }

    /// <summary>Releases the block's hidden coins (as coins of 10, 5 and 1) or its hidden gift.</summary>
    public void GiveHidden()
    {
        if (hiddenRockId == TRocksExt.GIFT)
        {
            GiveGift(-1, true);
            return;
        }
        var machine = rm;
        var controller = gc;
        if (hiddenRockId != TRocksExt.COIN || machine == null || controller == null) return;
        int total = hiddenQty;
        // The integer divisions keep the sum exact. For 37 with both curves at 0.5: 0.5 x 3 rounds
        // to 2 tens, 17 are left, 0.5 x 3 rounds to 2 fives, and 7 ones remain. The curves must
        // stay within 0 to 1, or the ones could go negative.
        int tens = Mathf.RoundToInt(controller.goldChance10AmountCurve.Evaluate(Rng.value) * (total / 10));
        int fives = Mathf.RoundToInt(controller.goldChance5AmountCurve.Evaluate(Rng.value) * ((total - 10 * tens) / 5));
        int ones = total - 10 * tens - 5 * fives;
        var at = new Vector3(transform.position.X, transform.position.Y, 0f);
        for (int i = 0; i < tens; i++) machine.SpawnRockCoin(at, 10);
        for (int i = 0; i < fives; i++) machine.SpawnRockCoin(at, 5);
        for (int i = 0; i < ones; i++) machine.SpawnRockCoin(at, 1);
    }

    /// <summary>A gift flies out of the block, upward or, when <paramref name="downDir"/>, downward with its collider on at once.</summary>
    public void GiveGift(int hookId = -1, bool downDir = false)
    {
        var machine = rm;
        if (machine == null) return;
        var gift = machine.GetGift(hookId, null);
        if (gift == null) return;
        gift.transform.position = new Vector3(transform.position.X, transform.position.Y, 0f);
        gift.Spawn(downDir ? -Vector2.UnitY : Vector2.UnitY);
        if (downDir && gift.selfColl != null) gift.selfColl.enabled = true;
        // Restarts the time that GiftCurveFactor reads for the next gift's chance.
        Config.playerSettings.timeSinceLastGift = 0f;
    }

    /// <summary>An electricity reserve block is flung out of the block, spinning.</summary>
    public void GiveReserve()
    {
        var reserve = rm?.GetReserve();
        if (reserve == null) return;
        reserve.main.transform.position = new Vector3(transform.position.X, transform.position.Y, 0f);
        reserve.rb.bodyType = RigidbodyType2D.Dynamic;
        reserve.rb.AddForce(SpreadDirection(Vector2.UnitY) * releaseImpulse, ForceMode2D.Impulse);
        reserve.rb.AddTorque(Rng.Range(-100, 100));
    }

    /// <summary>A power-up (-3 electricity, -4 a gift) is flung out of the block, downward when it is near the roof.</summary>
    public void GivePowerup(int id)
    {
        if (id == -4)
        {
            GiveGift(-1, false);
            return;
        }
        var machine = rm;
        if (machine == null) return;
        var block = id == -3 ? machine.GetElec() : machine.GetPowerup(id);
        if (block == null) return;
        block.main.transform.position = new Vector3(transform.position.X, transform.position.Y, 0f);
        block.transform.eulerAngles = new Vector3(0f, 0f, Rng.Range(0f, 360f));
        // The power-up starts inside the field, so it skips the step in SafeCheck that ends the
        // feed-zone state.
        block.safe = false;
        block.rb.mass = 0.75f;
        block.gameObject.layer = Layers.ROCK;
        // the impulse must move it, so it leaves this block free whatever it was when last pooled
        block.rb.bodyType = RigidbodyType2D.Dynamic;
        // Within 5 units of the roof line it is thrown down: with topLimit at 10, from 6 it goes
        // down, from 5 up.
        var direction = transform.position.Y > Config.topLimit - 5f ? -Vector2.UnitY : Vector2.UnitY;
        block.rb.AddForce(SpreadDirection(direction) * releaseImpulse, ForceMode2D.Impulse);
    }

    /// <summary>The feed-zone and roof-line check: the block leaves the feed zone, or meets the roof line.</summary>
    public void SafeCheck()
    {
        if (gameObject.layer == Layers.NOCOLLISION) return;
        if (safe && BottomAtFieldEdge() && mainRb.simulated)
        {
            safe = false;
            gameObject.layer = exposed ? originalLayer : Layers.NOCOLLISION;
        }
        // Compares the collider's centre, not its top edge, with the roof line.
        if (safe || mainRb.position.Y <= Config.topLimit - coll.offset.Y) return;
        if (breaksOnTop)
        {
            DestroyInstance(false);
            return;
        }
        // Only breakable anchored blocks go on to cost the roof life here; loose ones are left to
        // the roof sensor's contacts.
        if (!destructable || !(staticBasic || staticBlock || staticJoint) || goThroughTop) return;
        UnStatic(true);
        var controller = gc;
        if (controller == null) return;
        // A life share of 1 costs 0.07; a share of 0.25 would cost 0.0175 and is raised to 0.03.
        controller.TopDamage(Math.Max(0.03f, LifeShare() * 0.07f));
        controller.gOverSensor?.fxTopPlay();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        // Runs before the ready checks, because RiseIntoField waits for this protection to end.
        CountDownProtection(dt);
        AnimateLooks(dt);
        if (!mainRb.simulated || gc is not { ready: true }) return;
        if (!ready && !RiseIntoField()) return;
        chillTimeoutCurrent -= dt;
        if (chillTimeoutCurrent <= 0f) chainedMult = 1f;
        SafeCheck();
        VanishCheck();
    }

    protected override void FixedUpdate()
    {
        if (gc is { ready: true } && totalCollisionDmg > 0f)
        {
            // Damage comes before the countdown below, so a break with no delay happens in this
            // same step. EXPLOSIVE blocks let small damage through since they have their own
            // threshold.
            DmgTaken(totalCollisionDmg * resistFactor * 0.5f, 0f, type == TRocks.EXPLOSIVE, 1, Vector2.Zero);
            totalCollisionDmg = 0f;
        }
        float dt = Time.fixedDeltaTime;
        CountDownDestroyDelay(dt);
        StepConduction(dt);
        StepTorqueCheck(dt);
        StepMoveOut(dt);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        float speed = collision.relativeVelocity.Length();
        if (type == TRocks.SUPERBOUNCE) Bounce(collision, speed);
        else if (speed > Config.minVelSound) Config.sm?.RockCollision();
        if (collision.gameObject.layer == Layers.CHAIN) Config.sm?.ChainCollides();
        var other = collision.rigidbody;
        if (gc is not { ready: true } || !ready || bouncing || other == null) return;
        // A buffer shared through Config: only the first count entries belong to this contact, and
        // they must be read before anything else fills it.
        var points = Config.rockContactPointsWork;
        int count = collision.GetContacts(points);
        if (count == 0) return;
        collidingRock = collision.collider.GetComponent<Rock>();
        if (isDelivery && collidingRock != null && collidingRock.isDelivery) Connect(collidingRock, points[0].point, false);
        // A held block takes no damage from what it hits, nor does what it hits, except an
        // EXPLOSIVE block, which the player can set off by swinging a held block into it.
        if (inLevel && (IsHeldByHook(rb) || type != TRocks.EXPLOSIVE && IsHeldByHook(other))) return;
        if (collision.gameObject.layer == Layers.HOOK) return;
        for (int i = 0; i < count; i++)
            if (points[i].normalImpulse < impulseLimit) totalCollisionDmg += points[i].normalImpulse;
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (!powerable) rb.collisionDetectionMode = CollisionDetectionMode2D.Discrete;
    }

    /// <summary>
    /// Keeps a running break delay or animation from carrying over into the block's next use.
    /// </summary>
    protected override void OnDisable() => StopMechanisms();

    private bool IgnoresDamage(float dmg, bool allowSmallDmg)
    {
        var machine = rm;
        var controller = gc;
        if (machine != null && transform.position.Y <= machine.bottomEdge) return true;
        // Damage equal to the minimum is still ignored.
        if (dmg <= (controller?.minDmgForLifeLost ?? 0f) && !allowSmallDmg) return true;
        if (!gameObject.activeInHierarchy || bouncing || unvulnerableDelay || !destructable) return true;
        // The magnet's current target takes no damage. Being in a level implies that a controller
        // exists.
        return inLevel && controller!.magnetTarget.IsAlive() && controller.magnetTarget!.IsCurrentlyTargetting(mainRb);
    }

    private void TakeBlockDamage(float dmg, bool changed)
    {
        if (staticBlock && lifeVisual)
        {
            previousSpriteIdx = spriteIdx;
            spriteIdx = AnchorIndex();
            ShowAnchor(held: rb.isKinematic);
            changed |= spriteIdx != previousSpriteIdx;
        }
        if (life <= 0f)
        {
            if (!destroyPending) DestroyDelay(gc?.rockBreakDelay ?? 0f, false);
            return;
        }
        // A burst needs both a hit above 5 and a new damage picture, so steady wear doesn't spray
        // particles at each hit.
        if (dmg > 5f && changed) gc?.fxManager?.RockDmgAt(Position2D(), 0.1f);
        // A surviving anchored block comes loose once its life is below breakStaticLife.
        if (staticBlock && life < breakStaticLife) UnStatic(false);
    }

    // A conductor too weak to carry power stops for good: off, its animation and check stopped.
    private void LosePowerable()
    {
        powerable = false;
        SetPowered(false, null);
        StopAnimation();
        conducting = false;
        SetCoverImage();
        loadConnectedRocks();
    }

    private void ReleaseChanceItem()
    {
        var level = Config.currentLevelObj;
        var controller = gc;
        if (level == null || controller == null) return;
        // The reserve is drawn first, and winning it rules out a gift from this block.
        if (Config.ReserveChance(level))
        {
            GiveReserve();
            return;
        }
        if (controller.giftSpawned != 0 || !Config.GiftChance(level, GiftCurveFactor())) return;
        controller.giftSpawned += 1;
        GiveGift(rm?.DrawGiftHook() ?? -1, false);
    }

    private static float GiftCurveFactor() =>
        Config.im.giftChanceOverTimeCurve.Evaluate(Config.GiftCurveTime(Config.playerSettings.timeSinceLastGift));

    private void CountDownDestroyDelay(float dt)
    {
        if (!destroyPending) return;
        if (destroyDelayLeft < 0f)
        {
            bool silent = destroyPendingSilent;
            // Cleared first, because DestroyInstance can return early and would otherwise be
            // called again each step.
            ClearDestroyDelay();
            DestroyInstance(silent);
            return;
        }
        destroyDelayLeft -= dt;
    }

    private void ClearDestroyDelay()
    {
        destroyPending = false;
        destroyDelayLeft = 0f;
    }

    private void PlayBreak()
    {
        var fx = gc?.fxManager;
        var at = Position2D();
        // The order matters: power-ups and explosives are taken out first, and negative kinds must
        // be gone before extId serves as an index into the pool array.
        if (extId == TRocksExt.BONUS || extId == TRocksExt.DEFAULT && type == TRocks.POWERUP)
        {
            Config.sm?.RockBreak();
            if (Pools.rockPowerupExplodePsPool != null) fx?.ExplodeAtFromPool(Pools.rockPowerupExplodePsPool, at);
        }
        else if (isExtExplosive) Explode(at);
        else if (extId < 0)
        {
            Config.sm?.RockBreak();
            if (!wasStatic) fx?.RockBreakAt(at, 0.1f);
            else if (Pools.rockAnchorExplodePsPool != null) fx?.ExplodeAtFromPool(Pools.rockAnchorExplodePsPool, at);
        }
        else
        {
            Config.sm?.RockExplode((int)extId, 1f);
            var pool = Pools.rockExtPsPool[(int)extId];
            if (pool != null) fx?.ExplodeAtFromPool(pool, at, currentExplosionRadius, currentExplosionPower, 0f);
        }
    }

    private void Explode(Vector2 at)
    {
        // The radius stops at twice its base but the power does not: with a multiplier of 3,
        // radius 4 becomes 8 and power 100 becomes 300, which the manager then caps at dmgLimit.
        currentExplosionRadius = Math.Min(explosionRadius * chainedMult, 2f * explosionRadius);
        currentExplosionPower = explosionPower * chainedMult;
        Config.sm?.RockExplode((int)extId, Math.Max(1f, chainedMult * 0.5f));
        var manager = gc?.explosionManager;
        if (manager.IsAlive())
            manager!.Explode(at, currentExplosionRadius, currentExplosionPower, noDmgPerc, 0f, ExplosionManager.blockBombId, extId, dmgLimit, null, chainedMult);
    }

    private void LeaveMachineLists()
    {
        var machine = rm;
        if (machine == null) return;
        machine.spawnedBlocks.Remove(this);
        machine.staticRocks.Remove(this);
        // The flag makes the count drop once per counted block, however often this runs.
        if (!countedAsNormal) return;
        machine.rockNormalCount -= 1;
        countedAsNormal = false;
    }

    private void Bounce(Collision2D collision, float speed)
    {
        if (speed > Config.minVelSound) Config.sm?.RockBounce();
        ShakeScaleVisualCr();
        var other = collision.rigidbody;
        if (other == null || collision.contactCount == 0) return;
        // Speed 8 with a bounceForce of 1.5 gives 12, cut to a maxSpeed of 10. Against a kinematic
        // body this block takes all 10; against a dynamic one each takes 5, in opposite
        // directions.
        float bounceSpeed = Math.Min(speed * bounceForce, maxSpeed);
        Vector2 u = Direction(rb.position - collision.GetContact(0).point) * bounceSpeed;
        if (other.isKinematic)
        {
            rb.velocity = u;
            return;
        }
        if (other.bodyType == RigidbodyType2D.Dynamic) other.velocity = -u / 2f;
        if (!rb.isKinematic) rb.velocity = u / 2f;
    }

    // A block rises into play once its bottom reaches the field's bottom edge: it leaves the feed list,
    // is freed unless anchored, and is ready once its hand-out protection is over.
    private bool RiseIntoField()
    {
        if (!BottomAtFieldEdge()) return false;
        if (!leftFeed)
        {
            leftFeed = true;
            rm?.spawnedBlocks.Remove(this);
            if (!staticBlock && !staticBasic && !staticJoint) rb.bodyType = RigidbodyType2D.Dynamic;
        }
        // The block already moves freely here, but until protection ends it is not ready, so
        // contacts do no damage and the roof and vanish checks wait.
        if (unvulnerableDelay) return false;
        ready = true;
        return true;
    }

    private bool BottomAtFieldEdge()
    {
        var machine = rm;
        if (machine == null) return true;
        // With the edge at 0, a height of 1 and no offset, this holds from y = 0.36, when the
        // bottom is at -0.14.
        return mainRb.position.Y + coll.offset.Y >= machine.bottomEdge + ColliderHeight() / 2f - edgeTolerance;
    }

    private void VanishCheck()
    {
        float y = mainRb.position.Y;
        float height = ColliderHeight();
        float offset = coll.offset.Y;
        // Anchored blocks, those that do the roof no damage and bouncers vanish soon after passing
        // the roof line; the others get 5 units more and also vanish below the world's bottom. The
        // removal is silent, so hidden contents are lost.
        if (staticBlock || staticBasic || GetDamagesTop() == 0f || type == TRocks.SUPERBOUNCE)
        {
            if (y > Config.topLimit + vanishTopLimit + height - 0.1f - offset) DestroyInstance(true);
            return;
        }
        if (transform.position.Y < Config.worldBottomLimit || y - (height - offset) / 2f > Config.topLimit + 5f + vanishTopLimit) DestroyInstance(true);
    }

    // From the box and the scale: every block asks each frame, and the world bounds would make the physics sync first.
    private float ColliderHeight() => coll.size.Y * Math.Abs(transform.lossyScale.Y);

    private void CountDownProtection(float dt)
    {
        if (!unvulnerableDelay) return;
        unvulnerableTimeLeft -= dt;
        if (unvulnerableTimeLeft <= 0f) unvulnerableDelay = false;
    }

    // What giving the block back to its pool stops: its delays, checks, move-out, animations and shakes.
    private void StopMechanisms()
    {
        ClearDestroyDelay();
        conducting = false;
        torqueChecking = false;
        movingOut = false;
        looping = Looping.None;
        // -1 means that no shake or pulse is running.
        shakeFrame = pulseFrame = -1;
        leftFeed = false;
    }

    private Vector2 Position2D() => new(transform.position.X, transform.position.Y);

    private static Vector2 SpreadDirection(Vector2 direction) =>
        Vector2Extension.Rotate(direction, Rng.Range(-releaseSpreadDegrees, releaseSpreadDegrees));

    private static Vector2 Direction(Vector2 v)
    {
        float length = v.Length();
        // A zero vector stays zero instead of turning into NaN, which would spread into forces and
        // velocities.
        return length > 0f ? v / length : Vector2.Zero;
    }
}
