using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace DeepHook.Platform.Physics;

/// <summary>A weld: holds the two bodies at the anchors and at the angle between them when it was made. A frequency above 0 makes it springy.</summary>
public sealed class FixedJoint2D : AnchoredJoint2D
{
    private float dampingRatioValue;
    private float frequencyValue;

    public float dampingRatio
    {
        get => dampingRatioValue;
        set
        {
            dampingRatioValue = value;
            if (joint is WeldJoint weld) weld.DampingRatio = value;
        }
    }

    /// <summary>Oscillations per second of the springy weld; 0 is rigid.</summary>
    public float frequency
    {
        get => frequencyValue;
        set
        {
            frequencyValue = value;
            if (joint is WeldJoint weld) weld.FrequencyHz = value;
        }
    }

    /// <summary>The connected body's angle minus this body's, in degrees, held by the weld.</summary>
    public float referenceAngle => joint is WeldJoint weld ? MathHelper.ToDegrees(weld.ReferenceAngle) : 0f;

    internal override Joint CreateJoint(Rigidbody2D own, Rigidbody2D? other, Body otherBody)
    {
        BodyAnchors(own, other, otherBody, out var onOwn, out var onOther);
        return new WeldJoint(own.body, otherBody, onOwn, onOther, false)
        {
            FrequencyHz = frequencyValue,
            DampingRatio = dampingRatioValue,
        };
    }
}
