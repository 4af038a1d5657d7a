using DeepHook.Platform.Core;

namespace DeepHook.Platform.Rendering;

/// <summary>
/// A component drawn in the world: in sorting order (lower first), then the farther first, then in the order
/// it was enabled.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder;
    internal int registryIndex = -1;
    internal long enabledSerial;
    /// <summary>World z, refreshed each frame before sorting.</summary>
    internal float sortDepth;

    protected internal override void OnEnable() => RenderRegistry.Of(Engine.Current).Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(Engine.Current).Remove(this);

    /// <summary>Adds this renderer's drawing to the list through the camera's view.</summary>
    internal abstract void Collect(DrawList list, in CameraView view);
}
