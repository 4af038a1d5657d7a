/*
 * Checks the measurable promises of the world art: sprites are visible, sized in world units,
 * packed on few pages and reachable by id or character. ArtEntries lists the named sprites and
 * textures of a catalogue, and SpritePixels looks at their pixels. xUnit creates a new test object
 * per test but hands over the same fixture, so the art is shared and the tests must leave it
 * unchanged.
 */
using DeepHook.Content.Art;
using DeepHook.Content.Catalogue;
using DeepHook.Content.World;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content.World;

public class WorldArtCatalogueTests(WorldArtFixture fixture) : IClassFixture<WorldArtFixture>
{
    private readonly WorldArt art = fixture.art;

    [Fact]
    public void Every_catalogue_entry_is_drawn_and_frame_lengths_are_positive()
    {
        foreach (var catalogue in ArtEntries.Catalogues(art))
        {
            foreach (var (name, sprite) in ArtEntries.Sprites(catalogue))
                Assert.True(SpritePixels.VisibleCount(sprite) > 0, $"{name} draws nothing");
            foreach (var (name, texture) in ArtEntries.Textures(catalogue))
                Assert.True(texture.pixels.Any(p => p.A > 8), $"{name} draws nothing");
        }
        // Gathers the animations held outside the sprite lists, since a frame length of zero or
        // less would not show up in a pixel check.
        var sequences = new[] { art.blocks.coin, art.blocks.elec, art.items.spotAttract, art.roof.generator }
            .Concat(art.blocks.bonusGroups.Select(g => g.anim));
        foreach (var sequence in sequences) Assert.All(sequence.seconds, s => Assert.True(s > 0f));
    }

    [Fact]
    public void Field_sprites_share_one_page_and_the_whole_art_uses_few_textures()
    {
        // The shaft art is left out here because it is checked below for a single page of its own.
        var pages = ArtEntries.Catalogues(art).Where(c => c is not ShaftArt)
            .SelectMany(ArtEntries.Sprites).Select(e => e.sprite.texture).Distinct().ToList();
        Assert.Single(pages);
        Assert.Single(ArtEntries.Sprites(art.shaft).Select(e => e.sprite.texture).Distinct());
        Assert.True(art.textures.Count <= 8, $"{art.textures.Count} textures");
    }

    [Fact]
    public void Every_block_look_is_one_world_unit_square()
    {
        // Entries are picked by name, so renaming one can move it in or out of this check. The
        // names excluded here are not held to the size of a block.
        var blocks = ArtEntries.Sprites(art.blocks)
            .Where(e => !e.name.Contains("selection") && !e.name.Contains("timerFlash") && !e.name.Contains("Zone")
                && !e.name.Contains("Gear") && !e.name.Contains("tongue") && !e.name.Contains("poweredOverlay"))
            .Concat(ArtEntries.Sprites(art.bombs).Where(e => e.name.Contains("icons") || e.name.Contains("customPowerups")))
            .ToList();
        // Guards the filter: if a rename emptied the list, the loop below would pass without
        // checking anything.
        Assert.True(blocks.Count > 150);
        foreach (var (name, sprite) in blocks)
        {
            Assert.True(Vector2.Distance(Vector2.One, sprite.size) < 1e-4f, $"{name} is {sprite.size}, not one unit");
            Assert.Equal(new Vector2(0.5f, 0.5f), sprite.pivot);
        }
    }

    [Fact]
    public void Circles_show_the_radius_they_are_drawn_for()
    {
        const float radius = 4f;
        // Sprite width times scale per radius times radius must give the diameter: for radius 4
        // that is 8, accepted from 7.92 to 8.08.
        float rangeDiameter = art.hooks.magnetRange.size.X * HookArt.MagnetRangeScalePerRadius * radius;
        Assert.InRange(rangeDiameter, 2 * radius * 0.99f, 2 * radius * 1.01f);
        // The zones are drawn at their final size, so their width is compared directly, to three
        // decimals.
        Assert.Equal(2 * BlockArt.ZoneRadius, art.blocks.repulserZone.size.X, 3);
        Assert.Equal(2 * BlockArt.ZoneRadius, art.blocks.attractorZone.size.X, 3);
        Assert.Equal(2 * FieldItemArt.SpotZoneRadius, art.items.spotZone.size.X, 3);
    }

    [Fact]
    public void The_roof_covers_the_field_and_the_backdrop_the_view()
    {
        const float fieldWidth = 17f;
        Assert.True(art.roof.strip.size.X > fieldWidth);
        Assert.All(art.shaft.tiles, tile => Assert.True(tile.size.X > fieldWidth));
        // Skylines and layers must match the field's width to three decimals, whereas the roof
        // strip and the tiles above must be wider than it.
        Assert.All(art.shaft.themes.SelectMany(t => t.skylines).Concat(art.shaft.layers), s => Assert.Equal(fieldWidth, s.size.X, 3));
        Assert.Equal(7, art.shaft.themes.Length);
        Assert.All(art.shaft.themes, theme => Assert.NotEmpty(theme.colorSets));
    }

    [Fact]
    public void Every_hook_id_gets_a_head_and_ids_beyond_the_designs_reuse_them()
    {
        var hooks = art.hooks;
        // At least 18 heads are demanded even if the catalogue is shorter, and more if it grows
        // past that.
        Assert.True(hooks.count >= Math.Max(18, HookCatalogue.Build().Length), "a hook type of the catalogue has no design of its own");
        for (int id = 0; id < hooks.count; id++) Assert.Same(hooks.heads[id], hooks.Head(id));
        // Ids wrap round: count gives head 0 again and -1 gives the last. A bare % would leave -1
        // negative in C#, so Head has to handle that case.
        Assert.Same(hooks.heads[0], hooks.Head(hooks.count));
        Assert.Same(hooks.heads[^1], hooks.Head(-1));
    }

    [Fact]
    public void Every_character_of_a_letter_block_has_its_own_letter()
    {
        // Takes LetterCount consecutive character codes from FirstLetter on, so index i below
        // stands for the character FirstLetter + i.
        var letters = Enumerable.Range(BlockArt.FirstLetter, BlockArt.LetterCount).Select(c => art.blocks.Letter((char)c)).ToList();
        Assert.Equal(letters.Count, letters.Distinct().Count());
        // Lower case shares the sprite of its capital, and '~' falls back to that of the question
        // mark.
        Assert.Same(art.blocks.Letter('a'), art.blocks.Letter('A'));
        Assert.Same(art.blocks.Letter('?'), art.blocks.Letter('~'));
        // Distinct sprite objects could still hold equal pixels, so each pair is also compared by
        // picture, once per pair.
        for (int i = 0; i < letters.Count; i++)
            for (int j = i + 1; j < letters.Count; j++)
                Assert.True(SpritePixels.Difference(letters[i], letters[j]) > 0.005f, $"letters {(char)(BlockArt.FirstLetter + i)} and {(char)(BlockArt.FirstLetter + j)} look alike");
    }

    [Fact]
    public void Hook_fittings_sit_on_the_head()
    {
        var head = art.hooks.heads[0].detached;
        // Offsets are judged as distances from the head's centre, so half the size is the limit on
        // either side, edge included.
        var half = head.size / 2f;
        foreach (var offset in new[] { art.hooks.shipOffset, art.hooks.noseOffset })
            Assert.True(MathF.Abs(offset.X) <= half.X && MathF.Abs(offset.Y) <= half.Y, $"{offset} lies off the head");
        Assert.True(art.hooks.noseOffset.Y < 0 && art.hooks.shipOffset.Y > 0, "the nose points down, the core sits on top");
        Assert.Equal(ArtScale.PixelsPerUnit, head.pixelsPerUnit);
    }
}
