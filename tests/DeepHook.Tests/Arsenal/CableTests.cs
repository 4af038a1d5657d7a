using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Scenes;
using DeepHook.Tests.Core;
using Microsoft.Xna.Framework;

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

    [Fact]
    public void The_route_wraps_around_an_anchored_block_the_hook_goes_under_and_lets_go_when_it_comes_back()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var block = new GameObject("Anchored");
        block.layer = Layers.UNATTACHABLE;
        block.transform.position = new Vector3(0f, 5f, 0f);
        block.Add<BoxCollider2D>().size = new Vector2(4f, 1f);
        block.Add<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        Physics2D.SyncTransforms();
        var route = new CableRoute();
        var anchor = new Vector2(-3f, 10f);

        // down the left of the block, then under it to the right
        Walk(route, anchor, new Vector2(-3f, 10f), new Vector2(-3f, 3f), new Vector2(3f, 3f));
        Assert.Equal(1, route.cornerCount);
        Assert.True(route.Corner(0).X < -1.5f && route.Corner(0).Y < 4.5f, $"corner at {route.Corner(0)}");

        // the corner rides with the block
        var before = route.Corner(0);
        block.GetComponent<Rigidbody2D>()!.position += new Vector2(0f, 1f);
        Assert.Equal(before + new Vector2(0f, 1f), route.Corner(0));
        block.GetComponent<Rigidbody2D>()!.position -= new Vector2(0f, 1f);
        Physics2D.SyncTransforms();

        Vector2[] back = [new(3f, 3f), new(-3f, 3f)];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Walk(route, anchor, back);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.Equal(0, route.cornerCount);
        Assert.Equal(0, allocated);
    }

    private static void Walk(CableRoute route, Vector2 anchor, params Vector2[] corners)
    {
        for (int c = 1; c < corners.Length; c++)
            for (int i = 1; i <= 40; i++)
                route.Follow(anchor, Vector2.Lerp(corners[c - 1], corners[c], i / 40f));
    }
}
