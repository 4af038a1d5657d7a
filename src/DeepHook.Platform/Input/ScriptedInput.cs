using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Input;

/// <summary>Input played from a script in tests: a finger (also the left mouse button) pressed, moved and lifted.</summary>
public sealed class ScriptedInput : IInputSource
{
    private bool pressed;
    private Vector2 position;
    private readonly HashSet<KeyCode> keys = new();

    public void Press(Vector2 screen)
    {
        pressed = true;
        position = screen;
    }

    public void MoveTo(Vector2 screen) => position = screen;

    public void Release() => pressed = false;

    public void HoldKey(KeyCode key) => keys.Add(key);

    public void ReleaseKey(KeyCode key) => keys.Remove(key);

    public void Poll(RawInput state)
    {
        state.mousePosition = position;
        state.mouseButtons[0] = pressed;
        if (pressed) state.touches.Add(new RawTouch(0, position));
        state.keys.UnionWith(keys);
    }
}
