using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the out-of-electricity popup until the screens are built: its video button plays the
/// rewarded advert, which refills the level's electricity when watched to the end; hiding it resumes play.
/// </summary>
public class UIAddElec : UIBase
{
    public override void Hide()
    {
        HideSimple();
        Config.Resume();
    }

    /// <summary>The video button: the reward goes through the level controller once the video is watched.</summary>
    public void OnWatchVideo()
    {
        var ads = Config.ads;
        if (!ads.IsAlive() || !Config.gc.IsAlive()) return;
        ads!.OnRewardVideoDone = Config.gc!.OnAdViewAddElec;
        ads.OnRewardVideoCancelled = null;
        ads.OnRewardVideoFailed = null;
        ads.OnRewardVideoStarted = null;
        ads.OnHide = null;
        ads.ShowReward();
    }
}
