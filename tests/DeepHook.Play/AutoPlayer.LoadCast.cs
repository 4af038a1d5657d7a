using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// A load carried down to a block hangs under the hook and meets the field on its own layer: a red fence lets the
// hook by but stops the load, so a shortcut is taken only where the load too gets through.
public sealed partial class AutoPlayer
{
    // a block's half width, a little less, as the hook's radius is for the hook
    private const float loadRadius = 0.45f;

    /// <summary>No wall of the load's own layer between the load and where it would come, moved as the hook moves.</summary>
    private bool LoadClear(Vector2 from, Vector2 to, Rigidbody2D load, Rigidbody2D? target)
    {
        var way = to - from;
        return way.Length() < 0.01f || CastClear(load.position, loadRadius, way, Physics2D.GetLayerCollisionMask(load.gameObject.layer), load, target);
    }
}
