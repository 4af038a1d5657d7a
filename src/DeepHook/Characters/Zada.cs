using System.Collections;
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Characters;

/// <summary>
/// The villain. Blows knock him out instead of killing him; only knocked out can the hook deliver him at
/// the roof, which wins his level. Left alone he comes round: after a delay his life refills, and once it
/// is full he is revived. Held conscious he costs the launcher extra electricity and tears at the hook.
/// Destroyed in play (crushed on the roof, carried out of the world) he loses the level.
/// </summary>
public class Zada : Enemy
{
    public const string BaseState = "ZadaBase";
    public const string HurtState = "ZadaHurt";
    /// <summary>The laugh the intro plays at its end.</summary>
    public const string LaughState = "ZadaLaughtCutScene";
    public const string EffectStateParameter = "effectState";
    public const int effectHeld = 1, effectFree = 0;
    /// <summary>Children shown only while he is conscious.</summary>
    public const int firstConsciousChild = 1, lastConsciousChild = 3;
    public const int elecPsChild = 4;
    /// <summary>The child shown only while he is knocked out.</summary>
    public const int knockedOutChild = 5;
    public const float escapeJumpAngle = 55f;
    /// <summary>What holding him conscious adds to the hook's drain every physics step.</summary>
    public const float extraDrain = 0.05f;
    public const float villainTugForce = 4000f;
    public const float noRestoreScale = 10f;

    /// <summary>The sparks around him while he is conscious.</summary>
    public ParticleSystem? elecPs;
    public float originalPsRod;
    /// <summary>The spit-wait range the feeder gives him; nothing he does reads it.</summary>
    public readonly float[] waitSpitRange = new float[2];

    private readonly WaitSeconds restoreDelay = Wait.Seconds(0f);

    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    protected override float tugForce => villainTugForce;

    protected override void Awake()
    {
        base.Awake();
        if (!hasBody) return;
        TakeLooks();
        elecPs = Child(elecPsChild)?.GetComponent<ParticleSystem>();
        if (elecPs != null) originalPsRod = elecPs.emission.rateOverDistanceMultiplier;
        bounceDirRight = Direction(escapeJumpAngle);
        bounceDirLeft = Mirror(bounceDirRight);
        StartRoutine(LookForAttacksAI());
        StartRoutine(MoveAI());
        StartRoutine(TearAtHook());
        StartLooks(BaseState, HurtState);
    }

    /// <summary>At full life in the feed zone; outside play he also takes queued actions.</summary>
    protected override void Start()
    {
        safe = true;
        life = lifeStart;
        if (!InPlay) base.Start();
    }

    /// <summary>Held until he rises into the field, at full life (<see cref="DestroyBase.lifeStart"/> set first).</summary>
    public void Initialize()
    {
        rb.bodyType = RigidbodyType2D.Kinematic;
        life = lifeStart;
        gc?.canon?.SetElecMult(1f);
        energyBar?.SetLife(life);
    }

    public void SetSpitWait(float min, float max)
    {
        waitSpitRange[0] = min;
        waitSpitRange[1] = max;
    }

    public SpriteRenderer? GetSr() => topSr;

    public override bool IsAbsorbable() => knocked;

    public override TRocksExt GetExtId() => TRocksExt.ZADA;

    /// <summary>Hurt even while the magnet pulls him, and with no damage puff; at 0 life knocked out, or destroyed when pressed on the roof.</summary>
    public override void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default)
    {
        if (state == TDestroyableState.DESTROYED) return;
        if (explosionSource == 1 && !allowSmallDmg && dmg < dmgThres) return;
        PlayHurt();
        life = Math.Max(0f, life - dmg);
        if (life <= 0f)
        {
            if (underPressure)
            {
                DestroyInstance(false);
                return;
            }
            if (!knocked) SetKnockedOut();
        }
        // the bar stays hidden from the knock-out until his recovery begins
        if (energyBar != null && (!knocked || energyBar.gameObject.activeSelf)) energyBar.SetLife(life);
        if (life > 0f) VoiceOuch();
    }

    public override void PressureDmgTaken()
    {
        if (attached) return;
        DmgTaken(pressureDamage, 0f, true, 0, Vector2.Zero);
    }

    /// <summary>Out cold: his sparks and face go dark, the stars come out, the hold costs only the hook's own drain, and his recovery begins.</summary>
    public void SetKnockedOut()
    {
        knocked = true;
        var sm = Config.sm;
        sm?.ExplodeZada();
        if (attached)
        {
            sm?.StopZadaAttached();
            sm?.PlayZadaKOAttached();
        }
        zadaAliveOnHookPs?.Stop();
        gc?.fxManager?.ZadaExplodeAt(rb.position, 0f);
        energyBar?.gameObject.SetActive(false);
        var canon = gc?.canon;
        if (canon != null)
        {
            canon.decElecOnAttached = false;
            canon.SetElecMult(1f);
        }
        if (anim != null) anim.enabled = false;
        ShowFace(Config.im?.zadaFaces.off);
        ShowConscious(false);
        StartRoutine(Restore());
    }

    /// <summary>Awake again: face, sparks and life bar back; held, he drains the launcher many times over.</summary>
    public void SetRevived()
    {
        var sm = Config.sm;
        if (attached)
        {
            sm?.StopZadaKOAttached();
            sm?.PlayZadaAttached();
            var controller = gc;
            if (controller?.canon != null)
            {
                controller.canon.decElecOnAttached = true;
                controller.canon.SetElecMult(controller.zadaElecDrainSpeed);
            }
            zadaAliveOnHookPs?.Play();
        }
        sm?.PlayZadaRevived();
        if (energyBar != null)
        {
            energyBar.gameObject.SetActive(true);
            energyBar.SetLife(life);
        }
        knocked = false;
        ShowFace(Config.im?.zadaFaces.on);
        if (anim != null) anim.enabled = true;
        ShowConscious(true);
    }

    public override void OnHookAttached(bool fromMagnetism = false)
    {
        attached = true;
        var sm = Config.sm;
        if (sm != null) sm.ElectricAS.volume = 0f;
        if (knocked)
        {
            sm?.PlayZadaKOAttached();
            gc?.canon?.SetElecMult(1f);
        }
        else
        {
            zadaAliveOnHookPs?.Play();
            ElecCheck();
        }
        anim?.SetInteger(EffectStateParameter, effectHeld);
    }

    /// <summary>Sets what holding him adds to the drain; the hook power that spares the electricity lowers it.</summary>
    public override void ElecCheck()
    {
        var controller = gc;
        var hook = controller?.hookHead;
        var canon = controller?.canon;
        if (!hook.IsAlive() || canon == null) return;
        hook!.extraElecConsump = extraDrain;
        if (!hook.HasPower(TSpecialPowers.ZadaNoElec))
        {
            canon.decElecOnAttached = true;
            Config.sm?.PlayZadaAttached();
            return;
        }
        canon.decElecOnAttached = false;
        float v = hook.GetPowerVarOn10Inverted((int)TSpecialPowers.ZadaNoElec);
        if (v > 0f) hook.extraElecConsump = v * extraDrain;
    }

    /// <summary>Let go: the drain and the sounds of holding him end, and he is back on his own layer; no drop sound.</summary>
    public override void OnHookDetached(bool fromMagnetism = false)
    {
        attached = false;
        var controller = gc;
        var sm = Config.sm;
        if (sm != null) sm.ElectricAS.volume = 1f;
        if (elecPs != null) elecPs.emission.rateOverDistanceMultiplier = originalPsRod;
        if (controller?.canon != null) controller.canon.decElecOnAttached = false;
        if (controller != null && controller.hookHead.IsAlive()) controller.hookHead!.extraElecConsump = 0f;
        zadaAliveOnHookPs?.Stop();
        sm?.StopZadaAttached();
        sm?.StopZadaKOAttached();
        controller?.canon?.SetElecMult(1f);
        anim?.SetInteger(EffectStateParameter, effectFree);
        gameObject.layer = originalLayer;
    }

    /// <summary>
    /// Destroyed in play he loses the level. Once delivered he rises out of the world and is removed there;
    /// that removal is no loss, so it does not run the failure entry.
    /// </summary>
    public override void DestroyInstance(bool silent = false)
    {
        if (inDestroyProcess) return;
        var controller = gc;
        if (controller is { isInGame: true } && state != TDestroyableState.ABSORBED)
        {
            if (!controller.levelOver) Log.Write("The level is lost: the villain was destroyed");
            controller.OnGameOver();
        }
        inDestroyProcess = true;
        Config.sm?.ExplodeZada();
        controller?.fxManager?.ZadaExplodeAt(rb.position, 0f);
        base.DestroyInstance(silent);
    }

    /// <summary>A hit from the side ends his dodge; he takes no collision damage and makes no collision sound.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsSideHit(collision)) isEscaping = false;
    }

    private IEnumerator Restore()
    {
        restoreDelay.seconds = gc?.zadaDelayBeforeRestore ?? 7f;
        yield return restoreDelay;
        energyBar?.gameObject.SetActive(true);
        while (true)
        {
            if (life >= lifeStart)
            {
                SetRevived();
                yield break;
            }
            life += (gc?.zadaRestoreSpeed ?? 10f) * Time.deltaTime * RestoreFactor();
            energyBar?.SetLife(life);
            yield return null;
        }
    }

    /// <summary>1, or less while a hook with the power that stops his recovery holds him.</summary>
    private float RestoreFactor()
    {
        var hook = gc?.hookHead;
        if (!attached || !hook.IsAlive() || !hook!.HasPower(TSpecialPowers.ZadaNoRestore)) return 1f;
        float p = Mathf.Clamp(hook.GetPowerVar((int)TSpecialPowers.ZadaNoRestore), 0f, noRestoreScale);
        return (noRestoreScale - p) / noRestoreScale;
    }

    private void ShowFace(Sprite? face)
    {
        if (topSr == null) return;
        if (face != null) topSr.sprite = face;
        topSr.color = Color.White;
    }

    private void ShowConscious(bool flag)
    {
        for (int i = firstConsciousChild; i <= lastConsciousChild; i++) Child(i)?.gameObject.SetActive(flag);
        if (elecPs != null)
        {
            if (flag) elecPs.Play();
            else
            {
                elecPs.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
                elecPs.Clear(true);
            }
        }
        Child(knockedOutChild)?.gameObject.SetActive(!flag);
    }

    private Transform? Child(int index) => index < transform.childCount ? transform.GetChild(index) : null;
}
