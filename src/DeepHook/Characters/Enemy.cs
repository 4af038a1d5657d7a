using System.Collections;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Characters;

/// <summary>
/// The base of the villain and his minions: dodges the player's bombs (looking past blocks, safe and
/// anchored blocks only), fights the hero's clones, tears at the hook that holds it, and never shows the
/// selection marker.
/// </summary>
public class Enemy : Fighter
{
    /// <summary>ROCK, SAFE and UNATTACHABLE hide a bomb from an enemy.</summary>
    public const int enemyBombSightMask = (1 << Layers.ROCK) | (1 << Layers.SAFE) | (1 << Layers.UNATTACHABLE);
    public const float tugTorquePerMass = 20f;
    public const int tugTorqueMin = 4, tugTorqueMax = 9;

    /// <summary>The clone that last attacked this character.</summary>
    public Friend? attackedBy;
    /// <summary>Lower and upper bound in seconds of the pause between two tugs at the hook.</summary>
    public float[] aiRangeDetach = [0f, 0.7f];

    private readonly WaitSeconds tugWait = Wait.Seconds(0f);

    protected override int bombSightMask => enemyBombSightMask;

    protected override int escapeRayMask => Config.layersAiSight;

    protected override Vector2 escapeRayOrigin => rb.position;

    protected override bool escapeWaitsForActions => true;

    /// <summary>The pull of one tug, along a diagonal down to the left or right.</summary>
    protected virtual float tugForce => 500f * rb.mass;

    /// <summary>The hero, his mother, a friend or a clone.</summary>
    public bool IsOpponent(DestroyBase db) => db.GetComponent<Diamond>() != null || db.GetComponent<Friend>() != null;

    public override TRocksExt GetExtId() => TRocksExt.ENEMY;

    public override void SetSelected(bool flag) { }

    protected override bool IsOpponentCollider(Collider2D collider) => collider.GetComponent<Friend>() != null;

    /// <summary>While the hook holds the character, now and then a twist and a pull down to one side.</summary>
    protected IEnumerator TearAtHook()
    {
        Vector2 dir = -Vector2.UnitY;
        while (true)
        {
            tugWait.seconds = Rng.Range(aiRangeDetach[0], aiRangeDetach[1]);
            yield return tugWait;
            if (knocked)
            {
                yield return null;
                continue;
            }
            if (!attached) continue;
            rb.AddTorque(rb.mass * Rng.Range(tugTorqueMin, tugTorqueMax + 1) * tugTorquePerMass, ForceMode2D.Force);
            dir.X = Rng.value > 0.5f ? 1f : -1f;
            rb.AddForce(Vector2.Normalize(dir) * tugForce, ForceMode2D.Force);
        }
    }
}
