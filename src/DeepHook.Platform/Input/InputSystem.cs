using DeepHook.Platform.Core;

namespace DeepHook.Platform.Input;

/// <summary>Reads the input source at the start of each frame and works out presses, releases and touch phases.</summary>
public sealed class InputSystem : EngineSystem
{
    private readonly RawInput raw = new();
    private readonly bool[] previousButtons = new bool[3];
    private readonly HashSet<KeyCode> previousKeys = new();
    private readonly List<Touch> touches = new();
    private readonly List<Touch> previousTouches = new();

    public IInputSource? source { get; set; }

    internal RawInput state => raw;
    internal IReadOnlyList<Touch> currentTouches => touches;
    internal bool WasDown(int button) => previousButtons[button];
    internal bool WasDown(KeyCode key) => previousKeys.Contains(key);

    public override int order => -100;

    protected internal override void OnInput()
    {
        Array.Copy(raw.mouseButtons, previousButtons, previousButtons.Length);
        previousKeys.Clear();
        previousKeys.UnionWith(raw.keys);
        previousTouches.Clear();
        previousTouches.AddRange(touches);
        raw.touches.Clear();
        raw.keys.Clear();
        Array.Clear(raw.mouseButtons);
        source?.Poll(raw);
        BuildTouches();
    }

    private void BuildTouches()
    {
        touches.Clear();
        foreach (var t in raw.touches)
        {
            int before = IndexOf(previousTouches, t.fingerId);
            bool fresh = before < 0 || previousTouches[before].phase is TouchPhase.Ended or TouchPhase.Canceled;
            var delta = fresh ? Microsoft.Xna.Framework.Vector2.Zero : t.position - previousTouches[before].position;
            var phase = fresh ? TouchPhase.Began : delta == Microsoft.Xna.Framework.Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch { fingerId = t.fingerId, position = t.position, deltaPosition = delta, phase = phase });
        }
        foreach (var p in previousTouches)
        {
            if (p.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            if (IndexOf(touches, p.fingerId) >= 0) continue;
            touches.Add(new Touch { fingerId = p.fingerId, position = p.position, phase = TouchPhase.Ended });
        }
    }

    private static int IndexOf(List<Touch> list, int fingerId)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].fingerId == fingerId) return i;
        return -1;
    }
}
