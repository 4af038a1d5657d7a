using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace DeepHook.Platform.Physics;

/// <summary>
/// A constraint between the body on this object and <see cref="connectedBody"/> (or the world when none).
/// Changes take effect at the next physics step, where the Aether joint is made again from the current
/// settings and body poses; a joint also waits while either body is out of the world.
/// </summary>
public abstract class Joint2D : Behaviour
{
    private Rigidbody2D? connected;
    private bool collide;
    private float breakForceValue = float.PositiveInfinity;
    private float breakTorqueValue = float.PositiveInfinity;
    private bool missingBodyLogged;

    internal Joint? joint;
    internal PhysicsWorld? world;
    internal Rigidbody2D? owner;
    internal Rigidbody2D? registeredConnected;
    internal bool queued;
    internal int breakableIndex = -1;

    /// <summary>The other body; changing it makes the joint again.</summary>
    public Rigidbody2D? connectedBody
    {
        get => connected;
        set
        {
            if (connected == value) return;
            connected = value;
            if (!isActiveAndEnabled) return;
            Register();
            Invalidate();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision
    {
        get => collide;
        set
        {
            if (collide == value) return;
            collide = value;
            Invalidate();
        }
    }

    /// <summary>The reaction force above which the joint breaks (it is disabled and told through <see cref="IJointBreakHandler"/>).</summary>
    public float breakForce
    {
        get => breakForceValue;
        set
        {
            breakForceValue = value;
            UpdateBreakable();
        }
    }

    public float breakTorque
    {
        get => breakTorqueValue;
        set
        {
            breakTorqueValue = value;
            UpdateBreakable();
        }
    }

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>The force the joint applied in the last physics step.</summary>
    public Vector2 reactionForce => GetReactionForce(Time.fixedDeltaTime);

    public float reactionTorque => GetReactionTorque(Time.fixedDeltaTime);

    /// <summary>The joint's last impulse as a force over <paramref name="timeStep"/> seconds.</summary>
    public Vector2 GetReactionForce(float timeStep) => joint == null || timeStep <= 0f ? Vector2.Zero : joint.GetReactionForce(1f / timeStep);

    /// <summary>The joint's last angular impulse as a torque over <paramref name="timeStep"/> seconds.</summary>
    public float GetReactionTorque(float timeStep) => joint == null || timeStep <= 0f ? 0f : joint.GetReactionTorque(1f / timeStep);

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Current;
        Register();
        Invalidate();
    }

    protected internal override void OnDisable()
    {
        Drop();
        Unregister();
    }

    /// <summary>Makes the Aether joint again at the next physics step.</summary>
    protected void Invalidate()
    {
        if (world != null && isActiveAndEnabled) world.QueueJoint(this);
    }

    /// <summary>The Aether joint for the current settings between the two bodies (the connected one may be the world's).</summary>
    internal abstract Joint CreateJoint(Rigidbody2D own, Rigidbody2D? other, Body otherBody);

    /// <summary>Lists the joint with both bodies, so that it waits and comes back with them.</summary>
    internal void Register()
    {
        var rb = GetComponent<Rigidbody2D>();
        if (owner != rb)
        {
            owner?.joints.Remove(this);
            owner = rb;
            rb?.joints.Add(this);
        }
        var other = connected == rb ? null : connected;
        if (registeredConnected == other) return;
        registeredConnected?.joints.Remove(this);
        registeredConnected = other;
        other?.joints.Add(this);
    }

    private void Unregister()
    {
        owner?.joints.Remove(this);
        owner = null;
        registeredConnected?.joints.Remove(this);
        registeredConnected = null;
    }

    internal void TryBuild()
    {
        if (joint != null || world == null || !isActiveAndEnabled) return;
        var rb = owner;
        if (rb == null)
        {
            if (!missingBodyLogged) Log.Write($"{this}: a joint needs a Rigidbody2D on its object; this one does nothing.");
            missingBodyLogged = true;
            return;
        }
        if (!rb.inWorld || (connected != null && (connected.isDestroyed || !connected.inWorld))) return;
        if (connected == rb)
        {
            Log.Write($"{this}: a joint cannot connect a body to itself; it does nothing.");
            return;
        }
        world.SyncFromTransformIfMoved(rb);
        if (connected != null) world.SyncFromTransformIfMoved(connected);
        joint = CreateJoint(rb, connected, connected?.body ?? world.ground);
        joint.CollideConnected = collide;
        world.aether.Add(joint);
        UpdateBreakable();
    }

    internal void Drop()
    {
        if (joint == null) return;
        var removed = joint;
        joint = null;
        UpdateBreakable();
        removed.World?.Remove(removed);
        if (removed.CollideConnected) return;
        // bodies the joint kept apart may touch again; Aether looks for their pairs only when asked
        PhysicsWorld.Refilter(removed.BodyA);
        PhysicsWorld.Refilter(removed.BodyB);
    }

    internal bool IsOverloaded(float dt) =>
        joint != null && (GetReactionForce(dt).Length() > breakForceValue || MathF.Abs(GetReactionTorque(dt)) > breakTorqueValue);

    internal void Break()
    {
        Drop();
        enabled = false;
    }

    private void UpdateBreakable() =>
        world?.SetBreakable(this, joint != null && (!float.IsPositiveInfinity(breakForceValue) || !float.IsPositiveInfinity(breakTorqueValue)));
}
