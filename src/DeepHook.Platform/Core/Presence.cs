namespace DeepHook.Platform.Core;

/// <summary>Presence tests: a reference counts only when it is set and its object is not destroyed.</summary>
public static class Presence
{
    public static bool IsAlive(this GameObject? gameObject) => gameObject != null && !gameObject.isDestroyed;

    public static bool IsAlive(this Component? component) =>
        component != null && !component.isDestroyed && !component.gameObject.isDestroyed;
}
