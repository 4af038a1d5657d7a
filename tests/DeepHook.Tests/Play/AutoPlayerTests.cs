using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Play;
using DeepHook.Platform.Core;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Play;

/// <summary>The automated player of the benchmarks wins levels with the pointer alone, from the start message to the end panel.</summary>
public sealed class AutoPlayerTests
{
    private const float maxGameSeconds = 180f;
    // past the moment the first minion reached the hero before the player hunted them
    private const float minionSeconds = 120f;
    private const int level24Minions = 5;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(19)]
    [InlineData(25)]
    [InlineData(29)]
    public void The_automated_player_wins_the_level(int level)
    {
        using var run = Hub.Boot("main", level);
        var outcome = new AutoPlayer(run.game.engine, run.game.pointer).Play(maxGameSeconds);

        Assert.True(outcome.won, $"level {level} not won after {outcome.gameSeconds:F0} s of game time");
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
    }

    [Fact]
    public void The_automated_player_keeps_the_minions_off_the_hero()
    {
        using var run = Hub.Boot("main", 24);

        new AutoPlayer(run.game.engine, run.game.pointer).Play(minionSeconds);

        Assert.False(Config.gc!.levelOver, "the level ended while the minions hunted the hero");
        Assert.True(LiveMinions() <= level24Minions - 3, $"{LiveMinions()} of the {level24Minions} minions still hunt");
    }

    private static int LiveMinions() =>
        GameObject.FindObjectsOfType<SmallZada>().Count(m => m.gameObject.activeInHierarchy && !m.inDestroyProcess);
}
