/*
 * Checks where layout groups put their children and what sizes fitters give their boxes, in exact
 * screen pixels. Each test builds a box on the canvas from the constructor, adds a group and
 * children, then reads the resulting rectangles. Most run one frame first so that the layout
 * settles; the forced rebuild test runs none. Y counts upwards, so a later row has a smaller y.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.UI;

using Text = DeepHook.Platform.UI.Text;

public sealed class LayoutTests : UiFixture
{
    private readonly Canvas canvas;

    public LayoutTests() => canvas = MakeCanvas("Canvas");

    private static Rect ScreenOf(GameObject go) => RectTransformUtility.ScreenRect(go.Rect());

    [Fact]
    public void A_grid_places_equal_cells_row_by_row_inside_its_padding_and_asks_for_the_rows_it_needs()
    {
        var panel = Box(canvas, "grid", 100, 500, 700, 500);
        var grid = panel.Add<GridLayoutGroup>();
        grid.cellSize = new Vector2(200, 100);
        grid.spacing = new Vector2(10, 20);
        grid.padding = new RectOffset(20, 0, 30, 0);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        var cells = Enumerable.Range(0, 5).Select(i => panel.AddUiChild($"cell{i}")).ToList();
        Frames();
        // The panel's top edge is 500 + 500 = 1000, so the first row starts at y 1000 - 30 - 100 =
        // 870. Columns step by 200 + 10 and rows by 100 + 20, which puts the fifth cell at x 120 +
        // 210 and y 870 - 120.
        Assert.Equal(new Rect(120, 870, 200, 100), ScreenOf(cells[0]));
        Assert.Equal(new Rect(540, 870, 200, 100), ScreenOf(cells[2]));
        Assert.Equal(new Rect(330, 750, 200, 100), ScreenOf(cells[4]));
        // Five cells in three columns need two rows: 30 + 2 * 100 + 20 = 250. The width is 20 + 3
        // * 200 + 2 * 10 = 640, whatever the panel's own 700.
        Assert.Equal(250f, LayoutUtility.GetPreferredHeight(panel.Rect()));
        Assert.Equal(640f, LayoutUtility.GetPreferredWidth(panel.Rect()));
    }

    [Fact]
    public void A_vertical_list_stacks_its_rows_and_a_fitter_sizes_it_to_them_skipping_hidden_rows()
    {
        var list = Box(canvas, "list", 100, 1000, 400, 10);
        var rt = list.Rect();
        // With the pivot on the top edge, the top stays at 1500 while the fitter changes the
        // height, so the rows' places can be counted down from it.
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(100, 1500);
        var group = list.Add<VerticalLayoutGroup>();
        group.spacing = 10;
        group.padding = new RectOffset(10, 10, 10, 10);
        group.childControlHeight = false;
        group.childForceExpandHeight = false;
        list.Add<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var rows = new[] { 100f, 50f, 80f }.Select((h, i) =>
        {
            var row = list.AddUiChild($"row{i}");
            row.Rect().sizeDelta = new Vector2(0, h);
            return row;
        }).ToList();
        var hidden = list.AddUiChild("hidden");
        hidden.SetActive(false);
        Frames();
        // Padding, rows and two gaps add up to 10 + 100 + 10 + 50 + 10 + 80 + 10 = 270; a counted
        // hidden row would add at least another gap.
        Assert.Equal(270f, rt.rect.height);
        Assert.Equal(new Rect(110, 1390, 380, 100), ScreenOf(rows[0]));
        Assert.Equal(new Rect(110, 1330, 380, 50), ScreenOf(rows[1]));
        Assert.Equal(new Rect(110, 1240, 380, 80), ScreenOf(rows[2]));
    }

    [Fact]
    public void A_row_shares_spare_width_by_flexibility_when_it_controls_its_children()
    {
        var row = Box(canvas, "row", 0, 0, 600, 100);
        var group = row.Add<HorizontalLayoutGroup>();
        group.spacing = 20;
        var left = row.AddUiChild("left");
        var right = row.AddUiChild("right");
        Frames();
        // The gap comes off first, then the equal children halve the rest: (600 - 20) / 2 = 290,
        // and the right one starts at 290 + 20.
        Assert.Equal(new Rect(0, 0, 290, 100), ScreenOf(left));
        Assert.Equal(new Rect(310, 0, 290, 100), ScreenOf(right));
    }

    [Fact]
    public void A_forced_rebuild_fits_a_box_to_its_new_text_at_once()
    {
        var box = Box(canvas, "Text_BG", 100, 100, 10, 10);
        var group = box.Add<VerticalLayoutGroup>();
        group.padding = new RectOffset(20, 20, 20, 20);
        var fitter = box.Add<ContentSizeFitter>();
        fitter.horizontalFit = fitter.verticalFit = FitMode.PreferredSize;
        var label = box.AddUiChild("Text").Add<Text>();
        label.fontSize = 40;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.text = "A block\nwith two lines";
        // No frame runs in this test, so this call alone has to size the box, which started at 10
        // x 10.
        LayoutRebuilder.ForceRebuildLayoutImmediate(box.Rect());
        var size = box.Rect().rect.size;
        Assert.Equal(label.preferredWidth + 40f, size.X, 3);
        Assert.Equal(label.preferredHeight + 40f, size.Y, 3);
        Assert.Equal(2, label.lineCount);
    }
}
