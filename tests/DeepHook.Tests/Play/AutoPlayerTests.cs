using DeepHook.Core;
using DeepHook.Play;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Play;

/// <summary>The automated player of the benchmarks wins levels with the pointer alone, from the start message to the end panel.</summary>
public sealed class AutoPlayerTests
{
    private const float maxGameSeconds = 180f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    // the way down is a chain of weak blocks strung between anchored ones, broken with the small bombs of its power-up
    [InlineData(3)]
    [InlineData(5)]
    // the hero's way up passes one cell beside an arrow that drives bodies up under a fence
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(19)]
    [InlineData(23)]
    // the hero boxed in anchored blocks among five minions: the box is bombed open through a line of fire cleared first
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(29)]
    public void The_automated_player_wins_the_level(int level)
    {
        using var run = Hub.Boot("main", level);
        var outcome = new AutoPlayer(run.game.engine, run.game.pointer).Play(maxGameSeconds);

        Assert.True(outcome.won, $"level {level} not won after {outcome.gameSeconds:F0} s of game time");
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
    }
}
