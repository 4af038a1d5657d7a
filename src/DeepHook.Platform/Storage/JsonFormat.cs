using System.Text.Encodings.Web;
using System.Text.Json;

namespace DeepHook.Platform.Storage;

/// <summary>The JSON settings shared by every file and record the platform writes and reads.</summary>
internal static class JsonFormat
{
    public const int MaximumDepth = 64;

    /// <summary>Accented text stays readable in the files; they are never embedded in a web page.</summary>
    public static readonly JsonWriterOptions CompactWriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaximumDepth,
    };

    public static readonly JsonWriterOptions FileWriterOptions = CompactWriterOptions with { Indented = true };

    public static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = MaximumDepth };
}
