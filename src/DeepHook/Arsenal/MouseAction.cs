namespace DeepHook.Arsenal;

/// <summary>What the last press did: nothing special, or it picked a target under the finger.</summary>
public static class MouseAction
{
    public const int DEFAULT = 0;
    public const int TARGETED = 1;
}
