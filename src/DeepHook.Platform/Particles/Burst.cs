namespace DeepHook.Platform.Particles;

/// <summary>A number of particles emitted at once, at a time of each emission cycle.</summary>
public struct Burst
{
    /// <summary>Seconds into the cycle.</summary>
    public float time;
    public int minCount;
    public int maxCount;

    public Burst(float time, int count) : this(time, count, count) { }

    public Burst(float time, int minCount, int maxCount)
    {
        this.time = time;
        this.minCount = minCount;
        this.maxCount = maxCount;
    }

    public override readonly string ToString() => $"burst at {time}s of {minCount}..{maxCount}";
}
