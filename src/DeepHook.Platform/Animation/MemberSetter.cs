/*
 * Turns a member name into a compiled delegate, so reflection is paid for on the first request and
 * not on each animated frame. For looks in the cache and otherwise calls Build, which gets the
 * member from Find and compiles an assignment to it.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace DeepHook.Platform.Animation;

/// <summary>Builds, once per member, a setter for a field or property named in an animation track.</summary>
internal static class MemberSetter
{
    private const BindingFlags instanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type target, string member), Delegate> cache = new();

    public static Action<TTarget, TValue> For<TTarget, TValue>(string member)
    {
        // The lock spans the build too, so two threads cannot compile the same member twice. A
        // build that throws stores nothing.
        lock (cache)
        {
            if (cache.TryGetValue((typeof(TTarget), member), out var found)) return (Action<TTarget, TValue>)found;
            var built = Build<TTarget, TValue>(member);
            cache[(typeof(TTarget), member)] = built;
            return built;
        }
    }

    private static Action<TTarget, TValue> Build<TTarget, TValue>(string member)
    {
        var target = Expression.Parameter(typeof(TTarget), "target");
        var value = Expression.Parameter(typeof(TValue), "value");
        var access = Find(typeof(TTarget), member, target)
            ?? throw new ArgumentException($"{typeof(TTarget).Name} has no writable field or property '{member}'.", nameof(member));
        // Numeric widening is refused: an int value for a float member throws here.
        if (!access.Type.IsAssignableFrom(typeof(TValue)))
            throw new ArgumentException($"{typeof(TTarget).Name}.{member} is a {access.Type.Name}, not a {typeof(TValue).Name}.", nameof(member));
        // Assign does not box by itself, so a float meant for an object member has to be converted
        // first.
        Expression assigned = access.Type == typeof(TValue) ? value : Expression.Convert(value, access.Type);
        return Expression.Lambda<Action<TTarget, TValue>>(Expression.Assign(access, assigned), target, value).Compile();
    }

    private static MemberExpression? Find(Type type, string member, ParameterExpression target)
    {
        // Reflection on a derived type leaves out private members of its base types, so each level
        // is searched by itself. The most derived match wins, a field before a property; read-only
        // ones are passed over and the search goes on upwards.
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(member, instanceMembers | BindingFlags.DeclaredOnly);
            if (field != null && !field.IsInitOnly) return Expression.Field(target, field);
            var property = t.GetProperty(member, instanceMembers | BindingFlags.DeclaredOnly);
            if (property is { CanWrite: true }) return Expression.Property(target, property);
        }
        return null;
    }
}
