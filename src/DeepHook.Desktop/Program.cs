/*
 * Runs the desktop game from start to finish: options are parsed, a font is found, storage opens,
 * and the window runs until it closes. The exit code is 2 for refused options, 1 without a font,
 * else 0.
 */
using DeepHook.Desktop;
using DeepHook.Desktop.Services;
using DeepHook.Platform.Services;
using DeepHook.Platform.Storage;
using DeepHook.Platform.Text;
using DeepHook.Scenes;

var options = HostOptions.Parse(args, out var error);
var refusal = options == null ? error : options.launch.refusal;
if (options == null || refusal != null)
{
    Console.Error.WriteLine(refusal);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}

SceneCatalog.StartRenderingContent();
var font = FontLocator.Find();
if (font == null)
{
    Console.Error.WriteLine(FontLocator.MissingFontMessage);
    return 1;
}

using var storage = PlatformStorage.Open(options.dataDir);
PlatformServices.UseLocalStandIns(storage, new SdlClipboard(), new ProcessUrlLauncher());
// The game is disposed before the storage it uses is closed.
using (var game = new DesktopGame(options, font)) game.Run();
storage.Close();
return 0;
