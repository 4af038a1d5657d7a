/*
 * Runs a rescued character's time in the field, from the feed zone until it is removed. Awake sets
 * it up by type, so type must be right before then; Start fills its life and marks it safe. Update
 * then frees it from the feed zone, checks the world limits, applies hook damage and recharges the
 * hero. Hook calls and electricity meet in attached, powered and isCharging, which with life
 * decide the glow and the flashing bar. Fatal damage and leaving the world both end in
 * DestroyInstance, and either can lose the level through LoseWithBody.
 */
using System.Collections;
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Characters;

/// <summary>
/// The body of the characters the player rescues: the hero (<see cref="type"/> 0), his mother (-1) and his
/// friends (1). They wait in the field upright, glow while the hook holds them, the hero recharges while
/// electricity flows into him, and a friend now and then calls for help. Delivering the hero or the mother
/// wins the level; losing either of them loses it.
/// </summary>
public class Diamond : Smart
{
    public const int heroType = 0;
    public const int motherType = -1;
    public const int friendType = 1;
    public const int motherFace = 1;
    public const float diamondDmgThres = 22f;
    public const string FriendSignChild = "ExclamationFriends";
    public const string FriendSignPaddingChild = "LineBlock (1)";
    public const string HeroSignChild = "Exclamation";
    public const string EffectStateParameter = "effectState";
    public const string FriendBasicGlow = "FriendBasicGlow";
    public const string FriendStrongGlow = "FriendStrongGlow";
    public const string NiloBigGlow = "NiloBigGlow";
    public const string FriendsHurt = "friendsHurt";
    public const string NiloHurt = "NiloHurt";
    public const int effectResting = 0;
    public const int effectHeldFull = 1;
    public const int effectShortOfLife = 3;
    public const float signHeight = 2f;
    public const float safeMargin = 0.1f;
    public const float hookHurtPeriod = 1f;
    public const int helpFirstWaitMin = 5, helpFirstWaitMax = 40;
    public const int helpShowMin = 5, helpShowMax = 8;

    /// <summary>The body has a polygon collider, used for the ground test and the height.</summary>
    public bool isPolyCollider;
    /// <summary>The hero is recharging.</summary>
    public bool isCharging;
    /// <summary>Voice a hurt sound on hard collisions.</summary>
    public bool outchSoundOnCollision;
    /// <summary>
    /// Seconds left until ConductCheckCr next looks for a missing current; it is refilled from
    /// checkConductDelayStart.
    /// </summary>
    public float checkConductDelay;
    public float checkConductDelayStart = 0.25f;
    public SpriteRenderer? sr;
    /// <summary>The call-for-help sign, detached from the body and following it.</summary>
    public GameObject? sign;
    /// <summary>
    /// Set by WakeFriend for the detached sign, which Update must then move by hand. The hero's
    /// sign stays a child of the body, so this is left null for it.
    /// </summary>
    public Transform? signTr;
    public GameObject? signPadding;
    public SpriteAnim? currentSpriteAnim1;
    /// <summary>Delivering this body wins the level; the friend's template clears it.</summary>
    public bool completesLevel = true;
    /// <summary>Normalised start time of the hero's big glow when held.</summary>
    public float glowAttachStartNormalized = 0.15f;
    /// <summary>The face: a friend's index, 1 for the mother, 0 for the hero.</summary>
    public int faceId;
    /// <summary>Hero 0, mother -1, friend 1; a body is the hero unless its template says otherwise.</summary>
    public int type = heroType;
    /// <summary>The villain met in the last collision, if any.</summary>
    public Zada? brCollision;
    public AudioSource? aSource;
    public PolygonCollider2D? selfPolyColl;
    /// <summary>
    /// World height of the collider as measured in Awake; RiseOutOfFeedZone takes half of it to
    /// find the body's lower edge.
    /// </summary>
    public float height;

    /// <summary>
    /// FlagCr and SpriteAnimator1 can run on one body at once and rewrite the seconds before each
    /// wait, so each needs a wait object of its own.
    /// </summary>
    private readonly WaitSeconds helpWait = Wait.Seconds(0f);
    private readonly WaitSeconds frameWait = Wait.Seconds(0f);
    private Routine? frameAnimation;

    /// <summary>
    /// Gives null for a controller that is no longer alive, so callers can rely on a plain null
    /// test.
    /// </summary>
    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    private bool isFriend => type == friendType;

    /// <summary>
    /// Relies on the numbering: 0 and -1 pass, 1 does not. A new kind with a negative number would
    /// count as hero or mother here.
    /// </summary>
    private bool isHeroOrMother => type <= heroType;

    protected override void Awake()
    {
        base.Awake();
        aSource = GetComponent<AudioSource>();
        sr = GetComponentInChildren<SpriteRenderer>();
        selfPolyColl = GetComponent<PolygonCollider2D>();
        isPolyCollider = selfPolyColl != null;
        if (hasBody) height = (isPolyCollider ? selfPolyColl!.bounds : selfColl.bounds).size.Y;
        // Assigned after base.Awake, so this threshold stands whatever the base class put there.
        dmgThres = diamondDmgThres;
        if (isFriend) WakeFriend();
        else if (isHeroOrMother) WakeHeroOrMother();
        attached = false;
        animHurtEnabled = true;
        animHurtName = isHeroOrMother ? NiloHurt : FriendsHurt;
    }

    protected override void Start()
    {
        life = lifeStart;
        // While this is set, Update calls RiseOutOfFeedZone in place of CheckGround, so no ground
        // contact is looked for until the body has risen.
        safe = true;
        if (hasBody) StartRoutine(ConductCheckCr());
        base.Start();
    }

    /// <summary>Readies a body the rock machine has just made: full life, kinematic in the feed zone, animating <paramref name="sa"/>.</summary>
    public void Initialize(SpriteAnim? sa, int order)
    {
        faceId = 0;
        life = lifeStart;
        // Forces do not move a kinematic body; RiseOutOfFeedZone makes it dynamic once it is
        // clear.
        rb.bodyType = RigidbodyType2D.Kinematic;
        isCharging = false;
        // The length test matters: Animate and SpriteAnimator1 read the first frame without
        // checking that there is one.
        if (sa != null && sa.frames.Length > 0) Animate(sa, order);
        energyBar?.SetLife(life);
    }

    /// <summary>Hard collisions above <paramref name="minSpeed"/> voice a hurt sound.</summary>
    public void SetOuchOnCollision(float minSpeed)
    {
        minSpeedCollisionOutch = minSpeed;
        outchSoundOnCollision = true;
    }

    public void PauseAs() => aSource?.Pause();

    public void UnPauseAs() => aSource?.UnPause();

    public bool isLifeFull() => life >= lifeStart;

    public override Rigidbody2D GetRb() => rb;

    public override TRocksExt GetExtId() => type switch
    {
        heroType => TRocksExt.NILO,
        motherType => TRocksExt.MOMMY,
        friendType => TRocksExt.FRIEND,
        _ => TRocksExt.DEFAULT,
    };

    public override bool IsAbsorbable() => true;

    protected override void Update()
    {
        if (!hasBody) return;
        if (safe) RiseOutOfFeedZone();
        else CheckGround();
        float y = transform.position.Y;
        if (y < Config.worldBottomLimit || y > Config.worldTopLimit) LeaveWorld();
        // Keeps a destroyed body from being hurt, charged or having its bar and sign moved in the
        // rest of the frame.
        if (state == TDestroyableState.DESTROYED) return;
        if (attached) HookHurt();
        if (type == heroType && powered) Recharge();
        if (energyBar != null) energyBar.transform.position = new Vector3(rb.position + energyBarOffset + energyBarPositionOffset, 0f);
        if (signTr != null) signTr.position = new Vector3(rb.position + new Vector2(0f, signHeight), 0f);
    }

    /// <summary>
    /// With a polygon collider, touching anything resets airTime, but only a contact facing upward
    /// sets grounded. Nothing here clears grounded; OnCollisionExit2D does that.
    /// </summary>
    public override void CheckGround()
    {
        if (!isPolyCollider)
        {
            base.CheckGround();
            return;
        }
        airTime += Time.deltaTime;
        int count = selfPolyColl!.GetContacts(selfCps);
        if (count == 0) return;
        airTime = 0f;
        // For a unit normal, 0.5 means a surface tilted less than 60 degrees: a 45 degree slope
        // gives about 0.71 and counts, a vertical wall gives 0 and does not.
        for (int i = 0; i < count; i++)
            if (selfCps[i].normal.Y > 0.5f) grounded = true;
    }

    public override void OnHookAttached(bool fromMagnetism = false)
    {
        base.OnHookAttached(fromMagnetism);
        gc?.SetCollectableIndicator(true);
        // Must come before SetPowered(true), which starts the recharge look only on a body that is
        // not held. The look of a held body is chosen further down, by kind and life.
        attached = true;
        SetPowered(true);
        if (fromMagnetism) Config.sm?.MagnetizeSomething();
        else SetSelected(true);
        if (isFriend)
        {
            anim?.Play(FriendStrongGlow);
            return;
        }
        var canon = gc?.canon;
        // Set only for the hero and the mother, as a friend has returned by now. Recharge keeps it
        // up to date for a held hero, and OnHookDetached clears it.
        if (canon != null) canon.decElecOnAttached = !isLifeFull();
        if (!isLifeFull())
        {
            Config.sm?.CatchSomething();
            ShowShortOfLife();
            return;
        }
        SetEffectState(effectHeldFull);
        if (type == heroType) anim?.Play(NiloBigGlow, 0, glowAttachStartNormalized);
        energyBar?.StopFlash();
    }

    public override void OnHookDetached(bool fromMagnetism = false)
    {
        base.OnHookDetached(fromMagnetism);
        // Cleared before SetPowered(false), so that ToggleRecharge sees a free body and puts the
        // hero back to resting instead of replaying the held glow.
        attached = false;
        SetPowered(false);
        var canon = gc?.canon;
        if (canon != null) canon.decElecOnAttached = false;
        if (isFriend) anim?.Play(FriendBasicGlow);
        else SetEffectState(effectResting);
        Config.sm?.DropFriend();
    }

    /// <summary>
    /// Switching on shows the recharge look but leaves isCharging alone; Recharge raises that on
    /// the next Update. Switching off ends the look only if the body was powered, so repeated calls
    /// with false do not restart any animation.
    /// </summary>
    public override void SetPowered(bool flag, Rock? poweredBy = null)
    {
        bool was = powered;
        powered = flag;
        if (flag)
        {
            if (isHeroOrMother && !attached) ToggleRecharge(true);
            return;
        }
        if (was) ToggleRecharge(false);
        isCharging = false;
    }

    public override void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default)
    {
        if (state == TDestroyableState.DESTROYED) return;
        // Damage equal to the threshold counts: 21.9 is dropped and 22 goes through. Callers with
        // small steady damage, such as HookHurt, pass allowSmallDmg to get past this.
        if (!allowSmallDmg && dmg < dmgThres) return;
        // A body being pulled by the magnet takes no damage from any source, unless the hook has
        // the power that hurts its kind.
        if (attached && IsPulledByMagnet() && !HookHurtApplies()) return;
        PlayHurt();
        life = Math.Max(0f, life - dmg);
        energyBar?.SetLife(life);
        if (life <= 0f)
        {
            DestroyInstance(false);
            return;
        }
        VoiceHurt();
    }

    /// <summary>Removes the body; losing the hero or the mother to damage loses the level.</summary>
    public override void DestroyInstance(bool silent = false)
    {
        // Stops a second call from repeating the burst, its sounds and the lost level while the
        // first is under way.
        if (inDestroyProcess || state == TDestroyableState.DESTROYED) return;
        inDestroyProcess = true;
        if (!silent) Burst();
        // A friend's sign was detached in WakeFriend, so it would not go away with the body.
        if (sign != null) Destroy(sign);
        base.DestroyInstance(silent);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Until the controller is ready, collisions are dropped whole, the base class's handling
        // included.
        if (gc is not { ready: true }) return;
        float speed = collision.relativeVelocity.Length();
        if (speed > Config.minVelSound) CollisionSound();
        if (outchSoundOnCollision && speed > minSpeedCollisionOutch) VoiceHurt();
        brCollision = collision.gameObject.GetComponent<Zada>();
        // Stored before the base call so that the villain's multiplier is in place when the base
        // handles this hit.
        if (brCollision != null && isFriend) enemyMult = brCollision.dmgMult;
        base.OnCollisionEnter2D(collision);
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        // Losing any one contact clears this, even if the body still rests on another; CheckGround
        // then sets it again from the remaining contacts.
        grounded = false;
        vertBlocked = false;
        vertBlockedTime = 0f;
        var hook = gc?.hookHead;
        // Power that came through a touching body ends with the contact, but a body on the hook
        // stays powered, since the hook itself feeds it.
        if (powered && !(hook.IsAlive() && hook!.GetConnectedRb() == rb)) SetPowered(false);
    }

    // A hero or mother gone out of the world without being delivered leaves a level nobody can win: it is lost.
    private void LeaveWorld()
    {
        // The loss has to be declared here, because the silent removal below skips Burst, where it
        // is otherwise done. An absorbed body may leave the world without losing the level.
        if (isHeroOrMother && state != TDestroyableState.ABSORBED && gameOverOnDeath) LoseWithBody("left the world");
        DestroyInstance(true);
    }

    private void WakeFriend()
    {
        var signChild = transform.Find(FriendSignChild);
        if (signChild != null)
        {
            sign = signChild.gameObject;
            signTr = signChild;
            var padding = signChild.Find(FriendSignPaddingChild);
            if (padding != null)
            {
                signPadding = padding.gameObject;
                // The padding is moved from the sign to the body before the sign is detached;
                // otherwise it would go along with the sign.
                padding.SetParent(transform, false);
                padding.localPosition = Vector3.Zero;
                signPadding.SetActive(false);
            }
            // Keeps its world position when detached and no longer turns with the body; Update
            // places it signHeight above the body's position.
            signChild.SetParent(null, true);
            sign.SetActive(false);
            if (InPlay) StartRoutine(FlagCr());
        }
        anim?.Play(FriendBasicGlow);
    }

    private void WakeHeroOrMother()
    {
        var signChild = transform.Find(HeroSignChild);
        if (signChild != null)
        {
            sign = signChild.gameObject;
            sign.SetActive(false);
        }
        SetEffectState(effectResting);
    }

    private void RiseOutOfFeedZone()
    {
        // The lower edge may still be safeMargin below the limit: a body 2 units high is let go
        // once its centre is 0.9 above safeLimit, as 0.9 - 1 + 0.1 is 0.
        if (rb.position.Y - height * 0.5f + safeMargin < Config.safeLimit) return;
        rb.bodyType = RigidbodyType2D.Dynamic;
        // The rock machine no longer has to carry the body once physics moves it.
        if (rm.IsAlive()) rm!.spawnedCustom.Remove(rb);
        safe = false;
        gameObject.layer = Layers.FRIEND;
    }

    private void HookHurt()
    {
        // This local is the number of a hook power and hides the inherited power, the amount of
        // current that Recharge uses.
        var power = HookHurtPower();
        if (power < 0) return;
        lastHookDmg += Time.deltaTime;
        if (lastHookDmg <= hookHurtPeriod) return;
        lastHookDmg = 0f;
        // The hook cannot be null here: HookHurtPower returns -1 unless it is alive.
        float strength = gc!.hookHead!.GetPowerVar(power);
        DmgTaken(strength * Time.deltaTime * lifeRestoreSpeed, 0f, true, 0, Vector2.Zero);
    }

    /// <summary>The hook power that hurts this body while held, or -1 when the selected hook has none.</summary>
    private int HookHurtPower()
    {
        var hook = gc?.hookHead;
        if (!hook.IsAlive()) return -1;
        if (isHeroOrMother && energyBar != null && hook!.HasPower(TSpecialPowers.HookHurtNilo)) return (int)TSpecialPowers.HookHurtNilo;
        if (isFriend && energyBar == null && hook!.HasPower(TSpecialPowers.HookHurtFriend)) return (int)TSpecialPowers.HookHurtFriend;
        return -1;
    }

    /// <summary>
    /// Used by DmgTaken to lift the magnet's protection. It asks only for the kind and the hook's
    /// power, while HookHurtPower also looks at whether there is an energy bar.
    /// </summary>
    private bool HookHurtApplies()
    {
        var hook = gc?.hookHead;
        if (!hook.IsAlive()) return false;
        return isHeroOrMother ? hook!.HasPower(TSpecialPowers.HookHurtNilo) : isFriend && hook!.HasPower(TSpecialPowers.HookHurtFriend);
    }

    private bool IsPulledByMagnet()
    {
        var marker = gc?.magnetTarget;
        return marker.IsAlive() && marker!.IsCurrentlyTargetting(rb);
    }

    /// <summary>
    /// Called each frame while the hero is powered. isCharging makes ToggleRecharge run only when
    /// charging starts or ends, so the glow and the flash are not restarted every frame.
    /// </summary>
    private void Recharge()
    {
        if (isCharging && isLifeFull())
        {
            isCharging = false;
            ToggleRecharge(false);
        }
        else if (!isCharging && !isLifeFull())
        {
            isCharging = true;
            ToggleRecharge(true);
        }
        var canon = gc?.canon;
        if (attached && canon != null) canon.decElecOnAttached = life < lifeStart;
        // Capped at lifeStart: with 99.9 of 100 and a gain of 0.4, life becomes 100, not 100.3.
        // The tests above ran on the old value, so the end of charging is noticed on the next
        // frame.
        life = Math.Min(life + Time.deltaTime * lifeRestoreSpeed * power, lifeStart);
        energyBar?.SetLife(life);
    }

    /// <summary>
    /// Switching on does nothing at full life. Switching off stops the flash for each kind, but
    /// only the hero changes glow, to held or resting depending on attached.
    /// </summary>
    private void ToggleRecharge(bool flag)
    {
        if (flag)
        {
            if (!isLifeFull()) ShowShortOfLife();
            return;
        }
        energyBar?.StopFlash();
        if (type != heroType) return;
        if (!attached)
        {
            SetEffectState(effectResting);
            return;
        }
        SetEffectState(effectHeldFull);
        anim?.Play(NiloBigGlow, 0, glowAttachStartNormalized);
    }

    private void ShowShortOfLife()
    {
        SetEffectState(effectShortOfLife);
        energyBar?.StartFlash();
    }

    private void SetEffectState(int value) => anim?.SetInteger(EffectStateParameter, value);

    private void Burst()
    {
        var fx = Config.gc.IsAlive() ? Config.gc!.fxManager : null;
        Vector2 at = new(transform.position.X, transform.position.Y);
        if (isHeroOrMother)
        {
            // Runs only for a removal that is not silent; gameOverOnDeath lets a hero or mother be
            // destroyed without ending the level.
            if (gameOverOnDeath) LoseWithBody("was destroyed");
            if (type == motherType)
            {
                fx?.MommyExplodeAt(at, 0f);
                Config.sm?.ExplodeMommy();
            }
            else
            {
                fx?.DiamondExplodeAt(at, 0f);
                Config.sm?.ExplodeNilo();
            }
        }
        else if (isFriend)
        {
            fx?.SmallDiamondExplodeAt(at, 0f);
            Config.sm?.ExplodeFriend();
        }
        Config.sm?.DropNilo();
        Config.sm?.DropFriend();
    }

    private void LoseWithBody(string what)
    {
        var controller = gc;
        // Outside a running game a lost body has no consequence. The log line is written only if
        // the level was not over yet, but OnGameOver is called either way.
        if (controller is not { isInGame: true }) return;
        if (!controller.levelOver) Log.Write($"The level is lost: {gameObject.name} {what}");
        controller.OnGameOver();
    }

    private void CollisionSound()
    {
        var sm = Config.sm;
        if (sm == null) return;
        if (type == motherType) sm.MommyCollision();
        else if (type == heroType) sm.NiloCollision();
        else if (isFriend) sm.FriendCollision();
    }

    /// <summary>A random clip of the kind's hurt list on the body's own voice, unless it is speaking.</summary>
    private void VoiceHurt()
    {
        var sm = Config.sm;
        if (aSource == null || aSource.isPlaying || sm == null) return;
        var clips = type == motherType ? sm.mommyOuchCollision : type == heroType ? sm.niloOuchCollision : sm.friendOuchCollision;
        // An empty list has no clip to index.
        if (clips.Length == 0) return;
        aSource.clip = clips[Rng.Range(0, clips.Length)];
        aSource.Play();
    }

    private void Animate(SpriteAnim sa, int order)
    {
        currentSpriteAnim1 = sa;
        if (sr == null) return;
        sr.sortingOrder = order;
        sr.sprite = sa.frames[0].sprite;
        // Two animators on one body would overwrite each other's sprite and share frameWait, so
        // the old one is stopped first.
        if (frameAnimation != null) StopRoutine(frameAnimation);
        frameAnimation = StartRoutine(SpriteAnimator1());
    }

    private IEnumerator SpriteAnimator1()
    {
        // A random first wait, so bodies made together do not animate in step.
        frameWait.seconds = Rng.Range(1f, 2f);
        yield return frameWait;
        int i = 0;
        while (currentSpriteAnim1 != null && sr != null)
        {
            // Read anew on each pass, so a changed currentSpriteAnim1 takes effect at the next
            // frame. The index is checked after that: with 3 frames, i reaches 3 and wraps to 0.
            var frames = currentSpriteAnim1.frames;
            if (i >= frames.Length) i = 0;
            sr.sprite = frames[i].sprite;
            frameWait.seconds = frames[i].length;
            yield return frameWait;
            i += 1;
        }
    }

    /// <summary>
    /// Switches the body off when no current is left. It counts fixed steps: at 0.02 seconds a
    /// step, the 0.25 second delay runs out on the 13th.
    /// </summary>
    private IEnumerator ConductCheckCr()
    {
        checkConductDelay = checkConductDelayStart;
        while (true)
        {
            yield return Config.waitFixed;
            checkConductDelay -= Time.fixedDeltaTime;
            if (checkConductDelay > 0f) continue;
            if (power == 0f) SetPowered(false);
            checkConductDelay = checkConductDelayStart;
        }
    }

    private IEnumerator FlagCr()
    {
        while (true)
        {
            helpWait.seconds = Rng.Range(helpFirstWaitMin, helpFirstWaitMax);
            yield return helpWait;
            // A friend on the hook, or a finished game, skips this call for help; the loop then
            // draws a new wait instead of ending.
            if (attached || gc is { gameOver: true }) continue;
            ShowSign(true);
            Config.sm?.FriendCallforHelp();
            helpWait.seconds = Rng.Range(helpShowMin, helpShowMax);
            yield return helpWait;
            ShowSign(false);
        }
    }

    private void ShowSign(bool flag)
    {
        sign?.SetActive(flag);
        signPadding?.SetActive(flag);
    }
}
