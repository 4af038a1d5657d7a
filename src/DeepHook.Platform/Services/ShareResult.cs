namespace DeepHook.Platform.Services;

/// <summary>How a share ended.</summary>
public enum ShareResult
{
    Undetermined = 0,
    Success = 1,
    Cancelled = 2,
    Failed = 3,
}
