using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>Reads a 2D vector by axis index (0 x, 1 y), as the layout code counts axes.</summary>
internal static class VectorAxes
{
    public static float GetAxis(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
