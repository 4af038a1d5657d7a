namespace DeepHook.Arsenal;

/// <summary>One power a hook type carries, with its strength on a 0 to 10 scale (0: the power's default).</summary>
public sealed class HookSpecialPowerSelection
{
    /// <summary>A <see cref="TSpecialPowers"/> id.</summary>
    public int specialPower;
    public float mod;
}
