namespace DeepHook.Platform.Particles;

/// <summary>The area particles are emitted from, in the plane of the screen.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>A disc of the shape's radius; particles fly outward.</summary>
    Circle,
    /// <summary>A base line of twice the radius; particles fly up, spreading by the angle toward the edges.</summary>
    Cone,
    /// <summary>A box the size of the shape's scale; particles fly up.</summary>
    Box,
}
