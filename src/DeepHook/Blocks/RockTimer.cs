using System.Collections;
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Timing;

namespace DeepHook.Blocks;

/// <summary>
/// A block with a 5 s fuse, lit when a character bumps into it, when it is powered or when the hook takes it.
/// It beeps faster and faster and then breaks loudly. A hook with the timer-pause power holds the fuse while
/// it holds the block.
/// </summary>
public class RockTimer : Rock
{
    public const string FlashChild = "flash";
    public const float timerLife = 10f;
    public const float fuseSeconds = 5f;
    public const float firstBeepGap = 0.6f;
    public const float beepGapStep = 0.05f;
    public const float flashSeconds = 0.05f;

    public bool timerStarted;
    public GameObject? flashGO;
    public Routine? timerCr, timerVisualCr;

    protected override void Awake()
    {
        base.Awake();
        flashGO = transform.Find(FlashChild)?.gameObject;
    }

    public override void Initialize()
    {
        flashGO?.SetActive(false);
        SetLife(timerLife);
        base.Initialize();
        timerStarted = false;
        SetKind(TRocksExt.TIMER);
        lifeVisual = false;
        if (currentSpriteAnim1.Length > 0) topSr.sprite = currentSpriteAnim1[0].sprite;
        SpriteAnimator1();
        SetPowerable();
    }

    /// <summary>Lights the fuse and the beeping.</summary>
    public void StartTimer()
    {
        timerStarted = true;
        timerCr = StartRoutine(StartTimerCr());
        timerVisualCr = StartRoutine(StartTimerVisual());
    }

    /// <summary>Powering lights the fuse; a timer block stays powered once powered.</summary>
    public override void SetPowered(bool flag, Rock? poweredBy = null)
    {
        if (!flag) return;
        base.SetPowered(true, poweredBy);
        if (!timerStarted) StartTimer();
    }

    public override void OnHookAttached(bool fromMagnetism = false)
    {
        if (!powered)
        {
            SetPowered(true);
            UnlinkSelf();
        }
        attached = true;
        if (fromMagnetism) Config.sm?.MagnetizeSomething();
        else SetSelected(true);
        var canon = gc?.canon;
        if (canon.IsAlive()) canon!.decElecOnAttached = true;
    }

    public override void OnHookDetached(bool fromMagnetism = false)
    {
        attached = false;
        var canon = gc?.canon;
        if (canon.IsAlive()) canon!.decElecOnAttached = false;
        Config.sm?.DropSomething();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (gameObject.activeInHierarchy && !timerStarted && collision.rigidbody?.GetComponent<DestroyBase>() is { isSmart: true }) StartTimer();
        base.OnCollisionEnter2D(collision);
    }

    private IEnumerator StartTimerCr()
    {
        float remaining = fuseSeconds;
        while (true)
        {
            if (FuseHeld())
            {
                yield return null;
                continue;
            }
            remaining -= Time.fixedDeltaTime;
            yield return Config.waitFixed;
            if (remaining > 0f) continue;
            DestroyInstance(false);
            yield break;
        }
    }

    // Beeps at gaps of 0.65, 0.6, 0.55 ... s; the waits count frames down rather than allocate a wait per beep.
    private IEnumerator StartTimerVisual()
    {
        float gap = firstBeepGap;
        while (true)
        {
            if (FuseHeld())
            {
                flashGO?.SetActive(false);
                yield return null;
                continue;
            }
            flashGO?.SetActive(true);
            Config.sm?.BombTimerFlash();
            float left = flashSeconds;
            do
            {
                yield return null;
                left -= Time.deltaTime;
            } while (left > 0f);
            flashGO?.SetActive(false);
            left = gap;
            do
            {
                yield return null;
                left -= Time.deltaTime;
            } while (left > 0f);
            gap -= beepGapStep;
        }
    }

    private bool FuseHeld()
    {
        if (!attached) return false;
        var hook = gc?.hookHead;
        return hook.IsAlive() && hook!.HasPower(TSpecialPowers.RockTimerPause);
    }
}
