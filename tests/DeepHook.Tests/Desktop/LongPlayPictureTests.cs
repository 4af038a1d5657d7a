namespace DeepHook.Tests.Desktop;

/// <summary>
/// Plays levels well past the roof's first damage through the real renderer: the roof's life counter
/// is text on a world canvas, which only the window draws through the font atlas.
/// </summary>
public sealed class LongPlayPictureTests
{
    [XvfbFact]
    public async Task Levels_that_push_on_the_roof_play_on_past_its_damage_in_the_window()
    {
        var runs = new[] { Play(level: 21, frames: 2400), Play(level: 4, frames: 3300) };
        foreach (var (level, exitCode, output, drawn) in await Task.WhenAll(runs))
        {
            Assert.True(exitCode == 0, $"level {level}: {output}");
            Assert.DoesNotContain("failed", output);
            Assert.DoesNotContain("was asked at size", output);
            Assert.True(drawn, $"level {level}: the picture is only background");
        }
    }

    private static async Task<(int level, int exitCode, string output, bool drawn)> Play(int level, int frames)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"deephook-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), $"deephook-data-{Guid.NewGuid():N}");
        try
        {
            var (exitCode, output) = await DesktopRun.RunAsync("--scene", "main", "--level", $"{level}", "--seed", "5",
                "--frames", $"{frames}", "--screenshot", shot, "--data-dir", data, "--mute");
            bool drawn = File.Exists(shot) && PictureTests.DrawsSomething(DesktopRun.ReadPng(shot));
            return (level, exitCode, output, drawn);
        }
        finally
        {
            File.Delete(shot);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
