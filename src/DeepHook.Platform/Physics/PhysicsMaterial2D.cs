namespace DeepHook.Platform.Physics;

/// <summary>Surface properties of a collider. Colliders read the values when their material is set.</summary>
public sealed class PhysicsMaterial2D
{
    /// <summary>Used by colliders that have no material.</summary>
    public const float defaultFriction = 0.4f;

    public string name;
    public float friction = defaultFriction;
    public float bounciness;

    public PhysicsMaterial2D(string name = "PhysicsMaterial2D") => this.name = name;
}
