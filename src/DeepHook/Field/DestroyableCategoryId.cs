namespace DeepHook.Field;

/// <summary>The categories of the block descriptions.</summary>
public enum DestroyableCategoryId
{
    Activatable = 0,
    Collectable = 1,
    Harmful = 2,
    Environment = 3,
}
