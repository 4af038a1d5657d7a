using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Input;

/// <summary>One finger on the screen this frame, in screen pixels (bottom-left origin, y up).</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}
