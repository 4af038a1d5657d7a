using System.Collections.Concurrent;
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// The light a bevel throws on one silhouette, worked out once and laid on every drawing of that same
/// silhouette: the many plates and stones share a handful of outlines, and a bevel costs far more to
/// work out than to lay on.
/// </summary>
internal sealed class BevelStamp
{
    private static readonly ConcurrentDictionary<(int, int, float, float, float, float), Lazy<BevelStamp>> roundedRects = new();
    private static readonly ConcurrentDictionary<(int, int, float, float, float, float), Lazy<BevelStamp>> evenRoundedRects = new();

    private readonly float[] amounts;

    private BevelStamp(PixelCanvas grey)
    {
        amounts = new float[grey.pixels.Length];
        for (int i = 0; i < amounts.Length; i++)
        {
            var c = grey.pixels[i];
            amounts[i] = c.W > 0f ? (c.X - Grey) / Grey : 0f;
        }
    }

    private const float Grey = 0.5f;

    /// <summary>The bevel of a rounded rectangle inset by <paramref name="inset"/> in a canvas of the given size.</summary>
    public static BevelStamp RoundedRect(int width, int height, float inset, float radius, float size, float strength) =>
        roundedRects.GetOrAdd((width, height, inset, radius, size, strength), key => new Lazy<BevelStamp>(() =>
        {
            var grey = new PixelCanvas(width, height);
            grey.FillRoundedRect(inset, inset, width - 2 * inset, height - 2 * inset, radius, new Color(Grey, Grey, Grey));
            grey.Bevel(size, strength);
            return new BevelStamp(grey);
        })).Value;

    /// <summary>
    /// The same rounded rectangle lit evenly from the front: its rim falls away into shade on every side
    /// alike, with a lit shoulder inside it, so the look holds under any quarter turn.
    /// </summary>
    public static BevelStamp EvenRoundedRect(int width, int height, float inset, float radius, float size, float strength) =>
        evenRoundedRects.GetOrAdd((width, height, inset, radius, size, strength), key => new Lazy<BevelStamp>(() =>
        {
            var sides = new float[4][];
            for (int i = 0; i < 4; i++)
            {
                var grey = new PixelCanvas(width, height);
                grey.FillRoundedRect(inset, inset, width - 2 * inset, height - 2 * inset, radius, new Color(Grey, Grey, Grey));
                grey.Bevel(size, strength, 45f + 90f * i);
                sides[i] = new BevelStamp(grey).amounts;
            }
            var even = new float[sides[0].Length];
            for (int p = 0; p < even.Length; p++)
            {
                float slope = 0f;
                for (int i = 0; i < 4; i++) slope += MathF.Abs(sides[i][p]);
                even[p] = -slope * 0.11f;
            }
            return new BevelStamp(even);
        })).Value;

    private BevelStamp(float[] amounts) => this.amounts = amounts;

    /// <summary>Lights what is drawn: toward <paramref name="highlight"/> on the lit rim, toward <paramref name="shadow"/> on the other.</summary>
    public PixelCanvas Apply(PixelCanvas canvas, Color? highlight = null, Color? shadow = null)
    {
        var lit = (highlight ?? Color.White).ToVector4();
        var dark = (shadow ?? Color.Black).ToVector4();
        var pixels = canvas.pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            float amount = amounts[i];
            if (amount == 0f || pixels[i].W <= 0f) continue;
            var toward = amount > 0f ? lit : dark;
            float t = MathF.Min(1f, MathF.Abs(amount)) * toward.W;
            float alpha = pixels[i].W;
            pixels[i] = Vector4.Lerp(pixels[i], toward, t);
            pixels[i].W = alpha;
        }
        return canvas;
    }
}
