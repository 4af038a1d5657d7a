namespace DeepHook.Platform.Services;

/// <summary>How a shown advert ended.</summary>
public enum AdvertResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
