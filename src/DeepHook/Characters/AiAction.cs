using DeepHook.Core;
using DeepHook.Field;
using Microsoft.Xna.Framework;

namespace DeepHook.Characters;

/// <summary>
/// One queued action of a character. No action writes its record, so one record may sit in the queues of
/// several characters at once (a scripted group moves that way).
/// </summary>
public class AiAction
{
    /// <summary>Destination of a walk, aim point of a shot at a point, goal of a jump to a point.</summary>
    public Vector2 targetPosition;
    /// <summary>Starting direction of a wander; jump direction of a jump to a point (zero: aim at <see cref="targetPosition"/>).</summary>
    public Vector2 direction;
    /// <summary>A body the action concerns.</summary>
    public Destroyable? targetDes;
    /// <summary>A walk keeps holding its point instead of ending on arrival.</summary>
    public bool stayOnTarget;
    /// <summary>One of <see cref="AIActions"/>.</summary>
    public int actionType;
    /// <summary>Arrival distance of a walk; negative means half the character's collider width.</summary>
    public float range = 1.5f;
    /// <summary>Seconds of a wait.</summary>
    public float delay;
    /// <summary>Velocity change per impulse of a walk or a jump to a point, in units per second.</summary>
    public float force = 3f;
    /// <summary>A walk does not give up when the character is stuck.</summary>
    public bool ignoreBlock;
    /// <summary>Called once by a jump to a point at the moment it jumps.</summary>
    public SimpleDelegate? customAction;
    /// <summary>X bounds of a wander: element 0's x is the left bound, element 1's x the right one.</summary>
    public Vector2[] minMax = new Vector2[2];
}
