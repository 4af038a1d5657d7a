namespace DeepHook.Platform.Particles;

/// <summary>How many particles a system emits: a rate over time, a rate over distance moved, and bursts.</summary>
public sealed class EmissionModule
{
    private Burst[] bursts = Array.Empty<Burst>();
    private int count;

    public bool enabled = true;
    /// <summary>Particles per second, over the cycle's normalised time.</summary>
    public MinMaxCurve rateOverTime = 10f;
    /// <summary>Particles per world unit the system's object moves.</summary>
    public MinMaxCurve rateOverDistance = 0f;

    public float rateOverTimeMultiplier
    {
        get => rateOverTime.multiplier;
        set => rateOverTime.multiplier = value;
    }

    public float rateOverDistanceMultiplier
    {
        get => rateOverDistance.multiplier;
        set => rateOverDistance.multiplier = value;
    }

    public int burstCount => count;

    public Burst GetBurst(int index)
    {
        CheckIndex(index);
        return bursts[index];
    }

    public void SetBurst(int index, Burst burst)
    {
        CheckIndex(index);
        bursts[index] = burst;
    }

    /// <summary>Replaces every burst with a copy of the given ones.</summary>
    public void SetBursts(params Burst[] newBursts)
    {
        if (bursts.Length < newBursts.Length) bursts = new Burst[newBursts.Length];
        Array.Copy(newBursts, bursts, newBursts.Length);
        count = newBursts.Length;
    }

    /// <summary>Copies the bursts into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetBursts(Burst[] into)
    {
        int n = Math.Min(count, into.Length);
        Array.Copy(bursts, into, n);
        return n;
    }

    internal ReadOnlySpan<Burst> all => bursts.AsSpan(0, count);

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"The system has {count} bursts.");
    }
}
