using DeepHook.Platform.Rendering;

namespace DeepHook.Field;

/// <summary>One cover set for the top of a plain block, from the most damaged look to the intact one.</summary>
public sealed class BlockBaseImages
{
    public Sprite[] sprites = Array.Empty<Sprite>();
}
