using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>
/// Colours at positions from 0 to 1, blended in between. Blending runs on premultiplied colour, so a fade
/// to transparent keeps its hue instead of darkening.
/// </summary>
public sealed class ColorRamp
{
    private readonly float[] positions;
    private readonly Vector4[] premultiplied;

    /// <summary>A ramp through the given stops; positions are sorted and clamped to [0, 1].</summary>
    public ColorRamp(params (float position, Color color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A colour ramp needs at least one stop.", nameof(stops));
        var sorted = stops.OrderBy(s => s.position).ToArray();
        positions = new float[sorted.Length];
        premultiplied = new Vector4[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            positions[i] = Math.Clamp(sorted[i].position, 0f, 1f);
            premultiplied[i] = ColorMath.Premultiply(sorted[i].color.ToVector4());
        }
    }

    /// <summary>A two-colour ramp.</summary>
    public static ColorRamp Of(Color from, Color to) => new((0f, from), (1f, to));

    /// <summary>Colours spread evenly from 0 to 1.</summary>
    public static ColorRamp Even(params Color[] colors)
    {
        if (colors.Length == 1) return new ColorRamp((0f, colors[0]));
        var stops = new (float, Color)[colors.Length];
        for (int i = 0; i < colors.Length; i++) stops[i] = (i / (float)(colors.Length - 1), colors[i]);
        return new ColorRamp(stops);
    }

    /// <summary>The straight-alpha colour at t, clamped to the ends.</summary>
    public Vector4 Evaluate(float t)
    {
        if (t <= positions[0]) return ColorMath.Unpremultiply(premultiplied[0]);
        int last = positions.Length - 1;
        if (t >= positions[last]) return ColorMath.Unpremultiply(premultiplied[last]);
        int i = 1;
        while (positions[i] < t) i++;
        float span = positions[i] - positions[i - 1];
        float f = span > 0 ? (t - positions[i - 1]) / span : 1f;
        return ColorMath.Unpremultiply(Vector4.Lerp(premultiplied[i - 1], premultiplied[i], f));
    }
}
