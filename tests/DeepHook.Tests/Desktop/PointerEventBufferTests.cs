/*
 * Feeds samples to a PointerEventBuffer and checks what a game reading it once a frame would see.
 * The Frames helper carries one state through successive TakeFrame calls, so a frame that finds
 * nothing queued repeats the last position and button.
 */
using DeepHook.Desktop;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Desktop;

public sealed class PointerEventBufferTests
{
    private static PointerSample At(int x, uint buttons = 0) => new(new Point(x, 0), buttons);

    /// <summary>What each frame sees of the queued samples: the left button and the x position.</summary>
    private static List<(bool left, int x)> Frames(PointerEventBuffer buffer, int frames)
    {
        var state = default(PointerSample);
        var seen = new List<(bool, int)>();
        for (int i = 0; i < frames; i++)
        {
            buffer.TakeFrame(ref state);
            seen.Add((state.left, state.position.X));
        }
        return seen;
    }

    [Fact]
    public void Clicks_quicker_than_a_frame_reach_the_game_a_frame_apart_in_order()
    {
        var buffer = new PointerEventBuffer();
        foreach (var sample in new[] { At(5, PointerSample.Left), At(5), At(9, PointerSample.Left), At(9) }) buffer.Add(sample);

        Assert.Equal([(true, 5), (false, 5), (true, 9), (false, 9), (false, 9)], Frames(buffer, 5));
    }

    [Fact]
    public void Moves_are_taken_up_to_a_press_at_its_own_position_and_a_drag_is_seen_before_its_release()
    {
        var buffer = new PointerEventBuffer();
        // The moves to 1 and 2 are passed over for the press at 3, the drags to 4 and 6 make the
        // second frame, and the release waits for the third though it shares the drag's position.
        foreach (var sample in new[] { At(1), At(2), At(3, PointerSample.Left), At(4, PointerSample.Left), At(6, PointerSample.Left), At(6) }) buffer.Add(sample);

        Assert.Equal([(true, 3), (true, 6), (false, 6), (false, 6)], Frames(buffer, 4));
        Assert.Equal(0, buffer.pending);
    }

    [Fact]
    public void A_full_buffer_drops_moves_before_any_press_or_release()
    {
        var buffer = new PointerEventBuffer();
        buffer.Add(At(0, PointerSample.Left));
        // Together with the press this adds capacity + 50 samples, the last at x = capacity + 49;
        // the press, that last move and the release must all survive.
        for (int i = 1; i < PointerEventBuffer.capacity + 50; i++) buffer.Add(At(i, PointerSample.Left));
        buffer.Add(At(-1));

        var seen = Frames(buffer, 3);

        Assert.Equal((true, 0), seen[0]);
        Assert.Equal((true, PointerEventBuffer.capacity + 49), seen[1]);
        Assert.Equal((false, -1), seen[2]);
    }
}
