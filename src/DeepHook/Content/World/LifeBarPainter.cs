using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>The life bar's three layers, white so that each character's colours tint them.</summary>
internal static class LifeBarPainter
{
    public const int Width = 72;
    public const int Height = 14;
    public const int Inner = 4;

    public static PixelCanvas Frame()
    {
        var c = new PixelCanvas(Width, Height);
        return c.StrokeRoundedRect(1.5f, 1.5f, Width - 3, Height - 3, 5f, 2.2f, Color.White);
    }

    public static PixelCanvas Background()
    {
        var c = new PixelCanvas(Width - Inner, Height - Inner);
        return c.FillRoundedRect(0, 0, c.width, c.height, 3f, Color.White);
    }

    /// <summary>The filled part: flat along its length, so stretching it keeps its look.</summary>
    public static PixelCanvas Fill()
    {
        var c = new PixelCanvas(Width - Inner, Height - Inner);
        return c.Fill(Vertical(0, c.height, Color.White, new Color(225, 225, 225), new Color(170, 170, 170)));
    }
}
