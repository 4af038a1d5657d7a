/*
 * Maps a component's runtime type to the set of physics callbacks it handles, read by reflection
 * on the first request for that type and answered from a shared dictionary afterwards.
 */
using System.Reflection;
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Physics;

/// <summary>Reads which physics callbacks each behaviour type overrides.</summary>
internal static class PhysicsCallbackTypes
{
    private static readonly Dictionary<Type, PhysicsCallbacks> byType = new();

    public static PhysicsCallbacks Of(Component component)
    {
        // Other components have no collision or trigger methods to override, so the interface
        // alone decides and the cache is not touched.
        if (component is not MonoBehaviourBase) return component is IJointBreakHandler ? PhysicsCallbacks.JointBreak : PhysicsCallbacks.None;
        var type = component.GetType();
        // The lock also covers the read, so a type is reflected on once and no thread sees the
        // dictionary while it is being changed.
        lock (byType)
        {
            if (byType.TryGetValue(type, out var found)) return found;
            found = Read(type);
            byType[type] = found;
            return found;
        }
    }

    private static PhysicsCallbacks Read(Type type)
    {
        var flags = PhysicsCallbacks.None;
        if (Overrides(type, nameof(MonoBehaviourBase.OnCollisionEnter2D), typeof(Collision2D))) flags |= PhysicsCallbacks.CollisionEnter;
        if (Overrides(type, nameof(MonoBehaviourBase.OnCollisionStay2D), typeof(Collision2D))) flags |= PhysicsCallbacks.CollisionStay;
        if (Overrides(type, nameof(MonoBehaviourBase.OnCollisionExit2D), typeof(Collision2D))) flags |= PhysicsCallbacks.CollisionExit;
        if (Overrides(type, nameof(MonoBehaviourBase.OnTriggerEnter2D), typeof(Collider2D))) flags |= PhysicsCallbacks.TriggerEnter;
        if (Overrides(type, nameof(MonoBehaviourBase.OnTriggerStay2D), typeof(Collider2D))) flags |= PhysicsCallbacks.TriggerStay;
        if (Overrides(type, nameof(MonoBehaviourBase.OnTriggerExit2D), typeof(Collider2D))) flags |= PhysicsCallbacks.TriggerExit;
        if (typeof(IJointBreakHandler).IsAssignableFrom(type)) flags |= PhysicsCallbacks.JointBreak;
        return flags;
    }

    private static bool Overrides(Type type, string name, Type argument)
    {
        // The lookup includes inherited methods, so an override in a class between this type and
        // MonoBehaviourBase counts too: DeclaringType is then that class. It is MonoBehaviourBase
        // itself only when nothing below it declares the method.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [argument]);
        return method != null && method.DeclaringType != typeof(MonoBehaviourBase);
    }
}
