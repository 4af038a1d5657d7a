using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// A trigger on the hook head: with the shot-deflector power, a bomb that flies into the hook leaves along
/// the hook's down direction at its own speed, spread by the power's angle.
/// </summary>
public sealed class BombDeflector : MonoBehaviourBase
{
    public HookHead? head;

    protected override void Awake() => head = transform.parent?.GetComponent<HookHead>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (head?.rb == null || !head.IsInPlayZone() || !head.HasPower(TSpecialPowers.ShotDeflector)) return;
        var bombRb = other.GetComponent<Bomb>()?.rb;
        if (bombRb == null) return;
        float s = head.GetPowerVarOn10Inverted((int)TSpecialPowers.ShotDeflector);
        float angle = head.rb.rotation + Rng.Range(-s, s);
        float speed = bombRb.velocity.Length();
        bombRb.rotation = angle;
        float rad = MathHelper.ToRadians(angle - 90f);
        bombRb.velocity = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * speed;
    }
}
