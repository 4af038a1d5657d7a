using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>The colours of a life bar: background, frame and the filled part.</summary>
public sealed class EnergybarColors
{
    public Color bg;
    public Color border;
    public Color bar;
}
