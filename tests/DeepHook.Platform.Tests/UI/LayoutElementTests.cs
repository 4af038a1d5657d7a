/*
 * Builds a row or a grid on a canvas made anew for each test, runs frames so that the groups place
 * their children, then compares the resulting rectangles and the sizes that LayoutUtility reports.
 * Positions are compared on screen, with y pointing up, so the first row of a grid has the highest
 * y.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.UI;

/// <summary>A layout element's sizes over what its rectangle would ask, and the rectangles it keeps out of a group.</summary>
public sealed class LayoutElementTests : UiFixture
{
    private readonly Canvas canvas;

    public LayoutElementTests() => canvas = MakeCanvas("Canvas");

    private static Rect ScreenOf(GameObject go) => RectTransformUtility.ScreenRect(go.Rect());

    /// <summary>
    /// The preferred widths 200, 100 and 100 add up to 400, which is also what the row reports. The
    /// other 600 is split 1 to 3, so the flexible cells grow by 150 and 450 to 250 and 550, while
    /// the fixed cell has no flexibility and stays at 200.
    /// </summary>
    [Fact]
    public void A_row_gives_each_element_its_preferred_width_then_shares_the_rest_by_flexibility()
    {
        var row = Box(canvas, "row", 0, 0, 1000, 100);
        var group = row.Add<HorizontalLayoutGroup>();
        group.childForceExpandWidth = false;
        var fixedCell = row.AddUiChild("fixed");
        fixedCell.Add<LayoutElement>().preferredWidth = 200f;
        var one = row.AddUiChild("one");
        var e1 = one.Add<LayoutElement>();
        e1.preferredWidth = 100f;
        e1.flexibleWidth = 1f;
        var three = row.AddUiChild("three");
        var e3 = three.Add<LayoutElement>();
        e3.preferredWidth = 100f;
        e3.flexibleWidth = 3f;
        Frames();
        Assert.Equal(new Rect(0, 0, 200, 100), ScreenOf(fixedCell));
        Assert.Equal(new Rect(200, 0, 250, 100), ScreenOf(one));
        Assert.Equal(new Rect(450, 0, 550, 100), ScreenOf(three));
        Assert.Equal(400f, LayoutUtility.GetPreferredWidth(row.Rect()));
    }

    [Fact]
    public void An_element_sets_its_text_s_sizes_and_a_minimum_holds_when_the_row_is_too_short()
    {
        var row = Box(canvas, "row", 0, 0, 300, 100);
        var group = row.Add<HorizontalLayoutGroup>();
        group.childForceExpandWidth = false;
        var label = row.AddUiChild("label");
        var text = label.Add<DeepHook.Platform.UI.Text>();
        text.fontSize = 40;
        text.text = "A rather long label";
        var element = label.Add<LayoutElement>();
        element.minWidth = 250f;
        element.preferredWidth = 400f;
        var other = row.AddUiChild("other");
        // The minimums 250 and 50 use up the row's 300 exactly, so nothing is left to bring the
        // label towards its preferred 400.
        other.Add<LayoutElement>().minWidth = 50f;
        Frames();
        Assert.Equal(400f, LayoutUtility.GetPreferredWidth(label.Rect()));
        Assert.Equal(250f, LayoutUtility.GetMinSize(label.Rect(), 0));
        Assert.Equal(250f, label.Rect().rect.width);
        Assert.Equal(50f, other.Rect().rect.width);
        // Unset hands the question back to the text's own width, but the minimum of 250 still
        // holds as a floor. The answer is right without another frame.
        element.preferredWidth = LayoutElement.unset;
        Assert.Equal(MathF.Max(250f, text.preferredWidth), LayoutUtility.GetPreferredWidth(label.Rect()));
    }

    [Fact]
    public void Ignored_rectangles_keep_their_own_place_and_take_no_cell()
    {
        var panel = Box(canvas, "grid", 0, 0, 600, 400);
        var grid = panel.Add<GridLayoutGroup>();
        grid.cellSize = new Vector2(200, 100);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        var badge = panel.AddUiChild("badge");
        // The badge is the first child, yet the cells take columns one and two as if it were
        // absent. Their y is 400 - 100 = 300, and the reported height is that of one row.
        badge.Add<LayoutElement>().ignoreLayout = true;
        badge.Rect().sizeDelta = new Vector2(40, 40);
        var cells = Enumerable.Range(0, 2).Select(i => panel.AddUiChild($"cell{i}")).ToList();
        Frames();
        Assert.Equal(new Rect(0, 300, 200, 100), ScreenOf(cells[0]));
        Assert.Equal(new Rect(200, 300, 200, 100), ScreenOf(cells[1]));
        Assert.Equal(new Vector2(40, 40), badge.Rect().rect.size);
        Assert.Equal(100f, LayoutUtility.GetPreferredHeight(panel.Rect()));

        // Once it counts, the badge takes the first cell by sibling order and pushes the others
        // along, the last one to x 400. Its own size of 40 gives way to the cell size.
        badge.GetComponent<LayoutElement>()!.ignoreLayout = false;
        Frames();
        Assert.Equal(new Rect(0, 300, 200, 100), ScreenOf(badge));
        Assert.Equal(new Rect(400, 300, 200, 100), ScreenOf(cells[1]));
    }
}
