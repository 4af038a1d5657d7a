using DeepHook.Blocks;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// An arrow brakes and drives whatever comes within its reach, bombs as well: a shot whose line passes that
/// near an arrow is turned aside there and never reaches the block it was fired at.
/// </summary>
internal static class ArrowShots
{
    // the bomb's centre must keep out of the reach; a little room for the turn of the launcher
    private const float margin = 0.15f;

    /// <summary>Whether a shot from <paramref name="from"/> to <paramref name="to"/> passes within an arrow's reach.</summary>
    public static bool Turned(Vector2 from, Vector2 to)
    {
        foreach (var arrow in GameObject.FindObjectsOfType<RockArrow>())
            if (FieldGrid.Pushes(arrow) && DistanceToLine(arrow.mainRb.position, from, to) < RockArrow.pushReach + margin) return true;
        return false;
    }

    private static float DistanceToLine(Vector2 point, Vector2 from, Vector2 to)
    {
        var way = to - from;
        float lengthSquared = way.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - from, way) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, from + way * t);
    }
}
