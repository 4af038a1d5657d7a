using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace DeepHook.Platform.Storage;

/// <summary>
/// Plain records to and from JSON by field name: public fields in declaration order; int, long, float,
/// double, bool, string and enum values, nested records, lists and arrays. Reading starts from a fresh
/// record, so absent members keep the record's defaults; unknown members are ignored.
/// </summary>
public static class RecordJson
{
    // Non-finite numbers have no JSON form; they are written as these texts and read back from them.
    private const string NaNText = "NaN";
    private const string InfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    /// <summary>The record as one compact JSON object.</summary>
    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, JsonFormat.CompactWriterOptions))
            WriteRecord(writer, record);
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// Reads <paramref name="json"/> into a fresh <typeparamref name="T"/>. Never throws on bad text: it
    /// returns false with <paramref name="error"/> saying what was wrong, and <paramref name="record"/>
    /// holds a fresh record with its defaults.
    /// </summary>
    public static bool TryFromJson<T>(string? json, out T record, out string error) where T : new()
    {
        record = new T();
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "empty text";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(json, JsonFormat.DocumentOptions);
            if (!TryReadRecord(document.RootElement, typeof(T), "", out var value, out error))
                return false;
            record = (T)value!;
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (var field in RecordShape.Of(record.GetType()).fields)
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(record));
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case int i: writer.WriteNumberValue(i); break;
            case long l: writer.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): writer.WriteNumberValue(f); break;
            case float f: writer.WriteStringValue(NonFiniteText(f)); break;
            case double d when double.IsFinite(d): writer.WriteNumberValue(d); break;
            case double d: writer.WriteStringValue(NonFiniteText(d)); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case string s: writer.WriteStringValue(s); break;
            case Enum e: writer.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); break;
            case IList list: WriteList(writer, list); break;
            default: WriteRecord(writer, value); break;
        }
    }

    private static void WriteList(Utf8JsonWriter writer, IList list)
    {
        writer.WriteStartArray();
        foreach (var item in list) WriteValue(writer, item);
        writer.WriteEndArray();
    }

    private static string NonFiniteText(double value) =>
        double.IsNaN(value) ? NaNText : value > 0 ? InfinityText : NegativeInfinityText;

    private static bool TryReadRecord(JsonElement element, Type type, string where, out object? record, out string error)
    {
        record = null;
        if (element.ValueKind != JsonValueKind.Object)
        {
            error = Fault(where, "an object", element);
            return false;
        }
        var shape = RecordShape.Of(type);
        var fresh = Activator.CreateInstance(type)!;
        foreach (var member in element.EnumerateObject())
        {
            var field = shape.Find(member.Name);
            // A null keeps the default, so a list or nested record is never left missing.
            if (field == null || member.Value.ValueKind == JsonValueKind.Null) continue;
            if (!TryReadValue(member.Value, field.FieldType, Join(where, member.Name), out var value, out error)) return false;
            field.SetValue(fresh, value);
        }
        record = fresh;
        error = "";
        return true;
    }

    private static bool TryReadValue(JsonElement element, Type type, string where, out object? value, out string error)
    {
        error = "";
        value = null;
        if (type == typeof(string))
        {
            if (element.ValueKind == JsonValueKind.String) value = element.GetString();
            else error = Fault(where, "a text", element);
        }
        else if (type == typeof(bool))
        {
            if (element.ValueKind is JsonValueKind.True or JsonValueKind.False) value = element.GetBoolean();
            else error = Fault(where, "true or false", element);
        }
        else if (type == typeof(int))
        {
            if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i)) value = i;
            else error = Fault(where, "an integer", element);
        }
        else if (type == typeof(long))
        {
            if (element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var l)) value = l;
            else error = Fault(where, "an integer", element);
        }
        else if (type == typeof(float))
        {
            if (TryReadDouble(element, out var d) && (float.IsFinite((float)d) || !double.IsFinite(d))) value = (float)d;
            else error = Fault(where, "a number", element);
        }
        else if (type == typeof(double))
        {
            if (TryReadDouble(element, out var d)) value = d;
            else error = Fault(where, "a number", element);
        }
        else if (type.IsEnum)
        {
            if (element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var e)) value = Enum.ToObject(type, e);
            else error = Fault(where, "an integer", element);
        }
        else if (RecordShape.ElementType(type) is { } elementType)
        {
            return TryReadList(element, type, elementType, where, out value, out error);
        }
        else
        {
            return TryReadRecord(element, type, where, out value, out error);
        }
        return value != null;
    }

    private static bool TryReadDouble(JsonElement element, out double value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.Number) return element.TryGetDouble(out value) && double.IsFinite(value);
        if (element.ValueKind != JsonValueKind.String) return false;
        switch (element.GetString())
        {
            case NaNText: value = double.NaN; return true;
            case InfinityText: value = double.PositiveInfinity; return true;
            case NegativeInfinityText: value = double.NegativeInfinity; return true;
            default: return false;
        }
    }

    private static bool TryReadList(JsonElement element, Type type, Type elementType, string where, out object? value, out string error)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Array)
        {
            error = Fault(where, "a list", element);
            return false;
        }
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            if (!TryReadValue(item, elementType, $"{where}[{index}]", out var read, out error)) return false;
            items.Add(read);
            index++;
        }
        value = type.IsArray ? ToArray(items, elementType) : items;
        error = "";
        return true;
    }

    private static Array ToArray(IList items, Type elementType)
    {
        var array = Array.CreateInstance(elementType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private static string Join(string where, string name) => where.Length == 0 ? name : where + "." + name;

    private static string Fault(string where, string expected, JsonElement found) =>
        $"{(where.Length == 0 ? "the text" : where)}: expected {expected}, found {found.ValueKind.ToString().ToLowerInvariant()}";
}
