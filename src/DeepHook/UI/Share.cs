using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;

namespace DeepHook.UI;

/// <summary>
/// Sends the game's download link through the share sheet (<see cref="Config.share"/>); a share that
/// ends in success grants the hook offered for sharing. Its subscription to the sheet goes with it, so a
/// share rewards once however many times the object was made in the run.
/// </summary>
public class Share : MonoBehaviourBase
{
    private Action<ShareResult>? onCompleted;
    private IShareSheet? sheet;

    protected override void Awake()
    {
        onCompleted = OnShareCompleted;
        sheet = PlatformServices.shareSheet;
        sheet.completed += onCompleted;
        Config.share = this;
    }

    protected override void OnDestroy()
    {
        if (sheet != null) sheet.completed -= onCompleted;
        if (Config.share == this) Config.share = null;
    }

    /// <summary>Opens the share sheet with the download link.</summary>
    public void SendText() => PlatformServices.shareSheet.ShareText(Config.im.downloadUrl);

    /// <summary>The share popup's share: the same link, as a text.</summary>
    public void ShareScreenshot() => SendText();

    public void OnShareCompleted(ShareResult result)
    {
        if (result == ShareResult.Success) GiveGiftFromShare();
    }

    /// <summary>Grants the hook offered for sharing and opens the hooks screen on it.</summary>
    public void GiveGiftFromShare()
    {
        var gc = Config.gc;
        if (!gc.IsAlive() || gc!.shareHookId < 0) return;
        Config.playerSettings.shareRewardCount++;
        gc.AddHook(gc.shareHookId, 1);
        if (gc.uiHooks.IsAlive()) gc.uiHooks!.OpenAndShowCollectedHook(gc.shareHookId);
    }
}
