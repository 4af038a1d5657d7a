using DeepHook.WindowPlay;

namespace DeepHook.Tests.Desktop;

/// <summary>
/// The villain levels won at the real window, drawn by the real renderer, with the automated player's pointer
/// for the mouse: the villain knocked out, hauled to the roof, and the won panel on screen.
/// </summary>
public sealed class VillainWindowTests
{
    // level 17 is left to the bench: its villain comes into the field only half a minute in
    private static readonly int[] levels = [13, 26, 28];

    [XvfbFact]
    public async Task The_villain_levels_are_won_in_the_window_by_knocking_him_out_and_hauling_him()
    {
        var folders = levels.Select(l => Path.Combine(Path.GetTempPath(), $"deephook-window-{l}-{Guid.NewGuid():N}")).ToArray();
        var runs = await Task.WhenAll(levels.Select((l, i) => DesktopRun.PlayAsync(l, 1, folders[i])));

        for (int i = 0; i < levels.Length; i++)
        {
            var (exitCode, output) = runs[i];
            var tail = string.Join("\n", output.Split('\n').TakeLast(25));
            Assert.True(exitCode == 0, $"level {levels[i]} was not won in the window (exit code {exitCode}):\n{tail}");
            Assert.Contains("villain knocked out: True", output);
            foreach (var picture in new[] { WindowPlayer.KnockedOutPicture, WindowPlayer.WonPicture })
                AssertDrawn(Path.Combine(folders[i], picture));
            Directory.Delete(folders[i], true);
        }
    }

    // A picture of a drawn frame: it exists and is not one flat colour.
    private static void AssertDrawn(string path)
    {
        Assert.True(File.Exists(path), $"no picture at {path}");
        var image = DesktopRun.ReadPng(path);
        var first = (image.Data[0], image.Data[1], image.Data[2]);
        bool varied = false;
        for (int p = 0; p < image.Data.Length && !varied; p += 3 * 97) varied = (image.Data[p], image.Data[p + 1], image.Data[p + 2]) != first;
        Assert.True(varied, $"{path} is one flat colour");
    }
}
