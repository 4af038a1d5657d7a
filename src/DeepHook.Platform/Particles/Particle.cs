using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Particles;

/// <summary>One live particle, in its system's simulation space.</summary>
internal struct Particle
{
    public Vector3 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public Color startColor;
    /// <summary>The particle's own blend for settings that pick between two curves.</summary>
    public float blend;

    public readonly float normalizedAge => age / lifetime;
}
