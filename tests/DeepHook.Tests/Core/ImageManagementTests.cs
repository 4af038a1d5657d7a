/*
 * Checks what the registry component does when it wakes and what it reports to analytics. A test
 * starts from a headless run, and where it needs its own content it asks for no registry and
 * passes a callback to the Registry helper, which instantiates a small prefab and returns the
 * component already awake. Results are then read from two places: the component itself, and the
 * static Config that waking writes to (Config.im and the level themes). Because that state is
 * static, the run has to stay alive until the last assertion; its disposal puts the level themes
 * back.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Services;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Core;

public sealed class ImageManagementTests
{
    [Fact]
    public void Waking_names_the_hook_types_from_the_comma_separated_names()
    {
        using var run = Hub.Headless(withRegistry: false);

        var im = Registry(r =>
        {
            r.skins = Enumerable.Range(0, 5).Select(i => new HookSkin { name = $"content {i}" }).ToArray();
            r.skinsNames = "A,B,C";
        });

        // Three names meet five hook types: indices 0 to 2 are renamed, while 3 and 4 lie past the
        // end of the list and keep the names they had.
        Assert.Same(im, Config.im);
        Assert.Equal(new[] { "A", "B", "C", "content 3", "content 4" }, im.skins.Select(s => s.name));
    }

    [Fact]
    public void Waking_before_the_records_are_loaded_publishes_the_registry_and_leaves_the_rest_undone()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);

        var im = Registry(r =>
        {
            r.skins = [new HookSkin { name = "kept" }];
            r.skinsNames = "renamed";
            r.themeGroups = [new ThemeGroup { minLevel = 0, maxLevel = 29, theme = Theme.THEME_3 }];
        });

        // Config.im is set even without records, but the later steps are skipped: the rename, the
        // tile cutting and the themes. Level 5 lies inside the 0 to 29 group and still has the
        // THEME_0 that the reset gave it.
        Assert.Same(im, Config.im);
        Assert.Equal("kept", im.skins[0].name);
        Assert.Empty(im.tileSpritesPuzzle);
        Assert.Equal(Theme.THEME_0, Config.levels[5].theme);
    }

    [Fact]
    public void The_puzzle_picture_is_cut_into_120_tiles_from_its_top_row_each_ten_pixels_left_of_its_cell()
    {
        using var run = Hub.Headless(withRegistry: false);
        var picture = Sprite.Create(new Texture(1000, 1200, "puzzle"));

        var tiles = Registry(r => r.Puzzle = picture).tileSpritesPuzzle;

        // 1000 by 1200 pixels make 10 columns and 12 rows of 100-pixel tiles. Tile i has x = (i %
        // 10) * 100 - 10 and y = (i / 10) * 100, so tile 119, in column 9 and row 11, starts at
        // (890, 1100).
        Assert.Equal(120, tiles.Length);
        // Sprite rectangles count rows from the texture's top: the picture's top row is y 0.
        Assert.Equal(new Rectangle(-10, 0, 100, 100), tiles[0].rect);
        Assert.Equal(new Rectangle(890, 0, 100, 100), tiles[9].rect);
        Assert.Equal(new Rectangle(-10, 100, 100, 100), tiles[10].rect);
        Assert.Equal(new Rectangle(890, 1100, 100, 100), tiles[119].rect);
        Assert.Equal(100f, tiles[0].pixelsPerUnit);
        Assert.Equal(new Vector2(0.5f, 0.5f), tiles[0].pivot);
        Assert.Equal(FilterMode.Point, picture.texture.filterMode);
    }

    [Fact]
    public void Each_level_takes_the_theme_of_the_first_group_that_covers_it()
    {
        using var run = Hub.Headless(withRegistry: false);

        Registry(r => r.themeGroups =
        [
            new ThemeGroup { minLevel = 0, maxLevel = 10, theme = Theme.THEME_2 },
            new ThemeGroup { minLevel = 5, maxLevel = 20, theme = Theme.THEME_4 },
        ]);

        // Level 7 is covered by both groups, so the order of the array decides. Level 11 is past
        // the first group's 10, and level 21 is in neither, so it keeps the theme from the reset.
        Assert.Equal(Theme.THEME_2, Config.levels[7].theme);
        Assert.Equal(Theme.THEME_4, Config.levels[11].theme);
        Assert.Equal(Theme.THEME_0, Config.levels[21].theme);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void The_alternative_store_switch_picks_the_branding(bool huawei, bool storeShown, bool huaweiShown)
    {
        using var run = Hub.Headless(withRegistry: false);

        var im = Registry(r => r.huawei = huawei);

        Assert.Equal(storeShown, im.transform.Find(ImageManagement.StoreBranding)!.gameObject.activeSelf);
        Assert.Equal(huaweiShown, im.transform.Find(ImageManagement.HuaweiBranding)!.gameObject.activeSelf);
    }

    [Fact]
    public void Going_to_the_background_reports_the_level_last_chosen_and_flushes_the_queue()
    {
        using var run = Hub.Headless();
        var folder = Directory.CreateTempSubdirectory("deephook-analytics").FullName;
        // The services are static, so the finally block detaches them from the folder before
        // deleting it, even when an assertion fails.
        try
        {
            PlatformServices.UseLocalStandIns(folder, true, null, null);
            Config.currentLevel = 12;

            // Both directions are notified, yet one line is expected: coming back to the
            // foreground must report nothing. The context in that line is the one the reset put in
            // Config.
            run.engine.NotifyPause(true);
            run.engine.NotifyPause(false);

            var line = Assert.Single(File.ReadAllLines(Path.Combine(folder, LocalAnalytics.FileName)));
            Assert.Contains("pausedAtLevel", line);
            Assert.Contains("\"id\":12", line);
            Assert.Contains("\"context\":\"LEVEL_SELECTION\"", line);
            Assert.Equal(1, ((LocalAnalytics)PlatformServices.analytics).eventsFlushed);
        }
        finally
        {
            PlatformServices.UseLocalStandIns(null, false, null, null);
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Under_the_alternative_store_nothing_is_reported()
    {
        using var run = Hub.Headless();
        // The switch is turned on after the registry has woken, so this passes only if Anal looks
        // at it on the call and not just once at waking.
        Config.im.huawei = true;
        using var log = new Hub.LogLines();

        Config.im.Anal("startedLevel", "id", 3);

        Assert.Equal(new[] { "huawei : no analytics" }, log.lines);
    }

    [Fact]
    public void The_registry_template_holds_at_least_18_named_hook_types_and_four_leaderboards()
    {
        using var run = Hub.Headless();
        var im = Config.im;

        Assert.True(im.skins.Length >= 18);
        Assert.All(im.skins, s => Assert.False(string.IsNullOrWhiteSpace(s.name)));
        Assert.Equal(15, im.specialPowers.Length);
        Assert.True(im.leaderboards.Length >= 4);
        Assert.Equal(0, im.skins[0].price);
        Assert.Equal(Theme.THEME_6, Config.levels[29].theme);
    }

    /// <summary>
    /// The callback fills the component while the prefab is being built, and the branding children
    /// are created after it. Waking comes later than the whole build, which is why it sees both the
    /// content and the children.
    /// </summary>
    private static ImageManagement Registry(Action<ImageManagement> content) =>
        GameObject.Instantiate(new Prefab("ResourceManagement", root =>
        {
            content(root.Add<ImageManagement>());
            root.CreateChild(ImageManagement.HuaweiBranding);
            root.CreateChild(ImageManagement.StoreBranding);
        })).GetComponent<ImageManagement>()!;
}
