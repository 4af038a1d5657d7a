namespace DeepHook.Tests.Desktop;

public sealed class CinematicPictureTests
{
    // The stage's dusk colour and what stands on it; the black cover is 0.
    private const double minBrightness = 15;

    private static double Brightness(StbImageSharp.ImageResult image)
    {
        long sum = 0;
        foreach (byte b in image.Data) sum += b;
        return (double)sum / image.Data.Length;
    }

    // Ten seconds in, the fade from black is long over and the minions are on the move.
    [XvfbFact]
    public void The_intro_shows_its_stage_once_the_screen_has_faded_in()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"deephook-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), $"deephook-data-{Guid.NewGuid():N}");
        try
        {
            var (exitCode, output) = DesktopRun.Run("--scene", "Cinematic", "--frames", "600", "--screenshot", shot, "--data-dir", data, "--seed", "2");
            Assert.True(exitCode == 0, output);
            Assert.True(Brightness(DesktopRun.ReadPng(shot)) > minBrightness, "the intro is still behind its black cover");
        }
        finally
        {
            File.Delete(shot);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
