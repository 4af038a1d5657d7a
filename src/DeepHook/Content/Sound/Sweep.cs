namespace DeepHook.Content.Sound;

/// <summary>
/// A value that moves over time through segments, linear or exponential, then holds its last value: a
/// pitch sweep in hertz, a filter's cutoff. A plain number converts to a constant sweep.
/// </summary>
public sealed class Sweep
{
    private readonly float start;
    private readonly Segment[] segments;

    private Sweep(float start, Segment[] segments)
    {
        this.start = start;
        this.segments = segments;
    }

    public static Sweep Constant(float value) => new(value, []);

    public static implicit operator Sweep(float value) => Constant(value);

    public static Sweep Linear(float from, float to, float seconds) => Constant(from).Then(to, seconds, exponential: false);

    /// <summary>Equal ratios in equal times, as pitch is heard; falls back to linear through zero.</summary>
    public static Sweep Exponential(float from, float to, float seconds) => Constant(from).Then(to, seconds, exponential: true);

    /// <summary>This sweep followed by a move from its end value to <paramref name="to"/>.</summary>
    public Sweep Then(float to, float seconds, bool exponential = true) =>
        new(start, [.. segments, new Segment(to, MathF.Max(seconds, 0f), exponential)]);

    /// <summary>This sweep followed by its end value held for a time.</summary>
    public Sweep Hold(float seconds) => Then(end, seconds, exponential: false);

    public float end => segments.Length == 0 ? start : segments[^1].to;

    /// <summary>Seconds until the last value is reached.</summary>
    public float duration
    {
        get
        {
            float total = 0f;
            foreach (var s in segments) total += s.seconds;
            return total;
        }
    }

    /// <summary>The value at a time.</summary>
    public float ValueAt(float seconds)
    {
        float from = start;
        foreach (var s in segments)
        {
            if (seconds < s.seconds) return Interpolate(from, s.to, seconds / s.seconds, s.exponential);
            seconds -= s.seconds;
            from = s.to;
        }
        return from;
    }

    /// <summary>A cursor that yields the value sample by sample without a power or division per sample.</summary>
    internal Cursor Begin(int sampleRate) => new(this, sampleRate);

    private static bool CanBeExponential(float from, float to) => from > 0f && to > 0f || from < 0f && to < 0f;

    private static float Interpolate(float from, float to, float t, bool exponential) =>
        exponential && CanBeExponential(from, to) ? from * MathF.Pow(to / from, t) : from + (to - from) * t;

    private readonly record struct Segment(float to, float seconds, bool exponential);

    internal struct Cursor
    {
        private readonly Sweep sweep;
        private readonly int sampleRate;
        private int segment;
        private int remaining;
        private float value;
        private float step;
        private bool multiply;

        public Cursor(Sweep sweep, int sampleRate)
        {
            this.sweep = sweep;
            this.sampleRate = sampleRate;
            value = sweep.start;
            segment = -1;
            remaining = 0;
            step = 0f;
            multiply = false;
            Advance();
        }

        public float Next()
        {
            float current = value;
            if (remaining > 0)
            {
                value = multiply ? value * step : value + step;
                if (--remaining == 0) Advance();
            }
            return current;
        }

        private void Advance()
        {
            while (++segment < sweep.segments.Length)
            {
                var s = sweep.segments[segment];
                float from = segment == 0 ? sweep.start : sweep.segments[segment - 1].to;
                value = from;
                remaining = (int)MathF.Round(s.seconds * sampleRate);
                if (remaining == 0) continue;
                multiply = s.exponential && CanBeExponential(from, s.to);
                step = multiply ? MathF.Pow(s.to / from, 1f / remaining) : (s.to - from) / remaining;
                return;
            }
            value = sweep.end;
            remaining = 0;
        }
    }
}
