namespace DeepHook.Content.Characters;

/// <summary>What a character is doing, each with its own frame animation.</summary>
public enum CharacterState
{
    /// <summary>Waiting: open eyes, now and then a blink. Frame 0 has the eyes open, frame 1 shut.</summary>
    Idle,
    /// <summary>Calling for help, hands waving.</summary>
    Help,
    /// <summary>Rescued, or glad: laughing, hopping.</summary>
    Happy,
    /// <summary>Hit: squeezed eyes, a flinch.</summary>
    Hurt,
    /// <summary>Getting out of a bomb's way: alarmed, leaning.</summary>
    Dodging,
    /// <summary>Tearing at the hook that holds it.</summary>
    Angry,
    /// <summary>Out cold (the villain only).</summary>
    KnockedOut,
    /// <summary>Ramming an enemy.</summary>
    Attack,
    /// <summary>Firing a bomb (the shooters only).</summary>
    Shoot,
}
