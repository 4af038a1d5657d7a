using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Particles;

/// <summary>Where particles start and which way they fly, in the system's space.</summary>
public sealed class ShapeModule
{
    /// <summary>When off, particles start at the system's origin and fly up.</summary>
    public bool enabled = true;
    public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
    public float radius = 1f;
    /// <summary>Share of the radius particles start within, from the edge: 1 the whole disc, 0 the rim only.</summary>
    public float radiusThickness = 1f;
    /// <summary>Cone: degrees the directions spread at the base's ends.</summary>
    public float angle = 25f;
    public Vector3 position;
    /// <summary>Euler degrees; the z turn aims the shape in the plane.</summary>
    public Vector3 rotation;
    /// <summary>Stretches the shape (the box's size).</summary>
    public Vector3 scale = Vector3.One;
    /// <summary>0 keeps the shape's directions, 1 makes every direction random.</summary>
    public float randomDirectionAmount;
}
