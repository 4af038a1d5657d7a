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
/// Every motion, press and release can also be watched as it arrives, so that none falls between frames.
/// </summary>
internal static class SdlMouse
{
    private const string Library = "SDL2";
    private const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    // Mouse events SDL makes up from a touch screen's fingers; the fingers are read as touches instead.
    private const uint TouchMouseId = uint.MaxValue;
    // Where SDL_MouseMotionEvent and SDL_MouseButtonEvent keep their fields.
    private const int WhichOffset = 12, StateOffset = 16, ButtonOffset = 16, XOffset = 20, YOffset = 24;
    private static readonly string[] candidates = ["libSDL2-2.0.so.0", "libSDL2.so", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib"];
    private static bool broken;
    // Kept here so the collector never frees the callback SDL holds.
    private static readonly EventFilter watcher = OnEvent;
    private static PointerEventBuffer? watched;
    private static uint watchedButtons;

    static SdlMouse() => NativeLibrary.SetDllImportResolver(typeof(SdlMouse).Assembly, Resolve);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    /// <summary>The window-relative position and buttons; MonoGame's reading when SDL cannot be reached.</summary>
    public static PointerSample Read(GameWindow window)
    {
        if (!broken)
        {
            try
            {
                uint buttons = SDL_GetMouseState(out int x, out int y);
                return new PointerSample(new Point(x, y), buttons & (PointerSample.Left | PointerSample.Middle | PointerSample.Right));
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                Log.Write($"The window's mouse cannot be read from SDL ({e.Message}); MonoGame's reading is used, so a held button may not drag.");
                broken = true;
            }
        }
        var mouse = Mouse.GetState(window);
        uint held = (mouse.LeftButton == ButtonState.Pressed ? PointerSample.Left : 0)
            | (mouse.MiddleButton == ButtonState.Pressed ? PointerSample.Middle : 0)
            | (mouse.RightButton == ButtonState.Pressed ? PointerSample.Right : 0);
        return new PointerSample(mouse.Position, held);
    }

    /// <summary>Sends every mouse event of the window into <paramref name="buffer"/> as it arrives; false when SDL cannot be reached.</summary>
    public static bool Watch(PointerEventBuffer buffer)
    {
        if (broken) return false;
        try
        {
            watched = buffer;
            SDL_AddEventWatch(watcher, IntPtr.Zero);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Write($"The window's mouse events cannot be watched ({e.Message}); a click quicker than a frame may be lost.");
            watched = null;
            return false;
        }
    }

    private static int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        // Nothing may be thrown back into SDL.
        try
        {
            uint type = (uint)Marshal.ReadInt32(sdlEvent);
            if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp) || watched == null) return 1;
            if ((uint)Marshal.ReadInt32(sdlEvent, WhichOffset) == TouchMouseId) return 1;
            var position = new Point(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
            if (type == MouseMotion) watchedButtons = (uint)Marshal.ReadInt32(sdlEvent, StateOffset);
            else
            {
                // SDL numbers the buttons from 1: left, middle, right.
                uint bit = 1u << (Marshal.ReadByte(sdlEvent, ButtonOffset) - 1);
                watchedButtons = type == MouseButtonDown ? watchedButtons | bit : watchedButtons & ~bit;
            }
            watched.Add(new PointerSample(position, watchedButtons & (PointerSample.Left | PointerSample.Middle | PointerSample.Right)));
        }
        catch (Exception e)
        {
            Log.Write($"A mouse event could not be read: {e.Message}");
        }
        return 1;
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

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userdata);
}
