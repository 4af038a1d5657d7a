using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Effects;

/// <summary>The step both scrollers take: raise the tiles, and send those at the top under the lowest one.</summary>
public static class ShaftTiles
{
    /// <summary>
    /// For each tile in order: one at or above <paramref name="upperLimit"/> goes <paramref name="height"/>
    /// minus <paramref name="offset"/> below the lowest tile and becomes the lowest; any other rises by
    /// <paramref name="rise"/>. A tile is judged where it stood before this call moved it. Answers the lowest tile.
    /// </summary>
    public static Transform Recycle(Transform[] tiles, Transform bottom, float upperLimit, float height, float offset, float rise)
    {
        foreach (var tile in tiles)
        {
            var p = tile.position;
            if (p.Y >= upperLimit)
            {
                var low = bottom.position;
                tile.position = new Vector3(low.X, low.Y - height + offset, 0f);
                bottom = tile;
            }
            else tile.position = p + new Vector3(0f, rise, 0f);
        }
        return bottom;
    }
}
