using System.Collections;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Core;

// The roof as the level's instrument panel: the four counters, the electricity and reserve gauges, the
// cable's colour, the low-electricity alarm, roof damage, the push warning and the friend sockets.
public partial class GameController
{
    /// <summary>At or below this much electricity in all, the roof shows it as low.</summary>
    public const float lowElecTotal = 10f;
    public const float maxLifeShown = 999f;
    public const int lifeFlashes = 4;
    public const float lifeFlashSeconds = 0.2f;
    public const int elecFlashes = 7;
    public const float elecFlashSeconds = 0.1f;
    public const float warningSeconds = 6f;

    public const string ElectDefault = "ElectDefault";
    public const string ElectWeak = "ElectWeak";
    public const string ElectDepleted = "ElectDepleted";
    public const string ReserveDefault = "ReserveDefault";
    public const string ReserveWeak = "ReserveWeak";
    public const string ReserveDepleted = "ReserveDepleted";
    public const string TopDamageHart = "TopDamageHart";
    public const string CollectLifeRoof = "CollectLifeRoof";
    public const string LifeStopParameter = "stop";
    public const string ElectricityUsage = "ElectricityUsage";

    // Latches, so a look changes only when its state does.
    public bool visualElecChainSwitch = true;
    public bool visualElecUsageSwitch = true;
    public int visualElecState;
    public int visualGeneratorState;
    public bool visualAllWeakSwitch = true;
    public bool warningOn;
    public Color topLifeTextColorOrig;

    private float lifeFlashElapsed = -1f;
    private readonly WaitSeconds elecFlashWait = Wait.Seconds(elecFlashSeconds);
    private SimpleDelegate? topLifeStopAnim;

    public void SetElecText(float qty) => elecWheel?.SetTextForAnim(qty);

    public void SetElecGenText(float qty) => generatorWheel?.SetTextForAnim(qty);

    /// <summary>Rolls the life counter to the life in hundredths, within what it can show.</summary>
    public void SetLifeFill(float qty) => lifeWheel?.SetTextForAnim(Mathf.Clamp(Mathf.RoundToInt(qty * 100f), 0, (int)maxLifeShown));

    public void ShowRoofGenerator() => roofGenerator?.SetActive(true);

    public void HideRoofGenerator() => roofGenerator?.SetActive(false);

    public void SetRoofElecState(int s)
    {
        if (s == visualElecState) return;
        visualElecState = s;
        roofElecWeakAnim?.Play(s switch { 0 => ElectDefault, 1 => ElectWeak, _ => ElectDepleted });
        SetCableColorsFromEnergy();
    }

    public void SetRoofGeneratorState(int s)
    {
        if (s == visualGeneratorState) return;
        visualGeneratorState = s;
        roofGeneratorTopCover?.SetActive(s >= 2);
        roofGeneratorWeakAnim?.Play(s switch { 0 => ReserveDefault, 1 => ReserveWeak, _ => ReserveDepleted });
        SetCableColorsFromEnergy();
    }

    /// <summary>Tints the hook and its chain: low, normal, or running on the reserve.</summary>
    public void SetCableColorsFromEnergy()
    {
        if (hookHead == null) return;
        var im = Config.im;
        float elec = canon?.elec ?? 0f;
        var color = TotalElec() <= lowElecTotal ? im.cableEnergyLowColor : elec > 0f ? im.cableEnergyNormalColor : im.cableGeneratorColor;
        hookHead.ChangeColor(color);
    }

    public void ShowRoofElecChain() => SetElecChain(true);

    public void HideRoofElecChain() => SetElecChain(false);

    public void ShowRoofElecUsage() => SetElecUsage(true);

    public void HideRoofElecUsage() => SetElecUsage(false);

    /// <summary>Every <see cref="elecCheckFreq"/> seconds of game time, the gauges, the alarm and the chain follow the electricity left.</summary>
    public IEnumerator ElecCheck()
    {
        var period = Wait.Seconds(elecCheckFreq);
        while (true)
        {
            yield return period;
            if (niloAbsorbed)
            {
                HideRoofElecChain();
                HideRoofElecUsage();
                SetRoofElecState(0);
                yield break;
            }
            CheckElec();
        }
    }

    /// <summary>Roof damage; the roof's last life ends the level and blows up the launcher.</summary>
    public void TopDamage(float amount)
    {
        if (gameOver) return;
        // Naming the layer spares the animator its search through all of them.
        roofLifeAnim?.Play(TopDamageHart, 0, 0f);
        lifeFlashElapsed = 0f;
        ShowLifeFlash();
        if (canon == null || !canon.DecLife(amount)) return;
        OnGameOver();
        canon.Explode();
    }

    /// <summary>Life was added: the roof's gain animation runs until the life counter comes to rest.</summary>
    public void TopLifeTextFlashAdd()
    {
        roofLifeAnim?.SetBool(LifeStopParameter, false);
        roofLifeAnim?.Play(CollectLifeRoof);
        if (lifeWheel != null) lifeWheel.onScrollStop = topLifeStopAnim ??= TopLifeStopAnim;
    }

    public void TopLifeStopAnim() => roofLifeAnim?.SetBool(LifeStopParameter, true);

    /// <summary>The electricity counter blinks over the flash of electricity used.</summary>
    public void TopElecTextFlashAdd()
    {
        if (topElecTextFlashAddCr != null) StopRoutine(topElecTextFlashAddCr);
        topElecTextFlashAddCr = StartRoutine(TopElecTextFlash());
    }

    public void ShowTopElecText(bool flag)
    {
        if (elecTopText != null) elecTopText.enabled = flag;
    }

    public void ShowTimeleft(bool flag) => timeLeftGo?.SetActive(flag);

    /// <summary>The field starts a push: the push panel shows, the push sounds and the camera shakes.</summary>
    public void StartShakeBlockMove(bool showTimeLeft)
    {
        timeLeftGo?.SetActive(true);
        sm?.StartRockMoveUp();
        cam?.StartShake(camShakeForceUp, camShakeSpeedUp);
    }

    public void StopShake()
    {
        timeLeftGo?.SetActive(false);
        cam?.StopShake();
    }

    /// <summary>Warns of a coming push for a while; the roof's collect queue waits meanwhile.</summary>
    public void StartWarning()
    {
        if (warningOn || levelOver) return;
        pauseCollectQueue = true;
        smileAnimLogic?.Pause();
        warning?.SetActive(true);
        if (zadaUpPS != null)
        {
            zadaUpPS.gameObject.SetActive(true);
            zadaUpPS.Play();
        }
        warningOn = true;
        sm?.Warning();
        Invoke(nameof(StopWarning), warningSeconds);
    }

    public void StopWarning()
    {
        if (!warningOn) return;
        if (collectEffectQueue.Count > 0) smileAnimLogic?.Resume();
        pauseCollectQueue = false;
        warning?.SetActive(false);
        warningOn = false;
        zadaUpPS?.Stop();
    }

    /// <summary>The first sockets wait hidden for the level's friends; the ones the level cannot fill show as blocked.</summary>
    public void FixBlockedFriendSockets()
    {
        if (friendSockets == null) return;
        int count = friendSockets.childCount;
        for (int i = 0; i < count; i++)
        {
            var socket = friendSockets.GetChild(i).gameObject;
            if (socket.transform.childCount > 0) socket.transform.GetChild(0).gameObject.SetActive(false);
            socket.SetActive(false);
            SetSocketAnimator(socket, true);
        }
        for (int i = count - 1; i >= maxSmallDiamond && i >= 0; i--)
        {
            var socket = friendSockets.GetChild(i).gameObject;
            SetSocketAnimator(socket, false);
            socket.SetActive(true);
            var blocked = Config.im.uiBlockedFriendSocket;
            if (blocked != null && socket.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = blocked;
        }
    }

    public void SetMaxSmallDiamond(int max) => maxSmallDiamond = max;

    public int GetMaxSmallDiamond() => maxSmallDiamond;

    /// <summary>Shows that the hook holds something to deliver, in place of the rock-info button.</summary>
    public void SetCollectableIndicator(bool flag)
    {
        collectableIndicator?.SetActive(flag);
        uiRockInfoButtonGo?.SetActive(!flag);
    }

    public void RefreshDetachableVisual()
    {
        var selector = canon?.bombSelector;
        if (selector == null) return;
        bool holding = hookHead?.fj is { enabled: true };
        selector.SetHookDetachableVisual(holding && selector.IsHookSelected());
    }

    private float TotalElec() => (canon?.elec ?? 0f) + Config.playerSettings.generatorElec;

    private void CheckElec()
    {
        float elec = canon?.elec ?? 0f;
        float reserve = Config.playerSettings.generatorElec;
        if (hookHead is { consuming: true } || canon is { decElecOnAttached: true }) ShowRoofElecChain();
        else
        {
            HideRoofElecUsage();
            HideRoofElecChain();
        }
        if (elec + reserve <= lowElecTotal) ShowLowElec(elec, reserve);
        else ShowEnoughElec(elec);
    }

    private void ShowLowElec(float elec, float reserve)
    {
        if (!visualAllWeakSwitch)
        {
            visualAllWeakSwitch = true;
            sm?.StartElecWeak();
        }
        if (elec >= 0f)
        {
            SetRoofElecState(1);
            SetRoofGeneratorState(reserve > 0f ? 1 : 2);
        }
        else
        {
            SetRoofElecState(2);
            if (reserve <= 0f)
            {
                SetRoofGeneratorState(2);
                sm?.StopElecWeak();
                HideRoofElecChain();
            }
            else SetRoofGeneratorState(1);
        }
        HideRoofElecUsage();
    }

    private void ShowEnoughElec(float elec)
    {
        if (visualAllWeakSwitch)
        {
            visualAllWeakSwitch = false;
            sm?.StopElecWeak();
        }
        SetRoofElecState(elec <= 0f ? 2 : elec < lowElecTotal ? 1 : 0);
    }

    private void SetElecChain(bool on)
    {
        if (visualElecChainSwitch == on) return;
        visualElecChainSwitch = on;
        hookHead?.cable?.TogglePs(on);
    }

    private void SetElecUsage(bool on)
    {
        if (visualElecUsageSwitch == on) return;
        visualElecUsageSwitch = on;
        SetCableColorsFromEnergy();
    }

    private static void SetSocketAnimator(GameObject socket, bool on)
    {
        var animator = socket.GetComponent<Animator>();
        if (animator != null) animator.enabled = on;
    }

    // The roof is hit every physics step something presses on it, so the flash runs on a clock of its own
    // that each hit sets back, rather than on a routine started per hit.
    protected override void Update()
    {
        if (lifeFlashElapsed < 0f) return;
        lifeFlashElapsed += Time.deltaTime;
        ShowLifeFlash();
    }

    // Lit and dark in turn, a fifth of a second each, four times over.
    private void ShowLifeFlash()
    {
        bool over = lifeFlashElapsed >= lifeFlashes * 2 * lifeFlashSeconds;
        bool lit = !over && (int)(lifeFlashElapsed / lifeFlashSeconds) % 2 == 0;
        if (lifeImgTopText != null) lifeImgTopText.color = lit ? Config.im.lifeTextFlashOnDmg : topLifeTextColorOrig;
        if (lifeImgTopBg != null && lifeImgTopBg.activeSelf != lit) lifeImgTopBg.SetActive(lit);
        if (over) lifeFlashElapsed = -1f;
    }

    private IEnumerator TopElecTextFlash()
    {
        if (roofElecUsage != null)
        {
            roofElecUsage.SetActive(true);
            roofElecUsage.GetComponent<Animator>()?.Play(ElectricityUsage, -1, 0f);
            StartRoutine(DisableObject(roofElecUsage));
        }
        for (int i = 0; i < elecFlashes; i++)
        {
            ShowTopElecText(false);
            yield return elecFlashWait;
            ShowTopElecText(true);
            yield return elecFlashWait;
        }
        topElecTextFlashAddCr = null;
        roofElecUsage?.SetActive(false);
    }
}
