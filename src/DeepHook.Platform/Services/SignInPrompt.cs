namespace DeepHook.Platform.Services;

/// <summary>Whether a sign-in may show its prompt once per run or every time it is asked.</summary>
public enum SignInPrompt
{
    CanPromptOnce,
    CanPromptAlways,
}
