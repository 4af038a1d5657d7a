using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;

namespace DeepHook.Arsenal;

/// <summary>Stand-in of the roof absorber until the arsenal is built: it only falls when the level is lost.</summary>
public class TrucTechno : MonoBehaviourBase
{
    public Rigidbody2D? rb;
    /// <summary>Set once the absorber has fallen.</summary>
    public bool broken;

    public void OnBreakChain() => broken = true;
}
