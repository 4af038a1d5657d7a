using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the bonus block until the special blocks are built; the tutorial arrow links two of them.</summary>
public class RockBonus : Rock
{
}
