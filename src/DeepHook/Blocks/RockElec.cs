namespace DeepHook.Blocks;

/// <summary>Stand-in of the electricity block until the special blocks are built; the tutorial finds it by kind.</summary>
public class RockElec : RockBattery
{
}
