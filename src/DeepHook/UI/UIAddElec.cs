using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// The popup that halts a level when the hook has no electricity left: 10 reserve for coins, 10 of the
/// level's electricity for a watched video, or the level is lost. It stops game time itself and shows the
/// reserve counting to its new value in real time.
/// </summary>
public class UIAddElec : UIBase
{
    public const string CoinsChoice = "CoinsForElec";
    public const string AdChoice = "AdForElec";
    public const string CostPath = "CoinsForElec/ElecCostTxt";
    public const string ReservePath = "TotalElectricity";
    public const string BlockCoinsPath = "ButtonBlockCoins";
    public const string BlockAdPath = "ButtonBlockAd";
    /// <summary>What each paid choice adds: the reserve for coins, the level's supply for a video.</summary>
    public const int elecPerChoice = 10;
    private const float renderStep = 0.02f;
    private const int renderDownStepMax = 5;

    /// <summary>Whether the not-now choice acts; cleared while a video is asked for or shown.</summary>
    public bool closable = true;
    public Text? elecCostTxt;
    public Text? totalElectricityTxt;
    public Button? buyElecWithCoinsBtn;
    public float reserveRenderedAmount;
    public GameObject? buttonBlockCoinsGO;
    public GameObject? buttonBlockAdGO;

    private static int Price => Config.gc.IsAlive() ? Config.gc!.buyElecWithCoinsQty : 0;

    private static int ReserveWhole => (int)Config.playerSettings.generatorElec;

    protected override void Awake()
    {
        buyElecWithCoinsBtn = transform.Find(CoinsChoice)?.GetComponent<Button>();
        buttonBlockCoinsGO = transform.Find(BlockCoinsPath)?.gameObject;
        buttonBlockAdGO = transform.Find(BlockAdPath)?.gameObject;
        buttonBlockCoinsGO?.SetActive(false);
        buttonBlockAdGO?.SetActive(false);
        elecCostTxt = transform.Find(CostPath)?.GetComponent<Text>();
        totalElectricityTxt = transform.Find(ReservePath)?.GetComponent<Text>();
        base.Awake();
    }

    // the advert wrapper outlives the level: a video's callbacks must not keep the left level alive
    protected override void OnDestroy() => Config.ads?.ForgetCallbacksOf(this);

    protected override void OnEnable() => StartRoutine(Render());

    public override void Show(bool closeResumes)
    {
        SetElectricityReserve(ReserveWhole);
        SetElecCost(Price);
        RefreshAccordingToTotalCoins();
        ShowNumber(totalElectricityTxt, ReserveWhole);
        buttonBlockAdGO?.SetActive(false);
        buttonBlockCoinsGO?.SetActive(Config.playerSettings.coins < Price);
        Config.sm?.BuyHookPopup();
        Config.sm?.PauseIngameSounds();
        Time.timeScale = 0f;
        base.Show(closeResumes);
    }

    /// <summary>
    /// Closes the popup and lets the hook work again; game time runs again unless the level is already
    /// over behind an end panel.
    /// </summary>
    public override void Hide()
    {
        Config.sm?.ResumeIngameSounds();
        if (Config.gc.IsAlive() && Config.gc!.hookHead.IsAlive()) Config.gc.hookHead!.outOfElecPause = false;
        base.Hide();
    }

    /// <summary>The coin choice: pays the price for 10 reserve; refused with a "no" click when the wallet is short.</summary>
    public void GetElecFromCoins()
    {
        var gc = Config.gc;
        if (buyElecWithCoinsBtn == null || !buyElecWithCoinsBtn.interactable || !gc.IsAlive())
        {
            Config.sm?.ButtonNo();
            return;
        }
        Config.sm?.ButtonYes();
        gc!.AddCoins(-gc.buyElecWithCoinsQty, false, false);
        gc.AddGeneratorElec(elecPerChoice, false);
        RefreshAccordingToTotalCoins();
        Hide();
    }

    /// <summary>
    /// The video choice: the advert wrapper shows a rewarded video with the popup kept open behind it; a
    /// finished video grants electricity, a skipped one counts as refusing, a failed one leaves every choice.
    /// </summary>
    public void GetElecFromAdView()
    {
        closable = false;
        Config.sm?.ButtonYes();
        var ads = Config.ads;
        if (ads == null)
        {
            Log.Write("Out of electricity: no advert wrapper to show a video; the other choices stay");
            closable = true;
            return;
        }
        ads.OnRewardVideoDone = VideoDone;
        ads.OnRewardVideoCancelled = VideoSkipped;
        ads.OnRewardVideoFailed = SetClosableTrue;
        ads.OnRewardVideoStarted = SetClosableFalse;
        ads.OnHide = null;
        ads.ShowReward();
    }

    private void VideoSkipped()
    {
        closable = true;
        NotNow();
    }

    /// <summary>The refusal: the level is lost when the hook still has nothing to draw on.</summary>
    public void NotNow()
    {
        if (!closable) return;
        Config.sm?.ButtonNo();
        var gc = Config.gc;
        bool empty = Config.playerSettings.generatorElec <= 0f && (!gc.IsAlive() || gc!.canon == null || gc.canon.elec <= 0f);
        if (empty && gc.IsAlive()) gc!.OnGameOver();
        Hide();
    }

    /// <summary>The video was watched to the end: its electricity is granted and the popup closes.</summary>
    public void VideoDone()
    {
        closable = true;
        if (Config.gc.IsAlive()) Config.gc!.OnAdViewAddElec();
    }

    public void SetClosableTrue() => closable = true;

    public void SetClosableFalse() => closable = false;

    public void RefreshAccordingToTotalCoins()
    {
        if (buyElecWithCoinsBtn != null) buyElecWithCoinsBtn.interactable = Config.playerSettings.coins >= Price;
    }

    public void SetElectricityReserve(int qty)
    {
        reserveRenderedAmount = qty;
        ShowNumber(totalElectricityTxt, qty);
    }

    public void SetElecCost(int qty) => ShowNumber(elecCostTxt, qty);

    public void EnableBuyWithCoinsChoice(bool flag) => transform.Find(CoinsChoice)?.gameObject.SetActive(flag);

    public void EnableAdViewChoice(bool flag) => transform.Find(AdChoice)?.gameObject.SetActive(flag);

    /// <summary>Offers the coin choice alone.</summary>
    public void SetBuyWithCoins()
    {
        EnableBuyWithCoinsChoice(true);
        EnableAdViewChoice(false);
        buttonBlockCoinsGO?.SetActive(false);
    }

    /// <summary>Offers the video choice alone.</summary>
    public void SetBuyWithAd()
    {
        EnableBuyWithCoinsChoice(false);
        EnableAdViewChoice(true);
        buttonBlockCoinsGO?.SetActive(false);
    }

    public override void Skip()
    {
        if (Config.gc.IsAlive()) Config.gc!.LoadNextAvailableLevel();
    }

    // Real time, so the reserve counts while the game stands still behind the popup.
    private IEnumerator Render()
    {
        float countdown = renderStep;
        while (true)
        {
            countdown -= Time.unscaledDeltaTime;
            if (countdown <= 0f)
            {
                countdown = renderStep;
                StepReserve();
            }
            yield return null;
        }
    }

    private void StepReserve()
    {
        int whole = ReserveWhole;
        if (reserveRenderedAmount == whole) return;
        if (reserveRenderedAmount < whole) reserveRenderedAmount += 1f;
        else reserveRenderedAmount -= Math.Min(reserveRenderedAmount - whole, renderDownStepMax);
        ShowNumber(totalElectricityTxt, (int)reserveRenderedAmount);
    }

    private static void ShowNumber(Text? text, int value)
    {
        if (text != null) text.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
