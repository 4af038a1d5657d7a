using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>Stand-in of a magnet spot until the collectibles are built: its reach, its pull or push, its look.</summary>
public class MagnetSpot : Spot
{
    public const string ZoneChild = "zone";

    public float strength;

    public override TRocksExt GetExtId() => strength >= 0f ? TRocksExt.SPOT : TRocksExt.SPOTINVERTED;

    /// <summary>In play, with frame 0 of <paramref name="sa"/> shown at sorting order <paramref name="order"/>.</summary>
    public void Initialize(SpriteAnim sa, int order)
    {
        state = TDestroyableState.DEFAULT;
        var sr = GetComponentInChildren<SpriteRenderer>();
        if (sr == null) return;
        sr.sortingOrder = order;
        if (sa.frames.Length > 0) sr.sprite = sa.frames[0].sprite;
    }

    /// <summary>The circle trigger reaches <paramref name="rad"/>; the zone child is scaled to it.</summary>
    public void SetRadius(float rad)
    {
        if (selfColl is CircleCollider2D circle) circle.radius = rad;
        var zone = transform.Find(ZoneChild);
        if (zone != null) zone.localScale = new Vector3(rad, rad, 0f);
    }

    /// <summary>0 or more pulls bodies in, below 0 pushes them away.</summary>
    public void SetStrength(float st) => strength = st;
}
