using DeepHook.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using PlatformKeyCode = DeepHook.Platform.Input.KeyCode;

namespace DeepHook.Desktop;

/// <summary>The window's mouse and keyboard as the platform's input, in design pixels.</summary>
public sealed class DesktopInput(Game game) : IInputSource
{
    public Letterbox letterbox;

    public void Poll(RawInput state)
    {
        if (!game.IsActive) return;
        var mouse = Mouse.GetState(game.Window);
        state.mousePosition = letterbox.WindowToDesign(mouse.Position);
        state.mouseButtons[0] = mouse.LeftButton == ButtonState.Pressed;
        state.mouseButtons[1] = mouse.RightButton == ButtonState.Pressed;
        state.mouseButtons[2] = mouse.MiddleButton == ButtonState.Pressed;
        var keys = Keyboard.GetState();
        if (keys.IsKeyDown(Keys.Escape)) state.keys.Add(PlatformKeyCode.Escape);
        if (keys.IsKeyDown(Keys.Space)) state.keys.Add(PlatformKeyCode.Space);
        if (keys.IsKeyDown(Keys.Enter)) state.keys.Add(PlatformKeyCode.Return);
        if (keys.IsKeyDown(Keys.F11)) state.keys.Add(PlatformKeyCode.F11);
        if (keys.IsKeyDown(Keys.F12)) state.keys.Add(PlatformKeyCode.F12);
    }
}
