using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Desktop;

/// <summary>Fits the portrait design resolution into the window, centred, keeping its shape.</summary>
public readonly struct Letterbox
{
    public readonly Rectangle viewport;
    public readonly float scale;

    public Letterbox(int windowWidth, int windowHeight)
    {
        scale = MathF.Min(windowWidth / (float)Screen.designWidth, windowHeight / (float)Screen.designHeight);
        if (scale <= 0) scale = 1e-3f;
        int w = Math.Max(1, (int)MathF.Round(Screen.designWidth * scale));
        int h = Math.Max(1, (int)MathF.Round(Screen.designHeight * scale));
        viewport = new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window pixel (top-left origin) to design pixels (bottom-left origin, y up).</summary>
    public Vector2 WindowToDesign(Point window) =>
        new((window.X - viewport.X) / scale, Screen.designHeight - (window.Y - viewport.Y) / scale);

    /// <summary>A design rectangle (bottom-left origin) to window pixels, for scissoring.</summary>
    public Rectangle DesignToWindow(Rectangle design)
    {
        int x = viewport.X + (int)MathF.Floor(design.X * scale);
        int top = viewport.Y + (int)MathF.Floor((Screen.designHeight - design.Bottom) * scale);
        int w = (int)MathF.Ceiling(design.Width * scale);
        int h = (int)MathF.Ceiling(design.Height * scale);
        return Rectangle.Intersect(new Rectangle(x, top, w, h), viewport);
    }
}
