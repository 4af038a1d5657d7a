/*
 * Prepares the five prize rows and then plays them as a chain. InitPrizeItems comes first and sets
 * covers, totals and starting figures from the game controller; ShowPrizeItems then looks up each
 * prize in prizeItems, which must be filled by that time. Each step arms a row, hands it the next
 * step as OnCountDone and lets it animate, so the row itself moves the chain on when its count
 * ends. A step with no prize or no row passes straight to the next one.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// The prize list of a level-succeeded panel: five rows that first show what was won before, then, one
/// after another, pop and count this win's prizes. It shows; the panel has already paid.
/// </summary>
public class UIEndLevelBonus : UIBase
{
    /// <summary>The list's object under its panel.</summary>
    public const string ObjectName = "BonusCoins";
    public const string PuzzleRow = "Puzzle";
    public const string FriendsRow = "Friends";
    public const string PerfectRow = "Perfect";
    public const string CoinsRow = "Coins";
    public const string AchievementsRow = "Achievements";

    public UIEndLevelBonusItem? uiItemPuzzle, uiItemFriends, uiItemPerfect, uiItemCoins, uiItemAch;
    /// <summary>
    /// This win's prizes, matched to rows by id; a kind that is absent leaves its row at the
    /// starting figures.
    /// </summary>
    public List<PrizeItem> prizeItems = new();

    // The list shows with its panel; unlike other popups it does not hide itself.
    protected override void Awake()
    {
        uiItemPuzzle = Row(PuzzleRow);
        uiItemFriends = Row(FriendsRow);
        uiItemPerfect = Row(PerfectRow);
        uiItemCoins = Row(CoinsRow);
        uiItemAch = Row(AchievementsRow);
        // Makes this row run the friend count instead of the plain coin count.
        if (uiItemFriends != null) uiItemFriends.progressionCounter = true;
    }

    private UIEndLevelBonusItem? Row(string child) => transform.Find(child)?.GetComponent<UIEndLevelBonusItem>();

    /// <summary>Each row's starting state: covered when its prize was won in an earlier play, else its figures before this win.</summary>
    public void InitPrizeItems()
    {
        var gc = Config.gc;
        if (!gc.IsAlive()) return;
        InitAchievements(gc!);
        InitPuzzle(gc!);
        InitFriends(gc!);
        if (uiItemCoins != null)
        {
            uiItemCoins.ShowCover(false);
            // No total is set for coins here, so unless one was set elsewhere the row shows a bare
            // number rather than a figure with a slash.
            uiItemCoins.SetCoinsReward(0, true);
        }
        InitPerfect(gc!);
    }

    private void InitAchievements(GameController gc)
    {
        if (uiItemAch == null) return;
        if (gc.currentLevelAchievement == null)
        {
            // A level without an achievement gives up the row: hiding it shortens the list by one
            // cell, and the level-succeeded panel then spaces its items again.
            uiItemAch.Hide();
            gc.uiPauseOver?.levelSucceedToShow?.SetItemsSpacing();
            return;
        }
        if (gc.currentLevelHasCompletedAchievement())
        {
            uiItemAch.ShowCover(true);
            return;
        }
        Start(uiItemAch, gc.currentLevelAchievement.coinsReward);
    }

    private void InitPuzzle(GameController gc)
    {
        if (uiItemPuzzle == null) return;
        if (gc.alreadyHadPuzzle()) uiItemPuzzle.ShowCover(true);
        else Start(uiItemPuzzle, gc.rewardPuzzleCollected);
    }

    private void InitFriends(GameController gc)
    {
        if (uiItemFriends == null) return;
        // The total goes in before the count, because SetProgression builds its text from both.
        uiItemFriends.SetProgressionTotal(gc.maxSmallDiamond);
        uiItemFriends.SetProgression(gc.previousSmallDiamondCount);
        if (gc.alreadyHadPerfect())
        {
            uiItemFriends.ShowCover(true);
            return;
        }
        // Starts from what earlier plays earned. At 50 coins a friend, with 3 friends in the level
        // and 1 saved before, the row opens with 1 / 3 and 50/150.
        uiItemFriends.ShowCover(false);
        uiItemFriends.SetCoinsRewardTotal(gc.rewardFriendCollected * gc.maxSmallDiamond);
        uiItemFriends.SetCoinsReward(gc.rewardFriendCollected * gc.previousSmallDiamondCount, true);
    }

    private void InitPerfect(GameController gc)
    {
        if (uiItemPerfect == null) return;
        if (gc.alreadyHadPerfect()) uiItemPerfect.ShowCover(true);
        else Start(uiItemPerfect, UILevelSucceed.PerfectBonus(gc));
    }

    /// <summary>
    /// Opens a row at zero out of its total; the total must be set first because SetCoinsReward
    /// writes it into the text.
    /// </summary>
    private static void Start(UIEndLevelBonusItem row, int total)
    {
        row.ShowCover(false);
        row.SetCoinsRewardTotal(total);
        row.SetCoinsReward(0, true);
    }

    /// <summary>Presents this win's prizes one after another: coins, achievements, puzzle, friends, perfect.</summary>
    public void ShowPrizeItems()
    {
        // The chain begins with the coins row, so without that row no prize is presented.
        if (uiItemCoins == null) return;
        StepCoins();
    }

    private void StepCoins() => Step(PrizeItem.Coins, uiItemCoins, StepAchievements);

    private void StepAchievements() => Step(PrizeItem.Achievements, uiItemAch, StepPuzzle);

    private void StepPuzzle() => Step(PrizeItem.Puzzle, uiItemPuzzle, StepFriends);

    private void StepPerfect() => Step(PrizeItem.Perfect, uiItemPerfect, null);

    private void StepFriends()
    {
        var prize = Find(PrizeItem.Friends);
        if (prize == null || uiItemFriends == null)
        {
            StepPerfect();
            return;
        }
        var gc = Config.gc;
        // The target is the whole number saved in this play, not the increase, because the row
        // already stands at the earlier count. The prize entry only decides whether the step runs;
        // its coinsReward is not used. With 2 saved at 50 each, the row counts to 100.
        int saved = gc.IsAlive() ? gc!.currentSmallDiamonds.Count : 0;
        int perFriend = gc.IsAlive() ? gc!.rewardFriendCollected : 0;
        uiItemFriends.SetTargetReward(saved * perFriend, saved);
        Run(uiItemFriends, StepPerfect);
    }

    private void Step(int kind, UIEndLevelBonusItem? row, SimpleDelegate? next)
    {
        var prize = Find(kind);
        if (prize == null || row == null)
        {
            next?.Invoke();
            return;
        }
        // The -1 fills the friend target, which a plain coin count does not read.
        row.SetTargetReward(prize.coinsReward, -1);
        Run(row, next);
    }

    private static void Run(UIEndLevelBonusItem row, SimpleDelegate? next)
    {
        // Set before Animate, since a row may finish its count without any wait. A null next ends
        // the chain.
        row.OnCountDone = next;
        row.Animate();
    }

    private PrizeItem? Find(int kind)
    {
        foreach (var p in prizeItems) if (p.id == kind) return p;
        return null;
    }
}
