using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace DeepHook.Platform.Physics;

/// <summary>
/// Follows Aether's contacts per collider pair and queues the callbacks: enter when a pair first touches,
/// stay in every later step it touches (while a body of it is awake), exit when it stops. Aether forbids
/// changes to the world inside its callbacks, so everything is queued during the step and delivered after it.
/// Triggers are ordinary shapes whose contacts are switched off before the solve: they report touching
/// exactly as solid shapes do and push nothing.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld world;
    private readonly Dictionary<long, ContactPair> pairs = new();
    private readonly List<ContactPair> active = new();
    private readonly Stack<ContactPair> free = new();
    private readonly List<ContactPair> closed = new();
    private readonly List<ContactPair> limbo = new();
    private readonly List<PhysicsEvent> queue = new();

    public readonly BeginContactDelegate begin;
    public readonly EndContactDelegate end;
    public readonly PreSolveDelegate preSolve;

    /// <summary>What the begin and end callbacks allocated, all told.</summary>
    public long allocatedBytes { get; private set; }

    public ContactTracker(PhysicsWorld world)
    {
        this.world = world;
        // measured, so that what the library allocates in a step can be told apart from what we do in it
        begin = contact =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool keep = Begin(contact);
            allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            return keep;
        };
        end = contact =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            End(contact);
            allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        };
        preSolve = PreSolve;
    }

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    public void QueueJointBreak(Joint2D joint) => queue.Add(new PhysicsEvent(joint));

    private bool Begin(Contact contact)
    {
        var first = (Collider2D)contact.FixtureA.Tag;
        var second = (Collider2D)contact.FixtureB.Tag;
        long key = KeyOf(first, second);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = free.Count > 0 ? free.Pop() : new ContactPair();
            if (first.id < second.id) pair.Reset(first, second, key);
            else pair.Reset(second, first, key);
            pairs.Add(key, pair);
        }
        pair.contacts.Add(contact);
        if (pair.contacts.Count > 1) return true;
        if (pair.inLimbo)
        {
            // the same shapes after a rebuild: the touch goes on
            pair.limboSince = -1;
            return true;
        }
        Open(pair);
        return true;
    }

    private void Open(ContactPair pair)
    {
        pair.isTrigger = pair.a.isTrigger || pair.b.isTrigger;
        pair.enteredStep = world.stepIndex;
        pair.relativeVelocity = VelocityOf(pair.b) - VelocityOf(pair.a);
        pair.activeIndex = active.Count;
        active.Add(pair);
        var kind = pair.isTrigger ? PhysicsCallbacks.TriggerEnter : PhysicsCallbacks.CollisionEnter;
        if (!Wanted(pair, kind)) return;
        if (!pair.isTrigger) Fill(pair);
        queue.Add(new PhysicsEvent(kind, pair));
    }

    private void End(Contact contact)
    {
        var first = (Collider2D)contact.FixtureA.Tag;
        var second = (Collider2D)contact.FixtureB.Tag;
        if (!pairs.TryGetValue(KeyOf(first, second), out var pair)) return;
        pair.contacts.Remove(contact);
        if (pair.contacts.Count > 0) return;
        if (world.keepingContacts > 0)
        {
            pair.limboSince = world.stepIndex;
            limbo.Add(pair);
            return;
        }
        Close(pair);
    }

    private void Close(ContactPair pair)
    {
        pair.limboSince = -1;
        pairs.Remove(pair.key);
        var last = active[^1];
        active[pair.activeIndex] = last;
        last.activeIndex = pair.activeIndex;
        active.RemoveAt(active.Count - 1);
        pair.activeIndex = -1;
        var kind = pair.isTrigger ? PhysicsCallbacks.TriggerExit : PhysicsCallbacks.CollisionExit;
        if (Wanted(pair, kind)) queue.Add(new PhysicsEvent(kind, pair));
        closed.Add(pair);
    }

    private void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (((Collider2D)contact.FixtureA.Tag).isTrigger || ((Collider2D)contact.FixtureB.Tag).isTrigger) contact.Enabled = false;
    }

    /// <summary>After the solve: ends the rebuilds' pairs that did not come back, queues the stays and gives the callbacks their impulses.</summary>
    public void AfterStep()
    {
        foreach (var pair in limbo)
            if (pair.inLimbo) Close(pair);
        limbo.Clear();
        long step = world.stepIndex;
        for (int i = 0; i < active.Count; i++)
        {
            var pair = active[i];
            if (pair.contacts.Count == 0 || pair.enteredStep == step || !EitherAwake(pair)) continue;
            var kind = pair.isTrigger ? PhysicsCallbacks.TriggerStay : PhysicsCallbacks.CollisionStay;
            if (Wanted(pair, kind)) queue.Add(new PhysicsEvent(kind, pair));
        }
        foreach (var e in queue)
            if ((e.kind & (PhysicsCallbacks.CollisionEnter | PhysicsCallbacks.CollisionStay)) != 0 && e.pair!.contacts.Count > 0) Fill(e.pair);
    }

    /// <summary>Delivers the queued callbacks in order, including any that the callbacks themselves cause.</summary>
    public void Deliver()
    {
        try
        {
            for (int i = 0; i < queue.Count; i++) Dispatch(queue[i]);
        }
        finally
        {
            queue.Clear();
            foreach (var pair in closed) Release(pair);
            closed.Clear();
        }
    }

    /// <summary>Drops every queued callback and ends every pair (the world is made anew or shuts down); the pairs go back to the pool for the next world.</summary>
    public void Clear()
    {
        foreach (var pair in pairs.Values) Release(pair);
        foreach (var pair in closed) Release(pair);
        pairs.Clear();
        active.Clear();
        closed.Clear();
        limbo.Clear();
        queue.Clear();
    }

    private void Release(ContactPair pair)
    {
        pair.Reset(null!, null!, 0);
        pair.forA.Forget();
        pair.forB.Forget();
        free.Push(pair);
    }

    private static Vector2 VelocityOf(Collider2D collider) => collider.host?.stepVelocity ?? Vector2.Zero;

    private static bool EitherAwake(ContactPair pair) =>
        (pair.a.host?.body.Awake ?? false) || (pair.b.host?.body.Awake ?? false);

    private static bool Wanted(ContactPair pair, PhysicsCallbacks kind) => ((pair.a.Listeners() | pair.b.Listeners()) & kind) != 0;

    /// <summary>Refreshes both callback records from the pair's contacts; each record's normals point away from the collider it touches.</summary>
    private static void Fill(ContactPair pair)
    {
        pair.forA.Begin(pair.a, pair.b, pair.relativeVelocity);
        pair.forB.Begin(pair.b, pair.a, -pair.relativeVelocity);
        foreach (var contact in pair.contacts)
        {
            if (!contact.IsTouching) continue;
            contact.GetWorldManifold(out Vector2 normal, out FixedArray2<Vector2> points);
            // Aether's normal points from its fixture A to its fixture B
            var towardA = contact.FixtureA.Tag == pair.a ? -normal : normal;
            for (int i = 0; i < contact.Manifold.PointCount; i++)
            {
                var mp = contact.Manifold.Points[i];
                pair.forA.AddContact(points[i], towardA, mp.NormalImpulse, mp.TangentImpulse);
                pair.forB.AddContact(points[i], -towardA, mp.NormalImpulse, mp.TangentImpulse);
            }
        }
    }

    private void Dispatch(in PhysicsEvent e)
    {
        if (e.kind == PhysicsCallbacks.JointBreak)
        {
            SendJointBreak(e.joint!);
            return;
        }
        var pair = e.pair!;
        if ((e.kind & (PhysicsCallbacks.CollisionExit | PhysicsCallbacks.TriggerExit)) != 0)
        {
            pair.forA.ClearContacts();
            pair.forB.ClearContacts();
        }
        Send(pair.a, e.kind, pair.forA, pair.b);
        Send(pair.b, e.kind, pair.forB, pair.a);
    }

    private void Send(Collider2D self, PhysicsCallbacks kind, Collision2D collision, Collider2D other)
    {
        if (self.isDestroyed || self.gameObject.isDestroyed) return;
        SendTo(self.gameObject, kind, collision, other);
        var rb = self.attachedRigidbody;
        if (rb != null && rb.gameObject != self.gameObject && !rb.gameObject.isDestroyed) SendTo(rb.gameObject, kind, collision, other);
    }

    private void SendTo(GameObject target, PhysicsCallbacks kind, Collision2D collision, Collider2D other)
    {
        var components = target.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not MonoBehaviourBase behaviour || !behaviour.running) continue;
            try
            {
                Invoke(behaviour, kind, collision, other);
            }
            catch (Exception error) when (!world.engine.rethrowErrors)
            {
                Log.Write($"{behaviour}: the {kind} callback failed: {error}");
            }
        }
    }

    private static void Invoke(MonoBehaviourBase behaviour, PhysicsCallbacks kind, Collision2D collision, Collider2D other)
    {
        switch (kind)
        {
            case PhysicsCallbacks.CollisionEnter: behaviour.OnCollisionEnter2D(collision); break;
            case PhysicsCallbacks.CollisionStay: behaviour.OnCollisionStay2D(collision); break;
            case PhysicsCallbacks.CollisionExit: behaviour.OnCollisionExit2D(collision); break;
            case PhysicsCallbacks.TriggerEnter: behaviour.OnTriggerEnter2D(other); break;
            case PhysicsCallbacks.TriggerStay: behaviour.OnTriggerStay2D(other); break;
            case PhysicsCallbacks.TriggerExit: behaviour.OnTriggerExit2D(other); break;
        }
    }

    private void SendJointBreak(Joint2D joint)
    {
        if (joint.isDestroyed || joint.gameObject.isDestroyed) return;
        var components = joint.gameObject.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IJointBreakHandler handler) continue;
            if (components[i] is Behaviour { isActiveAndEnabled: false }) continue;
            try
            {
                handler.OnJointBreak2D(joint);
            }
            catch (Exception error) when (!world.engine.rethrowErrors)
            {
                Log.Write($"{components[i]}: the joint break callback failed: {error}");
            }
        }
    }
}
