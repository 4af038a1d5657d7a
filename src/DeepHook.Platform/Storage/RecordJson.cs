using System.Collections;
using System.Globalization;
using System.Text.Json;
using DeepHook.Platform.Core;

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
    /// Reads <paramref name="json"/> into a fresh <typeparamref name="T"/>. Never throws on bad text: when
    /// the text is not a JSON object it returns false with <paramref name="error"/> saying what was wrong,
    /// and <paramref name="record"/> holds a fresh record with its defaults. A member of the wrong type
    /// costs only that member, which keeps its default; a number stored as text is read as the number.
    /// Both are told in the log, one line each per read.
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
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = Fault("", "an object", document.RootElement);
                return false;
            }
            var notes = new ReadNotes();
            record = (T)ReadRecord(document.RootElement, typeof(T), "", notes);
            notes.Tell(typeof(T).Name);
            error = "";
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

    private static object ReadRecord(JsonElement element, Type type, string where, ReadNotes notes)
    {
        var shape = RecordShape.Of(type);
        var fresh = Activator.CreateInstance(type)!;
        foreach (var member in element.EnumerateObject())
        {
            var field = shape.Find(member.Name);
            // A null keeps the default, so a list or nested record is never left missing.
            if (field == null || member.Value.ValueKind == JsonValueKind.Null) continue;
            if (TryReadValue(member.Value, field.FieldType, Join(where, member.Name), notes, out var value)) field.SetValue(fresh, value);
        }
        return fresh;
    }

    /// <summary>The value of <paramref name="element"/> as a <paramref name="type"/>; false, with the fault noted, when it is not one.</summary>
    private static bool TryReadValue(JsonElement element, Type type, string where, ReadNotes notes, out object? value)
    {
        value = null;
        string expected;
        if (type == typeof(string))
        {
            expected = "a text";
            if (element.ValueKind == JsonValueKind.String) value = element.GetString();
        }
        else if (type == typeof(bool))
        {
            expected = "true or false";
            if (element.ValueKind is JsonValueKind.True or JsonValueKind.False) value = element.GetBoolean();
        }
        else if (type == typeof(int) || type == typeof(long) || type.IsEnum)
        {
            expected = "an integer";
            if (TryReadInteger(element, where, notes, out var l) && FitsIn(type, l)) value = IntegerAs(type, l);
        }
        else if (type == typeof(float))
        {
            expected = "a number";
            if (TryReadDouble(element, where, notes, out var d) && (float.IsFinite((float)d) || !double.IsFinite(d))) value = (float)d;
        }
        else if (type == typeof(double))
        {
            expected = "a number";
            if (TryReadDouble(element, where, notes, out var d)) value = d;
        }
        else if (RecordShape.ElementType(type) is { } elementType)
        {
            expected = "a list";
            if (element.ValueKind == JsonValueKind.Array) value = ReadList(element, type, elementType, where, notes);
        }
        else
        {
            expected = "an object";
            if (element.ValueKind == JsonValueKind.Object) value = ReadRecord(element, type, where, notes);
        }
        if (value == null) notes.faults.Add(Fault(where, expected, element));
        return value != null;
    }

    private static object IntegerAs(Type type, long value)
    {
        if (type.IsEnum) return Enum.ToObject(type, value);
        if (type == typeof(int)) return (int)value;
        return value;
    }

    private static bool FitsIn(Type type, long value) =>
        type != typeof(int) || value is >= int.MinValue and <= int.MaxValue;

    private static bool TryReadInteger(JsonElement element, string where, ReadNotes notes, out long value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.Number) return element.TryGetInt64(out value);
        if (element.ValueKind != JsonValueKind.String || !long.TryParse(element.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return false;
        notes.numbersAsText.Add(where);
        return true;
    }

    private static bool TryReadDouble(JsonElement element, string where, ReadNotes notes, out double value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.Number) return element.TryGetDouble(out value) && double.IsFinite(value);
        if (element.ValueKind != JsonValueKind.String) return false;
        var text = element.GetString();
        switch (text)
        {
            case NaNText: value = double.NaN; return true;
            case InfinityText: value = double.PositiveInfinity; return true;
            case NegativeInfinityText: value = double.NegativeInfinity; return true;
        }
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !double.IsFinite(value)) return false;
        notes.numbersAsText.Add(where);
        return true;
    }

    /// <summary>The list's items; an item that cannot be read keeps its place with the element type's default.</summary>
    private static object ReadList(JsonElement element, Type type, Type elementType, string where, ReadNotes notes)
    {
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            items.Add(TryReadValue(item, elementType, $"{where}[{index}]", notes, out var read) ? read : DefaultOf(elementType));
            index++;
        }
        return type.IsArray ? ToArray(items, elementType) : items;
    }

    private static object DefaultOf(Type type) => type == typeof(string) ? "" : Activator.CreateInstance(type)!;

    private static Array ToArray(IList items, Type elementType)
    {
        var array = Array.CreateInstance(elementType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private static string Join(string where, string name) => where.Length == 0 ? name : where + "." + name;

    private const int shownValueLength = 40;

    private static string Fault(string where, string expected, JsonElement found)
    {
        var raw = found.GetRawText();
        if (raw.Length > shownValueLength) raw = raw[..shownValueLength] + "...";
        return $"{(where.Length == 0 ? "the text" : where)}: expected {expected}, found {found.ValueKind.ToString().ToLowerInvariant()} {raw}";
    }

    /// <summary>What one read met that it could read around.</summary>
    private sealed class ReadNotes
    {
        private const int listed = 5;

        public readonly List<string> faults = new();
        public readonly List<string> numbersAsText = new();

        public void Tell(string record)
        {
            if (faults.Count > 0)
                Log.Write($"The stored {record} has {faults.Count} member(s) that cannot be read; they keep their defaults: {Listing(faults, "; ")}");
            if (numbersAsText.Count > 0)
                Log.Write($"The stored {record} has numbers stored as text, read as numbers: {Listing(numbersAsText, ", ")}");
        }

        private static string Listing(List<string> items, string separator) =>
            items.Count <= listed ? string.Join(separator, items) : $"{string.Join(separator, items.GetRange(0, listed))} and {items.Count - listed} more";
    }
}
