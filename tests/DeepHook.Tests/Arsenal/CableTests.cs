using DeepHook.Arsenal;
using DeepHook.Scenes;

namespace DeepHook.Tests.Arsenal;

public sealed class CableTests
{
    [Theory]
    [InlineData(0.05f, 15f)]
    [InlineData(1f, 30f)]
    [InlineData(-1f, 0f)]
    public void Spark_speed_follows_the_drain_within_its_cap(float drain, float speed)
    {
        using var a = new Arena();
        var cable = a.game.Find(MainSceneArsenal.CablePath).GetComponent<Cable>()!;
        cable.SetSpeed(drain);
        Assert.Equal(speed, cable.sparkSpeed, 3);
    }

    [Fact]
    public void The_camera_path_runs_down_the_line_and_ends_on_the_point()
    {
        using var a = new Arena();
        var cable = a.game.Find(MainSceneArsenal.CablePath).GetComponent<Cable>()!;
        var end = new Microsoft.Xna.Framework.Vector3(1f, 2f, 0f);
        var path = cable.GetPositions(0, end);
        Assert.Equal(cable.linkCount + 1 - 2, path.Length);
        Assert.Equal(end, path[^1]);
    }
}
