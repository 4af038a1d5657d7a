using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

/// <summary>Stand-in of the hook's cable until the arsenal is built: its sparks are only switched.</summary>
public class Cable : MonoBehaviourBase
{
    /// <summary>Whether the sparks along the chain play.</summary>
    public bool sparksOn;

    public void TogglePs(bool flag) => sparksOn = flag;
}
