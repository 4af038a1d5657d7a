/*
 * Exercises AtlasBuilder from Add through Build to the finished atlas: where sprites land on their
 * pages, which pixels they address and what metadata they carry. Placement is tested with forty
 * solid rectangles of random size, since one flat colour per entry makes a wrong address show up
 * as a wrong colour. The remaining tests cover edge padding, default pivot and scale, the
 * rejection of repeated names, and the example sprites, which must have visible content and fit
 * one page.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content;

public class AtlasBuilderTests
{
    [Theory]
    [InlineData(2048, 1)]
    [InlineData(128, 3)]
    public void Packed_sprites_do_not_overlap_and_address_their_own_pixels(int pageSize, int minimumPages)
    {
        // A fixed seed gives both page sizes the same rectangles and makes a failure repeatable.
        var random = new Random(7);
        var builder = new AtlasBuilder(padding: 2, pageSize: pageSize);
        var colors = new Dictionary<string, Color>();
        for (int i = 0; i < 40; i++)
        {
            var color = new Color(random.Next(256), random.Next(256), random.Next(256), 255);
            var canvas = new PixelCanvas(random.Next(4, 60), random.Next(4, 60)).Fill(color);
            colors[$"entry{i}"] = color;
            builder.Add($"entry{i}", canvas);
        }

        var atlas = builder.Build("test");

        Assert.True(atlas.textures.Count >= minimumPages);
        Assert.Equal(colors.Count, atlas.all.Count);
        var sprites = atlas.all.Values.ToList();
        foreach (var sprite in sprites)
        {
            // Right and Bottom are exclusive, so these bounds leave at least one pixel of page on
            // each side of the sprite.
            Assert.True(sprite.rect.Left >= 1 && sprite.rect.Top >= 1 && sprite.rect.Right < sprite.texture.width
                && sprite.rect.Bottom < sprite.texture.height, $"{sprite.name} runs off its page");
            for (int y = sprite.rect.Top; y < sprite.rect.Bottom; y++)
                for (int x = sprite.rect.Left; x < sprite.rect.Right; x++)
                    Assert.Equal(colors[sprite.name], sprite.texture.GetPixel(x, y));
        }
        foreach (var a in sprites)
            foreach (var b in sprites)
            {
                // Sprites on different pages may share coordinates, so only pairs on one page are
                // compared.
                if (ReferenceEquals(a, b) || a.texture != b.texture) continue;
                var grown = a.rect;
                grown.Inflate(2, 2);
                // Rectangles that merely touch do not intersect, so a gap of exactly 2 passes: a
                // right edge at 10 grows to 12 and clears a neighbour starting at 12, but not one
                // starting at 11.
                Assert.False(grown.Intersects(b.rect), $"{a.name} and {b.name} are closer than the padding");
            }
    }

    [Fact]
    public void Sprite_keeps_its_pivot_border_and_scale_and_repeats_its_edge_into_the_padding()
    {
        var canvas = new PixelCanvas(10, 6).Fill(Color.Orange);
        var atlas = new AtlasBuilder().Add("bar", canvas, new Vector2(0.5f, 0f), new Vector4(2, 1, 2, 1), 32f).Build("ui");

        var sprite = atlas["bar"];

        Assert.Equal(new Vector2(0.5f, 0f), sprite.pivot);
        Assert.Equal(new Vector4(2, 1, 2, 1), sprite.border);
        Assert.Equal(32f, sprite.pixelsPerUnit);
        // Position is the packer's choice, so the sprite's own X and Y are reused and only the 10
        // by 6 size is really tested.
        Assert.Equal(new Rectangle(sprite.rect.X, sprite.rect.Y, 10, 6), sprite.rect);
        // The pixel diagonally outside the corner must repeat the edge colour, so that filtering
        // at the border blends with the sprite's own colour. The repeat is one pixel wide: Right
        // is the first column outside, and Right + 1 is already transparent.
        Assert.Equal(Color.Orange, sprite.texture.GetPixel(sprite.rect.Left - 1, sprite.rect.Top - 1));
        Assert.Equal(Color.Orange, sprite.texture.GetPixel(sprite.rect.Right, sprite.rect.Bottom));
        Assert.Equal(Color.Transparent, sprite.texture.GetPixel(sprite.rect.Right + 1, sprite.rect.Top));
    }

    [Fact]
    public void Default_sprites_are_centred_at_the_game_scale()
    {
        var sprite = new AtlasBuilder().Add("block", new PixelCanvas(64, 64)).Build("blocks")["block"];

        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.pivot);
        // A 64-pixel canvas measuring one unit pins the default scale at 64 pixels per unit.
        Assert.Equal(Vector2.One, sprite.size);
    }

    [Fact]
    public void Example_sprites_draw_and_pack_onto_one_page()
    {
        var builder = new AtlasBuilder();
        var drawn = ExampleSprites.All().ToList();
        foreach (var (name, canvas) in drawn)
        {
            Assert.True(OpaqueShare(canvas) > 0.2f, $"{name} is nearly empty");
            builder.Add(name, canvas);
        }

        var atlas = builder.Build("examples");

        Assert.Single(atlas.textures);
        Assert.Equal(Vector2.One, atlas["block"].size);
        // Single also fails the test if either name is missing or drawn twice.
        var plain = drawn.Single(d => d.name == "block").canvas;
        var cracked = drawn.Single(d => d.name == "blockCracked").canvas;
        int changed = 0;
        for (int y = 0; y < plain.height; y++)
            for (int x = 0; x < plain.width; x++)
                if (plain.GetPixel(x, y) != cracked.GetPixel(x, y)) changed++;
        // Requiring more than 50 differing pixels means a few stray ones do not pass for a crack.
        Assert.True(changed > 50, "the crack left the block unchanged");
    }

    [Fact]
    public void A_name_is_added_once()
    {
        var builder = new AtlasBuilder().Add("a", new PixelCanvas(2, 2));

        // The repeat must be refused by Add itself, before Build is called.
        Assert.Throws<ArgumentException>(() => builder.Add("a", new PixelCanvas(2, 2)));
    }

    /// <summary>
    /// Counts pixels more than half opaque, so soft edges and faint glows add little to the share.
    /// </summary>
    private static float OpaqueShare(PixelCanvas canvas)
    {
        int opaque = 0;
        for (int y = 0; y < canvas.height; y++)
            for (int x = 0; x < canvas.width; x++)
                if (canvas.GetColor(x, y).W > 0.5f) opaque++;
        return opaque / (float)(canvas.width * canvas.height);
    }
}
