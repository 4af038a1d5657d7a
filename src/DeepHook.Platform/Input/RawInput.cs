/*
 * Holds one frame of device state, which a source fills during Poll and InputSystem empties before
 * the next one.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Input;

/// <summary>The device state an input source reports once a frame.</summary>
public sealed class RawInput
{
    /// <summary>
    /// Key values index the tables directly, so KeyCode must run from 0 without gaps.
    /// </summary>
    private static readonly int keyCount = Enum.GetValues<KeyCode>().Length;

    /// <summary>Mouse position in screen pixels (bottom-left origin, y up).</summary>
    public Vector2 mousePosition;
    public readonly bool[] mouseButtons = new bool[3];
    public readonly List<RawTouch> touches = new();
    private readonly bool[] keys = new bool[keyCount];

    public void SetKey(KeyCode key, bool down = true)
    {
        if (IsKnown(key)) keys[(int)key] = down;
    }

    public bool IsKeyDown(KeyCode key) => IsKnown(key) && keys[(int)key];

    internal void CopyKeysTo(bool[] target) => Array.Copy(keys, target, keys.Length);

    internal static bool[] NewKeyTable() => new bool[keyCount];

    /// <summary>
    /// The mouse position is kept, so it holds its last value when a poll does not set it.
    /// </summary>
    internal void Clear()
    {
        touches.Clear();
        Array.Clear(keys);
        Array.Clear(mouseButtons);
    }

    private static bool IsKnown(KeyCode key) => (uint)key < (uint)keyCount;
}
