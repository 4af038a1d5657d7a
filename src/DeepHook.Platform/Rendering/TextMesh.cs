using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>Text placed in the world, centred on its object.</summary>
public sealed class TextMesh : Renderer
{
    public string text = "";
    /// <summary>Line height in world units.</summary>
    public float characterSize = 1f;
    public Color color = Color.White;

    internal override void Collect(DrawList list, in CameraView view)
    {
        if (string.IsNullOrEmpty(text) || color.A == 0) return;
        var centre = transform.position;
        float pixels = characterSize * view.PixelsPerUnit(centre.Z - view.position.Z) * transform.lossyScale.Y;
        var screen = view.WorldToScreen(centre);
        float width = TextMetrics.Measure(text, pixels);
        list.AddText(text, new Vector2(screen.X - width * 0.5f, screen.Y + pixels * 0.5f), pixels, color);
    }
}
