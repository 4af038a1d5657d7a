using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>Colour shades for cartoon shading: lighter and darker tones of one base colour.</summary>
internal static class Tone
{
    /// <summary>The colour moved toward white by t (0 to 1).</summary>
    public static Color Light(Color c, float t) => Mix(c, Color.White, t);

    /// <summary>The colour moved toward a deep blue-black by t, which keeps shadows from turning grey.</summary>
    public static Color Dark(Color c, float t) => Mix(c, new Color(20, 16, 40), t);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    public static Color Alpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255));

    /// <summary>The outline colour of a part of this colour: its deep shade.</summary>
    public static Color Ink(Color c) => Mix(Dark(c, 0.6f), new Color(28, 22, 50), 0.45f);

    /// <summary>A colour from hue (degrees), saturation and value, all but hue in [0, 1].</summary>
    public static Color Hsv(float hue, float saturation, float value)
    {
        float h = ((hue % 360f) + 360f) % 360f / 60f;
        float c = value * saturation, x = c * (1f - MathF.Abs(h % 2f - 1f)), m = value - c;
        (float r, float g, float b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
