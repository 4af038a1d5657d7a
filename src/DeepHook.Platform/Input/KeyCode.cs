namespace DeepHook.Platform.Input;

/// <summary>The keys the game or its host react to.</summary>
public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
    F11,
    F12,
}
