using StbImageSharp;

namespace DeepHook.Tests.Desktop;

/// <summary>
/// Clicks whose press and release fall between two frames, as a trackpad tap often does, sent to the real
/// window: the hook must fly for them. Each click is followed by the game's own screenshot (F12).
/// </summary>
public sealed class QuickClickPictureTests
{
    // Straight under the launcher, so the cable crosses the empty shaft above the first blocks of level 3.
    private const int clickX = 270, clickY = 600;
    private const int cableLeft = 250, cableRight = 290, cableTop = 290, cableBottom = 400;

    [DrivenWindowFact]
    public async Task A_click_quicker_than_a_frame_fires_the_hook()
    {
        var data = Path.Combine(Path.GetTempPath(), $"deephook-data-{Guid.NewGuid():N}");
        try
        {
            // Three zero-length clicks, each between a screenshot before and one while the cable is out. The
            // screenshots are named by the second, and the key is held a moment so that it is surely seen.
            var script = $$"""
                shoot() { xdotool keydown --window $window F12; sleep 0.1; xdotool keyup --window $window F12; }
                $GAME --scene main --level 3 --seed 5 --data-dir {{data}} --mute & game=$!
                window=$(xdotool search --sync --onlyvisible --pid $game | head -1)
                sleep 4
                # With no window manager the keyboard follows the pointer, so the pointer waits over the window.
                xdotool mousemove --window $window {{clickX}} {{clickY}}
                xdotool windowfocus $window
                sleep 0.2
                for click in 1 2 3; do
                  shoot; sleep 1.1
                  xdotool mousemove --window $window {{clickX}} {{clickY}} mousedown 1 mouseup 1
                  sleep 0.25; shoot; sleep 1.1
                done
                kill $game
                wait $game
                """;
            var (_, output) = await DesktopRun.DriveAsync(script);

            var shots = Directory.Exists(data) ? Directory.GetFiles(data, "*.png") : [];
            Array.Sort(shots, StringComparer.Ordinal);
            Assert.True(shots.Length == 6, $"{shots.Length} screenshots of 6 were taken: {output}");
            bool fired = false;
            for (int i = 0; i < shots.Length; i += 2)
                fired |= CablePixels(DesktopRun.ReadPng(shots[i]), DesktopRun.ReadPng(shots[i + 1])) > 50;
            Assert.True(fired, "none of the three quick clicks fired the hook");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>Pixels under the launcher that turned bright between the two pictures: the cable of a hook fired meanwhile.</summary>
    private static int CablePixels(ImageResult before, ImageResult after)
    {
        int count = 0;
        for (int y = cableTop; y < Math.Min(cableBottom, after.Height); y++)
            for (int x = cableLeft; x < Math.Min(cableRight, after.Width); x++)
                if (Bright(after, x, y) && !Bright(before, x, y)) count++;
        return count;
    }

    private static bool Bright(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return image.Data[i] + image.Data[i + 1] + image.Data[i + 2] > 3 * 115;
    }
}
