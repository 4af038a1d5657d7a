namespace DeepHook.Content.Art;

/// <summary>Seeded value noise on a square lattice, smooth between lattice points, in [0, 1].</summary>
public static class ValueNoise
{
    /// <summary>
    /// One octave at (x, y) in lattice cells. A positive <paramref name="period"/> repeats the noise every
    /// that many cells, so textures tile.
    /// </summary>
    public static float Sample(float x, float y, int seed, int period = 0)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int x0 = (int)fx, y0 = (int)fy;
        float tx = Smooth(x - fx), ty = Smooth(y - fy);
        int x1 = x0 + 1, y1 = y0 + 1;
        if (period > 0)
        {
            x0 = Wrap(x0, period); x1 = Wrap(x1, period);
            y0 = Wrap(y0, period); y1 = Wrap(y1, period);
        }
        float top = Lerp(Lattice(x0, y0, seed), Lattice(x1, y0, seed), tx);
        float bottom = Lerp(Lattice(x0, y1, seed), Lattice(x1, y1, seed), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>
    /// Octaves of doubling frequency and halving (by <paramref name="gain"/>) weight, rescaled to [0, 1].
    /// </summary>
    public static float Fractal(float x, float y, int seed, int octaves = 4, int period = 0, float gain = 0.5f)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int octave = 0; octave < Math.Max(1, octaves); octave++)
        {
            sum += weight * Sample(x, y, seed + octave * 1013, period);
            total += weight;
            weight *= gain;
            x *= 2f;
            y *= 2f;
            period *= 2;
        }
        return sum / total;
    }

    private static float Lattice(int x, int y, int seed)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) * (1f / 16777215f);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static int Wrap(int value, int size)
    {
        int r = value % size;
        return r < 0 ? r + size : r;
    }
}
