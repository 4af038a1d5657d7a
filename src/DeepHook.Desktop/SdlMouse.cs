using System.Reflection;
using System.Runtime.InteropServices;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace DeepHook.Desktop;

/// <summary>
/// The mouse as the window's own event stream has it, read from the SDL library MonoGame ships. MonoGame's
/// <c>Mouse.GetState</c> reads SDL's global pointer state, which on X11 keeps the position where a button went
/// down for as long as the button is held, so a drag never moved; the window's state follows every motion.
/// </summary>
internal static class SdlMouse
{
    private const string Library = "SDL2";
    private const uint LeftMask = 1u << 0, MiddleMask = 1u << 1, RightMask = 1u << 2;
    private static readonly string[] candidates = ["libSDL2-2.0.so.0", "libSDL2.so", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib"];
    private static bool broken;

    static SdlMouse() => NativeLibrary.SetDllImportResolver(typeof(SdlMouse).Assembly, Resolve);

    /// <summary>The window-relative position and buttons; MonoGame's reading when SDL cannot be reached.</summary>
    public static void Read(GameWindow window, out Point position, out bool left, out bool right, out bool middle)
    {
        if (!broken)
        {
            try
            {
                uint buttons = SDL_GetMouseState(out int x, out int y);
                position = new Point(x, y);
                left = (buttons & LeftMask) != 0;
                middle = (buttons & MiddleMask) != 0;
                right = (buttons & RightMask) != 0;
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                Log.Write($"The window's mouse cannot be read from SDL ({e.Message}); MonoGame's reading is used, so a held button may not drag.");
                broken = true;
            }
        }
        var mouse = Mouse.GetState(window);
        position = mouse.Position;
        left = mouse.LeftButton == ButtonState.Pressed;
        right = mouse.RightButton == ButtonState.Pressed;
        middle = mouse.MiddleButton == ButtonState.Pressed;
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        foreach (var candidate in candidates)
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle)) return handle;
        return IntPtr.Zero;
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern uint SDL_GetMouseState(out int x, out int y);
}
