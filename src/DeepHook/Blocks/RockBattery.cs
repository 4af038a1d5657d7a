using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the battery block: the life of a battery until the special blocks are built.</summary>
public class RockBattery : RockConductable
{
    public const float batteryLife = 200f;
}
