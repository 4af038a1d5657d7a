using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Input;

/// <summary>
/// Input played from a script in tests. Fingers are pressed, moved, lifted or lost at once (seen at the next
/// frame), or through gestures that play one step a frame. Finger 0 is also the left mouse button.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>Frames a swipe takes from press to lift.</summary>
    public const int swipeFrames = 3;

    private readonly List<Finger> fingers = new();
    private readonly HashSet<KeyCode> keys = new();
    private Vector2 mousePosition;

    /// <summary>True when every queued gesture has played.</summary>
    public bool isIdle
    {
        get
        {
            foreach (var f in fingers)
                if (f.steps.Count > 0) return false;
            return true;
        }
    }

    public void Press(Vector2 screen, int finger = 0) => Apply(Get(finger), new Step(StepKind.Press, screen));

    public void MoveTo(Vector2 screen, int finger = 0) => Apply(Get(finger), new Step(StepKind.Move, screen));

    public void Release(int finger = 0) => Apply(Get(finger), new Step(StepKind.Release, default));

    /// <summary>The finger is lost without a lift: it shows up once as cancelled.</summary>
    public void Cancel(int finger = 0) => Apply(Get(finger), new Step(StepKind.Cancel, default));

    /// <summary>Press in one frame, lift in the next.</summary>
    public void Tap(Vector2 at, int finger = 0)
    {
        var f = Get(finger);
        f.steps.Enqueue(new Step(StepKind.Press, at));
        f.steps.Enqueue(new Step(StepKind.Release, default));
    }

    /// <summary>Press, keep the finger still for <paramref name="frames"/> frames in all, then lift.</summary>
    public void PressAndHold(Vector2 at, int frames, int finger = 0)
    {
        var f = Get(finger);
        f.steps.Enqueue(new Step(StepKind.Press, at));
        for (int i = 1; i < frames; i++) f.steps.Enqueue(new Step(StepKind.Hold, at));
        f.steps.Enqueue(new Step(StepKind.Release, default));
    }

    /// <summary>Press at <paramref name="from"/>, move in even steps to <paramref name="to"/> over <paramref name="frames"/> frames, then lift.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, int finger = 0)
    {
        var f = Get(finger);
        int steps = Math.Max(1, frames);
        f.steps.Enqueue(new Step(StepKind.Press, from));
        for (int i = 1; i <= steps; i++) f.steps.Enqueue(new Step(StepKind.Move, Vector2.Lerp(from, to, i / (float)steps)));
        f.steps.Enqueue(new Step(StepKind.Release, default));
    }

    /// <summary>A quick drag.</summary>
    public void Swipe(Vector2 from, Vector2 to, int finger = 0) => Drag(from, to, swipeFrames, finger);

    public void HoldKey(KeyCode key) => keys.Add(key);

    public void ReleaseKey(KeyCode key) => keys.Remove(key);

    public void Poll(RawInput state)
    {
        foreach (var f in fingers)
        {
            if (f.steps.Count > 0) Apply(f, f.steps.Dequeue());
            if (f.canceling)
            {
                state.touches.Add(new RawTouch(f.id, f.position, canceled: true));
                f.canceling = false;
            }
            else if (f.down) state.touches.Add(new RawTouch(f.id, f.position));
            if (f.id == 0)
            {
                mousePosition = f.position;
                state.mouseButtons[0] = f.down;
            }
        }
        state.mousePosition = mousePosition;
        foreach (var key in keys) state.SetKey(key);
    }

    private Finger Get(int id)
    {
        foreach (var f in fingers)
            if (f.id == id) return f;
        var created = new Finger(id);
        fingers.Add(created);
        return created;
    }

    private static void Apply(Finger f, Step step)
    {
        switch (step.kind)
        {
            case StepKind.Press:
                f.down = true;
                f.position = step.position;
                break;
            case StepKind.Move:
                f.position = step.position;
                break;
            case StepKind.Release:
                f.down = false;
                break;
            case StepKind.Cancel:
                f.canceling = f.down;
                f.down = false;
                break;
        }
    }

    private enum StepKind { Press, Move, Hold, Release, Cancel }

    private readonly record struct Step(StepKind kind, Vector2 position);

    private sealed class Finger(int id)
    {
        public readonly int id = id;
        public readonly Queue<Step> steps = new();
        public bool down;
        public bool canceling;
        public Vector2 position;
    }
}
