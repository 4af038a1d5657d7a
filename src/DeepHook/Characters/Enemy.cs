using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Characters;

/// <summary>
/// The base of the villain and his minions: dodges the player's bombs (looking past blocks, safe and
/// anchored blocks only), fights the hero's clones, and never shows the selection marker.
/// </summary>
public class Enemy : Fighter
{
    /// <summary>ROCK, SAFE and UNATTACHABLE hide a bomb from an enemy.</summary>
    public const int enemyBombSightMask = (1 << Layers.ROCK) | (1 << Layers.SAFE) | (1 << Layers.UNATTACHABLE);

    /// <summary>The clone that last attacked this character.</summary>
    public Friend? attackedBy;

    protected override int bombSightMask => enemyBombSightMask;

    protected override int escapeRayMask => Config.layersAiSight;

    protected override Vector2 escapeRayOrigin => rb.position;

    protected override bool escapeWaitsForActions => true;

    /// <summary>The hero, his mother, a friend or a clone.</summary>
    public bool IsOpponent(DestroyBase db) => db.GetComponent<Diamond>() != null || db.GetComponent<Friend>() != null;

    public override TRocksExt GetExtId() => TRocksExt.ENEMY;

    public override void SetSelected(bool flag) { }

    protected override bool IsOpponentCollider(Collider2D collider) => collider.GetComponent<Friend>() != null;
}
