using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Play;
using DeepHook.Platform.Core;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Play;

/// <summary>The automated player bombs the shooting minion that fires at the roof, with the bombs of the first power-up it brings up.</summary>
public sealed class ShooterBomberTests
{
    // level 7: a small shooter over a mass of plain blocks whose first power-ups give small bombs
    private const int level = 7;
    private const float gameSeconds = 40f;
    private const float firstLook = 0.5f;
    // left alone, the shooter has taken half the roof by then
    private const float roofKept = 0.6f;

    [Fact]
    public void The_shooter_over_the_mass_is_bombed_before_it_wears_the_roof_down()
    {
        using var run = Hub.Boot("main", level);
        var player = new AutoPlayer(run.game.engine, run.game.pointer);
        // the first moment of play lays the field
        player.Play(firstLook);
        Assert.NotEmpty(LiveShooters());

        player.Play(gameSeconds);

        Assert.Empty(LiveShooters());
        Assert.True(Config.gc!.canon!.life > roofKept, $"roof life {Config.gc.canon.life:F2}");
    }

    private static SmallZadaShooter[] LiveShooters() =>
        GameObject.FindObjectsOfType<SmallZadaShooter>().Where(s => s.gameObject.activeInHierarchy && !s.inDestroyProcess).ToArray();
}
