using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The magnet block: once the hook head comes within <see cref="radius"/>, the block is drawn toward it by the
/// field force, unless the hook's joint already holds it or the hook type ignores magnets. Collisions never hurt it.
/// </summary>
public class RockMagnet : Rock
{
    public const float magnetLife = 200f;

    /// <summary>World units: the reach of the pull and the distance at which the hook head is noticed.</summary>
    public float radius = 4f;
    public float strength = 2800f;
    public Vector2 hookDiff;
    public bool detected;

    protected override void Awake()
    {
        base.Awake();
        lifeVisual = false;
    }

    public override void Initialize()
    {
        SetLife(magnetLife);
        base.Initialize();
        SetKind(TRocksExt.MAGNET);
        this.ShowFirst(false);
        detected = false;
        SpriteAnimatorSwitch();
    }

    protected override void FixedUpdate()
    {
        // contacts gathered since the last step never become damage on a magnet
        totalCollisionDmg = 0f;
        base.FixedUpdate();
        PullTowardHook(Time.fixedDeltaTime);
    }

    private void PullTowardHook(float dt)
    {
        var hook = gc?.hookHead;
        if (!hook.IsAlive() || hook!.rb == null || hook.IsConnectedWith(mainRb) || hook.HasPower(TSpecialPowers.RockMagnetNoEffect)) return;
        hookDiff = hook.rb.position - mainRb.position;
        if (hookDiff.Length() < radius)
        {
            mainRb.AddForce(FieldForce.Of(hookDiff, radius, strength, dt));
            if (!detected) SwitchLook(true);
            return;
        }
        if (detected) SwitchLook(false);
    }

    private void SwitchLook(bool on)
    {
        detected = on;
        this.PlaySwitch(on);
    }
}
