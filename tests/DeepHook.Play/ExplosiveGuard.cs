using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Keeps blasts off explosive blocks that lie by a body to be saved: a bomb that sets one off starts its
/// neighbours too, and a heap of them going off in a row kills the hero through any cover.
/// </summary>
internal static class ExplosiveGuard
{
    // how far from where it strikes a bomb sets an explosive block off
    private const float blastReach = 6f;
    // how far an explosive block's own blast still hurts
    private const float explosiveReach = 10f;

    /// <summary>Whether a blast at the point could set off an explosive block within reach of a friend or the hero.</summary>
    public static bool Endangers(Vector2 at)
    {
        foreach (var charge in GameObject.FindObjectsOfType<RockExplosive>())
        {
            if (!charge.IsAlive() || charge.inDestroyProcess || Vector2.Distance(charge.mainRb.position, at) > blastReach) continue;
            foreach (var body in GameObject.FindObjectsOfType<Diamond>())
                if (!AutoPlayer.Gone(body) && Vector2.Distance(body.GetRb().position, charge.mainRb.position) < explosiveReach) return true;
        }
        return false;
    }
}
