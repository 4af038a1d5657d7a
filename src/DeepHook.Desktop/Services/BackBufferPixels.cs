using DeepHook.Platform.Services;
using Microsoft.Xna.Framework.Graphics;

namespace DeepHook.Desktop.Services;

/// <summary>The frame just drawn, read back from the window's back buffer; call it after drawing, before the frame is presented.</summary>
public sealed class BackBufferPixels : IScreenPixels
{
    private readonly GraphicsDevice device;

    public BackBufferPixels(GraphicsDevice device) => this.device = device;

    public bool TryRead(out int width, out int height, out byte[] rgba)
    {
        width = device.PresentationParameters.BackBufferWidth;
        height = device.PresentationParameters.BackBufferHeight;
        rgba = [];
        if (width <= 0 || height <= 0) return false;
        rgba = new byte[width * height * 4];
        try
        {
            device.GetBackBufferData(rgba);
            // The screen is opaque whatever alpha the back buffer kept.
            for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }
}
