/*
 * Samples a colour by looking up RGB and opacity separately, each in its own key array, so the two
 * may have different key counts and times. SetKeys copies both arrays and sorts them by time,
 * which the lookups rely on. Arrays assigned straight to the public fields are used as they stand
 * and must already be in time order.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Maths;

/// <summary>Colour and opacity over [0, 1], from colour keys and alpha keys.</summary>
public sealed class Gradient
{
    public GradientColorKey[] colorKeys = { new(Color.White, 0f), new(Color.White, 1f) };
    public GradientAlphaKey[] alphaKeys = { new(1f, 0f), new(1f, 1f) };
    public GradientMode mode = GradientMode.Blend;

    public Gradient() { }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        // Copying first keeps the sort from reordering the caller's arrays.
        colorKeys = (GradientColorKey[])colors.Clone();
        alphaKeys = (GradientAlphaKey[])alphas.Clone();
        Array.Sort(colorKeys, static (a, b) => a.time.CompareTo(b.time));
        Array.Sort(alphaKeys, static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>A gradient from one colour to another, opacity included.</summary>
    public static Gradient Between(Color from, Color to) => new(
        new[] { new GradientColorKey(from, 0f), new GradientColorKey(to, 1f) },
        new[] { new GradientAlphaKey(from.A / 255f, 0f), new GradientAlphaKey(to.A / 255f, 1f) });

    public Color Evaluate(float time)
    {
        time = Mathf.Clamp01(time);
        var rgb = EvaluateColor(time);
        float alpha = EvaluateAlpha(time);
        // Opacity comes from the alpha keys alone; ToVector3 drops the A of a key's colour.
        return new Color(rgb.X, rgb.Y, rgb.Z, alpha);
    }

    private Vector3 EvaluateColor(float time)
    {
        var k = colorKeys;
        // Without colour keys the result is white; without alpha keys it is opaque.
        if (k.Length == 0) return Vector3.One;
        if (time <= k[0].time) return k[0].color.ToVector3();
        for (int i = 1; i < k.Length; i++)
        {
            if (time > k[i].time) continue;
            // Fixed takes the key that ends the stretch: with keys at 0, 0.5 and 1, time 0.2 gives
            // the colour at 0.5.
            if (mode == GradientMode.Fixed) return k[i].color.ToVector3();
            float t = Fraction(k[i - 1].time, k[i].time, time);
            return Vector3.Lerp(k[i - 1].color.ToVector3(), k[i].color.ToVector3(), t);
        }
        return k[^1].color.ToVector3();
    }

    private float EvaluateAlpha(float time)
    {
        var k = alphaKeys;
        if (k.Length == 0) return 1f;
        if (time <= k[0].time) return k[0].alpha;
        for (int i = 1; i < k.Length; i++)
        {
            if (time > k[i].time) continue;
            if (mode == GradientMode.Fixed) return k[i].alpha;
            return Mathf.LerpUnclamped(k[i - 1].alpha, k[i].alpha, Fraction(k[i - 1].time, k[i].time, time));
        }
        return k[^1].alpha;
    }

    /// <summary>
    /// Gives 1, the later key, instead of dividing by zero when the times coincide; 0.5 between
    /// 0.25 and 0.75 gives 0.5.
    /// </summary>
    private static float Fraction(float a, float b, float t) => b <= a ? 1f : (t - a) / (b - a);
}
