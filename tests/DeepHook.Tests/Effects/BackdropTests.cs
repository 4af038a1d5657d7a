/*
 * Checks the scrolling scenery behind the field: shaft tiles and side walls that rise and are sent
 * back under the lowest one, a skyline that hides above the roof, and the colours City picks for
 * skyline and sky. Limits follow from Config.topLimit and sprite heights, so the roof line is set
 * and a frame run before any MoveUp. Config.topLimit is static and is put back to 0 at the end for
 * the tests that follow.
 */
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Tests.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Effects;

public sealed class BackdropTests
{
    private const float roofLine = 10f;
    private const float tile = 4f;
    private const float city = 6f;

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the headless run exists before
        /// the first GameObject is made.
        /// </summary>
        private readonly Hub.Run run = Hub.Headless(withRecords: false, withRegistry: false);
        public readonly Scroller scroller;
        public readonly Transform[] tiles;
        public readonly Transform skyline;

        /// <summary>A skyline at <paramref name="cityY"/> and tiles at the given heights, the last the lowest.</summary>
        public Rig(float cityY, params float[] tileYs)
        {
            Config.topLimit = roofLine;
            var root = new GameObject("ScrollingBG");
            skyline = Piece(root, "City", city, cityY);
            tiles = tileYs.Select((y, i) => Piece(root, $"Tile{i}", tile, y)).ToArray();
            scroller = root.Add<Scroller>();
            // Runs after the pieces are in place and the roof line is set, so that the scroller
            // finds both.
            Frame();
        }

        public void Frame() => run.engine.Frame(1f / 60f);

        public void Dispose()
        {
            Config.topLimit = 0f;
            run.Dispose();
        }
    }

    /// <summary>
    /// The texture is 8 pixels high, so 8 / units pixels per unit makes the sprite that many units
    /// tall: for 4 units, 2 pixels per unit.
    /// </summary>
    internal static Sprite Tall(float units) => Sprite.Create(new Texture(8, 8, "tile"), 8f / units);

    private static Transform Piece(GameObject parent, string name, float height, float y)
    {
        var go = parent.CreateChild(name);
        go.Add<SpriteRenderer>().sprite = Tall(height);
        go.transform.position = new Vector3(0.5f, y, 0f);
        return go.transform;
    }

    [Fact]
    public void The_shaft_and_the_skyline_rise_by_half_the_push()
    {
        using var rig = new Rig(0f, 0f, -4f, -8f);

        rig.scroller.MoveUp(2f);

        Assert.Equal([1f, -3f, -7f], rig.tiles.Select(t => t.position.Y));
        Assert.Equal(1f, rig.skyline.position.Y);
        // A piece is out of sight once its centre is half its height above the roof line: 10 + 2 =
        // 12 for a tile, 10 + 3 = 13 for the skyline.
        Assert.Equal((roofLine + tile / 2f, roofLine + city / 2f), (rig.scroller.upperLimit, rig.scroller.cityLimit));
    }

    [Fact]
    public void Tiles_at_the_limit_go_under_the_lowest_one_after_another_and_a_tile_crossing_it_waits_for_the_next_push()
    {
        using var rig = new Rig(-20f, 12f, 12.5f, 11.9f, 4f);

        // A push of zero raises nothing, so only the recycling shows. The tiles at 12 and 12.5
        // have reached the limit of 12; the one at 11.9 has not.
        rig.scroller.MoveUp(0f);

        var ys = rig.tiles.Select(t => t.position.Y).ToArray();
        // Recycled tiles sit 3.8 apart, their height of 4 less an overlap of 0.2. The first goes
        // to 0.2 under the tile at 4, the second to -3.6 under the first, and so becomes the new
        // lowest.
        Assert.Equal(4f - 3.8f, ys[0], 4);
        Assert.Equal(4f - 7.6f, ys[1], 4);
        Assert.Equal(11.9f, ys[2], 4);
        Assert.Same(rig.tiles[1], rig.scroller.bottomTrans);

        // The limit is tested before the rise: this push lifts the tile from 11.9 to 12.1 and
        // leaves it there, and the next one sends it below.
        rig.scroller.MoveUp(0.4f);
        Assert.Equal(12.1f, rig.tiles[2].position.Y, 4);
        rig.scroller.MoveUp(0f);
        Assert.Equal(4f - 7.6f + 0.2f - 3.8f, rig.tiles[2].position.Y, 4);
    }

    [Fact]
    public void A_long_push_keeps_the_shaft_closed_below_the_roof_at_half_the_push_speed()
    {
        // Seven tiles start 3.8 apart, already at the overlap. The 400 pushes of 0.1 raise the
        // scenery by 20 in all, enough to recycle tiles many times over and to carry the skyline
        // from 7 past its limit of 13.
        using var rig = new Rig(7f, 2f, -1.8f, -5.6f, -9.4f, -13.2f, -17f, -20.8f);
        float pushed = 0f;

        for (int step = 0; step < 400; step++)
        {
            rig.scroller.MoveUp(0.1f);
            pushed += 0.1f;
            var ys = rig.tiles.Select(t => t.position.Y).OrderByDescending(y => y).ToArray();
            // A tile sent under one that has yet to rise in the same step sits a step's rise off the overlap.
            for (int i = 1; i < ys.Length; i++) Assert.InRange(ys[i - 1] - ys[i], 3.8f - 0.051f, 3.8f + 0.051f);
            // The top tile may pass the limit by one step's rise of 0.05 before the next push
            // recycles it; the rest of the 0.06 is for rounding.
            Assert.True(ys[0] < roofLine + tile / 2f + 0.06f);
        }

        Assert.Equal(40f, pushed, 3);
        Assert.True(rig.scroller.cityHide);
        Assert.False(rig.skyline.gameObject.activeSelf);
    }

    [Fact]
    public void The_skyline_hides_only_once_strictly_above_its_limit_and_stays_hidden()
    {
        // The skyline starts at 12. A push of 2 brings it exactly to its limit of 13, where it
        // still shows, and 0.02 more takes it to 13.01 and hides it.
        using var rig = new Rig(roofLine + city / 2f - 1f, -20f);

        rig.scroller.MoveUp(2f);
        Assert.True(rig.skyline.gameObject.activeSelf);
        rig.scroller.MoveUp(0.02f);
        Assert.False(rig.skyline.gameObject.activeSelf);

        rig.scroller.MoveUp(2f);
        Assert.True(rig.scroller.cityHide);
        // Once hidden it no longer moves: the last push would otherwise have added another 1.
        Assert.Equal(roofLine + city / 2f + 0.01f, rig.skyline.position.Y, 4);
    }

    [Fact]
    public void The_side_walls_recycle_with_their_own_offset_and_limit()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        Config.topLimit = roofLine;
        var sides = new GameObject("Sides");
        var walls = new[] { 13f, 9f, 5f }.Select((y, i) => Piece(sides, $"Wall{i}", tile, y)).ToArray();
        var scroller = sides.Add<SimpleScroller>();
        scroller.spriteForCompute = walls[0].GetComponent<SpriteRenderer>();
        scroller.offsetQueueY = -0.1f;
        run.engine.Frame(1f / 60f);

        // The side walls use 1.42 times the sprite height: 10 + 4 * 1.42 / 2 = 12.84, so the wall
        // at 13 is over the limit.
        Assert.Equal(roofLine + tile * 1.42f / 2f, scroller.upperLimit, 4);
        scroller.MoveUp(1f);

        // The top wall goes a full height and the offset of -0.1 below the lowest wall's place
        // before the rise, 5 - 4 - 0.1 = 0.9, and does not rise in this push; the other two rise
        // by 0.5.
        Assert.Equal([5f - 4f - 0.1f, 9.5f, 5.5f], walls.Select(t => t.position.Y).ToArray());
        Config.topLimit = 0f;
    }

    [Fact]
    public void The_skyline_draws_from_its_theme_and_gives_the_camera_the_sky_of_the_same_colour_set()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var camera = new GameObject("Camera").Add<Camera>();
        var sprites = new[] { Tall(6f), Tall(6f) };
        var sets = new[] { (Color.Orange, Color.Navy), (Color.Pink, Color.Purple) };
        var seen = new HashSet<(Color, Color, Sprite)>();
        for (int run2 = 0; run2 < 30; run2++)
        {
            var go = new GameObject("City");
            var city = go.Add<City>();
            city.BGSprite = go.Add<SpriteRenderer>();
            city.Gr1 = go.CreateChild("Gr1").Add<SpriteRenderer>();
            city.cam = camera;
            city.TheTheme = 1;
            // Theme 1 is the one in use. Theme 0 holds only one colour set and one sprite, so
            // drawing from it by mistake would yield a single combination.
            city.Themes = [Theme(sets[..1], sprites[..1]), Theme(sets, sprites)];
            run.engine.Frame(1f / 60f);

            Assert.Equal(city.BGSprite.color, city.Gr1.color);
            Assert.Contains(sets, s => s == (city.BGSprite.color, camera.backgroundColor));
            seen.Add((city.BGSprite.color, camera.backgroundColor, city.BGSprite.sprite!));
        }

        // Two colour sets times two sprites: all four combinations must turn up within the 30
        // rounds, which shows that colours and sprite are picked independently.
        Assert.Equal(4, seen.Count);
    }

    private static City.MyTheme Theme((Color skyline, Color sky)[] sets, Sprite[] sprites) => new()
    {
        ThemeColors = sets.Select(s => new City.TheColors { Colors = [s.skyline, s.sky] }).ToArray(),
        ThemeSprites = sprites,
    };
}
