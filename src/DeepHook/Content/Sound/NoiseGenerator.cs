namespace DeepHook.Content.Sound;

/// <summary>Seeded noise sample by sample (xorshift), white or shaped to pink or brown.</summary>
internal struct NoiseGenerator
{
    private readonly NoiseColor color;
    private uint state;
    private float b0, b1, b2, b3, b4, b5, b6;

    public NoiseGenerator(NoiseColor color, int seed)
    {
        this.color = color;
        uint s = (uint)seed * 0x9E3779B9u + 0x6A09E667u;
        s ^= s >> 16;
        s *= 0x85EBCA6Bu;
        s ^= s >> 13;
        state = s == 0 ? 0x1234567u : s;
        b0 = b1 = b2 = b3 = b4 = b5 = b6 = 0f;
    }

    public float Next()
    {
        float white = White();
        switch (color)
        {
            case NoiseColor.Pink:
                // Paul Kellet's filter: seven first-order stages summed to a -3 dB/octave slope.
                b0 = 0.99886f * b0 + white * 0.0555179f;
                b1 = 0.99332f * b1 + white * 0.0750759f;
                b2 = 0.96900f * b2 + white * 0.1538520f;
                b3 = 0.86650f * b3 + white * 0.3104856f;
                b4 = 0.55000f * b4 + white * 0.5329522f;
                b5 = -0.7616f * b5 - white * 0.0168980f;
                float pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362f;
                b6 = white * 0.115926f;
                return pink * 0.11f;
            case NoiseColor.Brown:
                // Leaky integration keeps the walk from drifting off.
                b0 = (b0 + 0.02f * white) / 1.02f;
                return b0 * 3.5f;
            default:
                return white;
        }
    }

    private float White()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777215f) - 1f;
    }
}
