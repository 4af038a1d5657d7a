using StbImageSharp;

namespace DeepHook.Tests.Desktop;

/// <summary>
/// A player with coins buys bombs in the store, picks the normal bomb on the bottom panel and fires it
/// into level 3, in the real window: the cracked blocks straight under the launcher are gone after the
/// blast, and the bomb's button shows its selected colour.
/// </summary>
public sealed class BombShotPictureTests
{
    // Window points (the window is half the design size): the store's coin button, the normal bomb's buy
    // button, a point above the store, the normal bomb's panel button and the cracked row under the launcher.
    private const int storeX = 513, storeY = 910, buyX = 82, buyY = 800, outsideX = 270, outsideY = 150;
    private const int bombX = 116, bombY = 910, aimX = 295, aimY = 430;
    private const int rowLeft = 250, rowRight = 350, rowTop = 410, rowBottom = 440;

    [DrivenWindowFact]
    public async Task A_bought_bomb_fired_into_level_3_breaks_the_blocks_it_hits()
    {
        var data = Path.Combine(Path.GetTempPath(), $"deephook-data-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "preferences.json"), """{ "PlayerSettings": "{\"coins\":100}" }""");
            var script = $$"""
                shoot() { xdotool keydown --window $window F12; sleep 0.1; xdotool keyup --window $window F12; sleep 1.1; }
                click() { xdotool mousemove --window $window $1 $2; sleep 0.1; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; sleep 0.5; }
                $GAME --scene main --level 3 --seed 5 --data-dir {{data}} --mute & game=$!
                window=$(xdotool search --sync --onlyvisible --pid $game | head -1)
                sleep 6.5
                xdotool mousemove --window $window {{outsideX}} {{outsideY}}
                xdotool windowfocus $window
                sleep 0.2
                click {{storeX}} {{storeY}}
                click {{buyX}} {{buyY}}
                click {{buyX}} {{buyY}}
                click {{outsideX}} {{outsideY}}
                click {{bombX}} {{bombY}}
                shoot
                click {{aimX}} {{aimY}}
                sleep 1.2
                shoot
                kill $game
                wait $game
                """;
            var (_, output) = await DesktopRun.DriveAsync(script);

            var shots = Directory.GetFiles(data, "*.png");
            Array.Sort(shots, StringComparer.Ordinal);
            Assert.True(shots.Length == 2, $"{shots.Length} screenshots of 2 were taken: {output}");
            var before = DesktopRun.ReadPng(shots[0]);
            var after = DesktopRun.ReadPng(shots[1]);
            Assert.True(Reddish(before, bombX, bombY), "the normal bomb's button shows it selected");
            int changed = Changed(before, after);
            Assert.True(changed > (rowRight - rowLeft) * (rowBottom - rowTop) / 3, $"only {changed} pixels of the cracked row changed");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    private static int Changed(ImageResult before, ImageResult after)
    {
        int count = 0;
        for (int y = rowTop; y < rowBottom; y++)
            for (int x = rowLeft; x < rowRight; x++)
            {
                int i = (y * after.Width + x) * 3;
                int d = Math.Abs(after.Data[i] - before.Data[i]) + Math.Abs(after.Data[i + 1] - before.Data[i + 1]) + Math.Abs(after.Data[i + 2] - before.Data[i + 2]);
                if (d > 60) count++;
            }
        return count;
    }

    // the face of a selected normal bomb button is its kind's red, well above its green and blue
    private static bool Reddish(ImageResult image, int x, int y)
    {
        int i = ((y - 30) * image.Width + x - 25) * 3;
        return image.Data[i] > 150 && image.Data[i] > image.Data[i + 1] + 60 && image.Data[i] > image.Data[i + 2] + 60;
    }
}
