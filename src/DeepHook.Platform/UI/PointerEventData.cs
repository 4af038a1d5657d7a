using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>One pointer (a finger, or the mouse) as the event system follows it; handed to every pointer handler.</summary>
public sealed class PointerEventData
{
    /// <summary>The finger id, or -1 for the mouse.</summary>
    public int pointerId { get; internal set; }
    /// <summary>Where the pointer is, in screen pixels.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>Where it went down.</summary>
    public Vector2 pressPosition { get; internal set; }
    /// <summary>The object under the pointer this frame, if any.</summary>
    public GameObject? pointerEnter { get; internal set; }
    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The object that was hit by the press.</summary>
    public GameObject? rawPointerPress { get; internal set; }
    /// <summary>The object that takes the drag events of this press.</summary>
    public GameObject? pointerDrag { get; internal set; }
    /// <summary>True from the begin-drag event to the end-drag event.</summary>
    public bool dragging { get; internal set; }
    /// <summary>Whether a release over the pressed object still counts as a click.</summary>
    public bool eligibleForClick { get; internal set; }
    /// <summary>When false, a drag begins with the first movement instead of after the drag threshold.</summary>
    public bool useDragThreshold { get; set; } = true;
    /// <summary>The pointer is down.</summary>
    public bool pressed { get; internal set; }

    internal void Reset(int id)
    {
        pointerId = id;
        position = delta = pressPosition = Vector2.Zero;
        pointerEnter = pointerPress = rawPointerPress = pointerDrag = null;
        dragging = eligibleForClick = pressed = false;
        useDragThreshold = true;
    }
}
