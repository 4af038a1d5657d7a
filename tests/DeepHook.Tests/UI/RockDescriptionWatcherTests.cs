/*
 * Tests the pass that explains the blocks in play one kind at a time, started by
 * OnRockInfoButtonPressed and moved on by HideFromClose. Each test places bodies in an Arena,
 * presses the button and reads the watcher's window, popup position and line. The pass holds
 * Time.timeScale at 0 while a popup is up and puts it back to 1 after the last. After each close
 * the tests run two frames, so that the watcher can move to the next kind or finish.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Arsenal;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.UI;

/// <summary>The description pass of the roof's information button: which bodies it describes, where its popup stands, and the pause around it.</summary>
public sealed class RockDescriptionWatcherTests
{
    private static RockDescriptionWatcher Watcher(Arena a) => a.gc.rockDescriptionWatcher!;

    /// <summary>
    /// The popup's place in the plane of the field; depth is dropped so that it compares with body
    /// positions.
    /// </summary>
    private static Vector2 PopupAt(RockDescriptionWatcher w)
    {
        var p = w.visual!.transform.position;
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void One_popup_a_kind_each_for_the_first_risen_body_in_play_and_the_game_resumes_after_the_last()
    {
        using var a = new Arena();
        var magnet = a.Block(new Vector2(-3f, -4f), r => r.extId = TRocksExt.MAGNET);
        a.Block(new Vector2(3f, -6f), r => r.extId = TRocksExt.MAGNET);
        // This timer block sits at the bottom edge and has not risen, so it must be passed over
        // for the later one at height -2, although it was added first.
        var sunk = a.Block(new Vector2(2f, Config.rm!.bottomEdge), r => r.extId = TRocksExt.TIMER);
        var timer = a.Block(new Vector2(4f, -2f), r => r.extId = TRocksExt.TIMER);
        var w = Watcher(a);

        a.gc.OnRockInfoButtonPressed();
        Assert.False(a.gc.uiRockInfoButtonGo!.activeSelf);
        Assert.True(w.window!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(2, w.canHide);
        Assert.Same(magnet, w.currentShowingDes);
        Assert.Equal("Name: Magnet block \r\n- Around you\n- Loves your hook", w.text!.text);
        // Point 1 is the end of the line that touches the described body, at depth 0.
        Assert.Equal(new Vector3(magnet.rb!.position, 0f), w.lr!.GetPosition(1));

        w.HideFromClose();
        a.game.Frames(2);
        Assert.Same(timer, w.currentShowingDes);
        // Still paused between two popups; the game may resume only when no kind is left.
        Assert.Equal(0f, Time.timeScale);
        w.HideFromClose();
        a.game.Frames(2);
        Assert.False(w.window.activeSelf);
        Assert.True(a.gc.uiRockInfoButtonGo.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // The kinds already described are forgotten at the end, so the next press starts from
        // nothing.
        Assert.Empty(w.shownItems);
        _ = sunk;
    }

    [Fact]
    public void A_kind_without_an_entry_is_skipped_and_with_no_body_the_pass_ends_at_once()
    {
        using var a = new Arena();
        // The only body is of a kind with no description, so the pass logs the skip and ends with
        // the window closed, the button back and time running.
        a.Block(new Vector2(0f, -4f), r => r.extId = TRocksExt._FREE1);
        using var log = new DeepHook.Tests.Core.Hub.LogLines();
        a.gc.OnRockInfoButtonPressed();
        Assert.Contains("skip!", log.lines);
        Assert.False(Watcher(a).window!.activeSelf);
        Assert.True(a.gc.uiRockInfoButtonGo!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_popup_aims_at_the_opposite_quarter_at_most_three_units_away()
    {
        using var a = new Arena();
        var m = Config.rm!.middle;
        var q = a.gc.cam!.quaterPositions;
        // Half a unit left of and below the middle, which makes q[3] the quarter across from the
        // body.
        var body = a.Block(m + new Vector2(-0.5f, -0.5f));
        var w = Watcher(a);
        a.gc.OnRockInfoButtonPressed();
        var p = body.rb!.position;
        // Steps from the body towards q[3] by the longest line allowed. If q[3] were 5 units away
        // and the limit 3, the popup would stand 3 units along that way.
        var expected = p - Vector2.Normalize(p - q[3]) * w.maxLineLength;
        // Guards the sum above, which holds only if the target lies beyond the limit.
        Assert.True(Vector2.Distance(p, q[3]) > w.maxLineLength);
        Assert.Equal(expected.X, PopupAt(w).X, 2);
        Assert.Equal(expected.Y, PopupAt(w).Y, 2);
    }

    [Fact]
    public void A_body_by_the_screen_edge_keeps_the_popup_whole_on_screen_with_its_line_to_the_body()
    {
        using var a = new Arena();
        var cam = a.gc.cam!;
        var body = a.Block(new Vector2(cam.topRightWorld.X - 0.4f, -3f));
        var w = Watcher(a);
        a.gc.OnRockInfoButtonPressed();
        // Half the popup's width in world units, its box width being scaled by lossyScale. The
        // body is 0.4 from the right edge and this is over 0.5, so a popup centred on the body
        // would stick out.
        float half = w.boxSize.width * w.mainRt!.lossyScale.X / 2f;
        Assert.True(half > 0.5f);
        // The centre must stay half a width inside both edges, with 0.01 allowed for rounding.
        Assert.InRange(PopupAt(w).X, cam.bottomLeftWorld.X + half - 0.01f, cam.topRightWorld.X - half + 0.01f);
        Assert.Equal(new Vector3(body.rb!.position, 0f), w.lr!.GetPosition(1));
    }

    [Fact]
    public void A_second_press_describes_the_same_kinds_again()
    {
        using var a = new Arena();
        a.Block(new Vector2(-3f, -4f), r => r.extId = TRocksExt.LASER);
        var w = Watcher(a);
        // The second round fails if the first leaves the kind marked as shown or the game paused.
        for (int pass = 0; pass < 2; pass++)
        {
            a.gc.OnRockInfoButtonPressed();
            Assert.True(w.window!.activeSelf);
            w.HideFromClose();
            a.game.Frames(2);
            Assert.Equal(1f, Time.timeScale);
        }
    }
}
