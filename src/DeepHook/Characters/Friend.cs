using DeepHook.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Characters;

/// <summary>
/// The base of the hero's small clones: dodges the player's bombs (only blocks hide one), measures its room
/// low, near its feet, and fights the villain's side.
/// </summary>
public class Friend : Fighter
{
    /// <summary>Only ROCK hides a bomb from a clone.</summary>
    public const int friendBombSightMask = 1 << Layers.ROCK;
    /// <summary>ROCK, ROCKTHROUGH and LIMITS bound a clone's escape.</summary>
    public const int friendEscapeRayMask = (1 << Layers.ROCK) | (1 << Layers.ROCKTHROUGH) | (1 << Layers.LIMITS);

    /// <summary>Being swallowed by a bonus block.</summary>
    public bool vanishing;

    protected override int bombSightMask => friendBombSightMask;

    protected override int escapeRayMask => friendEscapeRayMask;

    protected override Vector2 escapeRayOrigin =>
        rb.position - new Vector2(0f, selfColl.bounds.size.Y / transform.localScale.Y / 3f);

    protected override bool escapeWaitsForActions => false;

    protected override bool IsOpponentCollider(Collider2D collider) => collider.GetComponent<Enemy>() != null;
}
