using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;
using DeepHook.Tests.Controller;
using DeepHook.Tests.Core;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

public sealed class AdsTests
{
    // The stand-in advert counts down five real seconds.
    private const float watched = LocalRewardedAdverts.DefaultCountdownSeconds + 0.5f;

    [Fact]
    public void A_watched_video_runs_started_then_done_then_hide_and_sends_its_event()
    {
        using var level = LevelRun.Start(3);
        var heard = Listen(level);

        Config.ads!.ShowReward();
        Assert.Equal(["started"], heard);
        // Kept in a local so that the last check can ask the view about this same advert after it
        // has closed.
        var overlay = Adverts.overlay!;
        level.Seconds(1f);
        Assert.NotNull(((AdvertOverlayCanvas)Adverts.view!).ScreenOf(overlay));
        level.Seconds(watched);

        Assert.Equal(["started", "done", "hide"], heard);
        Assert.Equal(0, Config.ads.playCount);
        Assert.Contains(LevelStartTests.Analytics(level), l => l.Contains("\"RewardVideoAdDone\"") && l.Contains("\"atLevel\":3"));
        Assert.Null(((AdvertOverlayCanvas)Adverts.view!).ScreenOf(overlay));
    }

    [Fact]
    public void A_skipped_video_is_cancelled_and_a_failed_one_fails_both_granting_nothing()
    {
        using var level = LevelRun.Start(3);
        var heard = Listen(level);

        Config.ads!.ShowReward();
        level.game.Frames(3);
        Adverts.overlay!.Skip();
        level.game.Frames(3);
        // Set between the two shows, so the first ends by the skip and only the second fails,
        // after it has reported its start.
        Adverts.failShows = true;
        Config.ads.ShowReward();
        level.game.Frames(3);

        Assert.Equal(["started", "cancelled", "hide", "started", "failed", "hide"], heard);
        Assert.DoesNotContain(LevelStartTests.Analytics(level), l => l.Contains("\"RewardVideoAdDone\""));
    }

    [Fact]
    public void An_error_outside_a_show_and_a_second_finish_cost_the_next_video_nothing()
    {
        using var level = LevelRun.Start(3);
        var heard = Listen(level);
        var ads = (Ads)Config.ads!;
        using var log = new Hub.LogLines();

        // No advert is showing here, yet the failed and hide callbacks run; the show that follows
        // must still go through in full.
        ads.OnAdvertError("no fill");
        ads.ShowReward();
        level.Seconds(watched);
        // The show has already finished, so this repeat adds no word to the list and leaves only a
        // log line.
        ads.OnAdvertFinish(QVXAds.rewardedPlacement, AdvertResult.Finished);

        Assert.Equal(["failed", "hide", "started", "done", "hide"], heard);
        Assert.Equal(0, ads.playCount);
        Assert.Contains("strange android ad bug. stop right here.", log.lines);
    }

    [Fact]
    public void The_between_levels_advert_only_runs_its_hide_callback()
    {
        using var level = LevelRun.Start(3);
        var heard = Listen(level);

        Config.ads!.Show();
        // With the callback cleared the second show has nothing to run, which leaves one hide in
        // the list and must not throw.
        Config.ads.OnHide = null;
        Config.ads.Show();

        Assert.Equal(["hide"], heard);
        Assert.Null(Adverts.overlay);
    }

    private static LocalRewardedAdverts Adverts => (LocalRewardedAdverts)PlatformServices.adverts;

    /// <summary>
    /// Assigns the callbacks instead of adding to them, so it must run before the show whose words
    /// are wanted.
    /// </summary>
    private static List<string> Listen(LevelRun level)
    {
        var heard = new List<string>();
        var ads = Config.ads!;
        ads.OnRewardVideoStarted = () => heard.Add("started");
        ads.OnRewardVideoDone = () => heard.Add("done");
        ads.OnRewardVideoCancelled = () => heard.Add("cancelled");
        ads.OnRewardVideoFailed = () => heard.Add("failed");
        ads.OnHide = () => heard.Add("hide");
        return heard;
    }
}
