namespace DeepHook.Core;

/// <summary>One entry of the roof's collect-animation queue; the creator fills every field.</summary>
public sealed class CollectEffect
{
    /// <summary>A <see cref="CollectTypes"/> value.</summary>
    public int collectType;
    /// <summary>What the entry shows; its meaning depends on the kind.</summary>
    public int id;
    public int amount;
}
