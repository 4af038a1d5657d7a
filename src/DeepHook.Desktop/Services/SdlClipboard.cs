using System.Runtime.InteropServices;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;

namespace DeepHook.Desktop.Services;

/// <summary>The clipboard through the SDL2 library MonoGame already loads for its window.</summary>
public sealed class SdlClipboard : IClipboard
{
    // The names MonoGame's own SDL2 package ships on each system.
    private static readonly string[] LibraryNames = OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2.so"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText(IntPtr utf8Text);

    private readonly SetClipboardText? setClipboardText;

    public SdlClipboard()
    {
        setClipboardText = Load();
        if (setClipboardText == null) Log.Write("Clipboard: SDL2 is not available; sharing copies nothing");
    }

    public bool TrySetText(string text)
    {
        if (setClipboardText == null) return false;
        var utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            // SDL answers 0 on success; it needs its video system, which the game window has started.
            return setClipboardText(utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }

    private static SetClipboardText? Load()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(SdlClipboard).Assembly, null, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var function))
                return Marshal.GetDelegateForFunctionPointer<SetClipboardText>(function);
        }
        return null;
    }
}
