using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>The textures the UI draws with when an image has no sprite.</summary>
internal static class UiTextures
{
    private static Texture? whiteTexture;

    public static readonly Rectangle whiteSource = new(0, 0, 1, 1);

    /// <summary>One white pixel, tinted by an image's colour.</summary>
    public static Texture white
    {
        get
        {
            if (whiteTexture != null) return whiteTexture;
            var t = new Texture(1, 1, "ui-white") { filterMode = FilterMode.Point };
            t.SetPixel(0, 0, Color.White);
            t.Apply();
            return whiteTexture = t;
        }
    }
}
