using DeepHook.Platform.Rendering;

namespace DeepHook.Arsenal;

/// <summary>One entry of the power catalogue, indexed by <see cref="TSpecialPowers"/>.</summary>
public sealed class HookSpecialPower
{
    /// <summary>Key of the power's texts ("specialPower_" + name).</summary>
    public string name = "";
    public Sprite? visual;
    public string description = "";
    /// <summary>The strength used when a selection's strength is 0.</summary>
    public float defaultMod;
    public string unitDisplay = "";
    public bool showVar;
    /// <summary>The value range a strength of 0 to 10 maps onto.</summary>
    public float min;
    public float max = 1f;

    /// <summary>The value a strength <paramref name="v"/> of 0 to 10 stands for.</summary>
    public float getRawValue(float v) => min + v / 10f * (max - min);
}
