using System.Collections.Concurrent;
using System.Reflection;

namespace DeepHook.Platform.Storage;

/// <summary>
/// How a record type goes to JSON: its public instance fields, base class first, each class's in
/// declaration order. Fields of types the serializer does not know are left out, like the engine's own.
/// </summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> shapes = new();

    private readonly Dictionary<string, FieldInfo> byName;

    private RecordShape(FieldInfo[] fields)
    {
        this.fields = fields;
        byName = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in fields) byName[field.Name] = field;
    }

    public FieldInfo[] fields { get; }

    public static RecordShape Of(Type type) => shapes.GetOrAdd(type, Build);

    public FieldInfo? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>True for the types a record member may have.</summary>
    public static bool IsSupported(Type type)
    {
        if (IsScalar(type) || type.IsEnum) return true;
        var element = ElementType(type);
        if (element != null) return IsSupported(element);
        return IsRecord(type);
    }

    public static bool IsScalar(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double)
        || type == typeof(bool) || type == typeof(string);

    /// <summary>The element type of a <c>List&lt;T&gt;</c> or a one-dimensional array; null for anything else.</summary>
    public static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>A plain class with a public parameterless constructor, or a struct, outside the runtime's own types.</summary>
    public static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsPointer || type.IsAbstract || type.IsInterface || type.IsGenericTypeDefinition) return false;
        if (typeof(Delegate).IsAssignableFrom(type)) return false;
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal))) return false;
        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null;
    }

    private static RecordShape Build(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            var declared = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            // Reflection gives no order promise; metadata order is declaration order.
            Array.Sort(declared, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var field in declared)
                if (!field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute), false) && IsSupported(field.FieldType)) fields.Add(field);
        }
        return new RecordShape(fields.ToArray());
    }
}
