/*
 * Computes an attack, decay and sustain level while the gate is open, then a linear fade.
 */
namespace DeepHook.Content.Sound;

internal sealed class AdsrEnvelope(float attack, float decay, float sustain, float releaseSeconds) : Envelope
{
    public override float release => releaseSeconds;

    public override float LevelAt(float seconds, float gate)
    {
        if (seconds < gate) return Held(seconds);
        if (releaseSeconds <= 0f) return 0f;
        float fade = 1f - (seconds - gate) / releaseSeconds;
        // Fading from the level held at the gate avoids a jump: attack 0.1, gate 0.05 starts at
        // 0.5.
        return fade > 0f ? Held(gate) * fade : 0f;
    }

    private float Held(float seconds)
    {
        if (seconds < attack) return seconds / attack;
        seconds -= attack;
        if (seconds < decay) return 1f - (1f - sustain) * seconds / decay;
        return sustain;
    }
}
