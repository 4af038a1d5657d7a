/*
 * Ties each platform texture to its GPU copy through the texture's own hostData. Get creates or
 * refreshes that copy, and Upload converts the pixels through one shared scratch array, so two
 * calls must not overlap.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PlatformTexture = DeepHook.Platform.Rendering.Texture;

namespace DeepHook.Desktop;

/// <summary>Keeps a GPU copy of each platform texture, uploaded with premultiplied alpha on first use and after changes.</summary>
public sealed class TextureUploader(GraphicsDevice device)
{
    private sealed class Uploaded(Texture2D gpu, int version)
    {
        public readonly Texture2D gpu = gpu;
        public int version = version;
    }

    private Color[] scratch = Array.Empty<Color>();

    public Texture2D Get(PlatformTexture texture)
    {
        if (texture.hostData is Uploaded up && up.gpu.GraphicsDevice == device)
        {
            // Changed pixels are noticed only through the version number, not by comparing them.
            if (up.version != texture.version) Upload(texture, up.gpu, up);
            return up.gpu;
        }
        var gpu = new Texture2D(device, texture.width, texture.height, false, SurfaceFormat.Color);
        var record = new Uploaded(gpu, texture.version);
        Upload(texture, gpu, record);
        texture.hostData = record;
        return gpu;
    }

    private void Upload(PlatformTexture texture, Texture2D gpu, Uploaded record)
    {
        var source = texture.pixels;
        // The array only grows, so it may be longer than this texture needs; SetData is therefore
        // given the source's length.
        if (scratch.Length < source.Length) scratch = new Color[source.Length];
        for (int i = 0; i < source.Length; i++) scratch[i] = Color.FromNonPremultiplied(source[i].R, source[i].G, source[i].B, source[i].A);
        gpu.SetData(scratch, 0, source.Length);
        record.version = texture.version;
    }
}
