using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>The base of the powerable magnet and the batteries: blocks a powered magnet may drag to itself.</summary>
public class RockConductable : Rock
{
    /// <summary>Scales the reaction a powerable magnet takes when it drags another block.</summary>
    public float magnetMult = 1f;
}
