/*
 * Decides what a touch does to the hook: hurt the struck block, stop the flight, or join the body
 * to the hook with a fixed joint. OnCollisionEnter2D handles the first touch and OnCollisionStay2D
 * a magnet target that reaches the front sensor later; both can lead through AttachFromCollision
 * to Attach. Two records describe a hold: the joint fj, and the flags linked, powered and
 * connectedFromMagnetism, written by OnLinked and OnUnLinked. DetachAll ends the link first, then
 * empties the joint, then resets the look. SetupGrabJoint must have run before anything can be
 * grabbed.
 */
using System.Collections;
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

// Contacts, grabbing by the joint, the link bookkeeping shared with the magnet, and every release.
public partial class HookHead
{
    /// <summary>
    /// Seconds of unbroken holding, summed in frozenTime, before the double-tap hint appears.
    /// </summary>
    private const float detachHintDelay = 5f;
    private const float detachHintSeconds = 3f;
    private const float particlesOffDelay = 3f;
    /// <summary>
    /// Upper bound on the blocks one UnlinkConnectedPowerups walk may collect, across all its
    /// recursive calls.
    /// </summary>
    private const int maxPowerupWalk = 30;
    private static readonly Vector3 hintOffset = new(3f, 0f, 0f);
    private readonly WaitSeconds particlesOffWait = Wait.Seconds(particlesOffDelay);

    /// <summary>
    /// The joint starts disabled and empty, which the rest of the class reads as "holds nothing".
    /// Automatic anchors are off, so Attach has to set both anchors itself for each grab.
    /// </summary>
    private void SetupGrabJoint()
    {
        fj = gameObject.Add<FixedJoint2D>();
        fj.enableCollision = false;
        fj.autoConfigureConnectedAnchor = false;
        fj.dampingRatio = 1f;
        fj.connectedBody = null;
        fj.enabled = false;
    }

    /// <summary>
    /// The order matters: rockCollided is set first because the damage, the stop test and the fixer
    /// all read it, and the damage comes before the stop or grab because those move the state from
    /// FIRED to PULLING, after which DamageStruckBlock does nothing.
    /// </summary>
    protected override void OnCollisionEnter2D(Collision2D c)
    {
        if (rb == null || canon == null) return;
        var other = c.collider.gameObject;
        rb.freezeRotation = false;
        if (state == HookStates.FIRED)
        {
            rb.gravityScale = 0f;
            canon.blockControl = false;
        }
        rockCollided = other.GetComponent<Rock>();
        DamageStruckBlock();
        bool onLimits = other.layer == Layers.LIMITS;
        // A stop layer alone does not stop the hook: the object must also be a Rock that cannot be
        // grabbed. The limits stop it whatever they carry.
        bool stops = (layerStop.Contains(other.layer) && rockCollided != null && !rockCollided.IsGrabbable()) || onLimits;
        if (stops) StopWhereItHit();
        else GrabOnFirstContact(c, other);
        LoadFixer();
    }

    private void DamageStruckBlock()
    {
        if (rockCollided == null || rockCollided.GetExtId() == TRocksExt.MAGNET || state != HookStates.FIRED) return;
        if (!HasPower((int)TSpecialPowers.HookDmg) || rockCollided.GetRb() is not { } blockRb) return;
        // Points from the block's centre to the hook. Coinciding centres give a zero vector, which
        // is left as it is because normalizing it would divide by zero.
        var away = rb!.position - blockRb.position;
        if (away != Vector2.Zero) away.Normalize();
        rockCollided.DmgTaken(GetPowerVar((int)TSpecialPowers.HookDmg), 0f, false, 0, away);
    }

    /// <summary>
    /// Making the hook's own position the destination leaves it no distance to cover, so the
    /// steering does not press it on into the obstacle.
    /// </summary>
    private void StopWhereItHit()
    {
        if (state != HookStates.FIRED) return;
        canon!.blockControl = false;
        state = HookStates.PULLING;
        canon.controlDestination = rb!.position;
    }

    /// <summary>
    /// A flying hook grabs at once only on an aimed shot; otherwise this contact just ends the
    /// flight. A hook no longer flying grabs only the body its magnet is already pulling.
    /// </summary>
    private void GrabOnFirstContact(Collision2D c, GameObject other)
    {
        var d = other.GetComponent<Destroyable>();
        if (state == HookStates.FIRED)
        {
            state = HookStates.PULLING;
            rb!.gravityScale = 0f;
            if (d == null || !d.IsGrabbable() || !canon!.isAimedShot) return;
            SetControlDestinationPositionStopNow();
            AttachFromCollision(c);
            return;
        }
        // The closing null test is needed: with no magnet target and a struck object without a
        // body, the comparison would be null against null and pass.
        if (d == null || !d.IsGrabbable() || headMagnet == null || d.GetRb() != headMagnet.targetRb || headMagnet.targetRb == null) return;
        if (d is DestroyBase body) body.isGrabbing = false;
        AttachFromCollision(c);
    }

    /// <summary>Runs the fixer's edge through the struck block and its linked neighbours, so the hook cannot slip between them.</summary>
    private void LoadFixer()
    {
        var fixer = gc?.headFixer;
        if (rockCollided == null || rockCollided.hardLinked || fixer == null || rockCollided.GetRb() is not { } struck) return;
        fixer.gameObject.SetActive(true);
        // Every slot starts as the struck block, so a side with no usable neighbour repeats that
        // block instead of keeping a body from an earlier contact.
        for (int i = 0; i < fixer.rbs.Length; i++) fixer.rbs[i] = struck;
        FixerSlot(fixer, 0, rockCollided.connectedTo[0]);
        FixerSlot(fixer, 1, rockCollided.connectedTo[1]);
        FixerSlot(fixer, 2, rockCollided.connectedFrom[0]);
        FixerSlot(fixer, 3, rockCollided.connectedFrom[1]);
    }

    private static void FixerSlot(HookHeadColliderFixer fixer, int slot, Rock? neighbour)
    {
        // no edge through the fences or an arrow: the hook passes the red fence and every body passes an arrow,
        // so an edge there would hold it where the block does not
        if (neighbour == null || neighbour.hardLinked || neighbour is RockArrow || neighbour.gameObject.layer is Layers.HOOKALLOWED or Layers.EVERYTHINGBUTROCKS) return;
        // Returning here leaves the slot on the struck block, so a neighbour whose collider is off
        // or whose body is missing adds no edge.
        if (neighbour.GetCollider() is not { enabled: true } || neighbour.GetRb() is not { } nrb) return;
        fixer.rbs[slot] = nrb;
    }

    protected override void OnCollisionStay2D(Collision2D c)
    {
        if (canon == null) return;
        var other = c.collider.gameObject;
        // At the limits, or once the game is over, the destination is dropped on each contact
        // step, so the hook is not driven on against the wall.
        if (other.layer == Layers.LIMITS || gc is { gameOver: true })
        {
            canon.hasControlDest = false;
            return;
        }
        if (layerStop.Contains(other.layer) || c.rigidbody == null) return;
        // The magnet's target is taken only when it touches the front sensor; a touch on the
        // hook's side or back leaves the magnet pulling.
        if (frontSensor != null && frontSensor.CollidesWith(c.collider) && headMagnet != null && c.rigidbody == headMagnet.targetRb) AttachFromCollision(c);
    }

    /// <summary>Grabs the collided body when the hook may.</summary>
    public void AttachFromCollision(Collision2D c)
    {
        if (fj == null || fj.connectedBody != null || gc is { gameOverPre: true } || !IsInPlayZone()) return;
        var body = c.rigidbody;
        // A collider without a rigidbody cannot be joined, so it only makes the bounce sound, and
        // only above the minimum speed.
        if (body == null)
        {
            if (rb!.velocity.Length() > minSpeedForBounceSound) Config.sm?.HookBounce();
            return;
        }
        var other = c.collider.gameObject;
        if (other.GetComponent<Bomb>() != null || !other.activeInHierarchy) return;
        cAmount = c.GetContacts(cp);
        if (cAmount == 0) return;
        Attach(body, NosePoint(c), true);
        // Runs after Attach because it looks up the held body through the joint.
        DetachPowerups();
    }

    /// <summary>
    /// Prefers the first contact whose collider touches the front sensor, else takes the first
    /// contact. The count is capped at the buffer's length, and the caller has already ruled out
    /// zero contacts.
    /// </summary>
    private Vector2 NosePoint(Collision2D c)
    {
        int n = Math.Min(cAmount, cp.Length);
        for (int i = 0; i < n; i++)
            if (frontSensor != null && cp[i].collider != null && frontSensor.CollidesWith(cp[i].collider!)) return cp[i].point;
        return cp[0].point;
    }

    /// <summary>
    /// Binds <paramref name="paramRb"/> to the nose with the grab joint, in the pose it had at the contact. The two
    /// bodies do not collide while joined: touching bodies welded together push each other and drift away.
    /// </summary>
    public void Attach(Rigidbody2D paramRb, Vector2 point, bool stick)
    {
        if (Config.currentLevel == 1 && gc?.hintTap != null) gc.HideHint(gc.hintTap);
        if (fj == null || rb == null || fj.enabled) return;
        // While the magnet has a target, no other body can be joined.
        if (headMagnet != null && headMagnet.targetRb != null && headMagnet.targetRb != paramRb) return;
        rb.gravityScale = 0f;
        Config.sm?.HookGrab();
        if (stick) rb.velocity = Vector2.Zero;
        // The picture's world angle is read before the body turns. The body then points its down
        // side at the held body (one directly to the right gives 90 degrees), and the picture's
        // local angle cancels the jump: a picture at 30 with the body now at 90 gets -60 and still
        // shows 30. StartVisualRotation then eases it round.
        float visualWorldAngle = visual != null ? visual.eulerAngles.Z : rb.rotation;
        rb.rotation = SignedAngle(-Vector2.UnitY, paramRb.position - rb.position);
        if (visual != null) visual.localEulerAngles = new Vector3(0f, 0f, visualWorldAngle - rb.rotation);
        StartVisualRotation(visualWorldAngle);
        fj.connectedBody = paramRb;
        // Must come before the joint is enabled, since SetShouldAttach plays its sound only while
        // the joint is off.
        SetShouldAttach(true, false);
        // the held body still collides with the hook, so it cannot swing through it
        fj.enableCollision = true;
        fj.anchor = Vector2.Zero;
        // The hook's position in the held body's own space, so the joint keeps the present offset
        // instead of snapping the two centres together.
        fj.connectedAnchor = paramRb.GetPoint(rb.position);
        justDetached = false;
        fj.enabled = true;
        if (paramRb.GetComponent<Destroyable>() is { } d) OnAttached(d);
    }

    private void OnAttached(Destroyable d)
    {
        psMagnetConnectionGo?.SetActive(true);
        psMagnetConnection?.Play();
        // A release shortly before may still have its delayed switch-off pending; left running, it
        // would hide the particles during this new hold.
        if (detachCr != null) StopRoutine(detachCr);
        detachCr = null;
        // The magnet's link is closed before the joint's is opened. In the other order OnUnLinked
        // would clear the linked and powered flags that OnLinked had just set.
        if (headMagnet?.targetDestroyable is { } target) OnUnLinked(target);
        OnLinked(d, false);
        if (canon != null) canon.stopOnMouseUp = false;
        if (!helpOn && d.IsAbsorbable())
        {
            helpOn = true;
            shouldShowDetachHint = false;
            canon?.trucTechno?.Show();
        }
        else if (d is RockBonus) shouldShowDetachHint = false;
    }

    /// <summary>Records a link to <paramref name="d"/>, by the joint or (<paramref name="fromMagnetism"/>) by the magnet.</summary>
    public void OnLinked(Destroyable d, bool fromMagnetism)
    {
        Conduct();
        SetSprite(true, SelectedHook());
        if (!fromMagnetism) canon?.bombSelector?.SetHookDetachableVisual(true);
        connectedFromMagnetism = fromMagnetism;
        if (canon != null)
        {
            // The electricity flags follow the body: a magnetised one that cannot be powered
            // clears decElecOnAttached, a powered one with power left sets powered, and a powered
            // one with none left sets decElecOnAttached. Nothing here resets powered; OnUnLinked
            // does that.
            if (fromMagnetism && !d.GetPowerable()) canon.decElecOnAttached = false;
            if (d.GetPowered())
            {
                if (d.GetPower() > 0f) powered = true;
                else canon.decElecOnAttached = true;
            }
        }
        linked = true;
        d.OnHookAttached(fromMagnetism);
        processConductCheck = true;
    }

    /// <summary>Ends the link to <paramref name="d"/>.</summary>
    public void OnUnLinked(Destroyable d)
    {
        powered = false;
        d.OnHookDetached(false);
        headMagnet?.UnsetTarget();
        connectedFromMagnetism = false;
        linked = false;
    }

    /// <summary>Cuts a held power-up group loose from the blocks around it, so it comes up alone.</summary>
    public void DetachPowerups()
    {
        // With an empty joint this is the magnet's target, so a magnetised group can be cut loose
        // too.
        var held = GetConnectedRb();
        if (held == null) return;
        var rock = held.GetComponent<Rock>();
        if (rock != null && (rock.IsAbsorbable() || rock.gold > 0 || rock.GetExtId() == TRocksExt.BONUS || rock.detachable))
        {
            var walked = new List<Rock>();
            UnlinkConnectedPowerups(rock, walked);
            foreach (var r in walked) r.UnvulnerableFor(0.2f);
        }
        else held.GetComponent<PuzzlePart>()?.SetStatic(false);
    }

    /// <summary>
    /// Walks the group by recursion to the left, top and right and by looping downward, cutting
    /// links to neighbours outside it. The shared list stops cycles, as neighbours lead back to
    /// each other, and enforces the cap. Left and top neighbours belong if absorbable, right and
    /// bottom ones if IsCollectableKind accepts them.
    /// </summary>
    private static void UnlinkConnectedPowerups(Rock? r, List<Rock> list)
    {
        while (r != null && !list.Contains(r) && list.Count < maxPowerupWalk)
        {
            list.Add(r);
            var left = r.GetLeftRock();
            if (left != null && left.IsAbsorbable()) UnlinkConnectedPowerups(left, list);
            else r.UnlinkLeftRock();
            var top = r.GetTopRock();
            if (top != null && top.IsAbsorbable()) UnlinkConnectedPowerups(top, list);
            else r.UnlinkTopRock();
            var right = r.GetRightRock();
            if (right != null && IsCollectableKind(right)) UnlinkConnectedPowerups(right, list);
            else if (right != null) r.UnlinkRock(right);
            var bottom = r.GetBottomRock();
            if (bottom == null) return;
            if (!IsCollectableKind(bottom))
            {
                r.UnlinkRock(bottom);
                return;
            }
            r = bottom;
        }
    }

    private static bool IsCollectableKind(Rock r) =>
        r.type == TRocks.POWERUP || r.gold > 0 || r.GetExtId() == TRocksExt.BONUS || r.GetExtId() == TRocksExt.RESERVE;

    /// <summary>Switches the hook's attached look.</summary>
    public void SetShouldAttach(bool should, bool silent)
    {
        if (should == shouldAttach) return;
        // The attached look cannot be switched off while the magnet still has a target, so a
        // release must unset the target first.
        if (!should && headMagnet != null && headMagnet.targetRb != null) return;
        if (fj is not { enabled: true } && rb != null && rb.position.Y < Config.topLimit && !silent) Config.sm?.ShouldAttach(should);
        SetSprite(should, SelectedHook());
        shouldAttach = should;
    }

    /// <summary>Releases whatever the hook holds or magnetises.</summary>
    public void DetachAll(bool silent, bool fromForce)
    {
        if (!gameObject.activeInHierarchy) return;
        if (rb != null) rb.freezeRotation = false;
        HideHint();
        psMagnetConnection?.Stop();
        if (detachCr != null) StopRoutine(detachCr);
        detachCr = StartRoutine(HideMagnetParticlesLater());
        // Read before Unlink, which empties the joint and would lose the body that OnDetached
        // needs.
        var held = GetConnectedRb();
        if (held != null)
        {
            if (!silent) Config.sm?.HookDetach();
            if (held.GetComponent<Destroyable>() is { } d) OnDetached(d);
            // The joint must be off before the look changes: SetSprite shows the attached picture
            // while the joint is enabled, whatever flag it is given.
            Unlink();
            justDetached = true;
            SetShouldAttach(false, false);
        }
        else Unlink();
        SetSprite(false, SelectedHook());
        gc?.SetCollectableIndicator(false);
        canon?.bombSelector?.SetHookDetachableVisual(false);
        if (canon != null) canon.isHolding = false;
    }

    /// <summary>
    /// The particle object stays active for 3 seconds after Stop, then goes off, unless OnAttached
    /// or another release cancels this routine first.
    /// </summary>
    private IEnumerator HideMagnetParticlesLater()
    {
        yield return particlesOffWait;
        psMagnetConnectionGo?.SetActive(false);
        detachCr = null;
    }

    private void OnDetached(Destroyable d)
    {
        ResetVisualRotation();
        OnUnLinked(d);
        canon?.HideBeam();
        canon?.trucTechno?.Hide();
        helpOn = false;
        gc?.HideAbsorbHint();
        // Re-arms the hint, which grabbing an absorbable body or a RockBonus may have turned off.
        shouldShowDetachHint = true;
    }

    /// <summary>The player drops what the hook holds (a double tap, or a new target picked by a tap).</summary>
    public void DetachAllFromGame()
    {
        if (canon == null || canon.blockControl) return;
        if (fj is not { enabled: true } && (headMagnet == null || headMagnet.targetDestroyable == null)) return;
        DetachAll(false, false);
    }

    /// <summary>The bottom panel's hook button: opens the hooks screen when the hook is parked, and drops what it holds.</summary>
    public void DetachFromAllFromButton()
    {
        if (canon == null || canon.blockControl) return;
        if (state == HookStates.READY)
        {
            Config.sm?.ButtonYes();
            gc?.uiHooks?.OpenAndPause();
        }
        DetachAll(false, false);
    }

    /// <summary>Disables and empties the grab joint; the link bookkeeping stays as it was.</summary>
    public void Unlink()
    {
        if (fj == null) return;
        fj.enabled = false;
        fj.connectedBody = null;
    }

    /// <summary>
    /// While a controllable is set the hook gets no steering torque and does not park. With
    /// fromMagnetism false, ProcessMove also turns the controllable toward the destination instead
    /// of pushing the hook; with true, the hook is still pushed.
    /// </summary>
    public void SetControllableMove(Controllable des, bool fromMagnetism)
    {
        controllable = des;
        headMagnetControl = fromMagnetism;
    }

    public void UnsetControllableMove()
    {
        controllable = null;
        headMagnetControl = false;
    }

    /// <summary>
    /// Called from Update while the state is PULLING. Any break in the conditions hides the hint
    /// and restarts the count from zero.
    /// </summary>
    private void DetachHintClock()
    {
        bool holding = fj is { enabled: true } && canon != null && canon.IsHookSelected()
            && gc != null && Config.currentLevel <= gc.maxTutorialLevel && shouldShowDetachHint;
        if (!holding)
        {
            HideHint();
            frozenTime = 0f;
            return;
        }
        frozenTime += Time.deltaTime;
        // ShowHint leaves showHintCr set when it ends, so the hint starts once per hold until
        // HideHint clears the handle.
        if (frozenTime > detachHintDelay && showHintCr == null) showHintCr = StartRoutine(ShowHint());
    }

    private IEnumerator ShowHint()
    {
        var hint = gc?.hintDoubleTap;
        if (hint != null) gc!.HintShow(true, hint);
        for (float t = 0f; t < detachHintSeconds; t += Time.deltaTime)
        {
            if (hint != null)
            {
                // Near the right edge the hint moves to the hook's left. With the edge at 10, a
                // hook at x = 7 is past 6.5 and puts the hint at 4, while one at 6 puts it at 9.
                bool nearRight = Config.rm.IsAlive() && transform.position.X > Config.rm!.rightEdge - 3.5f;
                hint.transform.position = transform.position + (nearRight ? -hintOffset : hintOffset);
            }
            yield return null;
        }
    }

    private void HideHint()
    {
        if (showHintCr == null) return;
        if (gc?.hintDoubleTap != null) gc.HintShow(false, gc.hintDoubleTap);
        StopRoutine(showHintCr);
        showHintCr = null;
    }

    public bool IsConnectedWith(Rigidbody2D? other) => fj?.connectedBody != null && fj.connectedBody == other;

    public bool IsConnectedOrMagnitizedWith(Rigidbody2D? other)
    {
        if (other == null) return false;
        // A jointed body decides the answer alone; the magnet's target counts only when the joint
        // is empty.
        if (fj?.connectedBody != null) return fj.connectedBody == other;
        return headMagnet != null && headMagnet.targetRb == other;
    }

    /// <summary>Whether the joint holds anything; the argument is not read.</summary>
    public bool IsAlreadyConnected(Rigidbody2D? other) => fj is { enabled: true };

    public Destroyable? GetConnectedDestroyable(bool andMagnetized)
    {
        // A live body on the joint settles the result even if it has no Destroyable, in which case
        // null is returned without asking the magnet.
        if (fj is { enabled: true } && fj.connectedBody.IsAlive()) return fj.connectedBody!.GetComponent<Destroyable>();
        return andMagnetized ? headMagnet?.targetDestroyable : null;
    }

    /// <summary>
    /// The joint's body wins over the magnet's target. Callers that must not see a merely
    /// magnetised body use GetConnectedRbJointOnly.
    /// </summary>
    public Rigidbody2D? GetConnectedRb()
    {
        if (fj is { enabled: true } && fj.connectedBody != null) return fj.connectedBody;
        return headMagnet?.targetRb;
    }

    public Rigidbody2D? GetConnectedRbJointOnly() => fj is { enabled: true } ? fj.connectedBody : null;

    public Rock? GetConnectedRock() => GetConnectedRbJointOnly()?.GetComponent<Rock>();

    /// <summary>The villain held by the grab joint, if any.</summary>
    public Zada? GetConnectedZada() => GetConnectedRbJointOnly()?.GetComponent<Zada>();

    public Destroyable? GetConnectedDiamond() => fj?.connectedBody?.GetComponent<Destroyable>();

    /// <summary>The first live body of the field less than 4 units from the hook, in list order.</summary>
    public DestroyBase? GetNearFriend()
    {
        if (!Config.rm.IsAlive()) return null;
        foreach (var body in Config.rm!.liveDestroyBases)
            if (Vector2.Distance(Flat(body.transform.position), Flat(transform.position)) < 4f) return body;
        return null;
    }
}
