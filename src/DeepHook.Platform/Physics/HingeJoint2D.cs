using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace DeepHook.Platform.Physics;

/// <summary>
/// A pin the two bodies turn about. The hinge's angle is the connected body's angle minus this body's,
/// less the reference angle; a positive motor speed turns this body clockwise against the connected one.
/// </summary>
public sealed class HingeJoint2D : AnchoredJoint2D
{
    private bool motorOn;
    private JointMotor2D motorValue = new(0f, 10000f);
    private bool limitsOn;
    private JointAngleLimits2D limitsValue;

    public bool useMotor
    {
        get => motorOn;
        set
        {
            motorOn = value;
            ApplyMotor();
        }
    }

    /// <summary>Speed in degrees per second and the most torque the motor may use.</summary>
    public JointMotor2D motor
    {
        get => motorValue;
        set
        {
            motorValue = value;
            ApplyMotor();
        }
    }

    public bool useLimits
    {
        get => limitsOn;
        set
        {
            limitsOn = value;
            ApplyLimits();
        }
    }

    /// <summary>The range of the hinge's angle, in degrees.</summary>
    public JointAngleLimits2D limits
    {
        get => limitsValue;
        set
        {
            limitsValue = value;
            ApplyLimits();
        }
    }

    /// <summary>The hinge's angle in degrees.</summary>
    public float jointAngle => joint is RevoluteJoint hinge ? MathHelper.ToDegrees(hinge.JointAngle) : 0f;

    /// <summary>How fast the hinge turns, in degrees per second.</summary>
    public float jointSpeed => joint is RevoluteJoint hinge ? MathHelper.ToDegrees(hinge.JointSpeed) : 0f;

    public float referenceAngle => joint is RevoluteJoint hinge ? MathHelper.ToDegrees(hinge.ReferenceAngle) : 0f;

    /// <summary>The motor's torque in the last step, over <paramref name="timeStep"/> seconds.</summary>
    public float GetMotorTorque(float timeStep) => joint is RevoluteJoint hinge && timeStep > 0f ? hinge.GetMotorTorque(1f / timeStep) : 0f;

    internal override Joint CreateJoint(Rigidbody2D own, Rigidbody2D? other, Body otherBody)
    {
        BodyAnchors(own, other, otherBody, out var onOwn, out var onOther);
        var hinge = new RevoluteJoint(own.body, otherBody, onOwn, onOther, false);
        joint = hinge;
        ApplyMotor();
        ApplyLimits();
        return hinge;
    }

    private void ApplyMotor()
    {
        if (joint is not RevoluteJoint hinge) return;
        hinge.MotorEnabled = motorOn;
        hinge.MotorSpeed = MathHelper.ToRadians(motorValue.motorSpeed);
        hinge.MaxMotorTorque = MathF.Max(0f, motorValue.maxMotorTorque);
        hinge.BodyA.Awake = true;
        hinge.BodyB.Awake = true;
    }

    private void ApplyLimits()
    {
        if (joint is not RevoluteJoint hinge) return;
        float lower = MathHelper.ToRadians(MathF.Min(limitsValue.min, limitsValue.max));
        float upper = MathHelper.ToRadians(MathF.Max(limitsValue.min, limitsValue.max));
        hinge.SetLimits(lower, upper);
        hinge.LimitEnabled = limitsOn;
    }
}
