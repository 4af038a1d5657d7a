using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace DeepHook.Platform.Physics;

/// <summary>A spring that keeps the anchors <see cref="distance"/> apart, oscillating at <see cref="frequency"/> and damped by <see cref="dampingRatio"/>.</summary>
public sealed class SpringJoint2D : AnchoredJoint2D
{
    private bool autoDistance = true;
    private float distanceValue = 1f;
    private float dampingRatioValue;
    private float frequencyValue = 1f;

    /// <summary>When set, <see cref="distance"/> becomes the anchors' distance when the joint is made.</summary>
    public bool autoConfigureDistance
    {
        get => autoDistance;
        set
        {
            autoDistance = value;
            Invalidate();
        }
    }

    public float distance
    {
        get => distanceValue;
        set
        {
            distanceValue = MathF.Max(0f, value);
            if (joint is DistanceJoint spring) spring.Length = distanceValue;
        }
    }

    public float dampingRatio
    {
        get => dampingRatioValue;
        set
        {
            dampingRatioValue = value;
            if (joint is DistanceJoint spring) spring.DampingRatio = value;
        }
    }

    /// <summary>Oscillations per second; 0 holds the distance rigidly.</summary>
    public float frequency
    {
        get => frequencyValue;
        set
        {
            frequencyValue = value;
            if (joint is DistanceJoint spring) spring.Frequency = value;
        }
    }

    internal override Joint CreateJoint(Rigidbody2D own, Rigidbody2D? other, Body otherBody)
    {
        BodyAnchors(own, other, otherBody, out var onOwn, out var onOther);
        if (autoDistance) distanceValue = Vector2.Distance(own.body.GetWorldPoint(onOwn), otherBody.GetWorldPoint(onOther));
        return new DistanceJoint(own.body, otherBody, onOwn, onOther, false)
        {
            Length = distanceValue,
            Frequency = frequencyValue,
            DampingRatio = dampingRatioValue,
        };
    }
}
