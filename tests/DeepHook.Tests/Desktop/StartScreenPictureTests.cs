namespace DeepHook.Tests.Desktop;

/// <summary>
/// What only the window shows of the start screen: its cover drawn before the screen is built, and the bolts
/// crackling around the hooks button, drawn with the start panel.
/// </summary>
public sealed class StartScreenPictureTests
{
    // The hooks button's centre and the ring around it where the bolts fly, as shares of the window; only
    // its left and right parts, where nothing but the sky is drawn.
    private const float buttonX = 0.5f, buttonY = 1f - 570f / 1920f;
    private const float ringInner = 120f / 1080f, ringOuter = 240f / 1080f;

    [XvfbFact]
    public void Bolts_crackle_around_the_hooks_button_of_the_start_screen()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"deephook-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), $"deephook-data-{Guid.NewGuid():N}");
        try
        {
            // before the early-access notice dims the screen, half a second in
            var (exitCode, output) = DesktopRun.Run("--frames", "24", "--screenshot", shot, "--data-dir", data, "--seed", "1");
            Assert.True(exitCode == 0, output);
            Assert.True(BoltPixels(DesktopRun.ReadPng(shot)) > 20, "no bolt shows around the hooks button");
        }
        finally
        {
            File.Delete(shot);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    [XvfbFact]
    public void The_window_shows_its_cover_before_the_start_screen_is_built()
    {
        var data = Path.Combine(Path.GetTempPath(), $"deephook-data-{Guid.NewGuid():N}");
        try
        {
            var (exitCode, output) = DesktopRun.Run("--frames", "30", "--data-dir", data);
            Assert.True(exitCode == 0, output);
            int drawn = output.IndexOf("First frame drawn", StringComparison.Ordinal);
            int ready = output.IndexOf("The start screen takes input", StringComparison.Ordinal);
            Assert.True(drawn >= 0 && ready > drawn, output);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    // Yellow pixels beside the button: the bolts, against the blue sky.
    private static int BoltPixels(StbImageSharp.ImageResult image)
    {
        var d = image.Data;
        int w = image.Width, h = image.Height, count = 0;
        float cx = buttonX * w, cy = buttonY * h, inner = ringInner * w, outer = ringOuter * w;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float r = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                if (r < inner || r > outer || MathF.Abs(x - cx) < MathF.Abs(y - cy)) continue;
                int i = (y * w + x) * 3;
                if (d[i] > 200 && d[i + 1] > 200 && d[i + 2] < 170) count++;
            }
        return count;
    }
}
