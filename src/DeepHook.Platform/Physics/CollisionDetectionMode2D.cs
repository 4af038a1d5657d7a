namespace DeepHook.Platform.Physics;

/// <summary>Continuous detection sweeps the body between steps so that it cannot pass through thin bodies.</summary>
public enum CollisionDetectionMode2D
{
    Discrete,
    Continuous,
}
