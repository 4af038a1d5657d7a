using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;

namespace DeepHook.UI;

/// <summary>
/// The advert wrapper the game asks for adverts through (<see cref="Config.ads"/>): a rewarded video whose
/// end it reports through the callbacks callers set just before asking, and a between-levels advert that
/// shows nothing. Sounds hold while a video plays. The service's reports are handled by <see cref="Ads"/>.
/// </summary>
public class QVXAds : MonoBehaviourBase
{
    public const string rewardedPlacement = "rewardedVideo";

    /// <summary>Set by callers of <see cref="Show"/>; never run.</summary>
    public SimpleDelegate? OnShow;
    /// <summary>Run after every end or error report, and at once by <see cref="Show"/>.</summary>
    public SimpleDelegate? OnHide;
    public SimpleDelegate? OnRewardVideoDone;
    public SimpleDelegate? OnRewardVideoCancelled;
    public SimpleDelegate? OnRewardVideoFailed;
    public SimpleDelegate? OnRewardVideoStarted;
    /// <summary>Game time of the last rewarded video asked for; 0 when none.</summary>
    public float lastShowTime;
    public string rewardVideo = rewardedPlacement;
    public bool testMode;
    /// <summary>Videos asked for whose end is not reported yet.</summary>
    public int playCount;

    /// <summary>The between-levels advert: none is shown, so the caller goes on at once.</summary>
    public virtual void Show() => OnHide?.Invoke();

    public virtual void ShowBanner() { }

    /// <summary>Shows the rewarded video; its end comes through the callbacks on a later frame.</summary>
    public virtual void ShowReward()
    {
        if (Config.sm.IsAlive()) Config.sm!.PauseAll();
        OnRewardVideoStarted?.Invoke();
        lastShowTime = Time.time;
        Log.Write("show reward video: " + rewardVideo);
        playCount++;
        PlatformServices.adverts.Show(rewardVideo);
    }

    public void HideBanner() { }

    /// <summary>Drops the callbacks that would run on <paramref name="owner"/>, which is going away.</summary>
    public void ForgetCallbacksOf(object owner)
    {
        if (OnShow?.Target == owner) OnShow = null;
        if (OnHide?.Target == owner) OnHide = null;
        if (OnRewardVideoDone?.Target == owner) OnRewardVideoDone = null;
        if (OnRewardVideoCancelled?.Target == owner) OnRewardVideoCancelled = null;
        if (OnRewardVideoFailed?.Target == owner) OnRewardVideoFailed = null;
        if (OnRewardVideoStarted?.Target == owner) OnRewardVideoStarted = null;
    }
}
