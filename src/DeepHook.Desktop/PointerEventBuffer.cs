using DeepHook.Platform.Core;

namespace DeepHook.Desktop;

/// <summary>
/// The mouse's moves, presses and releases in the order the window received them. The game takes them a
/// button change a frame, so a click quicker than a frame still reaches it: the press one frame, the
/// release the next. Events may come in on the window's event thread while a frame reads them.
/// </summary>
public sealed class PointerEventBuffer
{
    public const int capacity = 512;

    private readonly PointerSample[] samples = new PointerSample[capacity];
    private readonly object gate = new();
    private readonly LoggedCondition overflow = new();
    private int head;
    private int count;

    /// <summary>How many samples wait for a frame.</summary>
    public int pending
    {
        get { lock (gate) return count; }
    }

    /// <summary>Queues one sample; a full buffer drops moves first, so presses and releases keep their order.</summary>
    public void Add(PointerSample sample)
    {
        lock (gate)
        {
            if (count == capacity && !DropOldestMove())
            {
                if (!overflow.holds) overflow.Report($"More than {capacity} mouse presses and releases came in within one frame; the oldest are dropped.");
                head = (head + 1) % capacity;
                count--;
            }
            samples[(head + count) % capacity] = sample;
            count++;
        }
    }

    /// <summary>
    /// Moves <paramref name="state"/> through the queued samples up to and including the first that changes
    /// a button; the rest wait for the next frame. A change after this frame's moves with a button held
    /// waits too, so that the game sees where a drag went before it sees the release. False when nothing
    /// was queued.
    /// </summary>
    public bool TakeFrame(ref PointerSample state)
    {
        lock (gate)
        {
            if (count == 0) return false;
            bool dragged = false;
            while (count > 0)
            {
                var next = samples[head];
                bool changes = next.buttons != state.buttons;
                if (changes && dragged) break;
                head = (head + 1) % capacity;
                count--;
                dragged |= next.buttons != 0;
                state = next;
                if (changes) break;
            }
            if (count == 0) overflow.Clear();
            return true;
        }
    }

    /// <summary>Forgets what is queued (the window lost focus).</summary>
    public void Clear()
    {
        lock (gate)
        {
            head = count = 0;
            overflow.Clear();
        }
    }

    // Removes the oldest sample that moves without changing a button; false when there is none.
    private bool DropOldestMove()
    {
        uint before = samples[head].buttons;
        for (int i = 1; i < count; i++)
        {
            int at = (head + i) % capacity;
            if (samples[at].buttons != before)
            {
                before = samples[at].buttons;
                continue;
            }
            for (int j = i; j < count - 1; j++) samples[(head + j) % capacity] = samples[(head + j + 1) % capacity];
            count--;
            return true;
        }
        return false;
    }
}
