using DeepHook.Core;
using DeepHook.Play;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Characters;

/// <summary>The villain levels played by the automated player with the pointer: the villain knocked out with what the level offers, then hauled to the roof.</summary>
public sealed class VillainLevelTests
{
    private const float maxGameSeconds = 240f;

    [Theory]
    // 13: the bomb blocks' small bombs, dropped on him through the open top of his pit; 26: slams into the explosive blocks
    [InlineData(13)]
    [InlineData(26)]
    // 28: the bombs of the two power-ups lying in the shaft dug down to him
    [InlineData(28)]
    public void A_villain_level_is_won_by_knocking_the_villain_out_and_hauling_him_to_the_roof(int level)
    {
        using var run = Hub.Boot("main", level);
        // a player who has built up a reserve: holding the villain awake drains a level's electricity quickly
        Config.playerSettings.generatorElec = 300f;
        var log = new List<string>();
        var player = new AutoPlayer(run.game.engine, run.game.pointer) { trace = log.Add };

        var outcome = player.Play(maxGameSeconds);

        Assert.True(outcome.won, $"level {level} not won after {outcome.gameSeconds:F0} s:\n{string.Join("\n", log.TakeLast(30))}");
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
        Assert.False(Config.gc!.gameOverPre);
    }
}
