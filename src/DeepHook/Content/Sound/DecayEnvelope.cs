namespace DeepHook.Content.Sound;

internal sealed class DecayEnvelope(float seconds, float attack) : Envelope
{
    // e^-6.9 is about one thousandth: -60 dB at the decay time.
    private readonly float rate = 6.9078f / MathF.Max(seconds, 1e-4f);

    public override float release => 0f;

    public override float LevelAt(float t, float gate)
    {
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) * rate);
    }
}
