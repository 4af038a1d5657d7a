using DeepHook.Platform.Core;

namespace DeepHook.Platform.Physics;

/// <summary>
/// Which contacts and overlaps a query reports. With <see cref="useTriggers"/> false, pairs that involve a
/// trigger are left out; with <see cref="useLayerMask"/> set, only colliders on the mask's layers count.
/// <see cref="NoFilter"/> reports everything.
/// </summary>
public struct ContactFilter2D
{
    public bool useTriggers;
    public bool useLayerMask;
    public LayerMask layerMask;

    /// <summary>A filter that lets every contact through, triggers included.</summary>
    public ContactFilter2D NoFilter()
    {
        useTriggers = true;
        useLayerMask = false;
        layerMask = Physics2D.AllLayers;
        return this;
    }

    public void SetLayerMask(LayerMask mask)
    {
        layerMask = mask;
        useLayerMask = true;
    }

    public void ClearLayerMask() => useLayerMask = false;

    /// <summary>True when the filter leaves out a pair involving this collider because it is a trigger.</summary>
    public readonly bool IsFilteringTrigger(Collider2D collider) => !useTriggers && collider.isTrigger;

    /// <summary>True when the filter leaves out this object because of its layer.</summary>
    public readonly bool IsFilteringLayerMask(GameObject gameObject) => useLayerMask && !layerMask.Contains(gameObject.layer);

    internal readonly bool Accepts(Collider2D self, Collider2D other) =>
        !(IsFilteringTrigger(self) || IsFilteringTrigger(other) || IsFilteringLayerMask(other.gameObject));
}
