using DeepHook.Field;

namespace DeepHook.Characters;

/// <summary>Stand-in of the hero's small clone until the characters are built.</summary>
public class SmallNilo : DestroyBase
{
}
