/*
 * Plays one prize row: SetTargetReward arms it, Animate pops the picture, StartCount picks the
 * coin or friend routine, and EndCount calls OnCountDone, through which the list starts its next
 * row. Starting figures and totals must be set beforehand, since the routines count on from
 * rewardCurrent and progressionCurrent.
 */
using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// One row of the prize list: its picture pops, then its coin figure (and, for the friends row, its
/// friend count) counts up in real time, and it tells the list when it is done.
/// </summary>
public class UIEndLevelBonusItem : UIBase
{
    public const string ProgressionPath = "Content/Bonus/Progression";
    public const string RewardPath = "Content/Bonus/BonusText";
    public const string VisualPath = "Content/Visual";
    public const string CoverPath = "Content/Cover";
    private const float popScale = 1.4f;
    private const float popSeconds = 0.2f;

    public GameObject? progressionTr;
    public Text? progressionTxt;
    public GameObject? rewardTr;
    public Text? rewardTxt;
    /// <summary>
    /// Where the current count stops; totalCoinsReward is only the figure after the slash, and the
    /// two may differ.
    /// </summary>
    public int rewardTarget;
    public int progressionTarget;
    public int rewardCurrent;
    public int progressionCurrent;
    public int totalCoinsReward;
    public int totalProgression;
    /// <summary>
    /// With tickCountStep, sets the pace: 20 coins every 0.04 seconds is at most 500 coins a
    /// second.
    /// </summary>
    public float tickCountDelay = 0.04f;
    public int tickCountStep = 20;
    public Image? img;
    public GameObject? visual;
    public GameObject? cover;
    /// <summary>The row counts friends as well as coins.</summary>
    public bool progressionCounter;
    /// <summary>
    /// Armed by SetTargetReward and cleared by EndCount, so each arming reports its end once.
    /// </summary>
    public bool countStarted;
    public SimpleDelegate? OnCountDone;
    public RectTransform? rtParent;
    public Vector2 cellSize;

    protected override void Awake()
    {
        progressionTr = transform.Find(ProgressionPath)?.gameObject;
        progressionTxt = progressionTr?.GetComponent<Text>();
        rewardTr = transform.Find(RewardPath)?.gameObject;
        rewardTxt = rewardTr?.GetComponent<Text>();
        visual = transform.Find(VisualPath)?.gameObject;
        img = visual?.GetComponent<Image>();
        cover = transform.Find(CoverPath)?.gameObject;
        rtParent = transform.parent?.GetComponent<RectTransform>();
        var grid = transform.parent?.GetComponent<GridLayoutGroup>();
        // Without a grid on the parent, cellSize stays zero and hiding the row leaves the list's
        // height alone.
        if (grid != null) cellSize = grid.cellSize;
    }

    public void SetImage(Sprite? sprite)
    {
        if (img != null) img.sprite = sprite;
    }

    public void SetCoinsRewardTotal(int amount) => totalCoinsReward = amount;

    public void SetProgressionTotal(int amount) => totalProgression = amount;

    public void SetCoinsReward(int amount, bool silent)
    {
        rewardCurrent = amount;
        if (!silent) Config.sm?.CoinCollected();
        // A total above zero gives a text such as 20/100; otherwise the amount stands alone. The
        // text is built only here, so a total set later shows at the next call.
        if (rewardTxt != null) rewardTxt.text = totalCoinsReward > 0 ? Number(amount) + "/" + Number(totalCoinsReward) : Number(amount);
    }

    public void SetProgression(int amount)
    {
        progressionCurrent = amount;
        if (progressionTxt != null) progressionTxt.text = totalProgression > 0 ? Number(amount) + " / " + Number(totalProgression) : Number(amount);
    }

    /// <summary>Arms the count: coins to <paramref name="coinsTarget"/>, friends to <paramref name="syncProg"/>.</summary>
    public void SetTargetReward(int coinsTarget, int syncProg)
    {
        countStarted = true;
        rewardTarget = coinsTarget;
        progressionTarget = syncProg;
    }

    /// <summary>The pop, then the count.</summary>
    public void Animate()
    {
        if (visual == null)
        {
            // A row without a picture still counts, so the rows after it get their turn.
            StartCount();
            return;
        }
        var t = visual.transform;
        // Grows to 1.4 and shrinks back in 0.2 seconds each, so the count starts 0.4 seconds after
        // the call.
        Tweens.Sequence()
            .Append(t.TweenScale(popScale, popSeconds).SetEase(Ease.OutQuad))
            .Append(t.TweenScale(1f, popSeconds).SetEase(Ease.OutQuad))
            .AppendCallback(StartCount)
            .tween.SetUpdate(true);
    }

    public override void Show(bool closeResumes) => gameObject.SetActive(true);

    /// <summary>Removes the row, and the list shrinks by one grid cell.</summary>
    public override void Hide()
    {
        // Every call takes off another cell's height, so call it once for a row that is showing.
        if (rtParent != null) rtParent.sizeDelta = new Vector2(rtParent.sizeDelta.X, rtParent.sizeDelta.Y - cellSize.Y);
        HideSimple();
    }

    public void ShowCover(bool flag) => cover?.SetActive(flag);

    private void StartCount()
    {
        // An inactive row starts no count and does not call OnCountDone, so a chain waiting on it
        // goes no further.
        if (!gameObject.activeInHierarchy) return;
        StartRoutine(progressionCounter ? CountFriends() : CountCoins());
    }

    private IEnumerator CountCoins()
    {
        var wait = Wait.RealSeconds(tickCountDelay);
        // From 0 to 50 the row shows 20, 40, 50. A target already reached skips the loop and goes
        // straight to EndCount, so a zero prize still passes the turn on.
        while (rewardCurrent < rewardTarget)
        {
            yield return wait;
            SetCoinsReward(Math.Min(rewardCurrent + tickCountStep, rewardTarget), false);
        }
        EndCount();
    }

    // One friend more, then that friend's coins, until every new friend is shown.
    private IEnumerator CountFriends()
    {
        var wait = Wait.RealSeconds(tickCountDelay);
        // The target covers all friends, earlier ones included, so dividing by the full friend
        // target gives one friend's share; the check avoids dividing by zero.
        int perFriend = progressionTarget > 0 ? rewardTarget / progressionTarget : 0;
        // Starts at the coins already shown, so the shares of earlier friends are not counted
        // twice.
        int chunkEnd = rewardCurrent;
        int left = progressionTarget - progressionCurrent;
        // The first new friend is shown before any check, so the routine expects a friend target
        // above the current count.
        SetProgression(progressionCurrent + 1);
        while (true)
        {
            yield return wait;
            chunkEnd += perFriend;
            // never past the target, whatever the figures the row was given
            while (rewardCurrent < Math.Min(chunkEnd, rewardTarget))
            {
                // Steps are capped by the final target, not by the friend's share, so a step may
                // run into the next share. At 50 a friend from 0 to 150, the first friend shows
                // 20, 40, 60, the second 80, 100, and the third 120, 140, 150.
                SetCoinsReward(Math.Min(rewardCurrent + tickCountStep, rewardTarget), false);
                yield return wait;
            }
            left--;
            if (left < 1) break;
            SetProgression(progressionCurrent + 1);
        }
        EndCount();
    }

    private void EndCount()
    {
        if (!countStarted) return;
        // Cleared before the call, so a callback that arms this row again keeps its new count.
        countStarted = false;
        OnCountDone?.Invoke();
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
