using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace DeepHook.Platform.Physics;

/// <summary>
/// A body in the physics world. The body and its transform are one: after each physics step the transform
/// follows the body, and moving the transform moves (and wakes) the body. Colliders on the object and its
/// children without a body of their own are its shape.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Unity's floor for a declared mass.</summary>
    private const float minimumMass = 0.0001f;

    internal readonly Body body = new();
    internal readonly List<Collider2D> colliders = new();
    internal readonly List<Joint2D> joints = new();

    private RigidbodyType2D type = RigidbodyType2D.Dynamic;
    private float declaredMass = 1f;
    private float gravity = 1f;
    private bool isSimulated = true;
    private RigidbodyConstraints2D constraintFlags;
    private CollisionDetectionMode2D detection;

    internal PhysicsWorld? world;
    internal bool inWorld;
    internal long syncedStamp = -1;
    internal Vector2 lastWrittenPosition;
    internal float lastWrittenAngle;
    internal Vector2 stepVelocity;
    internal float bulletDistance = 0.25f;

    internal MoveKinds pendingMove;
    internal Vector2 moveTargetPosition;
    internal float moveTargetAngle;
    internal bool movedThisStep;
    internal MoveKinds movedKinds;
    internal Vector2 velocityBeforeMove;
    internal float angularVelocityBeforeMove;
    internal Vector2 moveVelocity;
    internal float moveAngularVelocity;
    internal Vector2 positionBeforeStep;

    public Rigidbody2D()
    {
        body.Tag = this;
        body.BodyType = BodyType.Dynamic;
        body.AngularDamping = 0.05f;
    }

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            // Aether can only change the type of a body in its world; one outside takes it on entering.
            if (World != null) ApplyBodyType();
        }
    }

    /// <summary>Gives the Aether body the declared type and what follows from it (mass, gravity, sweeping).</summary>
    internal void ApplyBodyType()
    {
        World?.ChangeBodyType(this, ToAether(type));
        ApplyMass();
        ApplyGravityMode();
        body.IgnoreCCD = type != RigidbodyType2D.Dynamic;
        ApplyDetection();
    }

    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>The declared mass; kept and reported while the body is kinematic or static, and applied when it turns dynamic.</summary>
    public float mass
    {
        get => declaredMass;
        set
        {
            declaredMass = MathF.Max(minimumMass, value);
            ApplyMass();
        }
    }

    /// <summary>Linear damping: the share of velocity lost per second.</summary>
    public float drag
    {
        get => body.LinearDamping;
        set => body.LinearDamping = MathF.Max(0, value);
    }

    public float angularDrag
    {
        get => body.AngularDamping;
        set => body.AngularDamping = MathF.Max(0, value);
    }

    /// <summary>How strongly gravity pulls this body (1 is the world's gravity).</summary>
    public float gravityScale
    {
        get => gravity;
        set
        {
            gravity = value;
            ApplyGravityMode();
        }
    }

    public Vector2 velocity
    {
        get => body.LinearVelocity;
        set => body.LinearVelocity = value;
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => MathHelper.ToDegrees(body.AngularVelocity);
        set => body.AngularVelocity = MathHelper.ToRadians(value);
    }

    /// <summary>The body's origin in world space. Setting it teleports the body and its transform.</summary>
    public Vector2 position
    {
        get
        {
            World?.SyncFromTransformIfMoved(this);
            return body.Position;
        }
        set => World?.Teleport(this, value, body.Rotation);
    }

    /// <summary>The body's angle in degrees, counter-clockwise. Setting it turns the body and its transform.</summary>
    public float rotation
    {
        get
        {
            World?.SyncFromTransformIfMoved(this);
            return MathHelper.ToDegrees(body.Rotation);
        }
        set => World?.Teleport(this, body.Position, MathHelper.ToRadians(value));
    }

    public bool freezeRotation
    {
        get => (constraintFlags & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value
            ? constraintFlags | RigidbodyConstraints2D.FreezeRotation
            : constraintFlags & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public RigidbodyConstraints2D constraints
    {
        get => constraintFlags;
        set
        {
            constraintFlags = value;
            bool fixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (body.FixedRotation == fixedRotation) return;
            body.FixedRotation = fixedRotation;
            ApplyMass();
        }
    }

    /// <summary>A body that is not simulated takes no part in physics: no contacts, no queries, no motion.</summary>
    public bool simulated
    {
        get => isSimulated;
        set
        {
            if (isSimulated == value) return;
            isSimulated = value;
            World?.ChangeSimulated(this);
        }
    }

    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => detection;
        set
        {
            detection = value;
            ApplyDetection();
        }
    }

    /// <summary>The centre of mass in the body's local space.</summary>
    public Vector2 centerOfMass => body.LocalCenter;

    public Vector2 worldCenterOfMass => body.WorldCenter;

    public float inertia => body.Inertia;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Force) body.ApplyForce(force, body.WorldCenter);
        else body.ApplyLinearImpulse(force);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Force) body.ApplyForce(force, position);
        else body.ApplyLinearImpulse(force, position);
    }

    /// <summary>Turns the body: a torque over the step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Force) body.ApplyTorque(torque);
        else body.ApplyAngularImpulse(torque);
    }

    /// <summary>
    /// Moves the body to <paramref name="target"/> during the next physics step, through a velocity for that
    /// step, so that bodies in the way are pushed. A static body is placed there at once.
    /// </summary>
    public void MovePosition(Vector2 target)
    {
        pendingMove |= MoveKinds.Position;
        moveTargetPosition = target;
        WakeUp();
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next physics step.</summary>
    public void MoveRotation(float angle)
    {
        pendingMove |= MoveKinds.Rotation;
        moveTargetAngle = MathHelper.ToRadians(angle);
        WakeUp();
    }

    public void Sleep() => body.Awake = false;

    public void WakeUp() => body.Awake = true;

    public bool IsAwake() => body.Awake;

    public bool IsSleeping() => !body.Awake;

    /// <summary>A world point in the body's local space.</summary>
    public Vector2 GetPoint(Vector2 worldPoint) => body.GetLocalPoint(worldPoint);

    /// <summary>A local point of the body in world space.</summary>
    public Vector2 GetRelativePoint(Vector2 localPoint) => body.GetWorldPoint(localPoint);

    public Vector2 GetPointVelocity(Vector2 worldPoint) => body.GetLinearVelocityFromWorldPoint(worldPoint);

    public bool IsTouching(Collider2D collider)
    {
        foreach (var own in colliders)
            if (own.IsTouching(collider)) return true;
        return false;
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.AddBody(this);

    protected internal override void OnDisable() => world?.RemoveBody(this);

    private PhysicsWorld? World => inWorld ? world : null;

    /// <summary>Aether recomputes mass from the shapes whenever they change; the declared mass wins, with the shapes' inertia scaled to it.</summary>
    internal void ApplyMass()
    {
        if (body.BodyType != BodyType.Dynamic) return;
        float shapesMass = body.Mass;
        float shapesInertia = body.Inertia;
        body.Mass = declaredMass;
        if (shapesInertia > 0 && !body.FixedRotation && shapesMass > 0) body.Inertia = shapesInertia * declaredMass / shapesMass;
    }

    /// <summary>Aether only has gravity on or off: any other scale is applied by the world as a force each step.</summary>
    private void ApplyGravityMode() => body.IgnoreGravity = gravity != 1f;

    /// <summary>
    /// Bodies are swept only in steps where they move far for their size (see <see cref="PhysicsWorld"/>),
    /// which is when a discrete step could miss a contact; continuous ones already at half that distance.
    /// </summary>
    private void ApplyDetection() => body.IsBullet = detection == CollisionDetectionMode2D.Continuous && type == RigidbodyType2D.Dynamic;

    internal bool sweptAlways => detection == CollisionDetectionMode2D.Continuous;

    internal static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    [Flags]
    internal enum MoveKinds
    {
        None = 0,
        Position = 1,
        Rotation = 2,
    }
}
