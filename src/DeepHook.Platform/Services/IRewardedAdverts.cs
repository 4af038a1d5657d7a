namespace DeepHook.Platform.Services;

/// <summary>The advertising service: initialise once, then show placements by id; every answer goes to the listeners.</summary>
public interface IRewardedAdverts
{
    bool isInitialised { get; }

    void AddListener(IAdvertListener listener);

    void RemoveListener(IAdvertListener listener);

    void Initialise(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>Shows a placement. Nothing is reported inside this call: start, then finish or error, come on later frames.</summary>
    void Show(string placementId);
}
