using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>A bonus group's look: the colour its belly is tinted with and the belly's chewing frames.</summary>
public sealed class BonusGroupLook(Color color, FrameSequence anim)
{
    public readonly Color color = color;
    public readonly FrameSequence anim = anim;
}
