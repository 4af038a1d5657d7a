using DeepHook.Platform.Storage;

namespace DeepHook.Platform.Services;

/// <summary>
/// The phone services the game calls, each behind its interface. Until <see cref="UseLocalStandIns"/>
/// runs they are stand-ins that write nothing and reach no device.
/// </summary>
public static class PlatformServices
{
    static PlatformServices() => UseLocalStandIns(null, false, null, null);

    public static IAnalytics analytics { get; private set; } = null!;
    public static IRewardedAdverts adverts { get; private set; } = null!;
    public static IGamesServices gamesServices { get; private set; } = null!;
    public static IShareSheet shareSheet { get; private set; } = null!;
    public static PageOpener pages { get; private set; } = null!;
    public static ScreenCapture screenCapture { get; private set; } = null!;

    /// <summary>The local stand-ins over an opened data folder and the desktop's devices.</summary>
    public static void UseLocalStandIns(PlatformStorage storage, IClipboard? clipboard, IUrlLauncher? launcher) =>
        UseLocalStandIns(storage.canWrite ? storage.dataFolder : null, storage.canWrite, clipboard, launcher);

    /// <summary>
    /// The local stand-ins writing into <paramref name="dataFolder"/> (null: nothing is written, as for a
    /// copy of the game that does not own its folder).
    /// </summary>
    public static void UseLocalStandIns(string? dataFolder, bool canWrite, IClipboard? clipboard, IUrlLauncher? launcher)
    {
        var folder = canWrite ? dataFolder : null;
        analytics = new LocalAnalytics(folder);
        adverts = new LocalRewardedAdverts();
        gamesServices = new LocalGamesServices(folder, canWrite);
        shareSheet = new ClipboardShareSheet(clipboard);
        pages = new PageOpener(launcher);
        screenCapture = new ScreenCapture(folder);
    }
}
