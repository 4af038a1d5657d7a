using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the anchored rotatable block until the special blocks are built: it sits on its carrier's first child.</summary>
public class RockRotatable : Rock
{
    /// <summary>The hinge motor's maximum torque and speed, set by the rock machine.</summary>
    public float motorForce;
    public float motorSpeed;

    protected override void Awake()
    {
        base.Awake();
        main = transform.parent?.gameObject ?? gameObject;
    }

    /// <summary>Turns the hinge motor on with speed <paramref name="s"/> and maximum torque <paramref name="f"/>.</summary>
    public void SetMotorForce(float f, float s)
    {
        motorForce = f;
        motorSpeed = s;
    }

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.ROTATABLE);
        SetUndestructableBehavior();
        SetStaticSimple(true);
        SpriteAnimator1();
    }
}
