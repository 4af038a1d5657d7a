namespace DeepHook.Arsenal;

/// <summary>The hook head's states; 2 or more means the hook is out in practice, and only READY, FIRED and PULLING are entered.</summary>
public static class HookStates
{
    public const int READY = 0;
    public const int FIRED = 1;
    public const int HOOKING = 2;
    public const int PULLING = 3;
    public const int DETACHED = 4;
}
