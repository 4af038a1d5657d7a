using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Input;

/// <summary>The device state an input source reports once a frame.</summary>
public sealed class RawInput
{
    /// <summary>Mouse position in screen pixels (bottom-left origin, y up).</summary>
    public Vector2 mousePosition;
    public readonly bool[] mouseButtons = new bool[3];
    public readonly List<RawTouch> touches = new();
    public readonly HashSet<KeyCode> keys = new();
}
