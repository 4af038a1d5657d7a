/*
 * Checks the built interface art by its geometry and its pixels rather than against stored images.
 * The fixture builds the art once and the tests share it, so they must only read it. Sprites fall
 * into two groups by their border: those with one are sliced and must stretch cleanly, those
 * without must lie whole inside their rectangle. The puzzle has its own tests for how its tiles
 * cover the picture and how distinct they look.
 */
using DeepHook.Content.Interface;
using DeepHook.Platform.Rendering;
using DeepHook.Tests.Content.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content.Interface;

public class UiArtTests(UiArtFixture fixture) : IClassFixture<UiArtFixture>
{
    private readonly UiArt art = fixture.art;

    /// <summary>
    /// A border other than zero is what marks a sprite as sliced, so new pieces and buttons join
    /// these checks by themselves.
    /// </summary>
    private IEnumerable<Sprite> Sliced() =>
        Enum.GetValues<UiPiece>().Select(p => art[p]).Concat(ButtonSprites()).Where(s => s.border != Vector4.Zero);

    /// <summary>
    /// Yields each colour and shape twice, once up and once pressed.
    /// </summary>
    private IEnumerable<Sprite> ButtonSprites() =>
        from color in Enum.GetValues<ButtonColor>()
        from shape in Enum.GetValues<ButtonShape>()
        from pressed in new[] { false, true }
        select art.Button(color, shape, pressed);

    [Fact]
    public void Slice_borders_lie_inside_their_sprites_and_leave_a_middle_to_stretch()
    {
        var sliced = Sliced().ToList();

        // Guards the loop below, which would pass without checking anything if the border filter
        // let nothing through.
        Assert.True(sliced.Count >= 30, $"only {sliced.Count} sliced sprites");
        foreach (var sprite in sliced)
        {
            // X is the left border, Y the bottom, Z the right and W the top. The sums must be
            // strictly smaller than the size, so at least one pixel is left to stretch.
            var b = sprite.border;
            Assert.True(b.X >= 0 && b.Y >= 0 && b.Z >= 0 && b.W >= 0, $"{sprite.name} has a negative border");
            Assert.True(b.X + b.Z < sprite.rect.Width, $"{sprite.name}: left and right borders {b.X} + {b.Z} leave no middle in {sprite.rect.Width}");
            Assert.True(b.Y + b.W < sprite.rect.Height, $"{sprite.name}: bottom and top borders {b.Y} + {b.W} leave no middle in {sprite.rect.Height}");
        }
    }

    [Fact]
    public void A_sliced_middle_is_plain_so_stretching_it_shows_no_seams()
    {
        foreach (var sprite in Sliced())
        {
            var b = sprite.border;
            // Finds the first and last pixel of the middle, counting y from the top, hence W for
            // the top. A sprite 100 wide with borders of 20 and 30 gives left = 20 and right = 100
            // - 30 - 1 = 69.
            int left = (int)b.X, right = sprite.rect.Width - (int)b.Z - 1, top = (int)b.W, bottom = sprite.rect.Height - (int)b.Y - 1;
            int midY = (top + bottom) / 2, midX = (left + right) / 2;
            AssertClose(SpritePixels.At(sprite, left, midY), SpritePixels.At(sprite, right, midY), $"{sprite.name} across");
            AssertClose(SpritePixels.At(sprite, midX, top), SpritePixels.At(sprite, midX, bottom), $"{sprite.name} down", vertical: true);
        }
    }

    private static void AssertClose(Color a, Color b, string what, bool vertical = false)
    {
        // Two fully transparent pixels look the same whatever colour they hold, so their colour is
        // not compared.
        if (a.A == 0 && b.A == 0) return;
        // Allows more difference down than across, which leaves room for top-to-bottom shading.
        // The widest gap of the four channels decides: across, a green of 100 against 112 passes
        // and 113 fails.
        int tolerance = vertical ? 60 : 12;
        int difference = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
        Assert.True(difference <= tolerance, $"{what}: {a} against {b}");
    }

    [Fact]
    public void Every_button_has_a_pressed_look_of_the_same_size_and_slices()
    {
        foreach (var color in Enum.GetValues<ButtonColor>())
            foreach (var shape in Enum.GetValues<ButtonShape>())
            {
                var up = art.Button(color, shape);
                var down = art.Button(color, shape, pressed: true);
                // Same size and borders let a button swap its look when pressed without moving its
                // layout, while the two must still be separate sprites.
                Assert.NotSame(up, down);
                Assert.Equal(up.rect.Size, down.rect.Size);
                Assert.Equal(up.border, down.border);
            }
    }

    [Fact]
    public void Every_icon_and_unsliced_piece_is_whole_within_its_sprite()
    {
        // Leaves out sliced sprites, whose art may run up to the edge. The animation frames are
        // added one by one because they are not reached through the piece, icon or button lookups.
        var whole = Enum.GetValues<UiIcon>().Select(art.Icon)
            .Concat(Enum.GetValues<UiPiece>().Select(p => art[p]).Where(s => s.border == Vector4.Zero))
            .Concat(ButtonSprites().Where(s => s.border == Vector4.Zero))
            .Concat(art.finger.frames.Select(f => f.sprite)).Concat(art.coinSpin.frames.Select(f => f.sprite))
            .Concat(art.fieldGift.frames.Select(f => f.sprite)).Concat(art.fieldPuzzlePiece.frames.Select(f => f.sprite));

        foreach (var sprite in whole)
            Assert.True(SpritePixels.EdgeAlpha(sprite) == 0, $"{sprite.name} is cut off at its edge");
        Assert.All(Enum.GetValues<UiIcon>(), icon => Assert.Equal(new Point(128, 128), art.Icon(icon).rect.Size));
    }

    [Fact]
    public void The_puzzle_pieces_tile_the_picture_exactly_row_by_row_from_the_top()
    {
        var puzzle = art.puzzle;
        var picture = puzzle.picture;

        Assert.Equal(120, puzzle.tiles.Count);
        Assert.Equal(new Point(10 * puzzle.tileSize, 12 * puzzle.tileSize), picture.rect.Size);
        // Ties the row count to the tile size: a picture 12 tiles high divided by 12 rows gives
        // the tile size back.
        Assert.Equal(puzzle.tileSize, picture.rect.Height / puzzle.rows);
        var covered = new int[picture.rect.Width * picture.rect.Height];
        for (int k = 0; k < puzzle.tiles.Count; k++)
        {
            var tile = puzzle.tiles[k];
            Assert.Same(picture.texture, tile.texture);
            // Tiles run left to right and then down, so tile 37 lies in column 7 of row 3.
            // Rectangles are in texture coordinates, hence the picture's own offset.
            Assert.Equal(new Rectangle(picture.rect.X + k % 10 * puzzle.tileSize, picture.rect.Y + k / 10 * puzzle.tileSize, puzzle.tileSize, puzzle.tileSize), tile.rect);
            // Counts how often each picture pixel is covered. A count of 0 would be a gap and 2 an
            // overlap, so requiring 1 throughout proves an exact tiling.
            for (int y = tile.rect.Top; y < tile.rect.Bottom; y++)
                for (int x = tile.rect.Left; x < tile.rect.Right; x++)
                    covered[(y - picture.rect.Y) * picture.rect.Width + x - picture.rect.X]++;
        }
        Assert.All(covered, count => Assert.Equal(1, count));
    }

    [Fact]
    public void The_puzzle_picture_is_busy_everywhere_so_each_piece_can_be_placed_by_eye()
    {
        var puzzle = art.puzzle;
        foreach (var tile in puzzle.tiles)
        {
            var colors = new HashSet<Color>();
            for (int y = 0; y < tile.rect.Height; y += 4)
                for (int x = 0; x < tile.rect.Width; x += 4)
                {
                    var c = SpritePixels.At(tile, x, y);
                    Assert.Equal(255, c.A);
                    // Dividing by 16 groups close shades so that slight shading seldom counts as a
                    // new colour: reds of 200 and 207 both become 12. Three groups among every
                    // fourth pixel are enough to pass.
                    colors.Add(new Color(c.R / 16, c.G / 16, c.B / 16));
                }
            Assert.True(colors.Count >= 3, $"{tile.name} is nearly one flat colour");
        }
    }
}
