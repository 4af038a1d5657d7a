using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Input;

/// <summary>Pointer and key state of this frame, in screen pixels (bottom-left origin, y up).</summary>
public static class Input
{
    private const int mouseButtonCount = 3;

    private static InputSystem system => Engine.Current.GetSystem<InputSystem>();

    public static Vector3 mousePosition
    {
        get
        {
            var p = system.state.mousePosition;
            return new Vector3(p.X, p.Y, 0);
        }
    }

    /// <summary>Mouse button 0 is the left one (and finger 0), 1 the right one, 2 the middle one.</summary>
    public static bool GetMouseButton(int button) => InRange(button) && system.state.mouseButtons[button];
    public static bool GetMouseButtonDown(int button) => InRange(button) && system.state.mouseButtons[button] && !system.WasDown(button);
    public static bool GetMouseButtonUp(int button) => InRange(button) && !system.state.mouseButtons[button] && system.WasDown(button);

    /// <summary>Fingers this frame, including those lifted or lost this frame (phase Ended or Canceled).</summary>
    public static int touchCount => system.currentTouches.Count;
    public static Touch GetTouch(int index) => system.currentTouches[index];

    public static bool GetKey(KeyCode key) => system.state.IsKeyDown(key);
    public static bool GetKeyDown(KeyCode key) => system.state.IsKeyDown(key) && !system.WasDown(key);
    public static bool GetKeyUp(KeyCode key) => !system.state.IsKeyDown(key) && system.WasDown(key);

    private static bool InRange(int button) => button is >= 0 and < mouseButtonCount;
}
