using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using PlatformKeyCode = DeepHook.Platform.Input.KeyCode;

namespace DeepHook.Desktop;

/// <summary>
/// The window's mouse, touch screen and keyboard as the platform's input, in design pixels. Fingers on a
/// touch screen get the ids 0, 1, 2 ... in the order they came down; without a finger on the screen the
/// left mouse button is finger 0 (the system also turns touches into mouse presses, so the mouse does not
/// count as a finger while the screen is touched). When the window loses focus, held fingers are cancelled.
/// The mouse comes from the window's own events (<see cref="SdlMouse"/>), buffered so that every press and
/// release reaches the game in order, a frame apart when they came within one. A press in the letterbox
/// bars, outside the game's picture, is no press for the game.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    private const int maxFingers = 10;
    private const int mouseFinger = 0;

    public Letterbox letterbox;

    private readonly Game game;
    private readonly PointerEventBuffer pointer = new();
    private readonly bool watching;
    private PointerSample mouse;
    private bool pressInBars;

    private readonly int[] deviceIds = new int[maxFingers];
    private readonly bool[] fingerDown = new bool[maxFingers];
    private readonly bool[] fingerSeen = new bool[maxFingers];
    private readonly Vector2[] fingerPositions = new Vector2[maxFingers];
    private bool mouseFingerDown;
    private Vector2 mouseFingerPosition;
    private bool touchPanelBroken;

    public DesktopInput(Game game)
    {
        this.game = game;
        watching = SdlMouse.Watch(pointer);
    }

    public void Poll(RawInput state)
    {
        if (!game.IsActive)
        {
            pointer.Clear();
            mouse = default;
            CancelFingers(state);
            return;
        }
        ReadMouse(state);
        bool touched = ReadTouchScreen(state);
        mouseFingerDown = !touched && state.mouseButtons[0];
        mouseFingerPosition = state.mousePosition;
        if (mouseFingerDown) state.touches.Add(new RawTouch(mouseFinger, state.mousePosition));
        ReadKeys(state);
    }

    /// <summary>The next step of the buffered mouse events; with none waiting, the window's own state, which they led to.</summary>
    private void ReadMouse(RawInput state)
    {
        bool wasLeft = mouse.left;
        if (!watching || !pointer.TakeFrame(ref mouse)) mouse = SdlMouse.Read(game.Window);
        if (mouse.left && !wasLeft) pressInBars = !letterbox.viewport.Contains(mouse.position);
        else if (!mouse.left) pressInBars = false;
        state.mousePosition = letterbox.WindowToDesign(mouse.position);
        state.mouseButtons[0] = mouse.left && !pressInBars;
        state.mouseButtons[1] = mouse.right;
        state.mouseButtons[2] = mouse.middle;
    }

    /// <summary>Adds the touch screen's fingers; true when at least one is down.</summary>
    private bool ReadTouchScreen(RawInput state)
    {
        if (touchPanelBroken) return false;
        TouchCollection touches;
        try
        {
            int width = game.GraphicsDevice.PresentationParameters.BackBufferWidth, height = game.GraphicsDevice.PresentationParameters.BackBufferHeight;
            if (TouchPanel.DisplayWidth != width) TouchPanel.DisplayWidth = width;
            if (TouchPanel.DisplayHeight != height) TouchPanel.DisplayHeight = height;
            touches = TouchPanel.GetState();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or NotImplementedException)
        {
            Log.Write($"The touch screen cannot be read ({e.Message}); the mouse alone drives the game.");
            touchPanelBroken = true;
            return false;
        }
        Array.Clear(fingerSeen);
        bool any = false;
        foreach (var t in touches)
        {
            if (t.State is not (TouchLocationState.Pressed or TouchLocationState.Moved)) continue;
            int finger = FingerOf(t.Id);
            if (finger < 0) continue;
            fingerSeen[finger] = true;
            fingerPositions[finger] = letterbox.WindowToDesign(new Point((int)MathF.Round(t.Position.X), (int)MathF.Round(t.Position.Y)));
            state.touches.Add(new RawTouch(finger, fingerPositions[finger]));
            any = true;
        }
        for (int i = 0; i < maxFingers; i++)
            if (!fingerSeen[i]) fingerDown[i] = false;
        return any;
    }

    /// <summary>The finger slot of a device touch id, taking the lowest free one for a new touch; -1 when all are taken.</summary>
    private int FingerOf(int deviceId)
    {
        for (int i = 0; i < maxFingers; i++)
            if (fingerDown[i] && deviceIds[i] == deviceId) return i;
        for (int i = 0; i < maxFingers; i++)
        {
            if (fingerDown[i] || (i == mouseFinger && mouseFingerDown)) continue;
            fingerDown[i] = true;
            deviceIds[i] = deviceId;
            return i;
        }
        return -1;
    }

    private void CancelFingers(RawInput state)
    {
        for (int i = 0; i < maxFingers; i++)
        {
            if (!fingerDown[i]) continue;
            state.touches.Add(new RawTouch(i, fingerPositions[i], canceled: true));
            fingerDown[i] = false;
        }
        if (mouseFingerDown) state.touches.Add(new RawTouch(mouseFinger, mouseFingerPosition, canceled: true));
        mouseFingerDown = false;
    }

    private static void ReadKeys(RawInput state)
    {
        var keys = Keyboard.GetState();
        if (keys.IsKeyDown(Keys.Escape)) state.SetKey(PlatformKeyCode.Escape);
        if (keys.IsKeyDown(Keys.Space)) state.SetKey(PlatformKeyCode.Space);
        if (keys.IsKeyDown(Keys.Enter)) state.SetKey(PlatformKeyCode.Return);
        if (keys.IsKeyDown(Keys.F11)) state.SetKey(PlatformKeyCode.F11);
        if (keys.IsKeyDown(Keys.F12)) state.SetKey(PlatformKeyCode.F12);
    }
}
