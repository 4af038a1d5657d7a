using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Transform = DeepHook.Platform.Core.Transform;

namespace DeepHook.Platform.Physics;

/// <summary>
/// The engine's physics: one Aether world stepped once per fixed step, after the behaviours' FixedUpdate.
/// Around each step it carries transforms into bodies (moved transforms teleport and wake their bodies),
/// applies moves and gravity scales, writes the bodies back into their transforms, checks breakable joints
/// and delivers the queued contact callbacks.
/// </summary>
internal sealed class PhysicsWorld : EngineSystem
{
    // A continuous body is swept at this share of the distance that gets any other body swept.
    private const float continuousReachShare = 0.5f;

    private static PhysicsWorld? cached;

    internal readonly Engine engine;
    internal World aether { get; private set; }
    internal Body ground { get; private set; }
    internal readonly ContactTracker contacts;
    internal readonly PhysicsQueries queries;
    internal readonly LayerMatrix layers = new();
    internal bool queriesHitTriggers = true;
    internal bool autoSyncTransforms = true;
    internal long stepIndex;

    /// <summary>Non-zero while the contact tracker gathers the stays (see <see cref="Collider2D.Listeners"/>).</summary>
    internal long listenerPass;
    private long listenerPasses;

    /// <summary>While above 0, contacts that end are shapes being rebuilt: their pairs wait a step for the new contacts.</summary>
    internal int keepingContacts;

    private readonly HashSet<long> ignoredPairs = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> staticColliders = new();
    private readonly List<Rigidbody2D> written = new();
    private readonly List<Joint2D> breakable = new();
    private readonly List<Joint2D> jointsToBuild = new();
    private readonly List<Collider2D> scratch = new();
    private readonly Action<GameObject> layerChanged;
    private long syncedStamp = -1;

    public PhysicsWorld()
    {
        engine = Engine.Current;
        contacts = new ContactTracker(this);
        (aether, ground) = NewAether(new Vector2(0f, -9.81f));
        queries = new PhysicsQueries(this);
        layerChanged = OnLayerChanged;
        GameObject.LayerChanged += layerChanged;
    }

    /// <summary>The running engine's physics, created on first use.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            var engine = Engine.Current;
            if (cached == null || cached.engine != engine) cached = engine.GetSystem<PhysicsWorld>();
            return cached;
        }
    }

    public static PhysicsWorld? CurrentOrNull => Engine.IsRunning && Engine.Current.HasSystem<PhysicsWorld>() ? Current : null;

    protected internal override void OnFixedStep()
    {
        float dt = Time.fixedDeltaTime;
        if (dt <= 0f) return;
        stepIndex++;
        BuildQueuedJoints();
        SyncTransforms();
        PrepareBodies(dt);
        StepLibrary(dt);
        FinishBodies();
        BreakOverloadedJoints(dt);
        listenerPass = ++listenerPasses;
        contacts.AfterStep();
        listenerPass = 0;
        contacts.Deliver();
    }

    /// <summary>What the physics library allocated inside its steps, our contact callbacks left out.</summary>
    internal long libraryBytes;

    private void StepLibrary(float dt)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long ours = contacts.allocatedBytes;
        aether.Step(dt);
        libraryBytes += GC.GetAllocatedBytesForCurrentThread() - before - (contacts.allocatedBytes - ours);
    }

    private (World world, Body ground) NewAether(Vector2 gravity)
    {
        var world = new World(gravity);
        // Aether's multi-threaded paths were slower here and their results depend on scheduling
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        world.ContactManager.BeginContact = contacts.begin;
        world.ContactManager.EndContact = contacts.end;
        world.ContactManager.PreSolve = contacts.preSolve;
        world.ContactManager.ContactFilter = ShouldCollide;
        var groundBody = world.CreateBody(Vector2.Zero, 0f, BodyType.Static);
        groundBody.IgnoreCCD = true;
        return (world, groundBody);
    }

    /// <summary>
    /// Once a scene's objects are gone, Aether's own caches (its island arrays, free broad-phase nodes and
    /// pooled contacts) still point at their bodies, and through them at the whole scene: when nothing is
    /// left in the world, a fresh one lets all of it go. Our buffers let go of the old colliders too.
    /// </summary>
    protected internal override void OnSceneUnloaded()
    {
        queries.Forget();
        scratch.Clear();
        written.Clear();
        scratchPoints.Clear();
        if (bodies.Count > 0 || staticColliders.Count > 0 || breakable.Count > 0 || jointsToBuild.Count > 0) return;
        contacts.Clear();
        (aether, ground) = NewAether(aether.Gravity);
    }

    protected internal override void OnShutdown()
    {
        GameObject.LayerChanged -= layerChanged;
        contacts.Clear();
        if (cached == this) cached = null;
    }

    /// <summary>Carries every moved transform into its body (or its collider's static body).</summary>
    public void SyncTransforms()
    {
        // queries come by the hundred between two steps; with no transform moved there is nothing to carry
        long stamp = Transform.latestStamp;
        if (stamp == syncedStamp) return;
        syncedStamp = stamp;
        // from the end: a rebuilt collider leaves its place and comes back last, behind the ones already seen
        for (int i = staticColliders.Count - 1; i >= 0; i--)
        {
            if (i >= staticColliders.Count) continue;
            var c = staticColliders[i];
            if (c.transform.changeStamp != c.poseStamp) CheckColliderPose(c);
        }
        for (int i = 0; i < bodies.Count; i++) SyncFromTransformIfMoved(bodies[i]);
    }

    public void SyncBeforeQuery()
    {
        if (autoSyncTransforms) SyncTransforms();
    }

    public void SyncFromTransformIfMoved(Rigidbody2D rb)
    {
        if (!rb.inWorld) return;
        var t = rb.transform;
        if (t.changeStamp != rb.syncedStamp)
        {
            ShapeGeometry.PoseOf(t, out var position, out float angle);
            rb.body.SetTransform(position, angle);
            rb.body.Awake = true;
            rb.syncedStamp = t.changeStamp;
            rb.lastWrittenPosition = position;
            rb.lastWrittenAngle = angle;
        }
        var list = rb.colliders;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count && list[i].transform.changeStamp != list[i].poseStamp) CheckColliderPose(list[i]);
    }

    /// <summary>Places a body and its transform at once (a set position or rotation).</summary>
    public void Teleport(Rigidbody2D rb, Vector2 position, float angle)
    {
        rb.body.SetTransform(position, angle);
        rb.body.Awake = true;
        WriteTransform(rb, position, angle);
        RecordSynced(rb);
    }

    // ---- bodies ----

    public void AddBody(Rigidbody2D rb)
    {
        rb.world = this;
        if (rb.inWorld) return;
        ShapeGeometry.PoseOf(rb.transform, out var position, out float angle);
        rb.body.Position = position;
        rb.body.Rotation = angle;
        aether.Add(rb.body);
        if (!rb.simulated) rb.body.Enabled = false;
        rb.inWorld = true;
        if (rb.body.BodyType != Rigidbody2D.ToAether(rb.bodyType)) rb.ApplyBodyType();
        rb.syncedStamp = rb.transform.changeStamp;
        rb.lastWrittenPosition = position;
        rb.lastWrittenAngle = angle;
        bodies.Add(rb);
        AdoptColliders(rb);
        foreach (var component in rb.gameObject.componentList)
            if (component is Joint2D joint && joint.isActiveAndEnabled) joint.Register();
        foreach (var joint in rb.joints) QueueJoint(joint);
    }

    public void RemoveBody(Rigidbody2D rb)
    {
        if (!rb.inWorld) return;
        foreach (var joint in rb.joints) joint.Drop();
        scratch.Clear();
        scratch.AddRange(rb.colliders);
        foreach (var c in scratch) DetachFixture(c, keepOwnBody: false);
        aether.Remove(rb.body);
        rb.inWorld = false;
        bodies.Remove(rb);
        foreach (var c in scratch)
            if (c.isActiveAndEnabled && c.gameObject.activeInHierarchy) AttachFixture(c, leaving: rb);
    }

    public void ChangeBodyType(Rigidbody2D rb, BodyType type)
    {
        // Aether drops a body's contacts when its type changes; the pairs go on when they come back
        keepingContacts++;
        try
        {
            rb.body.BodyType = type;
        }
        finally
        {
            keepingContacts--;
        }
    }

    public void ChangeSimulated(Rigidbody2D rb)
    {
        if (rb.simulated)
        {
            rb.syncedStamp = -1;
            SyncFromTransformIfMoved(rb);
            rb.body.Enabled = true;
        }
        else rb.body.Enabled = false;
    }

    /// <summary>Colliders below a body that has just entered the world move onto it.</summary>
    private void AdoptColliders(Rigidbody2D rb)
    {
        scratch.Clear();
        rb.gameObject.GetComponentsInChildren(scratch);
        foreach (var c in scratch)
            if (c.isActiveAndEnabled && c.host != rb && c.FindBody() == rb) Rebuild(c, keepContacts: true);
    }

    // ---- colliders ----

    public void Attach(Collider2D c)
    {
        c.world = this;
        if (c.fixture == null && c.isActiveAndEnabled) AttachFixture(c);
    }

    public void Detach(Collider2D c) => DetachFixture(c, keepOwnBody: false);

    public void Forget(Collider2D c)
    {
        DetachFixture(c, keepOwnBody: false);
        c.DiscardShapes();
        if (c.ignoredWith == null) return;
        foreach (var other in c.ignoredWith)
        {
            ignoredPairs.Remove(ContactTracker.KeyOf(c, other));
            other.ignoredWith?.Remove(c);
        }
        c.ignoredWith = null;
    }

    /// <summary>Makes the collider's shape again; with <paramref name="keepContacts"/> its touching pairs see no exit and enter.</summary>
    public void Rebuild(Collider2D c, bool keepContacts)
    {
        if (!c.isActiveAndEnabled) return;
        if (keepContacts) keepingContacts++;
        try
        {
            DetachFixture(c, keepOwnBody: true);
            AttachFixture(c);
        }
        finally
        {
            if (keepContacts) keepingContacts--;
        }
    }

    public void ApplyMaterial(Collider2D c)
    {
        var f = c.fixture;
        if (f == null) return;
        f.Friction = c.friction;
        f.Restitution = c.bounciness;
        for (var edge = f.Body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA != f && contact.FixtureB != f) continue;
            contact.ResetFriction();
            contact.ResetRestitution();
        }
    }

    /// <summary>Moves an edge's points without making a new shape when their count stays the same.</summary>
    public bool MoveEdgeInPlace(EdgeCollider2D edge)
    {
        if (edge.fixture?.Shape is not nkast.Aether.Physics2D.Collision.Shapes.ChainShape chain) return false;
        var placed = chain.Vertices;
        int before = placed.Count;
        var body = edge.fixture.Body;
        var toBody = ShapeGeometry.ToBodySpace(edge.transform, body.Position, body.Rotation);
        var kept = scratchPoints;
        kept.Clear();
        ShapeGeometry.AppendDistinct(kept, edge.localPoints, edge.offset, toBody);
        if (kept.Count != before) return false;
        for (int i = 0; i < before; i++) placed[i] = kept[i];
        edge.ForgetProxies();
        // the points now follow the body's present pose, not the one the shape was built at
        edge.shapeReusable = false;
        // re-placing the body at its own pose refits the shape's broad-phase boxes to the new points
        var position = body.Position;
        body.SetTransform(ref position, body.Rotation);
        return true;
    }

    private readonly List<Vector2> scratchPoints = new();

    /// <summary>
    /// Puts the collider's shape on its body, or on a static body of its own when it has none. A body that
    /// is about to enter the world (woken in the same batch, enabled after the collider) takes the shape
    /// when it enters.
    /// </summary>
    private void AttachFixture(Collider2D c, Rigidbody2D? leaving = null)
    {
        var rb = c.FindBody(leaving);
        if (rb != null && !rb.inWorld) return;
        Body body;
        Vector2 position;
        float angle;
        if (rb != null)
        {
            SyncFromTransformIfMoved(rb);
            body = rb.body;
            position = body.Position;
            angle = body.Rotation;
        }
        else
        {
            ShapeGeometry.PoseOf(c.transform, out position, out angle);
            body = c.ownBody ??= NewStaticBody();
            if (body.World == null)
            {
                body.Position = position;
                body.Rotation = angle;
                aether.Add(body);
            }
            else body.SetTransform(position, angle);
        }
        var toBody = ShapeGeometry.ToBodySpace(c.transform, position, angle);
        c.poseStamp = c.transform.changeStamp;
        var fixture = c.TakeParked(toBody) ?? NewFixture(c, toBody);
        if (fixture == null)
        {
            if (rb == null) aether.Remove(body);
            return;
        }
        body.Add(fixture);
        fixture.Friction = c.friction;
        fixture.Restitution = c.bounciness;
        ApplyFilter(fixture, c.gameObject.layer);
        c.fixture = fixture;
        c.host = rb;
        if (rb != null)
        {
            rb.colliders.Add(c);
            rb.ApplyMass();
            rb.bulletDistance = BulletDistance(rb);
        }
        else staticColliders.Add(c);
    }

    /// <summary>A fixture for the collider's geometry placed by <paramref name="toBody"/>; null when the geometry makes no shape.</summary>
    private static Fixture? NewFixture(Collider2D c, in Matrix toBody)
    {
        c.builtPose = toBody;
        var shape = c.CreateShape(toBody, c.isTrigger ? 0f : 1f);
        if (shape == null) return null;
        c.shapeReusable = true;
        c.ForgetProxies();
        return new Fixture(shape) { Tag = c };
    }

    /// <summary>Takes the collider's shape out of the world; it is kept, so that a collider coming back unchanged puts the same one back.</summary>
    private void DetachFixture(Collider2D c, bool keepOwnBody)
    {
        var fixture = c.fixture;
        if (fixture == null) return;
        c.fixture = null;
        fixture.Body.Remove(fixture);
        c.Park(fixture);
        if (c.host != null)
        {
            var rb = c.host;
            rb.colliders.Remove(c);
            rb.ApplyMass();
            rb.bulletDistance = BulletDistance(rb);
            c.host = null;
            return;
        }
        staticColliders.Remove(c);
        if (!keepOwnBody && c.ownBody?.World != null) aether.Remove(c.ownBody);
    }

    private static Body NewStaticBody() => new() { IgnoreCCD = true };

    /// <summary>
    /// Checks a collider whose transform moved apart from its body: a static one follows, waking the bodies
    /// that touch it (asleep on it, they would hang in the air), and a changed scale or offset rebuilds the shape.
    /// </summary>
    private void CheckColliderPose(Collider2D c)
    {
        Vector2 position;
        float angle;
        if (c.host != null)
        {
            position = c.host.body.Position;
            angle = c.host.body.Rotation;
        }
        else
        {
            ShapeGeometry.PoseOf(c.transform, out position, out angle);
            if (c.fixture != null) WakeTouching(c.fixture.Body);
        }
        var toBody = ShapeGeometry.ToBodySpace(c.transform, position, angle);
        if (!ShapeGeometry.SamePose(toBody, c.builtPose))
        {
            Rebuild(c, keepContacts: true);
            return;
        }
        if (c.host == null) c.fixture!.Body.SetTransform(position, angle);
        c.poseStamp = c.transform.changeStamp;
    }

    private static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
            if (edge.Other.BodyType != BodyType.Static) edge.Other.Awake = true;
    }

    // ---- filtering ----

    private void ApplyFilter(Fixture fixture, int layer)
    {
        fixture.CollisionCategories = (Category)(1 << layer);
        fixture.CollidesWith = (Category)layers.MaskFor(layer);
    }

    private bool ShouldCollide(Fixture a, Fixture b) =>
        ignoredPairs.Count == 0 || !ignoredPairs.Contains(ContactTracker.KeyOf((Collider2D)a.Tag, (Collider2D)b.Tag));

    private void OnLayerChanged(GameObject changed)
    {
        foreach (var component in changed.componentList)
            if (component is Collider2D { fixture: { } fixture }) ApplyFilter(fixture, changed.layer);
    }

    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (layers.Collide(a, b) == collide) return;
        layers.Set(a, b, collide);
        foreach (var rb in bodies)
            foreach (var c in rb.colliders) RefreshLayerFilter(c, a, b);
        foreach (var c in staticColliders) RefreshLayerFilter(c, a, b);
    }

    private void RefreshLayerFilter(Collider2D c, int a, int b)
    {
        int layer = c.gameObject.layer;
        if (layer == a || layer == b) ApplyFilter(c.fixture!, layer);
    }

    public void SetIgnored(Collider2D a, Collider2D b, bool ignore)
    {
        if (a == b) return;
        long key = ContactTracker.KeyOf(a, b);
        if (ignore)
        {
            if (!ignoredPairs.Add(key)) return;
            (a.ignoredWith ??= new()).Add(b);
            (b.ignoredWith ??= new()).Add(a);
        }
        else
        {
            if (!ignoredPairs.Remove(key)) return;
            a.ignoredWith?.Remove(b);
            b.ignoredWith?.Remove(a);
        }
        Refilter(a.fixture);
        Refilter(b.fixture);
    }

    public bool IsIgnored(Collider2D a, Collider2D b) => ignoredPairs.Contains(ContactTracker.KeyOf(a, b));

    /// <summary>
    /// Aether re-checks a fixture's pairs only when its filter changes; setting the filter to another value
    /// and back makes it re-check them and look for new pairs.
    /// </summary>
    internal static void Refilter(Fixture? fixture)
    {
        if (fixture == null) return;
        var mask = fixture.CollidesWith;
        fixture.CollidesWith = (Category)((int)mask ^ 1);
        fixture.CollidesWith = mask;
    }

    internal static void Refilter(Body body)
    {
        for (int i = 0; i < body.FixtureList.Count; i++) Refilter(body.FixtureList[i]);
    }

    // ---- joints ----

    public void QueueJoint(Joint2D joint)
    {
        if (joint.queued) return;
        joint.queued = true;
        jointsToBuild.Add(joint);
    }

    private void BuildQueuedJoints()
    {
        for (int i = 0; i < jointsToBuild.Count; i++)
        {
            var joint = jointsToBuild[i];
            joint.queued = false;
            joint.Drop();
            joint.TryBuild();
        }
        jointsToBuild.Clear();
    }

    public void SetBreakable(Joint2D joint, bool breakable)
    {
        bool listed = joint.breakableIndex >= 0;
        if (breakable == listed) return;
        if (breakable)
        {
            joint.breakableIndex = this.breakable.Count;
            this.breakable.Add(joint);
            return;
        }
        var last = this.breakable[^1];
        this.breakable[joint.breakableIndex] = last;
        last.breakableIndex = joint.breakableIndex;
        this.breakable.RemoveAt(this.breakable.Count - 1);
        joint.breakableIndex = -1;
    }

    private void BreakOverloadedJoints(float dt)
    {
        for (int i = breakable.Count - 1; i >= 0; i--)
        {
            if (i >= breakable.Count) continue;
            var joint = breakable[i];
            if (!joint.IsOverloaded(dt)) continue;
            joint.Break();
            contacts.QueueJointBreak(joint);
        }
    }

    // ---- the step ----

    private void PrepareBodies(float dt)
    {
        var gravity = aether.Gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.simulated) continue;
            var body = rb.body;
            if (rb.pendingMove != Rigidbody2D.MoveKinds.None) StartMove(rb, dt);
            if (body.BodyType == BodyType.Dynamic)
            {
                float scale = rb.gravityScale;
                if (scale != 1f && scale != 0f && body.Awake) body.ApplyForce(gravity * (scale * body.Mass), body.WorldCenter);
                if ((rb.constraints & RigidbodyConstraints2D.FreezePosition) != 0) StartFreeze(rb);
                float reach = rb.sweptAlways ? rb.bulletDistance * continuousReachShare : rb.bulletDistance;
                body.IsBullet = body.LinearVelocity.LengthSquared() * dt * dt > reach * reach;
            }
            rb.stepVelocity = body.LinearVelocity;
        }
    }

    private void FinishBodies()
    {
        written.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.simulated) continue;
            var body = rb.body;
            if (rb.movedThisStep) EndMove(rb);
            if ((rb.constraints & RigidbodyConstraints2D.FreezePosition) != 0 && body.BodyType == BodyType.Dynamic) EndFreeze(rb);
            if (body.BodyType == BodyType.Static || !body.Awake) continue;
            var position = body.Position;
            float angle = body.Rotation;
            if (position == rb.lastWrittenPosition && angle == rb.lastWrittenAngle) continue;
            WriteTransform(rb, position, angle);
            written.Add(rb);
        }
        // stamps are read after every write, as a parent's write moves its children's transforms too
        foreach (var rb in written) RecordSynced(rb);
    }

    private static void WriteTransform(Rigidbody2D rb, Vector2 position, float angle)
    {
        var t = rb.transform;
        bool root = t.parent == null;
        float z = root ? t.localPosition.Z : t.position.Z;
        if (root) t.localPosition = new Vector3(position, z);
        else t.position = new Vector3(position, z);
        if (angle != rb.lastWrittenAngle) t.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        rb.lastWrittenPosition = position;
        rb.lastWrittenAngle = angle;
    }

    private static void RecordSynced(Rigidbody2D rb)
    {
        rb.syncedStamp = rb.transform.changeStamp;
        foreach (var c in rb.colliders) c.poseStamp = c.transform.changeStamp;
    }

    /// <summary>A move is a velocity for one step that brings the body's origin (and angle) to the target.</summary>
    private void StartMove(Rigidbody2D rb, float dt)
    {
        var body = rb.body;
        var kinds = rb.pendingMove;
        rb.pendingMove = Rigidbody2D.MoveKinds.None;
        var targetPosition = (kinds & Rigidbody2D.MoveKinds.Position) != 0 ? rb.moveTargetPosition : body.Position;
        float targetAngle = (kinds & Rigidbody2D.MoveKinds.Rotation) != 0 ? rb.moveTargetAngle : body.Rotation;
        if (body.BodyType == BodyType.Static)
        {
            Teleport(rb, targetPosition, targetAngle);
            return;
        }
        var (sin, cos) = MathF.SinCos(targetAngle);
        var local = body.LocalCenter;
        var targetCenter = targetPosition + new Vector2(cos * local.X - sin * local.Y, sin * local.X + cos * local.Y);
        rb.velocityBeforeMove = body.LinearVelocity;
        rb.angularVelocityBeforeMove = body.AngularVelocity;
        rb.moveVelocity = (targetCenter - body.WorldCenter) / dt;
        rb.moveAngularVelocity = (kinds & Rigidbody2D.MoveKinds.Rotation) != 0 ? (targetAngle - body.Rotation) / dt : body.AngularVelocity;
        rb.movedKinds = kinds;
        rb.movedThisStep = true;
        body.LinearVelocity = rb.moveVelocity;
        body.AngularVelocity = rb.moveAngularVelocity;
        body.Awake = true;
    }

    /// <summary>
    /// A kinematic body gets its own velocity back; a dynamic one keeps only what the step added (gravity,
    /// contacts), so a body moved every step does not gather the move's speed.
    /// </summary>
    private static void EndMove(Rigidbody2D rb)
    {
        var body = rb.body;
        rb.movedThisStep = false;
        if (body.BodyType == BodyType.Kinematic)
        {
            body.LinearVelocity = rb.velocityBeforeMove;
            body.AngularVelocity = rb.angularVelocityBeforeMove;
            return;
        }
        body.LinearVelocity -= rb.moveVelocity;
        if ((rb.movedKinds & Rigidbody2D.MoveKinds.Rotation) != 0) body.AngularVelocity -= rb.moveAngularVelocity;
    }

    private static void StartFreeze(Rigidbody2D rb)
    {
        rb.positionBeforeStep = rb.body.Position;
        rb.body.LinearVelocity = Frozen(rb, rb.body.LinearVelocity, Vector2.Zero);
    }

    private static void EndFreeze(Rigidbody2D rb)
    {
        var body = rb.body;
        body.LinearVelocity = Frozen(rb, body.LinearVelocity, Vector2.Zero);
        var position = Frozen(rb, body.Position, rb.positionBeforeStep);
        if (position != body.Position) body.SetTransform(ref position, body.Rotation);
    }

    private static Vector2 Frozen(Rigidbody2D rb, Vector2 value, Vector2 held) => new(
        (rb.constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? held.X : value.X,
        (rb.constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? held.Y : value.Y);

    /// <summary>
    /// Sweeping every slow body against every kinematic and static one costs time (and, in Aether, garbage)
    /// for nothing: a body is swept only in steps where it moves more than a quarter of its smallest size,
    /// a continuous one in steps where it moves more than an eighth. Slower than that, no step can carry
    /// it through anything, however thin.
    /// </summary>
    private static float BulletDistance(Rigidbody2D rb)
    {
        float smallest = float.MaxValue;
        foreach (var c in rb.colliders)
            if (!c.isTrigger) smallest = MathF.Min(smallest, ShapeGeometry.Thickness(c.fixture!.Shape));
        return smallest == float.MaxValue ? 0.25f : MathF.Max(0.25f * smallest, ShapeGeometry.minimumExtent);
    }
}
