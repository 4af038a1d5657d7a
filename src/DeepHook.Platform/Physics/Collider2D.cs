using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace DeepHook.Platform.Physics;

/// <summary>
/// The shape of a body in the physics world. It belongs to the nearest <see cref="Rigidbody2D"/> on its object
/// or a parent; a collider without one sits on a static body of its own. Its object's layer decides what it
/// collides with. Disabling it takes its shape out of the world; changing its geometry rebuilds the shape.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static int lastId;

    internal readonly int id = ++lastId;
    private bool trigger;
    private Vector2 offsetValue;
    private PhysicsMaterial2D? material;

    internal PhysicsWorld? world;
    internal Fixture? fixture;
    internal Rigidbody2D? host;
    /// <summary>The kinds of unusable geometry this collider has told the log of.</summary>
    internal HashSet<string>? reportedFaults;
    /// <summary>The shape in the world still matches the geometry and the placement it was built for.</summary>
    internal bool shapeReusable;
    private ParkedShapes? parked;
    internal Body? ownBody;
    internal long poseStamp = -1;
    internal Matrix builtPose;
    internal int attachedIndex = -1;
    internal int queryMark;
    internal List<Collider2D>? ignoredWith;
    private DistanceProxy[]? proxies;
    private bool[]? proxyReady;
    private PhysicsCallbacks listeners;
    private long listenersPass;
    private int listenerComponents = -1;
    private Component? listenerLast;
    private int hostListenerComponents = -1;
    private Component? hostListenerLast;

    /// <summary>A trigger reports overlaps through the trigger callbacks and pushes nothing.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            DiscardShapes();
            world?.Rebuild(this, keepContacts: false);
        }
    }

    /// <summary>Where the shape sits in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            if (offsetValue == value) return;
            offsetValue = value;
            ShapeChanged();
        }
    }

    public PhysicsMaterial2D? sharedMaterial
    {
        get => material;
        set
        {
            material = value;
            world?.ApplyMaterial(this);
        }
    }

    /// <summary>The body this collider is the shape of, if any.</summary>
    public Rigidbody2D? attachedRigidbody => fixture != null ? host : FindBody();

    /// <summary>The exact world-space box around the shape; empty while the collider is not in the world.</summary>
    public Bounds bounds
    {
        get
        {
            world?.SyncBeforeQuery();
            return fixture == null ? default : ShapeGeometry.WorldBounds(fixture, transform.position.Z);
        }
    }

    internal float friction => material?.friction ?? PhysicsMaterial2D.defaultFriction;
    internal float bounciness => material?.bounciness ?? 0f;

    public bool IsTouching(Collider2D other) => world != null && world.queries.IsTouching(this, other, null);

    public bool IsTouching(Collider2D other, ContactFilter2D filter) => world != null && world.queries.IsTouching(this, other, filter);

    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => world != null && world.queries.IsTouchingLayers(this, layerMask);

    /// <summary>The points where this collider touches others, into <paramref name="contacts"/>; returns how many.</summary>
    public int GetContacts(ContactPoint2D[] contacts) => world?.queries.GetContacts(this, null, null, contacts) ?? 0;

    public int GetContacts(ContactFilter2D filter, ContactPoint2D[] contacts) => world?.queries.GetContacts(this, null, filter, contacts) ?? 0;

    /// <summary>The colliders touching this one, into <paramref name="colliders"/>; returns how many.</summary>
    public int GetContacts(Collider2D[] colliders) => world?.queries.GetContacts(this, null, colliders) ?? 0;

    public int GetContacts(ContactFilter2D filter, Collider2D[] colliders) => world?.queries.GetContacts(this, filter, colliders) ?? 0;

    /// <summary>The colliders overlapping this one's shape, into <paramref name="results"/>; returns how many.</summary>
    public int OverlapCollider(ContactFilter2D filter, Collider2D[] results) => world?.queries.OverlapCollider(this, filter, results) ?? 0;

    public bool OverlapPoint(Vector2 point) => world != null && world.queries.ContainsPoint(this, point);

    /// <summary>The point of the shape nearest to <paramref name="position"/>; the position itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 position) => world?.queries.ClosestPoint(this, position) ?? position;

    protected internal override void OnEnable() => PhysicsWorld.Current.Attach(this);

    protected internal override void OnDisable() => world?.Detach(this);

    protected internal override void OnDestroy() => PhysicsWorld.CurrentOrNull?.Forget(this);

    /// <summary>Rebuilds the shape after its geometry changed (or, while out of the world, when it comes back).</summary>
    protected void ShapeChanged()
    {
        DiscardShapes();
        world?.Rebuild(this, keepContacts: true);
    }

    /// <summary>Keeps a shape just taken out of the world to put it back later, unless it no longer fits what it was built for.</summary>
    internal void Park(Fixture fixture)
    {
        if (shapeReusable) (parked ??= new()).Park(fixture, builtPose);
    }

    /// <summary>A kept shape built for the placement <paramref name="toBody"/> in its body, taken back; none when no kept shape fits.</summary>
    internal Fixture? TakeParked(in Matrix toBody)
    {
        if (parked == null) return null;
        var fixture = parked.Take(toBody, out var pose);
        if (fixture != null) builtPose = pose;
        return fixture;
    }

    /// <summary>Forgets the kept shapes and marks the one in the world as outdated: the geometry they were built from changed.</summary>
    internal void DiscardShapes()
    {
        shapeReusable = false;
        parked?.Clear();
    }

    /// <summary>
    /// The shape in the body's space: <paramref name="toBody"/> takes a point of the object's local space
    /// (scale included) to the body's; null when the geometry cannot make a shape.
    /// </summary>
    internal abstract Shape? CreateShape(in Matrix toBody, float density);

    /// <summary>The nearest body up the hierarchy (passing over <paramref name="leaving"/>), if any.</summary>
    internal Rigidbody2D? FindBody(Rigidbody2D? leaving = null)
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb != null && rb != leaving) return rb;
        }
        return null;
    }

    internal DistanceProxy Proxy(int child)
    {
        var shape = fixture!.Shape;
        if (proxies == null || proxies.Length != shape.ChildCount)
        {
            proxies = new DistanceProxy[shape.ChildCount];
            proxyReady = new bool[shape.ChildCount];
        }
        if (!proxyReady![child])
        {
            proxies[child] = new DistanceProxy(shape, child);
            proxyReady[child] = true;
        }
        return proxies[child];
    }

    /// <summary>The query proxies copy the shape's points, so they are made again after the shape changes.</summary>
    internal void ForgetProxies()
    {
        if (proxyReady != null) Array.Clear(proxyReady);
    }

    /// <summary>The physics callbacks the behaviours on this collider's object and its body's object listen to.</summary>
    internal PhysicsCallbacks Listeners()
    {
        // while the stays are gathered nothing can add a behaviour, so one look per collider is enough
        long pass = world?.listenerPass ?? 0;
        if (pass != 0 && listenersPass == pass) return listeners;
        listenersPass = pass;
        var own = gameObject.componentList;
        var last = own.Count > 0 ? own[^1] : null;
        var hostObject = host != null && host.gameObject != gameObject ? host.gameObject : null;
        var hostList = hostObject?.componentList;
        var hostLast = hostList is { Count: > 0 } ? hostList[^1] : null;
        if (own.Count == listenerComponents && last == listenerLast && (hostList?.Count ?? -1) == hostListenerComponents && hostLast == hostListenerLast)
            return listeners;
        listeners = ListenersOf(own) | (hostList == null ? PhysicsCallbacks.None : ListenersOf(hostList));
        listenerComponents = own.Count;
        listenerLast = last;
        hostListenerComponents = hostList?.Count ?? -1;
        hostListenerLast = hostLast;
        return listeners;
    }

    private static PhysicsCallbacks ListenersOf(List<Component> components)
    {
        var flags = PhysicsCallbacks.None;
        foreach (var c in components) flags |= PhysicsCallbackTypes.Of(c);
        return flags;
    }
}
