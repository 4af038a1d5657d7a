using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// The level map's friends counter: friends saved over all friends of the map's levels. After a win it
/// starts from the balance before the win and counts up as each new friend's face arrives.
/// </summary>
public class UILevelFriendCount : MonoBehaviourBase
{
    public const string CountTextPath = "FriendCountText";
    public const float swellScale = 1.2f;
    public const float swellSeconds = 0.25f;
    /// <summary>The all-friends achievement's place in the registry's list.</summary>
    public const int allFriendsAchievement = 1;

    public Text? countText;
    public RectTransform? countTextTrans;
    public int totalSmallCountAll;
    public int playerFriendCount;
    public int playerFriendCountBefore;
    private Action<float>? swell;

    protected override void Awake()
    {
        countText = transform.Find(CountTextPath)?.GetComponent<Text>();
        countTextTrans = countText?.rectTransform;
        swell = Swell;
    }

    protected override void Start()
    {
        int total = Config.playerProgression.GetTotalFriendsCount();
        if (Config.gc.IsAlive())
        {
            playerFriendCount = playerFriendCountBefore = total - Config.gc!.newCollectedFriendsCount;
            SetCount();
            return;
        }
        playerFriendCount = total;
    }

    public void SetCount()
    {
        if (countText != null) countText.text = $"{playerFriendCount} / {totalSmallCountAll}";
    }

    /// <summary>One friend arrives: the count goes up by one with a short swell of the number.</summary>
    public void PlayIncreaseAnim()
    {
        playerFriendCount++;
        if (!Config.IsStartScene()) AwardAllFriendsWhenComplete();
        SetCount();
        if (countTextTrans != null) Tweens.Float(1f, swellScale, swellSeconds, swell!).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }

    public void PlayIncreaseAnims()
    {
        int n = Config.gc.IsAlive() ? Config.gc!.newCollectedFriendsCount : 0;
        for (int i = 0; i < n; i++) PlayIncreaseAnim();
    }

    /// <summary>Every friend saved: the all-friends achievement progresses, its record made at its first step.</summary>
    public void AwardAllFriendsWhenComplete()
    {
        if (playerFriendCount < totalSmallCountAll) return;
        var achievements = Config.im.IsAlive() ? Config.im.achievements : null;
        if (achievements == null || achievements.Length <= allFriendsAchievement) return;
        var achievement = achievements[allFriendsAchievement];
        if (Config.playerProgression.getAchievement(achievement.id) is { completed: true }) return;
        var record = AchievementSteps.Store(achievement, 1);
        if (Config.gc.IsAlive()) Config.gc!.ShowAchievement(achievement, record.completed, -1, -1, false);
    }

    private void Swell(float v)
    {
        if (countTextTrans != null) countTextTrans.localScale = new Vector3(v);
    }
}
