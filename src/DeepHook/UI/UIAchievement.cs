using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// The achievement toast of the play scene: slides down from the top with an achievement's task or its
/// completion, its picture and its coin reward, stays a while of real time and slides away; the game
/// stays paused while it is up and runs again when it hides. A request while one is up is dropped.
/// </summary>
public class UIAchievement : UIBase
{
    public const string TextPath = "BackLayer/BG/Text";
    public const string RewardTextPath = "BackLayer/BG/CoinsReward/Text";
    public const string ImagePath = "BackLayer/BG/ImageRelated";
    public const string PanelPath = "BackLayer/BG";
    public const float slideSeconds = 0.3f;
    public const float blockedSeconds = 1f;

    public Text? text;
    public Text? rewardText;
    public Image? imageRelated;
    public RectTransform? rt;
    /// <summary>Anchored height of the panel out of view.</summary>
    public int startPos = 142;
    /// <summary>Anchored height of the panel in view.</summary>
    public int endPos = -124;
    public bool isShowing;
    public bool andResume;
    public Tween showTween;
    public Routine? showCr;
    /// <summary>While set, a request to slide away is ignored.</summary>
    public bool blocked = true;
    /// <summary>Seconds of real time the toast stays in view.</summary>
    public float showDelay = 2.5f;
    public LocalizedString lStringDesc = new();

    private WaitRealSeconds? blockedWait;
    private WaitRealSeconds? showWait;
    private Action? onShow;
    private Action? onHidden;

    protected override void Awake()
    {
        text = transform.Find(TextPath)?.GetComponent<Text>();
        rewardText = transform.Find(RewardTextPath)?.GetComponent<Text>();
        imageRelated = transform.Find(ImagePath)?.GetComponent<Image>();
        rt = transform.Find(PanelPath)?.GetComponent<RectTransform>();
        if (rt == null) Log.Write("The achievement toast has no panel at " + PanelPath + "; it shows without sliding");
        onShow = OnShow;
        onHidden = Hide;
        base.Awake();
    }

    /// <summary>Shows the task of <paramref name="ach"/>, or its completion; dropped while a toast is up.</summary>
    public void ShowWithText(Achievement ach, bool completed, bool andResume)
    {
        this.andResume = andResume;
        if (isShowing) return;
        isShowing = true;
        Tweens.defaultRealTime = true;
        SlideIn();
        if (ach.sprites is [{ } picture, ..] && imageRelated != null) imageRelated.sprite = picture;
        if (rewardText != null) rewardText.text = ach.coinsReward.ToString();
        if (text != null) text.text = completed ? CompletedMessage(ach) : TaskMessage(ach);
        Show(false);
    }

    /// <summary>Slides the toast away, unless it came in less than a second ago.</summary>
    public void HideAnim()
    {
        if (blocked) return;
        if (showCr != null)
        {
            StopRoutine(showCr);
            showCr = null;
        }
        if (showTween.IsActive()) showTween.Kill();
        Tweens.defaultRealTime = true;
        if (rt == null)
        {
            Hide();
            return;
        }
        rt.TweenAnchoredPositionY(startPos, slideSeconds).OnComplete(onHidden!);
    }

    /// <summary>The toast has gone: play runs again and the roof's buttons come back.</summary>
    public override void Hide()
    {
        isShowing = false;
        if (andResume) Config.Resume();
        base.Hide();
        if (Config.gc.IsAlive()) Config.gc!.ShowUIButtons();
    }

    private void SlideIn()
    {
        if (rt == null)
        {
            OnShow();
            return;
        }
        rt.anchoredPosition = new(0f, startPos);
        showTween = rt.TweenAnchoredPositionY(endPos, slideSeconds).SetUpdate(true).OnComplete(onShow!);
    }

    private void OnShow()
    {
        blocked = true;
        StartRoutine(RemoveHideBlocking());
        if (gameObject.activeInHierarchy) showCr = StartRoutine(HideAnimCr());
    }

    private IEnumerator RemoveHideBlocking()
    {
        yield return blockedWait ??= Wait.RealSeconds(blockedSeconds);
        blocked = false;
    }

    private IEnumerator HideAnimCr()
    {
        yield return showWait ??= Wait.RealSeconds(showDelay);
        showCr = null;
        HideAnim();
    }

    private string TaskMessage(Achievement ach) =>
        GetShortDescFromLabel(TextKeys.levelChallenge) + ":\n" + GetShortDescFromLabel(TextKeys.Achievement(ach.gameCenter_id));

    private string CompletedMessage(Achievement ach)
    {
        if (Config.sm.IsAlive()) Config.sm!.AchievementCompleted();
        var label = GameObject.Find(GameControllerPaths.AchievementsButton) != null ? TextKeys.levelChallenge : TextKeys.achievement;
        return GetShortDescFromLabel(label) + ":\n" + GetShortDescFromLabel(TextKeys.completedUC) + "!\n"
            + GetShortDescFromLabel(TextKeys.AchievementDone(ach.gameCenter_id));
    }

    private string GetShortDescFromLabel(string lbl)
    {
        lStringDesc.entryKey = lbl;
        return lStringDesc.GetLocalizedString();
    }
}
