/*
 * Checks what a completed share pays out and what text reaches the clipboard. The tests start
 * level 0, put a hook on offer through `shareHookId`, then either report a `ShareResult` directly
 * or send through a `Share` component. They read the outcome from `Config.playerSettings`. The
 * nested `Clipboard` records the texts handed to it, so the link can be compared afterwards.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;
using DeepHook.Tests.Controller;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

public sealed class ShareTests
{
    [Theory]
    [InlineData(ShareResult.Success, 1)]
    [InlineData(ShareResult.Cancelled, 0)]
    [InlineData(ShareResult.Failed, 0)]
    [InlineData(ShareResult.Undetermined, 0)]
    public void Only_a_successful_share_grants_the_offered_hook(ShareResult result, int rewards)
    {
        using var level = LevelRun.Start(0);
        level.gc.shareHookId = 4;

        Config.share!.OnShareCompleted(result);

        // The counter and the hook list are checked together: a Cancelled result must leave the
        // count at 0 and hook 4 absent.
        Assert.Equal(rewards, Config.playerSettings.shareRewardCount);
        Assert.Equal(rewards == 1, Config.playerSettings.hooks.Contains(4));
    }

    [Fact]
    public void The_download_link_is_shared_and_a_share_rewards_once_after_a_sharer_went()
    {
        using var level = LevelRun.Start(0);
        var clipboard = new Clipboard();
        PlatformServices.UseLocalStandIns(level.game.dataDir, true, clipboard, null);
        var gone = new GameObject("Gone").Add<Share>();
        var sharer = new GameObject("Sharer").Add<Share>();
        // The destroyed sharer must not react to later results, or two shares would pay more than
        // the two rewards expected below.
        GameObject.Destroy(gone.gameObject);
        level.game.Frames(1);
        level.gc.shareHookId = 4;

        sharer.SendText();
        level.game.Frames(2);
        sharer.ShareScreenshot();
        level.game.Frames(2);

        Assert.Equal([Config.im.downloadUrl, Config.im.downloadUrl], clipboard.texts);
        Assert.Equal(2, Config.playerSettings.shareRewardCount);
    }

    [Fact]
    public void A_share_without_a_hook_on_offer_or_without_a_clipboard_grants_nothing()
    {
        using var level = LevelRun.Start(0);
        level.gc.shareHookId = 4;

        Config.share!.SendText();
        level.game.Frames(2);
        // The first half had hook 4 on offer but no clipboard; now -1 takes the offer away, so
        // even a Success pays nothing.
        level.gc.shareHookId = -1;
        Config.share.OnShareCompleted(ShareResult.Success);

        Assert.Equal(0, Config.playerSettings.shareRewardCount);
    }

    private sealed class Clipboard : IClipboard
    {
        public readonly List<string> texts = new();

        public bool TrySetText(string text)
        {
            texts.Add(text);
            return true;
        }
    }
}
