using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;

namespace DeepHook.Core;

/// <summary>
/// A pool of particle effects. It remembers the template's start colour and first bursts, and gives
/// every copy its start colour back when it hands it out, so a tint from its last use does not stay.
/// </summary>
public sealed class PoolSystemExplosion : PoolBase<ParticleSystem>
{
    /// <summary>Effects handed out by every particle pool and not given back yet.</summary>
    public static int totalOutCount;

    public readonly Prefab pooledObject;
    /// <summary>Tells the effect manager to drive the child emitter's colour and burst too; the pool never reads it.</summary>
    public bool alterSub;
    public MinMaxGradient startColor;
    public Burst originalBurst;
    /// <summary>Burst 0 of the first child's emitter, when there is one; zero otherwise.</summary>
    public Burst originalSubBurst;
    public int outCount;

    public PoolSystemExplosion(int size, Prefab template)
    {
        pooledObject = template;
        // The saved colour and bursts are read from the first copy, so there is always one.
        for (int i = 0; i < Math.Max(1, size); i++) AddItem();
        var first = list[0];
        startColor = first.main.startColor;
        originalBurst = FirstBurst(first);
        var child = first.transform.childCount > 0 ? first.transform.GetChild(0).GetComponent<ParticleSystem>() : null;
        if (child != null) originalSubBurst = FirstBurst(child);
    }

    public int GetActiveCount() => outCount;

    /// <summary>A fresh burst with the time and counts of the template's first burst.</summary>
    public Burst GetBurstCopy() => new(originalBurst.time, originalBurst.minCount, originalBurst.maxCount);

    /// <summary>A fresh burst with the time and counts of the template child's first burst.</summary>
    public Burst GetSubBurstCopy() => new(originalSubBurst.time, originalSubBurst.minCount, originalSubBurst.maxCount);

    protected override ParticleSystem CreateCopy()
    {
        var copy = GameObject.Instantiate(pooledObject);
        var system = copy.GetComponent<ParticleSystem>();
        if (system != null) return system;
        Log.Write($"The effect template {pooledObject.name} has no particle system; its copies show nothing");
        return copy.Add<ParticleSystem>();
    }

    protected override GameObject ObjectOf(ParticleSystem copy) => copy.gameObject;

    protected override void OnHandedOut(ParticleSystem copy)
    {
        outCount++;
        totalOutCount++;
        copy.main.startColor = startColor;
    }

    protected override void OnGivenBack(ParticleSystem copy)
    {
        totalOutCount--;
        outCount--;
    }

    private static Burst FirstBurst(ParticleSystem system)
    {
        if (system.emission.burstCount == 0) return default;
        var burst = system.emission.GetBurst(0);
        return new Burst(burst.time, burst.minCount, burst.maxCount);
    }
}
