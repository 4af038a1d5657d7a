/*
 * Steps a LocalRewardedAdverts by hand, one engine frame at a time, and checks in which frame each
 * report reaches its listener. The test class is itself the listener: its callbacks add one line
 * of text each to reports, so a single comparison covers kind, placement and order. A report only
 * arrives while the engine is stepped, which is why tests look at the list both before and after a
 * frame.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;

namespace DeepHook.Platform.Tests.Services;

public sealed class RewardedAdvertsTests : IDisposable, IAdvertListener
{
    private const float Frame = 1 / 60f;
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);
    private readonly LocalRewardedAdverts adverts = new(["rewardedVideo"], countdownSeconds: 3f);
    private readonly List<string> reports = new();

    /// <summary>
    /// Registration comes before any Initialise call, so the ready report is not missed.
    /// </summary>
    public RewardedAdvertsTests() => adverts.AddListener(this);

    public void Dispose() => engine.Dispose();

    void IAdvertListener.OnAdvertReady(string placementId) => reports.Add($"ready {placementId}");
    void IAdvertListener.OnAdvertError(string message) => reports.Add($"error {message}");
    void IAdvertListener.OnAdvertStart(string placementId) => reports.Add($"start {placementId}");
    void IAdvertListener.OnAdvertFinish(string placementId, AdvertResult result) => reports.Add($"finish {placementId} {result}");

    /// <summary>
    /// The frame delivers the ready report before the list is cleared. Without it, "ready" would
    /// turn up among the lines a test expects.
    /// </summary>
    private void Initialised()
    {
        adverts.Initialise("1234567", testMode: false);
        engine.Frame(Frame);
        reports.Clear();
    }

    [Fact]
    public void Ready_is_reported_on_the_frame_after_initialising()
    {
        adverts.Initialise("1234567", testMode: true);

        Assert.True(adverts.isInitialised);
        Assert.Empty(reports);
        engine.Frame(Frame);
        Assert.Equal(new[] { "ready rewardedVideo" }, reports);
        Assert.True(adverts.IsReady("rewardedVideo"));
    }

    [Fact]
    public void An_advert_watched_to_the_end_starts_next_frame_and_finishes_after_its_countdown_of_real_time()
    {
        Initialised();
        // With game time stopped, the countdown can only run out if it follows real time.
        Time.timeScale = 0; // the game is paused behind the advert

        adverts.Show("rewardedVideo");

        Assert.Empty(reports);
        engine.Frame(Frame);
        Assert.Equal(new[] { "start rewardedVideo" }, reports);
        Assert.False(adverts.IsReady("rewardedVideo"));
        // The advert has run for about 2.9 of its 3 seconds here, so some 0.1 is left. The range
        // allows for a frame of rounding, and the further 0.2 seconds pass the end.
        engine.RunSeconds(2.9f, Frame);
        Assert.Single(reports);
        Assert.InRange(adverts.overlay!.secondsLeft, 0.01f, 0.2f);
        engine.RunSeconds(0.2f, Frame);
        Assert.Equal(new[] { "start rewardedVideo", "finish rewardedVideo Finished" }, reports);
        Assert.Null(adverts.overlay);
        Assert.True(adverts.IsReady("rewardedVideo"));
    }

    [Fact]
    public void A_skipped_advert_reports_on_the_next_frame_not_inside_the_skip()
    {
        Initialised();
        var view = new RecordingView();
        adverts.view = view;
        adverts.Show("rewardedVideo");
        engine.Frame(Frame);
        Assert.Same(adverts.overlay, view.opened);

        // Skip is called between frames, so a report made inside it would show up at once in the
        // next assertion.
        adverts.overlay!.Skip();

        Assert.Equal(new[] { "start rewardedVideo" }, reports);
        engine.Frame(Frame);
        Assert.Equal("finish rewardedVideo Skipped", reports[^1]);
        Assert.Same(view.opened, view.closed);
    }

    [Fact]
    public void A_failing_show_reports_failed_on_a_later_frame()
    {
        Initialised();
        adverts.failShows = true;

        adverts.Show("rewardedVideo");

        Assert.Empty(reports);
        engine.Frame(Frame);
        // The list holds the failure alone: no start report comes before it.
        Assert.Equal(new[] { "finish rewardedVideo Failed" }, reports);
    }

    [Fact]
    public void Shows_the_service_cannot_serve_are_errors_on_a_later_frame()
    {
        adverts.Show("rewardedVideo");
        Assert.Empty(reports);
        engine.Frame(Frame);
        Assert.Equal(new[] { "error the advertising service is not initialised" }, reports);

        Initialised();
        adverts.Show("rewardedVideo");
        // The second call comes before the first advert has reported its start, yet it is already
        // refused. Both outcomes arrive in the same frame, in call order.
        adverts.Show("rewardedVideo");
        engine.Frame(Frame);
        Assert.Equal(new[] { "start rewardedVideo", "error an advert is already showing" }, reports);
    }

    private sealed class RecordingView : IAdvertOverlayView
    {
        public AdvertOverlay? opened;
        public AdvertOverlay? closed;
        public void Open(AdvertOverlay overlay) => opened = overlay;
        public void Close(AdvertOverlay overlay) => closed = overlay;
    }
}
