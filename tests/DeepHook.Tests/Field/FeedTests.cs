/*
 * Tests how the field is fed with rows, rests and pushed upwards. A rig gets a small made-up grid,
 * or a real level, and the tests read the manager's cursor, rest, speed and block list after some
 * frames or seconds. Grids mix block rows with two-number directive rows of a wait in seconds and
 * a speed in tenths. A first fill reaches down to the feed line, then a rest runs out, a push
 * moves the field and new rows follow. Tests that read the full rest skip the rig's wait for
 * readiness, since time would use it up.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Levels;

namespace DeepHook.Tests.Field;

public sealed class FeedTests
{
    // 31 cell rows reach from the first row's height, 10, down to the feed line, -20.
    private const int firstFillRows = 31;
    /// <summary>
    /// Rests for 19 seconds plus the machine's own one, 20 in all, and then pushes at 6 / 10 = 0.6
    /// units a second.
    /// </summary>
    private static readonly int[] wait19Speed6 = [19, 6];

    [Fact]
    public void The_first_fill_lays_rows_down_to_the_feed_line_and_adds_up_the_rests()
    {
        using var rig = new FieldRig(28, untilReady: false);
        rig.game.Frames(1);
        var rm = rig.rm;
        Assert.False(rm.isInitial);
        // The cursor stands one row below the last one laid: the row at -20 was filled, so it ends
        // at -21.
        Assert.Equal(Config.rockFeedLine - 1f, rm.pos.Y);
        // level 28 opens with a row, then [20, 4]: 1 s of the machine's own plus 20
        Assert.Equal(21f, rm.waitBuffer);
        Assert.Equal(0.4f, rm.currentMoveSpeed, 5);
        float highest = float.MinValue;
        // the advert cell may land in the empty rows above the field
        foreach (var rock in All<Rock>())
            if (rock is not RockAd) highest = Math.Max(highest, rock.transform.position.Y);
        Assert.Equal(-2f, highest, 3);
    }

    [Fact]
    public void A_grid_that_fits_above_the_feed_line_is_laid_whole_and_never_moves()
    {
        using var rig = new FieldRig(1, FieldRig.Grid([], 5, ';'));
        rig.Seconds(5f);
        // The first fill never finished by reaching the feed line, so this flag stays set while
        // end is set as well. Five rows take the cursor from 10 to 5.
        Assert.True(rig.rm.isInitial);
        Assert.True(rig.rm.end);
        Assert.False(rig.rm.isMoving);
        Assert.Equal(5, rig.rm.staticRocks.Count);
        Assert.Equal(10f - 5f, rig.rm.pos.Y);
    }

    [Fact]
    public void A_leading_wait_row_rests_its_seconds_plus_one_then_warns_and_pushes_at_its_speed()
    {
        using var rig = new FieldRig(1, FieldRig.Grid([wait19Speed6], firstFillRows + 20, ';'), untilReady: false);
        var rm = rig.rm;
        rig.game.Frames(1);
        Assert.Equal(0.6f, rm.currentMoveSpeed, 5);
        Assert.Equal(20f, rm.waitBuffer);
        rig.UntilReady();
        // Uses what is left of the rest now and not the full 20, as getting ready may have used
        // some. Stopping 0.1 short and then going 0.2 on brackets the moment it runs out.
        rig.Seconds(rm.waitBuffer - 0.1f);
        Assert.False(rm.isMoving);
        Assert.False(rig.gc.warningOn);
        rig.Seconds(0.2f);
        Assert.True(rig.gc.warningOn, "the warning comes on the rest's last step when the warning time is 0");
        Assert.True(rm.isMoving);
        var block = rm.staticRocks[^1];
        float y = block.rb.position.Y;
        rig.Seconds(5f);
        Assert.Equal(y + 0.6f * 5f, block.rb.position.Y, 1);
    }

    /// <summary>
    /// The sum is 1 + 10 + 5 = 16 seconds, and the later speed, 9 tenths, replaces the 6.
    /// </summary>
    [Fact]
    public void Rests_read_during_the_first_fill_add_up_and_the_last_speed_holds()
    {
        var grid = FieldRig.Grid([[10, 6], FieldRig.Empty, [5, 9]], firstFillRows, ';');
        using var rig = new FieldRig(1, grid, untilReady: false);
        rig.game.Frames(1);
        Assert.Equal(16f, rig.rm.waitBuffer);
        Assert.Equal(0.9f, rig.rm.currentMoveSpeed, 5);
    }

    [Fact]
    public void A_wait_of_zero_read_during_a_push_changes_the_speed_without_a_rest()
    {
        // The push starts at 2 units a second, so the two rows beyond the first fill are used up
        // in about a second. After 1.5 seconds the [0, 10] row has been read, and its speed of 1
        // holds.
        var grid = FieldRig.Grid([[1, 20]], firstFillRows + 2, ';', [0, 10], FieldRig.Row((0, ';')), FieldRig.Row((0, ';')));
        using var rig = new FieldRig(1, grid);
        var rm = rig.rm;
        Assert.True(rig.UntilPushing(2f));
        Assert.Equal(2f, rm.currentMoveSpeed);
        rig.Seconds(1.5f);
        Assert.Equal(1f, rm.currentMoveSpeed);
        Assert.True(rm.isMoving);
    }

    [Fact]
    public void A_new_row_is_fed_whenever_the_cursor_rises_above_the_feed_line()
    {
        using var rig = new FieldRig(1, FieldRig.Grid([[0, 20]], firstFillRows + 10, ';'));
        var rm = rig.rm;
        // The directive row takes no height: all 31 places of the first fill hold a block.
        Assert.Equal(firstFillRows, rm.staticRocks.Count);
        int row = rm.currentRow;
        Assert.True(rig.UntilPushing(2f));
        for (int second = 1; second <= 3; second++)
        {
            rig.Seconds(1f);
            // two units a second: two rows
            Assert.InRange(rm.currentRow - row, 2 * second - 1, 2 * second);
            // Feeding a row lowers the cursor by one unit, so it stays within one unit of the feed
            // line however long the push lasts.
            Assert.InRange(rm.pos.Y, Config.rockFeedLine - 1f, Config.rockFeedLine);
        }
    }

    [Fact]
    public void Without_wait_rows_the_field_rests_one_second_pushes_to_the_end_and_glides_two_units()
    {
        using var rig = new FieldRig(1, FieldRig.Grid([], firstFillRows + 2, ';'), untilReady: false);
        var rm = rig.rm;
        rig.game.Frames(1);
        Assert.Equal(1f, rm.waitBuffer);
        rig.UntilReady();
        Assert.True(rig.UntilPushing(1f));
        Assert.Equal(3.2f, rm.currentMoveSpeed, 5);
        // The step limit makes a push that never ends fail at the assert instead of hanging the
        // test.
        for (int i = 0; i < 200 && !rm.end; i++) rig.Steps(1);
        Assert.True(rm.end);
        float y = rm.pos.Y;
        rig.Seconds(2f);
        // With the rows used up the field still glides two units, and by then it no longer counts
        // as moving.
        Assert.Equal(y + 2f, rm.pos.Y, 1);
        Assert.False(rm.isMoving);
    }

    [Fact]
    public void A_stopped_machine_starts_no_push_when_its_rest_runs_out()
    {
        using var rig = new FieldRig(1, FieldRig.Grid([wait19Speed6], firstFillRows + 5, ';'));
        rig.rm.Stop();
        // One second more than the whole rest of 20, so a push that was still due would have
        // begun.
        rig.Seconds(21f);
        Assert.False(rig.rm.isMoving);
        Assert.False(rig.gc.warningOn);
        Assert.Equal(firstFillRows, rig.rm.staticRocks.Count);
    }

    [Fact]
    public void Stopping_mid_push_ends_the_push_and_its_glide()
    {
        using var rig = new FieldRig(1, FieldRig.Grid([[0, 20]], firstFillRows + 20, ';'));
        Assert.True(rig.UntilPushing(2f));
        rig.rm.Stop();
        // Read after the stop, so the exact comparison also rules out the glide that follows a
        // push which ends normally.
        float y = rig.rm.pos.Y;
        rig.Seconds(3f);
        Assert.Equal(y, rig.rm.pos.Y);
    }

    [Fact]
    public void The_push_time_shows_whole_seconds_left_and_never_below_zero()
    {
        using var rig = new FieldRig(1, FieldRig.Grid([[0, 10]], firstFillRows + 40, ';'));
        var rm = rig.rm;
        Assert.True(rig.UntilPushing(2f));
        rig.Seconds(1f);
        // Distance over speed gives the seconds, cut to a whole number. With 12.4 units at speed 1
        // this is 12, and the shown time may be 12 or 13.
        int expected = (int)(rm.totalMoved / rm.currentMoveSpeed);
        Assert.InRange(rm.moveTimeLeft, expected, expected + 1);
        Assert.True(rm.moveTimeLeft > 0);
        Assert.Equal(rm.moveTimeLeft.ToString(), rig.gc.timeLeftText!.text);
    }

    [Fact]
    public void The_next_push_covers_the_rows_up_to_and_including_the_next_directive_row()
    {
        var grid = FieldRig.Grid([], 3, ';', [4, 4], FieldRig.Row((0, ';')));
        using var rig = new FieldRig(1, grid);
        // Counting starts after the given row. From row 0 it takes rows 1, 2 and the directive in
        // row 3, which makes 3; from row 3 it takes the last row, and from row 4 nothing is left.
        Assert.Equal(3, rig.rm.GetNextLength(0));
        Assert.Equal(1, rig.rm.GetNextLength(3));
        Assert.Equal(0, rig.rm.GetNextLength(4));
    }

    [Fact]
    public void A_coin_after_spliced_patterns_keeps_its_row_of_the_levels_own_grid()
    {
        // row 0 empty, row 1 splices a pattern, row 2 holds a coin
        var grid = new[] { FieldRig.Empty, new[] { GridRows.injectionMark, 1 }, FieldRig.Row((5, 416)) };
        using var rig = new FieldRig(1, grid);
        RockCoin? coin = null;
        foreach (var rock in All<RockCoin>())
            if (rock.levelOrigin.x == 5) coin = rock;
        Assert.NotNull(coin);
        Assert.Equal(new GridCell(5, 2), coin.levelOrigin);
    }

    [Fact]
    public void The_advert_cell_goes_into_the_first_empty_cell_from_its_drawn_row_and_column_on()
    {
        using var rig = new FieldRig(1, FieldRig.Grid([], 6, ';'));
        var rows = BlockProvider.backedupGroup!.metadata;
        // Filling the grid and clearing just the last cell makes the result certain: wherever the
        // random start falls, the search forward ends there.
        foreach (var row in rows) Array.Fill(row, ';');
        rows[^1][^1] = 0;
        rig.rm.InsertAdInWhiteSpaces();
        Assert.Equal(400, rows[^1][^1]);
    }

    /// <summary>
    /// Searches the whole scene and not the manager's lists, so callers must filter out what they
    /// don't mean, such as the advert block.
    /// </summary>
    private static T[] All<T>() where T : class => DeepHook.Platform.Core.GameObject.FindObjectsOfType<T>();
}
