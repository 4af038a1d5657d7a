namespace DeepHook.Platform.Services;

/// <summary>The answer to a sign-in: success or a named failure.</summary>
public enum SignInStatus
{
    Success,
    Canceled,
    NetworkError,
    InternalError,
    NotAuthenticated,
}
