namespace DeepHook.Platform.Physics;

/// <summary>The physics callbacks a behaviour type overrides, read once per type, so pairs nobody listens to cost nothing.</summary>
[Flags]
internal enum PhysicsCallbacks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    JointBreak = 64,
    Stay = CollisionStay | TriggerStay,
}
