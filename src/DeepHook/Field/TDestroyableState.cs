namespace DeepHook.Field;

/// <summary>Where a body is in its life: in play, drawn out by the hook toward the roof, or gone.</summary>
public enum TDestroyableState
{
    DEFAULT = 0,
    ABSORBED = 1,
    DESTROYED = 2,
}
