using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>The small pictures that go with characters: the call-for-help sign, glows, stars, a muzzle flash.</summary>
internal static class PropPainter
{
    private static readonly Color Ink = new(40, 26, 50);

    /// <summary>A speech bubble with an exclamation mark; its pivot is the tip of its tail.</summary>
    public static PixelCanvas HelpSign()
    {
        var c = new PixelCanvas(52, 62);
        var bubble = Paint.Linear(new Vector2(0, 4), new Vector2(0, 48), new Color(255, 255, 255), new Color(255, 236, 170));
        c.FillRoundedRect(5, 4, 42, 42, 14f, bubble);
        c.FillPolygon([new(19, 44), new(33, 44), new(26, 57)], bubble);
        c.FillRoundedRect(21.5f, 10, 9, 22, 4.5f, new Color(235, 45, 55));
        c.FillCircle(new Vector2(26, 38.5f), 4.8f, new Color(235, 45, 55));
        c.Ink(2.6f, Ink);
        return c;
    }

    /// <summary>A ring that lies around a friend while it calls for help.</summary>
    public static PixelCanvas HelpRing()
    {
        var c = new PixelCanvas(84, 84);
        var centre = new Vector2(42);
        c.FillRing(centre, 40f, 30f, Paint.Radial(centre, 40f, new ColorRamp((0.74f, new Color(255, 220, 80, 0)), (0.87f, new Color(255, 240, 150, 230)), (1f, new Color(255, 200, 60, 0)))));
        return c;
    }

    /// <summary>A soft round light behind a body; <paramref name="rays"/> adds a star of beams.</summary>
    public static PixelCanvas Glow(int size, Color color, int rays)
    {
        var c = new PixelCanvas(size, size);
        var centre = new Vector2(size / 2f);
        float r = size / 2f;
        if (rays > 0)
            for (int i = 0; i < rays; i++)
            {
                float a = i * 360f / rays;
                c.FillPolygon(PolygonShapes.Pie(centre, r, a - 6f, 12f),
                    Paint.Radial(centre, r, ColorRamp.Of(Tone.Alpha(color, 0.55f), Tone.Alpha(color, 0f))), BlendMode.Add);
            }
        c.FillCircle(centre, r, Paint.Radial(centre, r, new ColorRamp((0f, Tone.Alpha(Color.White, 0.9f)), (0.35f, Tone.Alpha(color, 0.6f)), (1f, Tone.Alpha(color, 0f)))), BlendMode.Add);
        return c;
    }

    /// <summary>Stars circling a knocked-out head, one frame of the loop.</summary>
    public static PixelCanvas DizzyStars(int frame, int frames)
    {
        var c = new PixelCanvas(104, 44);
        var centre = new Vector2(52, 22);
        for (int i = 0; i < 3; i++)
        {
            float a = MathHelper.ToRadians((i / 3f + frame / (float)frames / 3f) * 360f);
            var p = centre + new Vector2(MathF.Cos(a) * 42f, MathF.Sin(a) * 12f);
            float depth = 0.75f + 0.25f * MathF.Sin(a);
            var star = new PixelCanvas(24, 24).FillPolygon(PolygonShapes.Star(new Vector2(12), 9.5f * depth, 4.2f * depth, 5, i * 20f),
                Paint.Radial(new Vector2(10, 9), 10f, ColorRamp.Of(new Color(255, 255, 220), new Color(255, 200, 40))));
            star.Ink(1.6f, new Color(120, 70, 10));
            c.Draw(star, (int)MathF.Round(p.X - 12), (int)MathF.Round(p.Y - 12));
        }
        return c;
    }

    /// <summary>The flash at a cannon's mouth.</summary>
    public static PixelCanvas MuzzleFlash()
    {
        var c = new PixelCanvas(48, 48);
        var centre = new Vector2(24);
        c.FillPolygon(PolygonShapes.Star(centre, 22f, 9f, 8), Paint.Radial(centre, 22f, ColorRamp.Even(Color.White, new Color(255, 220, 80), new Color(255, 110, 30))));
        c.FillCircle(centre, 8f, Tone.Alpha(Color.White, 0.9f));
        return c;
    }
}
