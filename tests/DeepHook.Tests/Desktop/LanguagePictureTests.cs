/*
 * Runs the desktop game under an English and a French system locale and compares the start message
 * of the same level. StartMessage gives each run its own data folder and returns the screenshot
 * with the stored preferences. The stored locale shows which language was chosen, and TitleSpan
 * measures the drawn title by its colour, to show that the French one is wider and still fits the
 * panel.
 */
using StbImageSharp;

namespace DeepHook.Tests.Desktop;

public sealed class LanguagePictureTests
{
    private static readonly (int r, int g, int b) titleColour = (255, 226, 120);

    [XvfbFact]
    public void A_french_system_starts_the_game_in_french_and_the_start_message_title_fits_its_panel()
    {
        // Both games start here and run side by side, which works because neither shares a file
        // with the other.
        var runs = new[] { StartMessage("C.UTF-8"), StartMessage("fr_FR.UTF-8") };
        Task.WaitAll(runs);
        var (english, englishStore) = runs[0].Result;
        var (french, frenchStore) = runs[1].Result;

        Assert.Contains("\"selectedLocale\": \"en\"", englishStore);
        Assert.Contains("\"selectedLocale\": \"fr\"", frenchStore);
        var (englishLeft, englishRight) = TitleSpan(english);
        var (frenchLeft, frenchRight) = TitleSpan(french);
        Assert.True(frenchRight - frenchLeft > englishRight - englishLeft, "the French title is drawn no wider than the English one");
        // The panel spans the middle 82 % of the width; the title stays inside it.
        Assert.InRange(frenchLeft, french.Width * 0.09, french.Width * 0.5);
        Assert.InRange(frenchRight, french.Width * 0.5, french.Width * 0.91);
    }

    /// <summary>Shoots the start message of a level in a fresh data folder under a system locale; hands back the picture and the stored preferences.</summary>
    private static async Task<(ImageResult picture, string store)> StartMessage(string systemLocale)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"deephook-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), $"deephook-data-{Guid.NewGuid():N}");
        try
        {
            // All four variables are set so that the language settings of the machine running the
            // tests do not reach the game.
            var environment = new Dictionary<string, string> { ["LANG"] = systemLocale, ["LANGUAGE"] = "", ["LC_ALL"] = "", ["LC_MESSAGES"] = "" };
            var (exitCode, output) = await DesktopRun.RunAsync(environment,
                "--scene", "main", "--level", "3", "--seed", "5", "--frames", "60", "--screenshot", shot, "--data-dir", data);
            Assert.True(exitCode == 0, output);
            Assert.DoesNotContain("Localisation:", output);
            Assert.DoesNotContain("Texts:", output);
            // Both files are read after the game has exited and before the finally block deletes
            // them.
            return (DesktopRun.ReadPng(shot), File.ReadAllText(Path.Combine(data, "preferences.json")));
        }
        finally
        {
            File.Delete(shot);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>The leftmost and rightmost columns of title-coloured pixels in the band where the start message's title sits.</summary>
    private static (int left, int right) TitleSpan(ImageResult image)
    {
        int left = image.Width, right = -1;
        for (int y = (int)(image.Height * 0.37); y < image.Height * 0.45; y++)
            for (int x = 0; x < image.Width; x++)
            {
                int i = (y * image.Width + x) * 3;
                int distance = Math.Abs(image.Data[i] - titleColour.r) + Math.Abs(image.Data[i + 1] - titleColour.g) + Math.Abs(image.Data[i + 2] - titleColour.b);
                // The differences of the three channels are added up, so (245, 216, 110) is 30
                // away and still counts as title, which lets in slightly blended edge pixels.
                if (distance > 40) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        // With no matching pixel, left is still the image width and right is -1, so this fails
        // instead of returning a false span.
        Assert.True(right > left, "no title is drawn where the start message's title sits");
        return (left, right);
    }
}
