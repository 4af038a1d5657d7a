/*
 * Turns a world-space string into at most one text command per Collect call. The pixel line height
 * comes from the transform and camera; text that is empty, fully transparent, under one pixel high
 * or out of view is skipped. Measure caches width and line count, which Collect uses to find the
 * top-left corner that keeps the block centred.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>Text placed in the world, centred on its object, turned and scaled with it.</summary>
public sealed class TextMesh : Renderer
{
    public string text = "";
    /// <summary>Line height in world units, before the object's scale.</summary>
    public float characterSize = 1f;
    public Color color = Color.White;

    private string? measuredText;
    private float measuredSize;
    private float measuredWidth;
    private int measuredLines;

    internal override void Collect(DrawList list, in CameraView view)
    {
        if (string.IsNullOrEmpty(text) || color.A == 0) return;
        var m = transform.localToWorldMatrix;
        var centre = m.Translation;
        // The matrix's second row is the local y axis after transforming, so its length gives the
        // vertical scale even when turned.
        float scaleY = new Vector2(m.M21, m.M22).Length();
        float pixels = characterSize * scaleY * view.PixelsPerUnit(centre.Z - view.position.Z);
        if (pixels < 1f) return;
        Measure(pixels);
        float halfW = measuredWidth * 0.5f, halfH = pixels * measuredLines * 0.5f;
        float unitsPerPixel = 1f / view.PixelsPerUnit(centre.Z - view.position.Z);
        // Half the diagonal covers the block at any angle: half sizes of 30 and 40 pixels reach
        // 50.
        float reach = MathF.Sqrt(halfW * halfW + halfH * halfH) * unitsPerPixel;
        if (!view.CanSee(centre, new Vector2(reach, reach))) return;
        float angle = MathF.Atan2(m.M12, m.M11);
        var screen = view.WorldToScreen(centre);
        // The text's top-left corner, turned about the centre with the text.
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        var topLeft = screen + new Vector2(-halfW * cos - halfH * sin, -halfW * sin + halfH * cos);
        list.AddText(text, topLeft, pixels, color, angle);
    }

    private void Measure(float pixels)
    {
        // Compares references, not characters, so an equal but separate string is measured again.
        if (ReferenceEquals(measuredText, text) && measuredSize == pixels) return;
        measuredText = text;
        measuredSize = pixels;
        measuredWidth = TextMetrics.Measure(text, pixels);
        measuredLines = 1;
        foreach (char c in text)
            if (c == '\n') measuredLines++;
    }
}
