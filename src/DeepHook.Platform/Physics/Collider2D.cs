using DeepHook.Platform.Core;

namespace DeepHook.Platform.Physics;

/// <summary>The shape of a body in the physics world.</summary>
public abstract class Collider2D : Behaviour
{
}
