namespace DeepHook.Platform.Physics;

/// <summary>One queued callback: a pair's enter, stay or exit, or a joint that broke.</summary>
internal readonly struct PhysicsEvent
{
    public readonly PhysicsCallbacks kind;
    public readonly ContactPair? pair;
    public readonly Joint2D? joint;

    public PhysicsEvent(PhysicsCallbacks kind, ContactPair pair)
    {
        this.kind = kind;
        this.pair = pair;
        joint = null;
    }

    public PhysicsEvent(Joint2D joint)
    {
        kind = PhysicsCallbacks.JointBreak;
        pair = null;
        this.joint = joint;
    }
}
