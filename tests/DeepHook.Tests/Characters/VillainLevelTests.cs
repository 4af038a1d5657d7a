using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Tests.Play;

namespace DeepHook.Tests.Characters;

/// <summary>The villain levels played with the pointer: the villain knocked out with what the level offers, then hauled to the roof.</summary>
public sealed class VillainLevelTests
{
    [Theory]
    // 13: the bomb blocks' small bombs, dropped on him through the open top of his pit; 26: slams into the explosive blocks
    [InlineData(13)]
    [InlineData(26)]
    // 28: the bombs of the two power-ups lying in the shaft dug down to him
    [InlineData(28)]
    public void A_villain_level_is_won_by_knocking_the_villain_out_and_hauling_him_to_the_roof(int level)
    {
        using var p = new Player(level);
        // a player who has built up a reserve: holding the villain awake drains a level's electricity quickly
        Config.playerSettings.generatorElec = 300f;
        var zada = GameObject.FindObjectsOfType<Zada>().Single();
        float lifeStart = zada.life;
        var hunter = new VillainHunter(p, zada);

        hunter.TakeBombBlocks();
        hunter.KnockOut();
        Assert.True(zada.knocked, $"the villain kept {zada.life} of {lifeStart}");
        Assert.False(p.gc.levelOver);
        hunter.Haul();

        Assert.True(p.gc.levelSucceeded);
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
        Assert.False(p.gc.gameOverPre);
    }
}
