using DeepHook.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>How a bonus block of one group looks: its belly colour and frame animation.</summary>
public sealed class BonusGroup
{
    public Color color = Color.White;
    public SpriteAnim anim = new();
    /// <summary>Content only; nothing reads it.</summary>
    public Texture? tex;
}
