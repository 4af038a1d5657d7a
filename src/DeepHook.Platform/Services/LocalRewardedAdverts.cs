using DeepHook.Platform.Core;

namespace DeepHook.Platform.Services;

/// <summary>
/// Rewarded adverts without a network: any placement shows as an in-game overlay counting down a few
/// seconds of real time, watched to the end or skipped. Reports reach the listeners on later frames, as
/// the real service's would.
/// </summary>
public sealed class LocalRewardedAdverts : IRewardedAdverts
{
    public const float DefaultCountdownSeconds = 5f;

    private readonly List<string> placements;
    private readonly float countdownSeconds;
    private readonly List<IAdvertListener> listeners = new();
    private readonly Action tick;

    /// <param name="announcedPlacements">The placements reported ready once the initialisation is done.</param>
    /// <param name="countdownSeconds">Real seconds an advert lasts when watched to the end.</param>
    public LocalRewardedAdverts(IEnumerable<string>? announcedPlacements = null, float countdownSeconds = DefaultCountdownSeconds)
    {
        placements = new List<string>(announcedPlacements ?? []);
        this.countdownSeconds = countdownSeconds;
        tick = Tick;
    }

    public bool isInitialised { get; private set; }

    /// <summary>The advert showing, or null.</summary>
    public AdvertOverlay? overlay { get; private set; }

    /// <summary>Draws the overlay; without one the countdown still runs, which is what headless play sees.</summary>
    public IAdvertOverlayView? view { get; set; }

    /// <summary>When set, every show ends as failed, so the game's failure paths can be tried.</summary>
    public bool failShows { get; set; }

    public void AddListener(IAdvertListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void RemoveListener(IAdvertListener listener) => listeners.Remove(listener);

    public void Initialise(string gameId, bool testMode)
    {
        if (isInitialised) return;
        isInitialised = true;
        Log.Write($"Adverts: local stand-in for game {gameId}{(testMode ? " in test mode" : "")}");
        Engine.Current.Post(ReportReady);
    }

    public bool IsReady(string placementId) => isInitialised && overlay == null && !string.IsNullOrEmpty(placementId);

    public void Show(string placementId)
    {
        if (!isInitialised) Engine.Current.Post(() => ReportError("the advertising service is not initialised"));
        else if (overlay != null) Engine.Current.Post(() => ReportError("an advert is already showing"));
        else if (string.IsNullOrEmpty(placementId) || failShows) Engine.Current.Post(() => ReportFinish(placementId, AdvertResult.Failed));
        else Begin(placementId);
    }

    private void Begin(string placementId)
    {
        var shown = new AdvertOverlay(placementId, countdownSeconds);
        overlay = shown;
        Engine.Current.Post(() =>
        {
            view?.Open(shown);
            ReportStart(placementId);
            Engine.Current.Post(tick);
        });
    }

    private void Tick()
    {
        var shown = overlay;
        if (shown == null) return;
        shown.Advance(Time.unscaledDeltaTime);
        if (shown.outcome is not { } result)
        {
            Engine.Current.Post(tick);
            return;
        }
        overlay = null;
        view?.Close(shown);
        ReportFinish(shown.placementId, result);
    }

    private void ReportReady()
    {
        foreach (var placement in placements)
            foreach (var listener in listeners.ToArray()) listener.OnAdvertReady(placement);
    }

    private void ReportStart(string placementId)
    {
        foreach (var listener in listeners.ToArray()) listener.OnAdvertStart(placementId);
    }

    private void ReportFinish(string placementId, AdvertResult result)
    {
        foreach (var listener in listeners.ToArray()) listener.OnAdvertFinish(placementId, result);
    }

    private void ReportError(string message)
    {
        Log.Write("Adverts: " + message);
        foreach (var listener in listeners.ToArray()) listener.OnAdvertError(message);
    }
}
