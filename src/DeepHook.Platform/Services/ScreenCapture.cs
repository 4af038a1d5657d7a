using DeepHook.Platform.Core;

namespace DeepHook.Platform.Services;

/// <summary>
/// Screenshots as PNG files in the data folder. A capture asked for during a frame is written once that
/// frame has been drawn: the desktop host calls <see cref="WritePending"/> after drawing.
/// </summary>
public sealed class ScreenCapture
{
    public const string Extension = ".png";
    private const string UnnamedFile = "screenshot";

    private readonly string? folder;
    private readonly List<string> pending = new();

    /// <summary>Pictures go to <paramref name="folder"/>; with null nothing is written.</summary>
    public ScreenCapture(string? folder) => this.folder = folder;

    public bool hasPending => pending.Count > 0;

    /// <summary>
    /// Asks for a picture of the next drawn frame under <paramref name="fileName"/> in the data folder
    /// (".png" added when it has no extension); a directory part in the name is dropped.
    /// </summary>
    public void CaptureScreenshot(string fileName)
    {
        if (folder == null)
        {
            Log.Write($"Screen capture: no data folder to write {fileName} to");
            return;
        }
        var name = Path.GetFileName(fileName);
        if (name.Length == 0) name = UnnamedFile;
        if (!Path.HasExtension(name)) name += Extension;
        pending.Add(Path.Combine(folder, name));
    }

    /// <summary>Writes every capture asked for from the picture just drawn.</summary>
    public void WritePending(IScreenPixels pixels)
    {
        if (pending.Count == 0) return;
        var readable = pixels.TryRead(out var width, out var height, out var rgba);
        foreach (var path in pending)
        {
            if (readable) Write(path, width, height, rgba);
            else Log.Write($"Screen capture: the picture could not be read; {path} not written");
        }
        pending.Clear();
    }

    private static void Write(string path, int width, int height, byte[] rgba)
    {
        try
        {
            File.WriteAllBytes(path, PngEncoder.Encode(width, height, rgba));
            Log.Write($"Screen capture: wrote {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Write($"Screen capture: could not write {path} ({e.Message})");
        }
    }
}
