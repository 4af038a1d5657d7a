namespace DeepHook.Platform.Services;

/// <summary>The picture of the frame just drawn, from the desktop host.</summary>
public interface IScreenPixels
{
    /// <summary>The frame as rows of 8-bit RGBA from the top; false when no picture can be read.</summary>
    bool TryRead(out int width, out int height, out byte[] rgba);
}
