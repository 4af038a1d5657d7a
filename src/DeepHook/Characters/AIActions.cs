namespace DeepHook.Characters;

/// <summary>The kinds of action a character can queue (<see cref="AiAction.actionType"/>).</summary>
public static class AIActions
{
    /// <summary>Hop away from the current target.</summary>
    public const int STEPBACK = 0;
    /// <summary>High jump toward the current target.</summary>
    public const int JUMP = 1;
    /// <summary>Fire at the current target.</summary>
    public const int SHOOT = 2;
    /// <summary>Walk back and forth between two x bounds until cancelled.</summary>
    public const int WANDER = 3;
    /// <summary>Walk to a point.</summary>
    public const int GOTO = 4;
    /// <summary>Fire at a point.</summary>
    public const int SHOOTAT = 5;
    /// <summary>One jump toward a point or along a direction.</summary>
    public const int JUMPTOPOSITION = 6;
    /// <summary>Wait a given time.</summary>
    public const int WAIT = 7;
    /// <summary>Runs as <see cref="WAIT"/>.</summary>
    public const int MOVEDIST = 7;
}
