namespace DeepHook.Platform.Physics;

/// <summary>How a body moves: by forces, by its set velocity only, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
