using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;

namespace DeepHook.Field;

/// <summary>On the world's limit colliders: live bombs that hit them explode, the hook head stops, the cable rattles.</summary>
public sealed class LimitDestroy : MonoBehaviourBase
{
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.collider;
        var bomb = other.GetComponent<Bomb>();
        if (bomb != null)
        {
            if (!bomb.isPassive && bomb.selfId != TBombs.BOUNCE) bomb.ExplodeNow(null);
        }
        else
        {
            var hook = (collision.rigidbody?.gameObject ?? other.gameObject).GetComponent<HookHead>();
            hook?.SetNormalPhysics();
        }
        if (collision.relativeVelocity.Length() > Config.minVelSound && collision.gameObject.layer == Layers.CHAIN) Config.sm?.ChainCollides();
    }
}
