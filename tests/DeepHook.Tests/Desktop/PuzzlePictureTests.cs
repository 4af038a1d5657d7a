using StbImageSharp;

namespace DeepHook.Tests.Desktop;

/// <summary>What only the window shows of the puzzle screen: the owned pieces bright over the darkened picture.</summary>
public sealed class PuzzlePictureTests
{
    // The window is half the design size; the picture's centre sits 40 design pixels above the screen's,
    // its pieces 96 design pixels square, 10 across and 12 down.
    private const float scale = 0.5f, piece = 96f, pictureCentreY = 40f;
    private static readonly int[] owned = [10, 12, 14, 16, 18];

    [DrivenWindowFact]
    public async Task The_pieces_the_player_owns_show_bright_over_the_dark_picture()
    {
        var data = Path.Combine(Path.GetTempPath(), $"deephook-data-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "preferences.json"),
                $$"""{"PlayerProgression": "{\"puzzlePieces\":[{{string.Join(',', owned)}}]}"}""");
            // Once the start message has gone, Esc (held a moment, so that a frame surely sees it) pauses the
            // level, the pause menu's puzzle button opens the screen and F12 shoots it. The waits are generous
            // for a machine under load.
            var script = $$"""
                $GAME --scene main --level 12 --seed 5 --data-dir {{data}} --mute & game=$!
                window=$(xdotool search --sync --onlyvisible --pid $game | head -1)
                xdotool windowmove $window 0 0
                sleep 8
                xdotool mousemove --window $window 270 100
                xdotool windowfocus $window
                sleep 0.3
                xdotool keydown --window $window Escape; sleep 0.1; xdotool keyup --window $window Escape; sleep 2
                xdotool mousemove --window $window 270 600; sleep 0.3
                xdotool mousedown --window $window 1; sleep 0.15; xdotool mouseup --window $window 1
                sleep 5
                xdotool keydown --window $window F12; sleep 0.1; xdotool keyup --window $window F12; sleep 1
                kill $game
                wait $game
                """;
            var (_, output) = await DesktopRun.DriveAsync(script);

            var shots = Directory.GetFiles(data, "*.png");
            Assert.True(shots.Length == 1, $"{shots.Length} screenshots of 1 were taken: {output}");
            var image = DesktopRun.ReadPng(shots[0]);
            // the second row of the picture is sky all along: an owned piece beside a missing one
            foreach (int id in owned)
            {
                float shown = Brightness(image, id), missing = Brightness(image, id + 1);
                Assert.True(shown > 1.8f * missing, $"piece {id} ({shown:0}) is not brighter than the missing piece beside it ({missing:0})");
            }
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>The mean brightness of a square in the middle of a piece's cell.</summary>
    private static float Brightness(ImageResult image, int id)
    {
        int column = id % 10, row = id / 10;
        float designX = (column + 0.5f) * piece - 5f * piece;
        float designY = pictureCentreY + 6f * piece - (row + 0.5f) * piece;
        int cx = (int)(image.Width / 2f + designX * scale), cy = (int)(image.Height / 2f - designY * scale);
        long sum = 0;
        int count = 0;
        for (int y = cy - 12; y <= cy + 12; y++)
            for (int x = cx - 12; x <= cx + 12; x++)
            {
                int i = (y * image.Width + x) * 3;
                sum += image.Data[i] + image.Data[i + 1] + image.Data[i + 2];
                count++;
            }
        return sum / (3f * count);
    }
}
