using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Maths;

/// <summary>A colour of a gradient at a time in [0, 1].</summary>
public struct GradientColorKey(Color color, float time)
{
    public Color color = color;
    public float time = time;
}
