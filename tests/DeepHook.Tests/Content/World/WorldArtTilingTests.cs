/*
 * Checks that pictures laid end to end show no seam. AssertJoinsSideways does the measuring
 * through a pixel function, so textures, sprites and sprites turned on their side can share it.
 * The last test feeds it a picture with a plain seam to prove that the check can fail.
 */
using DeepHook.Content.World;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content.World;

public class WorldArtTilingTests(WorldArtFixture fixture) : IClassFixture<WorldArtFixture>
{
    private readonly WorldArt art = fixture.art;

    /// <summary>
    /// Where copies meet, the last column and the first must differ no more than neighbouring columns do
    /// inside the picture: then no seam shows.
    /// </summary>
    private static void AssertJoinsSideways(string name, Func<int, int, Color> pixel, int width, int height)
    {
        // Returns the largest difference between columns a and b in one row, summed over the four
        // premultiplied channels. The worst row counts, so a short break is not averaged away.
        float Step(int a, int b)
        {
            float worst = 0f;
            for (int y = 0; y < height; y++)
            {
                var d = SpritePixels.Premultiplied(pixel(a, y)) - SpritePixels.Premultiplied(pixel(b, y));
                worst = MathF.Max(worst, MathF.Abs(d.X) + MathF.Abs(d.Y) + MathF.Abs(d.Z) + MathF.Abs(d.W));
            }
            return worst;
        }
        float inside = 0f;
        // The largest step inside the picture sets the limit, so busy art may have a rougher seam
        // than smooth art. A picture one column wide leaves the limit at 0.
        for (int x = 1; x < width; x++) inside = MathF.Max(inside, Step(x - 1, x));
        float seam = Step(width - 1, 0);
        // The slack of 0.02 lets a flat picture pass with a tiny rounding step at its edge.
        Assert.True(seam <= inside + 0.02f, $"{name}: the seam differs by {seam}, neighbouring columns by at most {inside}");
    }

    private static void AssertSpriteJoinsSideways(string name, Sprite s) =>
        AssertJoinsSideways(name, (x, y) => SpritePixels.At(s, x, y), s.rect.Width, s.rect.Height);

    /// <summary>
    /// Swaps the coordinates and the two sizes, so rows are measured as if they were columns.
    /// </summary>
    private static void AssertSpriteJoinsDownward(string name, Sprite s) =>
        AssertJoinsSideways(name, (x, y) => SpritePixels.At(s, y, x), s.rect.Height, s.rect.Width);

    [Fact]
    public void Line_textures_repeat_along_their_line_without_a_seam()
    {
        // These textures are checked along x, the direction in which they repeat.
        var lines = new[] { ("cable", art.hooks.cable), ("dotted line", art.hooks.dottedLine), ("aim line", art.hooks.aimLine),
            ("laser beam", art.blocks.laserBeam), ("tongue", art.blocks.tongue) };
        foreach (var (name, texture) in lines)
            AssertJoinsSideways(name, texture.GetPixel, texture.width, texture.height);
    }

    [Fact]
    public void Skylines_and_their_layers_join_sideways()
    {
        foreach (var theme in art.shaft.themes)
            foreach (var skyline in theme.skylines) AssertSpriteJoinsSideways(theme.name, skyline);
        foreach (var layer in art.shaft.layers) AssertSpriteJoinsSideways(layer.name, layer);
    }

    [Fact]
    public void Shaft_tiles_and_walls_join_downward()
    {
        foreach (var tile in art.shaft.tiles) AssertSpriteJoinsDownward(tile.name, tile);
        AssertSpriteJoinsDownward("left wall", art.shaft.wallLeft);
        AssertSpriteJoinsDownward("right wall", art.shaft.wallRight);
    }

    [Fact]
    public void A_seam_is_caught()
    {
        // Red climbs by 30 a column, a step of about 0.12, and falls from 210 to 0 at the seam,
        // about 0.82, far beyond the limit.
        var broken = new Texture(8, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 8; x++) broken.SetPixel(x, y, new Color(x * 30, 0, 0));
        Assert.ThrowsAny<Exception>(() => AssertJoinsSideways("ramp", broken.GetPixel, broken.width, broken.height));
    }
}
