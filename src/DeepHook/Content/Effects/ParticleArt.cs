using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Effects;

/// <summary>
/// The particles' images, drawn once on one small atlas. All are white with soft edges, so each effect
/// tints them with its own colours; sparks and glints carry a hot core that reads against the dark field.
/// </summary>
public sealed class ParticleArt
{
    private const int small = 16;
    private const int medium = 32;
    private static readonly Lazy<ParticleArt> drawn = new(() => new ParticleArt());

    /// <summary>A hot point with a glow: sparks, embers, electricity.</summary>
    public readonly Sprite spark;
    /// <summary>A soft, uneven puff: smoke and dust.</summary>
    public readonly Sprite puff;
    /// <summary>An angular chip: stone and metal shards.</summary>
    public readonly Sprite shard;
    /// <summary>A four-pointed star: coin and gem glints.</summary>
    public readonly Sprite glint;
    /// <summary>A forked zigzag: electric arcs.</summary>
    public readonly Sprite arc;
    /// <summary>A thin ring that grows with the particle: blast waves.</summary>
    public readonly Sprite ring;
    /// <summary>A small bent strip: confetti of gifts and puzzle pieces.</summary>
    public readonly Sprite confetti;
    /// <summary>A round flash, bright to the rim: the first instant of a blast.</summary>
    public readonly Sprite flash;

    private ParticleArt()
    {
        var atlas = new AtlasBuilder(padding: 2, pageSize: 256)
            .Add("spark", Spark())
            .Add("puff", Puff())
            .Add("shard", Shard())
            .Add("glint", Glint())
            .Add("arc", Arc())
            .Add("ring", Ring())
            .Add("confetti", Confetti())
            .Add("flash", Flash())
            .Build("particles");
        spark = atlas["spark"];
        puff = atlas["puff"];
        shard = atlas["shard"];
        glint = atlas["glint"];
        arc = atlas["arc"];
        ring = atlas["ring"];
        confetti = atlas["confetti"];
        flash = atlas["flash"];
    }

    /// <summary>The images, drawn on first use and shared by every scene.</summary>
    public static ParticleArt Get() => drawn.Value;

    private static Vector2 Centre(int size) => new(size / 2f, size / 2f);

    private static PixelCanvas Spark()
    {
        var c = new PixelCanvas(small, small);
        var centre = Centre(small);
        c.FillCircle(centre, small / 2f, Paint.Radial(centre, small / 2f, ColorRamp.Even(Color.White, new Color(255, 255, 255, 90), Color.Transparent)));
        return c.FillCircle(centre, small * 0.14f, Color.White);
    }

    private static PixelCanvas Puff()
    {
        // Uneven density, so a cloud of puffs does not look like a pile of coins.
        var grain = new PixelCanvas(medium, medium).Fill(Paint.Noise(9f, 17, ColorRamp.Of(Color.White, Color.Black), octaves: 3));
        var c = new PixelCanvas(medium, medium);
        float r = medium / 2f;
        for (int y = 0; y < medium; y++)
            for (int x = 0; x < medium; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) / r;
                float falloff = MathHelper.Clamp(1f - d, 0f, 1f);
                float density = 0.45f + 0.55f * grain.GetColor(x, y).X;
                c.SetPixel(x, y, new Color(1f, 1f, 1f, falloff * falloff * (3f - 2f * falloff) * density));
            }
        return c;
    }

    private static PixelCanvas Shard()
    {
        var c = new PixelCanvas(small, small);
        Vector2[] chip = [new(2, 5), new(9, 1.5f), new(14.5f, 6), new(11, 14), new(4, 12.5f)];
        c.FillPolygon(chip, Paint.Linear(new Vector2(2, 2), new Vector2(14, 14), Color.White, new Color(150, 150, 150)));
        return c.Outline(1f, new Color(40, 40, 40));
    }

    private static PixelCanvas Glint()
    {
        var c = new PixelCanvas(medium, medium);
        var centre = Centre(medium);
        c.FillCircle(centre, medium * 0.3f, Paint.Radial(centre, medium * 0.3f, ColorRamp.Even(new Color(255, 255, 255, 160), Color.Transparent)));
        c.FillPolygon(PolygonShapes.Star(centre, medium * 0.48f, medium * 0.07f, 4), Color.White);
        return c.FillPolygon(PolygonShapes.Star(centre, medium * 0.26f, medium * 0.05f, 4, 45f), Color.White);
    }

    private static PixelCanvas Arc()
    {
        Vector2[] bolt = [new(4, 26), new(12, 17), new(9, 14), new(19, 8), new(16, 6), new(28, 2)];
        Vector2[] fork = [new(12, 17), new(18, 19), new(22, 26)];
        var glow = new PixelCanvas(medium, medium).DrawPolyline(bolt, 2.2f, Color.White).DrawPolyline(fork, 1.4f, Color.White);
        glow.DropShadow(Vector2.Zero, 3f, new Color(255, 255, 255, 170));
        return new PixelCanvas(medium, medium).Draw(glow, 0, 0).DrawPolyline(bolt, 2.2f, Color.White).DrawPolyline(fork, 1.4f, Color.White);
    }

    private static PixelCanvas Ring()
    {
        var c = new PixelCanvas(medium, medium);
        var centre = Centre(medium);
        c.FillCircle(centre, medium / 2f - 1f, Paint.Radial(centre, medium / 2f - 1f, ColorRamp.Even(Color.Transparent, Color.Transparent, new Color(255, 255, 255, 40), Color.White)));
        return c;
    }

    private static PixelCanvas Confetti()
    {
        var c = new PixelCanvas(small, small);
        return c.FillPolygon(PolygonShapes.RotatedRect(Centre(small), new Vector2(12, 6), 20f), Color.White);
    }

    private static PixelCanvas Flash()
    {
        var c = new PixelCanvas(medium, medium);
        var centre = Centre(medium);
        return c.FillCircle(centre, medium / 2f, Paint.Radial(centre, medium / 2f, ColorRamp.Even(Color.White, Color.White, new Color(255, 255, 255, 150), Color.Transparent)));
    }
}
