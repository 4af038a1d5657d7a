using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// The games-services facade the game reports scores and achievement progress through
/// (<see cref="Config.social"/>). Every operation does nothing here, so the game runs unchanged without
/// games services; <see cref="SocialQVX"/> is the implementation. The fields keep the one call waiting for
/// a sign-in.
/// </summary>
public class SocialBase : MonoBehaviourBase
{
    public delegate void ReportScoreDelegate(long score, Leaderboard? lb);

    /// <summary>The call to run again after a successful sign-in; none at first.</summary>
    public ReportScoreDelegate? reportScoreDelegateImpl;
    /// <summary>The games-services id of the board of the last score report.</summary>
    public string currentLbId = "";
    public Leaderboard? currentLb;
    public long currentScore;

    public virtual void ReportScore(long score, Leaderboard leaderboard) { }

    public virtual void ReportAchievement(PlayerAchievement? pAch, double progress, int lvl, int intArg) { }

    public virtual void Login() { }

    public virtual void ShowLB(long score, Leaderboard? lb) { }

    public virtual void ShowAchievements(long score, Leaderboard? lb) { }
}
