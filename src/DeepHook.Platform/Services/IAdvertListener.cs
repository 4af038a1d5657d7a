namespace DeepHook.Platform.Services;

/// <summary>Receives the advertising service's reports, always between frames and never inside a request.</summary>
public interface IAdvertListener
{
    void OnAdvertReady(string placementId);

    void OnAdvertError(string message);

    void OnAdvertStart(string placementId);

    void OnAdvertFinish(string placementId, AdvertResult result);
}
