using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Particles;

/// <summary>Tints every particle over its life (multiplied with its start colour).</summary>
public sealed class ColorOverLifetimeModule
{
    public bool enabled;
    public MinMaxGradient color = Color.White;
}
