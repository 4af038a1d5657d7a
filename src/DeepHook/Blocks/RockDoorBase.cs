using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the base of the door blocks: which door a part or handle belongs to until the special blocks are built.</summary>
public class RockDoorBase : Rock
{
    /// <summary>The parts and handles of one door share it.</summary>
    public int doorId;
    public bool isHandle;
}
