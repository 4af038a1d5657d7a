using DeepHook.Play;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Play;

/// <summary>A few levels played in a row twice over: the second pass leaves memory, pools, handles and textures as the first did.</summary>
public sealed class SoakTests
{
    private const int lastLevel = 2;
    private const float secondsPerLevel = 30f;

    [Fact]
    public void Levels_played_again_leave_memory_pools_handles_and_textures_as_before()
    {
        using var run = Hub.Boot("main", 0);
        var soak = new SoakRun(run.engine, () => new AutoPlayer(run.engine, run.game.pointer), l => PlaySession.LoadLevel(run.engine, l), secondsPerLevel);

        soak.Pass(0, 0, lastLevel);
        soak.Pass(1, 0, lastLevel);

        Assert.Null(soak.Fault());
    }
}
