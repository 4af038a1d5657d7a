namespace DeepHook.Arsenal;

/// <summary>The hook head's physical values, derived from the selected hook type's stats.</summary>
public sealed class HookForces
{
    public float currentMaxMoveSpeed;
    /// <summary>The steering force.</summary>
    public float xForceMax;
    /// <summary>The hook body's mass.</summary>
    public float mass;
    /// <summary>The impulse of a shot.</summary>
    public float fireForce;
}
