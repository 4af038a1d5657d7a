/*
 * Drives the input system from a scripted source and checks what a game then reads through the
 * static Input class. The constructor plugs the script into the engine's InputSystem. A test
 * queues gestures on the script and runs a frame, and the assertions read the state which that
 * frame left behind. Phases runs several frames and records one finger's phase after each, so a
 * whole gesture can be compared with a list.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using Microsoft.Xna.Framework;
using PlatformInput = DeepHook.Platform.Input.Input;

namespace DeepHook.Platform.Tests.Input;

public sealed class InputTests : IDisposable
{
    private const float frame = 1 / 60f;
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);
    private readonly ScriptedInput script = new();

    public InputTests() => engine.GetSystem<InputSystem>().source = script;

    public void Dispose() => engine.Dispose();

    /// <summary>Runs frames and writes down finger 0's phase (or "-" when it is not there) in each.</summary>
    private List<string> Phases(int frames, int finger = 0)
    {
        // Entry i is read after the i-th further frame has run, so frames the test ran beforehand
        // are not in the list.
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            engine.Frame(frame);
            seen.Add(PhaseOf(finger));
        }
        return seen;
    }

    private static string PhaseOf(int finger)
    {
        // The index of a touch is only its place in the current list, so the finger has to be
        // searched for by its id.
        for (int i = 0; i < PlatformInput.touchCount; i++)
            if (PlatformInput.GetTouch(i).fingerId == finger) return PlatformInput.GetTouch(i).phase.ToString();
        return "-";
    }

    [Fact]
    public void A_tap_begins_in_one_frame_and_ends_in_the_next()
    {
        script.Tap(new Vector2(100, 200));
        // The third frame shows that an ended touch is reported for one frame and is then gone.
        Assert.Equal(new[] { "Began", "Ended", "-" }, Phases(3));
    }

    [Fact]
    public void Press_and_hold_stays_stationary_until_it_is_lifted()
    {
        script.PressAndHold(new Vector2(100, 200), frames: 3);
        // The three frames count the time the finger is down: one Began and two Stationary. The
        // lift is reported in the fourth.
        Assert.Equal(new[] { "Began", "Stationary", "Stationary", "Ended", "-" }, Phases(5));
    }

    [Fact]
    public void A_drag_moves_in_even_steps_with_its_deltas()
    {
        script.Drag(new Vector2(100, 100), new Vector2(160, 100), frames: 3);
        engine.Frame(frame);
        Assert.Equal(TouchPhase.Began, PlatformInput.GetTouch(0).phase);
        // A new touch has no earlier position to differ from, so its delta is zero.
        Assert.Equal(Vector2.Zero, PlatformInput.GetTouch(0).deltaPosition);
        engine.Frame(frame);
        Assert.Equal(TouchPhase.Moved, PlatformInput.GetTouch(0).phase);
        // The drag covers 60 units in 3 frames, so each move is 20 and the first one goes from 100
        // to 120.
        Assert.Equal(new Vector2(20, 0), PlatformInput.GetTouch(0).deltaPosition);
        Assert.Equal(new Vector2(120, 100), PlatformInput.GetTouch(0).position);
        // Two frames have already run, so two of the three moves are left, to 140 and 160,
        // followed by the lift.
        Assert.Equal(new[] { "Moved", "Moved", "Ended", "-" }, Phases(4));
        // The mouse position stays where the finger was last seen, even after the touch has gone.
        Assert.Equal(new Vector3(160, 100, 0), PlatformInput.mousePosition);
        Assert.True(script.isIdle);
    }

    [Fact]
    public void A_swipe_is_a_quick_drag()
    {
        script.Swipe(new Vector2(500, 200), new Vector2(500, 800));
        // Without a frame count the swipe takes three moves between touching down and lifting.
        Assert.Equal(new[] { "Began", "Moved", "Moved", "Moved", "Ended" }, Phases(5));
    }

    [Fact]
    public void Two_fingers_have_their_own_ids_and_phases_and_only_finger_0_is_the_mouse()
    {
        script.Press(new Vector2(100, 100));
        // Running a frame between the two presses puts the fingers in different phases: finger 0
        // is already Stationary when finger 1 begins.
        engine.Frame(frame);
        script.Press(new Vector2(900, 100), finger: 1);
        engine.Frame(frame);
        Assert.Equal(2, PlatformInput.touchCount);
        Assert.Equal("Stationary", PhaseOf(0));
        Assert.Equal("Began", PhaseOf(1));
        script.Release(finger: 1);
        engine.Frame(frame);
        Assert.Equal("Ended", PhaseOf(1));
        // Lifting finger 1 must neither release the mouse button nor move the pointer, because
        // both follow finger 0.
        Assert.True(PlatformInput.GetMouseButton(0));
        Assert.Equal(new Vector3(100, 100, 0), PlatformInput.mousePosition);
    }

    [Fact]
    public void A_lost_finger_shows_up_once_as_cancelled()
    {
        script.Press(new Vector2(100, 100));
        engine.Frame(frame);
        script.Cancel();
        Assert.Equal(new[] { "Canceled", "-" }, Phases(2));
        Assert.False(PlatformInput.GetMouseButton(0));
    }

    [Fact]
    public void Mouse_buttons_and_keys_report_the_frame_they_go_down_and_up()
    {
        script.Press(new Vector2(10, 10));
        script.HoldKey(KeyCode.Escape);
        engine.Frame(frame);
        Assert.True(PlatformInput.GetMouseButtonDown(0));
        Assert.True(PlatformInput.GetKeyDown(KeyCode.Escape));
        engine.Frame(frame);
        // The second frame tells the two kinds of query apart: GetKeyDown holds only in the frame
        // of the change, GetKey for as long as the key is held.
        Assert.False(PlatformInput.GetMouseButtonDown(0));
        Assert.True(PlatformInput.GetKey(KeyCode.Escape));
        Assert.False(PlatformInput.GetKeyDown(KeyCode.Escape));
        script.Release();
        script.ReleaseKey(KeyCode.Escape);
        engine.Frame(frame);
        Assert.True(PlatformInput.GetMouseButtonUp(0));
        Assert.True(PlatformInput.GetKeyUp(KeyCode.Escape));
        // A button number that the script never presses reads as not held and does not throw.
        Assert.False(PlatformInput.GetMouseButton(7));
    }

    [Fact]
    public void A_source_that_throws_is_read_as_idle_and_says_so_once()
    {
        // The source throws inside Frame, so this test uses an engine that does not rethrow and
        // can run a second frame.
        using var quiet = new Engine(seed: 1, rethrowErrors: false);
        var lines = new List<string>();
        Log.Listener = lines.Add;
        try
        {
            quiet.GetSystem<InputSystem>().source = new BrokenSource();
            quiet.Frame(frame);
            // The source throws in both frames, yet only one log line about it is expected.
            quiet.Frame(frame);
            Assert.Equal(0, PlatformInput.touchCount);
            Assert.Single(lines, l => l.Contains("input source"));
        }
        finally
        {
            // The listener is static, so it is removed even when an assertion fails.
            Log.Listener = null;
        }
    }

    private sealed class BrokenSource : IInputSource
    {
        public void Poll(RawInput state)
        {
            // The touch is added before the exception, so a touch count of zero proves that a
            // half-filled state is dropped.
            state.touches.Add(new RawTouch(0, Vector2.One));
            throw new InvalidOperationException("device gone");
        }
    }
}
