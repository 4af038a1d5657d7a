using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>The colours of a character's life bar: background, frame and the filled part.</summary>
public sealed class LifeBarColors(Color bg, Color border, Color bar)
{
    public readonly Color bg = bg;
    public readonly Color border = border;
    public readonly Color bar = bar;
}
