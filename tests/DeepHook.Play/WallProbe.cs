using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// Asks whether a cell beside a load is shut by something that will not give way.
internal sealed class WallProbe
{
    private static readonly Vector2 probe = new(0.7f, 0.7f);
    private readonly Collider2D[] hits = new Collider2D[8];

    // An anchored block or a wall of the field fills the cell.
    public bool Walled(Vector2 at, Rigidbody2D held, int wallMask)
    {
        int n = Physics2D.OverlapBoxNonAlloc(at, probe, 0f, hits, wallMask);
        for (int i = 0; i < n; i++)
        {
            var c = hits[i];
            if (c.isTrigger || c.attachedRigidbody == held) continue;
            if (c.attachedRigidbody == null || c.attachedRigidbody.isKinematic) return true;
        }
        return false;
    }
}
