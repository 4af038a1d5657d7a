namespace DeepHook.Platform.Services;

/// <summary>The stand-in advert on screen: a countdown of real seconds the viewer watches to the end or skips.</summary>
public sealed class AdvertOverlay
{
    internal AdvertOverlay(string placementId, float seconds)
    {
        this.placementId = placementId;
        duration = seconds;
        secondsLeft = seconds;
    }

    public string placementId { get; }

    public float duration { get; }

    /// <summary>Real seconds until the advert counts as watched to the end.</summary>
    public float secondsLeft { get; private set; }

    public bool skipped { get; private set; }

    /// <summary>The viewer's skip button; the advert ends as skipped on the next frame.</summary>
    public void Skip()
    {
        if (secondsLeft > 0) skipped = true;
    }

    /// <summary>The outcome once the advert is over, or null while it still runs.</summary>
    internal AdvertResult? outcome => skipped ? AdvertResult.Skipped : secondsLeft <= 0 ? AdvertResult.Finished : null;

    internal void Advance(float realSeconds)
    {
        if (!skipped) secondsLeft = MathF.Max(0, secondsLeft - realSeconds);
    }
}
