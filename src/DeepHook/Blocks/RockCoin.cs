using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the coin block until the special blocks are built; the core only keeps a work slot of it.</summary>
public class RockCoin : Rock
{
}
