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
        UseLocalStandIns(storage.dataFolder, storage.canWrite, clipboard, launcher);

    /// <summary>
    /// The local stand-ins over <paramref name="dataFolder"/>; with <paramref name="canWrite"/> false (a copy
    /// of the game that does not own the folder) they read what is there and write nothing.
    /// </summary>
    public static void UseLocalStandIns(string? dataFolder, bool canWrite, IClipboard? clipboard, IUrlLauncher? launcher)
    {
        var writableFolder = canWrite ? dataFolder : null;
        analytics = new LocalAnalytics(writableFolder);
        adverts = new LocalRewardedAdverts { view = new AdvertOverlayCanvas() };
        gamesServices = new LocalGamesServices(dataFolder, canWrite) { view = new GamesServicesCanvas() };
        shareSheet = new ClipboardShareSheet(clipboard);
        pages = new PageOpener(launcher);
        screenCapture = new ScreenCapture(writableFolder);
    }
}
