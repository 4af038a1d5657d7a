namespace DeepHook.Platform.Particles;

/// <summary>
/// A particle system's own random numbers (xorshift), so that effects never shift the game's random
/// sequence, however many particles they emit.
/// </summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A float in [0, 1).</summary>
    public float value
    {
        get
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state >> 8) * (1f / (1 << 24));
        }
    }

    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>An int from min to max, both included.</summary>
    public int RangeInclusive(int min, int max) => max <= min ? min : min + Math.Min((int)(value * (max - min + 1)), max - min);
}
