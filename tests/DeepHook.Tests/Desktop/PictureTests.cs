/*
 * Runs the game at a virtual display and judges it from outside, by its exit code, its output and
 * a screenshot. One test plays a short seeded run and looks for drawing in the middle of the
 * picture; the other passes bad options and expects a refusal with the usage text. DrawsSomething
 * is internal and rests on CountDiffering, which takes the top-left pixel as the background.
 */
namespace DeepHook.Tests.Desktop;

public sealed class PictureTests
{
    [XvfbFact]
    public void A_short_run_draws_something_in_the_middle_of_the_window()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"deephook-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), $"deephook-data-{Guid.NewGuid():N}");
        try
        {
            // The output serves as the assertion message below, so a failed run explains itself.
            var (exitCode, output) = DesktopRun.Run("--frames", "30", "--screenshot", shot, "--data-dir", data, "--seed", "1");
            Assert.True(exitCode == 0, output);
            Assert.True(DrawsSomething(DesktopRun.ReadPng(shot)), "the middle of the picture is only background");
        }
        finally
        {
            File.Delete(shot);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// The first row gives no reason and so falls back on the default "bad value"; the others name
    /// the words their refusal must contain.
    /// </summary>
    [XvfbTheory]
    [InlineData("--frames", "many")]
    [InlineData("--scene", "nowhere", "unknown scene")]
    [InlineData("--level", "30", "no level 30")]
    [InlineData("--level", "99", "no level 99")]
    [InlineData("--screenshot", "/proc/version/shot.png", "cannot be written")]
    [InlineData("--screenshot", "/", "it is a folder")]
    public void A_bad_option_exits_with_usage_before_the_window_opens(string option, string value, string reason = "bad value")
    {
        var (exitCode, output) = DesktopRun.Run(option, value);
        Assert.Equal(2, exitCode);
        Assert.Contains("usage:", output);
        Assert.Contains(reason, output);
        Assert.DoesNotContain("World art", output);
    }

    /// <summary>True when a fair share of the picture's central half differs from the background.</summary>
    internal static bool DrawsSomething(StbImageSharp.ImageResult image) => CountDiffering(image) > image.Width * image.Height / 200;

    /// <summary>Pixels in the central half of the picture that differ from the top-left corner's colour.</summary>
    private static int CountDiffering(StbImageSharp.ImageResult image)
    {
        // Three bytes per pixel, row after row: at width 100, pixel (2, 1) starts at byte 306.
        var d = image.Data;
        int w = image.Width, h = image.Height, count = 0;
        for (int y = h / 4; y < h * 3 / 4; y++)
            for (int x = w / 4; x < w * 3 / 4; x++)
            {
                int i = (y * w + x) * 3;
                // The three channel differences are summed: 10 on each makes 30 and does not
                // count, 31 does.
                if (Math.Abs(d[i] - d[0]) + Math.Abs(d[i + 1] - d[1]) + Math.Abs(d[i + 2] - d[2]) > 30) count++;
            }
        return count;
    }
}
