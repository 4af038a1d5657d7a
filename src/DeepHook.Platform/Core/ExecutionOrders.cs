/*
 * Looks up by reflection a type's execution order and the frame methods it overrides, and caches
 * each answer in a dictionary under its own lock, so reflection runs once per type.
 */
using System.Reflection;

namespace DeepHook.Platform.Core;

/// <summary>Execution order and overridden frame methods of each behaviour type, read once per type.</summary>
internal static class ExecutionOrders
{
    private static readonly Dictionary<Type, int> orders = new();
    private static readonly Dictionary<Type, FrameMethods> methods = new();

    public static int Of(Type type)
    {
        lock (orders)
        {
            if (orders.TryGetValue(type, out int order)) return order;
            order = type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.order ?? 0;
            orders[type] = order;
            return order;
        }
    }

    public static FrameMethods MethodsOf(Type type)
    {
        lock (methods)
        {
            if (methods.TryGetValue(type, out var found)) return found;
            var flags = FrameMethods.None;
            if (Overrides(type, "Update")) flags |= FrameMethods.Update;
            if (Overrides(type, "FixedUpdate")) flags |= FrameMethods.FixedUpdate;
            if (Overrides(type, "LateUpdate")) flags |= FrameMethods.LateUpdate;
            methods[type] = flags;
            return flags;
        }
    }

    /// <summary>
    /// The lookup finds the most derived parameterless method, so an override in an intermediate
    /// base class counts too; only the empty version declared on MonoBehaviourBase does not.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(MonoBehaviourBase);
    }
}

/// <summary>
/// One bit per pass: a type overriding Update and LateUpdate gets 1 | 4 = 5, and 5 &amp; 2 = 0
/// excludes it from FixedUpdate.
/// </summary>
[Flags]
internal enum FrameMethods
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}
