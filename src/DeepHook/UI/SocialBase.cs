using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the games-services facade until the services are built: reporting and the achievements
/// and leaderboard screens do nothing.
/// </summary>
public class SocialBase : MonoBehaviourBase
{
    public virtual void ReportScore(long score, Leaderboard lb) { }

    public virtual void ReportAchievement(PlayerAchievement? pAch, double progress, int lvl, int intArg) { }

    public virtual void ShowAchievements(long score, Leaderboard? lb) { }

    public virtual void ShowLB(long score, Leaderboard? lb) { }
}
