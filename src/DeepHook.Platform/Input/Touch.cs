using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Input;

/// <summary>One finger on the screen this frame, in screen pixels (bottom-left origin, y up).</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    /// <summary>How far the finger moved since the last frame; zero in the frame it began.</summary>
    public Vector2 deltaPosition;
    public TouchPhase phase;
}
