using DeepHook.Play;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Play;

/// <summary>
/// A level played by the automated player allocates nothing of the game's in nearly every frame: what does
/// allocate is an event of play (a catch, a shot, a save, an explosion), never the frame itself.
/// </summary>
public sealed class PlayAllocationTests
{
    private const float maxGameSeconds = 180f;
    // today about one frame in twenty-five, the saves of the win included; a per-frame allocation makes it all of them
    private const double maxAllocatingShare = 0.1;
    private const long maxBytesPerFrame = 1024;

    [Theory]
    [InlineData(0)]
    // a chain broken with small bombs: shots, explosions and catches all through the level
    [InlineData(3)]
    public void Frames_of_play_allocate_nothing_of_the_game_but_its_events(int level)
    {
        using var run = Hub.Boot("main", level);
        var player = new AutoPlayer(run.game.engine, run.game.pointer);
        player.Play(maxGameSeconds);

        long frames = player.playFrames;
        Assert.True(frames > 600, $"only {frames} frames played");
        Assert.True(player.playFramesAllocating < maxAllocatingShare * frames, $"{player.playFramesAllocating} of {frames} frames allocated");
        Assert.True(player.playBytes < maxBytesPerFrame * frames, $"{player.playBytes / frames} bytes/frame");
    }
}
