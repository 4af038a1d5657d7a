namespace DeepHook.Tests.Desktop;

/// <summary>The tutorial's finger as the window draws it: over the roof, on the first level's info button.</summary>
public sealed class FingerPictureTests
{
    // The info button stands at the roof's top left; the finger hangs down and right from its tip on it.
    private const int left = 80, right = 150, top = 20, bottom = 100;

    [XvfbFact]
    public void The_first_level_s_finger_is_drawn_over_the_roof_on_the_info_button()
    {
        var before = Shot(180);
        var after = Shot(420);
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (White(after, x, y) && !White(before, x, y)) count++;
        Assert.True(count > 300, $"{count} pixels turned white where the finger should be");
    }

    private static StbImageSharp.ImageResult Shot(int frames)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"deephook-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), $"deephook-data-{Guid.NewGuid():N}");
        try
        {
            var (exitCode, output) = DesktopRun.Run("--scene", "main", "--level", "0", "--seed", "5", "--frames", frames.ToString(), "--screenshot", shot, "--data-dir", data, "--mute");
            Assert.True(exitCode == 0, output);
            return DesktopRun.ReadPng(shot);
        }
        finally
        {
            File.Delete(shot);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    private static bool White(StbImageSharp.ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return image.Data[i] > 225 && image.Data[i + 1] > 225 && image.Data[i + 2] > 225;
    }
}
