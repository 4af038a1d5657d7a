using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Animation;

/// <summary>
/// Calls an animation event's method by name on a behaviour. The method is looked up once per type and
/// name and compiled into a direct call; a method that returns a routine is started as one.
/// </summary>
internal static class AnimationEventCall
{
    private const BindingFlags instanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<(Type type, string method), Func<object, object?>?> cache = new();

    /// <summary>Calls the method on the behaviour; false when its type has no such method without parameters.</summary>
    public static bool TryCall(MonoBehaviourBase target, string method)
    {
        var call = Find(target.GetType(), method);
        if (call == null) return false;
        if (call(target) is IEnumerator routine) target.StartRoutine(routine);
        return true;
    }

    private static Func<object, object?>? Find(Type type, string method)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, method), out var found)) return found;
            var built = Build(type, method);
            cache[(type, method)] = built;
            return built;
        }
    }

    private static Func<object, object?>? Build(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(name, instanceMethods, Type.EmptyTypes);
            if (method == null) continue;
            var target = Expression.Parameter(typeof(object), "target");
            Expression call = Expression.Call(Expression.Convert(target, type), method);
            Expression body = method.ReturnType == typeof(void)
                ? Expression.Block(call, Expression.Constant(null, typeof(object)))
                : Expression.Convert(call, typeof(object));
            return Expression.Lambda<Func<object, object?>>(body, target).Compile();
        }
        return null;
    }
}
