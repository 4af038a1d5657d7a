/*
 * Each effect is applied to the same grey square, and single pixels are then read at places worked
 * out from the square's edges, the effect's width and its offset. GetPixel gives the colour, while
 * the W of GetColor gives the alpha that tells drawn from empty. The last test needs no square and
 * fills a small canvas with a repeating tile.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content;

public class ArtEffectTests
{
    /// <summary>
    /// Covers pixels 16 to 47 both ways. The mid grey leaves room to show lightening as well as
    /// darkening.
    /// </summary>
    private static PixelCanvas Square() => new PixelCanvas(64, 64).FillRect(16, 16, 32, 32, new Color(128, 128, 128));

    [Fact]
    public void Outline_surrounds_the_silhouette_by_its_width_and_no_further()
    {
        var canvas = Square().Outline(3f, Color.Black);

        Assert.Equal(new Color(128, 128, 128), canvas.GetPixel(32, 32));
        // A width of 3 reaches pixels 13 to 15 on the left and 48 to 50 below; 11 and 53 lie clear
        // of it.
        Assert.Equal(Color.Black, canvas.GetPixel(14, 32));
        Assert.Equal(Color.Black, canvas.GetPixel(32, 49));
        Assert.Equal(0f, canvas.GetColor(11, 32).W);
        Assert.Equal(0f, canvas.GetColor(32, 53).W);
    }

    [Fact]
    public void Drop_shadow_falls_behind_at_its_offset()
    {
        var canvas = Square().DropShadow(new Vector2(4, 6), 0f, Color.Black);

        // The shadow covers x 20 to 51 and y 22 to 53. Here both overlap and the square must win;
        // (50, 52) is shadow alone.
        Assert.Equal(new Color(128, 128, 128), canvas.GetPixel(40, 40));
        Assert.Equal(Color.Black, canvas.GetPixel(50, 52));
        Assert.Equal(0f, canvas.GetColor(12, 12).W);
        Assert.Equal(0f, canvas.GetColor(50, 12).W);
    }

    [Fact]
    public void Soft_drop_shadow_fades_out_from_the_silhouette()
    {
        var canvas = Square().DropShadow(Vector2.Zero, 9f, Color.Black);

        // The second and the sixth pixel below the edge; the thirteenth, past the softness of 9,
        // must be empty.
        float near = canvas.GetColor(32, 49).W, far = canvas.GetColor(32, 53).W;
        Assert.True(near > far && far > 0f, $"near {near}, far {far}");
        Assert.Equal(0f, canvas.GetColor(32, 60).W);
    }

    [Fact]
    public void Inner_shadow_darkens_the_rim_facing_away_from_its_offset_and_keeps_the_silhouette()
    {
        var canvas = Square().InnerShadow(new Vector2(3, 3), 0f, Color.Black);

        // An offset of 3 right and down darkens columns 16 to 18 on the left, while the right rim
        // keeps its grey.
        Assert.Equal(Color.Black, canvas.GetPixel(17, 32));
        Assert.Equal(new Color(128, 128, 128), canvas.GetPixel(46, 32));
        Assert.Equal(new Color(128, 128, 128), canvas.GetPixel(32, 32));
        Assert.Equal(0f, canvas.GetColor(10, 32).W);
    }

    [Fact]
    public void Bevel_lights_the_slopes_facing_the_light_and_shades_the_others()
    {
        var canvas = Square().Bevel(4f, lightDegrees: 135f);

        // Light at 135 degrees comes from the top left. The probes lie within the 4 pixel rim, and
        // the flat middle may stray by only 4 from 128.
        Assert.True(canvas.GetPixel(18, 32).R > 150, "top-left rim is not lit");
        Assert.True(canvas.GetPixel(32, 18).R > 150, "top rim is not lit");
        Assert.True(canvas.GetPixel(45, 32).R < 100, "right rim is not shaded");
        Assert.InRange(canvas.GetPixel(32, 32).R, 124, 132);
        Assert.Equal(0f, canvas.GetColor(12, 32).W);
    }

    [Fact]
    public void Overlay_tints_only_what_is_drawn()
    {
        var canvas = Square().Overlay(Paint.Noise(6f, 3, ColorRamp.Of(Color.Black, Color.White)), BlendMode.Multiply);

        var seen = new HashSet<byte>();
        for (int x = 16; x < 48; x++) seen.Add(canvas.GetPixel(x, 30).R);
        Assert.True(seen.Count > 8, "noise left the shape flat");
        // Multiplying can only darken, so no value may exceed the square's own 128.
        Assert.All(seen, v => Assert.True(v <= 128));
        Assert.Equal(0f, canvas.GetColor(5, 5).W);
    }

    [Fact]
    public void Pattern_repeats_a_tile()
    {
        var tile = new PixelCanvas(4, 4).FillRect(0, 0, 2, 4, Color.Red).FillRect(2, 0, 2, 4, Color.Blue);
        var canvas = new PixelCanvas(16, 4).Fill(Paint.Pattern(tile, new Vector2(1, 0)));

        // Shifted by 1, canvas column x shows tile column x - 1, wrapped at 4: column 0 takes tile
        // column 3, which is blue, and column 13 takes column 0, which is red.
        Assert.Equal(Color.Blue, canvas.GetPixel(0, 0));
        Assert.Equal(Color.Red, canvas.GetPixel(1, 0));
        Assert.Equal(Color.Red, canvas.GetPixel(13, 2));
        Assert.Equal(Color.Blue, canvas.GetPixel(15, 3));
    }
}
