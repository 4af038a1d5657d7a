/*
 * Turns colliders entering the roof trigger into deliveries by the hook. OnTriggerEnter2D works
 * out which body is being handed over and passes it to Deliver, which picks the hook's processing
 * call by the component found on the body. A true result sends the hook home, unless it is in
 * FIRED. OnTriggerExit2D restores collisions with the top bounce collider and releases the hook's
 * pull lock.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;

namespace DeepHook.Arsenal;

/// <summary>The roof's delivery trigger: what the pulled-up hook carries is handed over here.</summary>
public sealed class HookSensor : MonoBehaviourBase
{
    private Canon? canon;
    private Collider2D? topBounceColl;

    protected override void Awake()
    {
        canon = GameObject.Find(Canon.ObjectPath)?.GetComponent<Canon>();
        topBounceColl = GameObject.Find("/Limits/Top/Bounce")?.GetComponent<Collider2D>();
    }

    private HookHead? hookHead => canon?.hookHead;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var hook = hookHead;
        if (hook == null || other.isTrigger || hook.state == HookStates.READY) return;
        if (Config.gc.IsAlive() && Config.gc!.levelOver) return;
        var magnet = hook.headMagnet;
        var body = other.attachedRigidbody;
        bool magnetLinked = magnet != null && magnet.linkedWith(body);
        // When the hook's own body enters, the load is whatever hangs on its joint; any other body
        // counts as the load itself.
        var delivered = body != null && body == hook.rb ? hook.GetConnectedRbJointOnly() : body;
        if (delivered == null) return;
        // Deliver runs before the state test, so in FIRED the load is still processed and only the
        // trip home is skipped.
        if (Deliver(hook, delivered, magnetLinked) && hook.state != HookStates.FIRED)
        {
            canon!.HideBeam();
            hook.PullNow();
            magnet?.UnsetTarget();
        }
    }

    /// <summary>Hands the body to the hook's delivery; true when the delivery is complete and the hook goes home.</summary>
    private static bool Deliver(HookHead hook, Rigidbody2D delivered, bool magnetLinked)
    {
        var go = delivered.gameObject;
        if (go.GetComponent<Rock>() is { } rock)
        {
            int result = hook.ProcessConnectedRocks(rock, 100, magnetLinked);
            // A rock held by the magnet has been processed by now, but whatever the result, the
            // hook is not sent home.
            if (magnetLinked) return false;
            if (result == DeliveryResult.REFUSED)
            {
                hook.DetachAll(false, false);
                return true;
            }
            if (result != DeliveryResult.JOINT) return false;
            hook.DetachAll(false, false);
            return true;
        }
        if (go.GetComponent<DestroyBase>() != null)
        {
            // An item that is neither magnet-linked nor connected to the hook merely passed
            // through, so it is left alone.
            if (!magnetLinked && !hook.IsConnectedWith(delivered)) return false;
            hook.ProcessConnectedItem(magnetLinked);
            return !magnetLinked;
        }
        if (magnetLinked) hook.ProcessConnectedItem(true);
        return false;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (topBounceColl != null)
        {
            if (other.GetComponent<Bomb>() is { } bomb && bomb.GetComponent<Collider2D>() is { } bombColl) Physics2D.IgnoreCollision(bombColl, topBounceColl, false);
            // Passing false makes the pair collide again.
            Physics2D.IgnoreCollision(other, topBounceColl, false);
        }
        if (hookHead != null) hookHead.pullLock = false;
    }
}
