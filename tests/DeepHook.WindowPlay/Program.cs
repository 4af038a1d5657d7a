using System.Globalization;
using DeepHook.Desktop;
using DeepHook.Platform.Services;
using DeepHook.Platform.Storage;
using DeepHook.Platform.Text;
using DeepHook.Scenes;
using DeepHook.WindowPlay;

// usage: DeepHook.WindowPlay LEVEL SEED DATA-DIR [GAME-SECONDS]
// Plays the level in the window; the pictures of the drive go to the data folder. Exit code 0 when the level is won.
if (args.Length < 3 || !int.TryParse(args[0], CultureInfo.InvariantCulture, out int level) || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int seed))
{
    Console.Error.WriteLine("usage: DeepHook.WindowPlay LEVEL SEED DATA-DIR [GAME-SECONDS]");
    return 2;
}
float seconds = args.Length > 3 ? float.Parse(args[3], CultureInfo.InvariantCulture) : WindowPlayer.DefaultSeconds;

SceneCatalog.StartRenderingContent();
var font = FontLocator.Find();
if (font == null)
{
    Console.Error.WriteLine(FontLocator.MissingFontMessage);
    return 1;
}
using var storage = PlatformStorage.Open(args[2]);
PlatformServices.UseLocalStandIns(storage, null, null);
var player = new WindowPlayer(seconds);
// a frame count lets the window run its frames unthrottled, each still 1/60 s of game time
var options = new HostOptions { scene = SceneCatalog.Main, level = level, seed = seed, frames = int.MaxValue, dataDir = args[2], mute = true };
using (var game = new DesktopGame(options, font, player)) game.Run();
storage.Close();
Console.WriteLine(player.Report());
return player.won ? 0 : 1;
