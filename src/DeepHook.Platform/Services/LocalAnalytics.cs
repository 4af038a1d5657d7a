/*
 * Appends analytics events to a local file, one JSON object per line with a UTC time, a name and
 * optional data. Both Send overloads go through Append, which builds the line in memory, rotates
 * the file if needed, then opens, writes and closes it for that event. Flush pushes the current
 * file to disk and copies eventsSent into eventsFlushed. A null folder leaves path null, which
 * turns sending and flushing into no-ops.
 */
using System.Text.Json;
using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;

namespace DeepHook.Platform.Services;

/// <summary>
/// Analytics that stay on the machine: one JSON line per event in <see cref="FileName"/> in the data
/// folder. When the file would pass its cap it becomes <see cref="RotatedFileName"/>, replacing the older one.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long DefaultCapBytes = 1024 * 1024;

    private readonly string? path;
    private readonly string? rotatedPath;
    private readonly long capBytes;
    /// <summary>
    /// Shared by Append and Flush: after the first file error of either kind, later ones are
    /// swallowed without a log line.
    /// </summary>
    private bool failureLogged;
    /// <summary>
    /// Goes up only after a write succeeds, so dropped events are not counted.
    /// </summary>
    private int eventsSent;

    /// <summary>How many of the events sent were on disk at the last <see cref="Flush"/>.</summary>
    public int eventsFlushed { get; private set; }

    /// <summary>Events go to <paramref name="folder"/>; with null they are dropped (a copy that may not write).</summary>
    public LocalAnalytics(string? folder, long capBytes = DefaultCapBytes)
    {
        this.capBytes = capBytes;
        if (folder == null) return;
        path = Path.Combine(folder, FileName);
        rotatedPath = Path.Combine(folder, RotatedFileName);
    }

    public void Send(string eventName) => Append(eventName, null);

    public void Send(string eventName, IReadOnlyDictionary<string, object?> values) => Append(eventName, values);

    /// <summary>Every line is written as it is sent; a flush makes sure the system has them on disk.</summary>
    public void Flush()
    {
        if (path == null) return;
        try
        {
            // FileMode.Open throws on a missing file, which is the normal state before the first
            // event.
            if (File.Exists(path))
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read);
                stream.Flush(flushToDisk: true);
            }
            eventsFlushed = eventsSent;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureLogged) return;
            failureLogged = true;
            Log.Write($"Analytics: cannot flush {path} ({e.Message})");
        }
    }

    private void Append(string eventName, IReadOnlyDictionary<string, object?>? values)
    {
        if (path == null) return;
        var line = Line(eventName, values);
        try
        {
            var size = new FileInfo(path);
            // Checked before writing, so the line that would pass the cap starts the new file.
            // With the default cap of 1048576, a file of 1048500 bytes and a line of 100 rotates;
            // a sum equal to the cap does not. Exists comes first because Length throws for a
            // missing file. A single line longer than the cap is still written whole.
            if (size.Exists && size.Length + line.Length > capBytes) File.Move(path, rotatedPath!, overwrite: true);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(line);
            eventsSent++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureLogged) return;
            failureLogged = true;
            Log.Write($"Analytics: cannot write {path} ({e.Message}); events are dropped");
        }
    }

    private static byte[] Line(string eventName, IReadOnlyDictionary<string, object?>? values)
    {
        using var buffer = new MemoryStream();
        // The writer buffers its output, so it must be disposed before the newline is added;
        // otherwise the newline could land ahead of the JSON.
        using (var writer = new Utf8JsonWriter(buffer, JsonFormat.CompactWriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow);
            writer.WriteString("event", eventName);
            if (values != null)
            {
                writer.WriteStartObject("data");
                foreach (var (key, value) in values)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, value);
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case int i: writer.WriteNumberValue(i); break;
            case long l: writer.WriteNumberValue(l); break;
            // JSON has no NaN or infinity and the writer throws on them, so those values fall
            // through to the IFormattable case and become text such as "NaN".
            case float f when float.IsFinite(f): writer.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): writer.WriteNumberValue(d); break;
            // Must stay below the number cases, since int, long, float and double are IFormattable
            // too. Other formattable types, such as decimal or DateTime, are written as
            // culture-independent strings, so 1.5m becomes "1.5" in quotes.
            case IFormattable formattable: writer.WriteStringValue(formattable.ToString(null, System.Globalization.CultureInfo.InvariantCulture)); break;
            default: writer.WriteStringValue(value.ToString()); break;
        }
    }
}
