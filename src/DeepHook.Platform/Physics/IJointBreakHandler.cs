namespace DeepHook.Platform.Physics;

/// <summary>
/// A behaviour on a joint's object that implements this hears when the joint breaks under its break force
/// or break torque; the joint is disabled by then.
/// </summary>
public interface IJointBreakHandler
{
    void OnJointBreak2D(Joint2D brokenJoint);
}
