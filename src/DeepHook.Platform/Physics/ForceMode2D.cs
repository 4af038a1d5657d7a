namespace DeepHook.Platform.Physics;

/// <summary>A force acts over the physics step; an impulse changes the velocity at once.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
