using DeepHook.Content.Catalogue;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;

namespace DeepHook.UI;

/// <summary>
/// The advert wrapper over the advertising service: the first to wake initialises the service, listens to
/// it and becomes <see cref="Config.ads"/>. A report that matches no video asked for is dropped without
/// granting anything, and leaves neither the sounds held nor the count of videos off for the next one.
/// </summary>
public class Ads : QVXAds, IAdvertListener
{
    /// <summary>The advertising service's id of the game; a setting of the scene object.</summary>
    public string gameId = ServiceSettings.advertGameId;

    private bool soundsHeld;

    protected override void Awake()
    {
        var adverts = PlatformServices.adverts;
        if (adverts.isInitialised) return;
        adverts.AddListener(this);
        adverts.Initialise(gameId, testMode);
        Config.ads = this;
    }

    protected override void OnDestroy()
    {
        PlatformServices.adverts.RemoveListener(this);
        if (Config.ads == this) Config.ads = null;
    }

    public override void Show() => base.Show();

    public override void ShowBanner() => base.ShowBanner();

    public override void ShowReward()
    {
        soundsHeld = true;
        base.ShowReward();
    }

    public virtual void OnAdvertReady(string placementId) { }

    public virtual void OnAdvertError(string message)
    {
        Log.Write("The ad did not finish due to an error.");
        Log.Write(message);
        OnRewardVideoFailed?.Invoke();
        ResumeSounds();
        OnHide?.Invoke();
        // An error outside a show must not leave the count below zero: the next video's end would be dropped.
        if (playCount > 0) playCount--;
    }

    public virtual void OnAdvertStart(string placementId) { }

    public virtual void OnAdvertFinish(string placementId, AdvertResult result)
    {
        if (playCount <= 0)
        {
            Log.Write("strange android ad bug. stop right here.");
            if (soundsHeld) ResumeSounds();
            return;
        }
        Log.Write("- did finish: " + placementId + ", " + result);
        switch (result)
        {
            case AdvertResult.Failed:
                Log.Write("The ad did not finish due to an error.");
                OnRewardVideoFailed?.Invoke();
                break;
            case AdvertResult.Skipped:
                OnRewardVideoCancelled?.Invoke();
                break;
            case AdvertResult.Finished:
                if (placementId == rewardVideo && OnRewardVideoDone != null)
                {
                    Config.gc?.Anal("RewardVideoAdDone", "atLevel", Config.currentLevel);
                    OnRewardVideoDone();
                }
                break;
        }
        ResumeSounds();
        OnHide?.Invoke();
        playCount--;
    }

    private void ResumeSounds()
    {
        soundsHeld = false;
        if (Config.sm.IsAlive()) Config.sm!.ResumeAll();
    }
}
