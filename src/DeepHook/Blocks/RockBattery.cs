namespace DeepHook.Blocks;

/// <summary>Stand-in of the battery block until the special blocks are built.</summary>
public class RockBattery : RockConductable
{
}
