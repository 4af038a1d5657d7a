using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the games-services facade until the services are built: reporting a score does nothing.</summary>
public class SocialBase : MonoBehaviourBase
{
    public virtual void ReportScore(long score, Leaderboard lb) { }
}
