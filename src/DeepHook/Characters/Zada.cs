using DeepHook.Field;
using DeepHook.Platform.Rendering;

namespace DeepHook.Characters;

/// <summary>Stand-in of the villain until the characters are built.</summary>
public class Zada : DestroyBase
{
    /// <summary>Only a knocked-out villain can be delivered.</summary>
    public bool knocked;
    /// <summary>Its sprite is what the roof smile shows when the villain is delivered.</summary>
    public SpriteRenderer? topSr;
}
