/*
 * Turns raw device state into input that can be compared across two frames. Once a frame OnInput
 * saves the last buttons, keys and touches, empties the raw state, has the source fill it again
 * and then builds the touch list. Input reads the results: for buttons and keys it compares the
 * current state with WasDown, while touches already carry their phase.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Input;

/// <summary>Reads the input source at the start of each frame and works out presses, releases and touch phases.</summary>
public sealed class InputSystem : EngineSystem
{
    private readonly Engine engine;
    private readonly RawInput raw = new();
    private readonly bool[] previousButtons = new bool[3];
    private readonly bool[] previousKeys = RawInput.NewKeyTable();
    private readonly List<Touch> touches = new();
    private readonly List<Touch> previousTouches = new();
    private bool sourceFailed;

    public InputSystem()
    {
        engine = Engine.Current;
        // The pointer router, the UI and the tweens exist from the start, so a handler that opens the first
        // canvas or starts the first tween never adds a system while the frame walks them.
        engine.GetSystem<EventSystem>();
    }

    /// <summary>Where the device state comes from: the desktop window, or a script in tests.</summary>
    public IInputSource? source { get; set; }

    public override int order => -100;

    internal RawInput state => raw;
    internal List<Touch> currentTouches => touches;
    internal bool WasDown(int button) => previousButtons[button];
    internal bool WasDown(KeyCode key) => (uint)key < (uint)previousKeys.Length && previousKeys[(int)key];

    protected internal override void OnInput()
    {
        // The last frame must be saved before raw.Clear, or WasDown would read false and a held
        // button would count as pressed anew every frame.
        Array.Copy(raw.mouseButtons, previousButtons, previousButtons.Length);
        raw.CopyKeysTo(previousKeys);
        previousTouches.Clear();
        previousTouches.AddRange(touches);
        raw.Clear();
        PollSource();
        BuildTouches();
    }

    private void PollSource()
    {
        if (source == null) return;
        try
        {
            source.Poll(raw);
        }
        catch (Exception e) when (!engine.rethrowErrors)
        {
            // Logged for the first failure only, though the source is still polled on later
            // frames.
            if (!sourceFailed) Log.Write($"The input source failed and is read as idle: {e.Message}");
            sourceFailed = true;
            // Drops whatever the source wrote before it threw, so fingers that were down end this
            // frame.
            raw.Clear();
        }
    }

    private void BuildTouches()
    {
        touches.Clear();
        var reported = raw.touches;
        for (int i = 0; i < reported.Count; i++)
        {
            var t = reported[i];
            if (IndexOf(touches, t.fingerId) >= 0) continue;
            int before = IndexOf(previousTouches, t.fingerId);
            // A finger lifted last frame is still listed there as Ended; if it is reported again
            // it counts as a new press with zero delta.
            bool wasDown = before >= 0 && IsDown(previousTouches[before].phase);
            var delta = wasDown ? t.position - previousTouches[before].position : Vector2.Zero;
            if (t.canceled)
            {
                if (wasDown) touches.Add(new Touch { fingerId = t.fingerId, position = t.position, deltaPosition = delta, phase = TouchPhase.Canceled });
                continue;
            }
            var phase = !wasDown ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch { fingerId = t.fingerId, position = t.position, deltaPosition = delta, phase = phase });
        }
        // Fingers that were down but are no longer reported get one Ended entry at their last
        // position. Finger 1 at (10, 5), then (14, 5), then missing gives Began, Moved by (4, 0),
        // Ended at (14, 5), and is gone the frame after.
        for (int i = 0; i < previousTouches.Count; i++)
        {
            var p = previousTouches[i];
            if (!IsDown(p.phase) || IndexOf(touches, p.fingerId) >= 0) continue;
            touches.Add(new Touch { fingerId = p.fingerId, position = p.position, phase = TouchPhase.Ended });
        }
    }

    private static bool IsDown(TouchPhase phase) => phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    private static int IndexOf(List<Touch> list, int fingerId)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].fingerId == fingerId) return i;
        return -1;
    }
}
