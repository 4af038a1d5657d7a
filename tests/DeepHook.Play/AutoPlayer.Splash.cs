using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// A breakable block that no shot meets first breaks to a blast beside it: a bomb flies on until it meets what it
// blows on (a fence, a wall, another block), and the blast reaches round corners that shots do not.
public sealed partial class AutoPlayer
{
    // the aims tried lie on rings round the block, this far apart, out to the blast's useful reach
    private const float splashRingStep = 0.5f;
    private const float splashRingReach = 3f;
    private const int splashAims = 24;
    // a bomb flies on past the point tapped
    private const float shotFlight = 40f;
    // a block beside the target that a shot meets: breaking it opens the target to the next blasts
    private const float shieldReach = 1.5f;
    // a blast that takes less than this off the block is not worth a bomb
    private const float leastSplashDamage = 30f;
    // a shot passes what it is cast to pass by this much more than its own radius: the aim is never exact
    private const float shotMargin = 0.12f;
    // the least cosine between the shot and the face it meets for a sure hit
    private const float squareHit = 0.5f;
    private readonly RaycastHit2D[] splashCover = new RaycastHit2D[15];

    /// <summary>
    /// Of the first <paramref name="hits"/> colliders in wallHits, a breakable block that a bomb's blast breaks into,
    /// or whose shield it breaks: a bomb fired there, or bombs bought for it; false when no shot does either.
    /// </summary>
    private bool SplashOnTheWay(int hits)
    {
        int kind = Bomb() ?? TBombs.NORMAL;
        var templates = gc.canon!.bombs;
        if (kind >= templates.Length || templates[kind] is not { } bomb) return false;
        for (int i = 0; i < hits; i++)
        {
            if (wallHits[i].GetComponent<Rock>() is not { destructable: true } block || block is RockCoin || Gone(block)) continue;
            if (SplashAim(block, bomb) is not { } aim) continue;
            if (Bomb() is null) return BuyBombs();
            trace?.Invoke($"{Time.time:F1} blast beside the block at {block.mainRb.position}, out of every shot");
            FireBomb(kind, aim);
            return true;
        }
        return false;
    }

    /// <summary>The point to tap for the blast that hurts the target most, or for a shot at its shield; null when none.</summary>
    private Vector2? SplashAim(Rock target, Bomb bomb)
    {
        var muzzle = Muzzle();
        var at = target.mainRb.position;
        int shotMask = Physics2D.GetLayerCollisionMask(Layers.BULLET);
        Vector2? best = null, shield = null;
        float bestDamage = leastSplashDamage, shieldDistance = shieldReach;
        for (float ring = splashRingStep; ring <= splashRingReach; ring += splashRingStep)
            for (int k = 0; k < splashAims; k++)
            {
                float angle = MathHelper.TwoPi * k / splashAims;
                var aim = at + ring * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                if (Strike(muzzle, aim, bomb.collRadius + shotMargin, shotMask, out var blast) is not { } met || NearBattery(blast)) continue;
                if (met.GetComponent<Rock>() is { } block && block != target && Breakable(block) && Vector2.Distance(block.mainRb.position, at) < shieldDistance)
                {
                    shieldDistance = Vector2.Distance(block.mainRb.position, at);
                    shield = aim;
                }
                float damage = met.GetComponent<Rock>() == target ? bomb.explosionPower : BlastDamage(bomb, blast, at);
                if (damage <= bestDamage) continue;
                bestDamage = damage;
                best = aim;
            }
        return best ?? shield;
    }

    // What a bomb fired at the aim first meets and blows on, and where its centre then is; null when it meets
    // nothing, bounces off what it meets or only grazes it (a grazing shot slides along the face).
    private Collider2D? Strike(Vector2 muzzle, Vector2 aim, float radius, int shotMask, out Vector2 blast)
    {
        var way = aim - muzzle;
        blast = aim;
        if (way.LengthSquared() < 0.01f) return null;
        var direction = Vector2.Normalize(way);
        var met = FirstColliderOnLine(muzzle, muzzle + direction * shotFlight, shotMask, radius, out float along, out var face);
        if (met == null || (Arsenal.Bomb.hitMask & (1 << met.gameObject.layer)) == 0 || -Vector2.Dot(face, direction) < squareHit) return null;
        blast = muzzle + direction * along;
        return met;
    }

    // The damage a blast there deals a block here, as the block takes it: less with distance, less the life of
    // what lies between.
    private float BlastDamage(Bomb bomb, Vector2 blast, Vector2 block)
    {
        float falloff = Math.Max(0f, 1f - Vector2.Distance(block, blast) / bomb.explosionRadius);
        if (falloff <= bomb.noDmgPerc) return 0f;
        int hits = Physics2D.LinecastNonAlloc(block, blast, splashCover, Config.layersSolid);
        return BlastCover.Absorb(splashCover, hits, bomb.explosionPower * falloff / Rock.blastDamageDivider, solidOnly: true);
    }
}
