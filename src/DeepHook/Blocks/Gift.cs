using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>Stand-in of a gift until the collectibles are built: what it grants, its look, and its flight out of a block.</summary>
public class Gift : DestroyBase
{
    public const float colliderOffSeconds = 0.3f;
    public const float spawnImpulse = 4f;

    /// <summary>The hook type the gift grants.</summary>
    public int hookId;
    /// <summary>The gift's preset content, when it comes from a gift cell.</summary>
    public GiftItem? giftItem;

    public override TRocksExt GetExtId() => TRocksExt.GIFT;

    /// <summary>Grants <paramref name="hookId"/>; held until released, its collider off for a moment.</summary>
    public void Initialize(SpriteAnim sa, int order, int hookId)
    {
        this.hookId = hookId;
        life = lifeStart;
        rb.bodyType = RigidbodyType2D.Kinematic;
        ShowFirstFrame(sa, order);
        selfColl.enabled = false;
        Invoke(nameof(EnableCollider), colliderOffSeconds);
    }

    /// <summary>A released gift flies out of its block along <paramref name="d"/>.</summary>
    public void Spawn(Vector2 d)
    {
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.AddForce(d * spawnImpulse, ForceMode2D.Impulse);
    }

    public void EnableCollider() => selfColl.enabled = true;
}
