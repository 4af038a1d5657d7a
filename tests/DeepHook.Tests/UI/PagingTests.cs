using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.UI;

/// <summary>The level map's pages turn by its arrows and by drags, and the pages next to the shown one get built.</summary>
public sealed class PagingTests
{
    private const string Right = "/CanvasLevelPanel/LevelsPanel/Right";
    private const string Left = "/CanvasLevelPanel/LevelsPanel/Left";

    [Fact]
    public void The_arrows_turn_one_page_hide_at_the_ends_and_build_the_next_page_once_the_move_ends()
    {
        using var rig = new MenuRig();
        rig.OpenMap();
        var map = rig.map;
        Assert.False(map.leftBtn!.gameObject.activeSelf);
        Assert.Null(map.GetButton(18));

        rig.Tap(Right, 0.4f);
        Assert.Equal(1, map.pagePos);
        Assert.Equal(1f / 3f, map.sr!.horizontalNormalizedPosition, 3);
        Assert.True(map.leftBtn.gameObject.activeSelf);
        Assert.NotNull(map.GetButton(18));
        Assert.Equal(1, Config.playerSettings.levelPage);

        rig.Tap(Right, 0.4f);
        rig.Tap(Right, 0.4f);
        Assert.Equal(3, map.pagePos);
        Assert.False(map.rightBtn!.gameObject.activeSelf);
        Assert.NotNull(map.GetButton(29));

        rig.Tap(Left, 0.4f);
        Assert.Equal(2, map.pagePos);
        Assert.Equal(2f / 3f, map.sr.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_press_during_a_move_is_dropped_and_the_last_page_wraps_to_the_first_in_a_slower_move()
    {
        using var rig = new MenuRig();
        rig.OpenMap();
        var map = rig.map;
        rig.game.pointer.Tap(MenuRig.Centre(rig.game.Find(Right)));
        rig.game.Frames(3);
        Assert.True(map.isMoving);
        map.OnRightButton();
        Assert.Equal(1, map.pagePos);

        rig.game.Seconds(0.5f);
        rig.Tap(Right, 0.4f);
        rig.Tap(Right, 0.4f);
        Assert.Equal(3, map.pagePos);
        map.OnRightButton();
        rig.game.Seconds(0.6f);
        Assert.Equal(0, map.pagePos);
        Assert.True(map.isMoving, "the wrap takes longer than a page step");
        rig.game.Seconds(0.8f);
        Assert.False(map.isMoving);
        Assert.Equal(0f, map.sr!.horizontalNormalizedPosition, 3);
    }

    [Theory]
    // from page 1 (the map opens there): a short drag snaps back, a drag of 0.3 inch turns a page either way
    [InlineData(1, -0.2f, 1)]
    [InlineData(1, -0.3f, 2)]
    [InlineData(1, 0.3f, 0)]
    // pulled past the first page's edge: the page stays
    [InlineData(0, 0.6f, 0)]
    // pulled past the last page's edge
    [InlineData(3, -0.6f, 3)]
    public void A_drag_let_go_settles_on_a_page(int from, float inches, int expected)
    {
        using var rig = new MenuRig();
        Config.playerSettings.levelPage = from;
        rig.ReturnToStart();
        rig.OpenMap();
        // The drag is measured from where it begins, once the pointer has moved past the drag threshold.
        var start = new Vector2(540f, 960f);
        float threshold = EventSystem.current.pixelDragThreshold;
        rig.game.pointer.Drag(start, start + new Vector2(inches * Screen.dpi + MathF.Sign(inches) * threshold, 0f), frames: 12);
        rig.game.Seconds(0.6f);

        Assert.Equal(expected, rig.map.pagePos);
        Assert.Equal(expected / 3f, rig.map.sr!.horizontalNormalizedPosition, 3);
        Assert.Equal(expected, Config.playerSettings.levelPage);
    }

    [Theory]
    [InlineData(0.5f, -0.3f, 4, 2)]
    [InlineData(0.5f, 0.3f, 4, 1)]
    // halves go to the even page
    [InlineData(0.5f, 0f, 4, 2)]
    [InlineData(1f / 6f, 0f, 4, 0)]
    [InlineData(0f, -1f, 4, 0)]
    [InlineData(1f, 1f, 4, 3)]
    public void The_page_after_a_drag(float position, float inches, int pages, int expected) =>
        Assert.Equal(expected, UILevels.PageAfterDrag(position, inches, pages, current: position >= 1f ? 3 : 0));
}
