/*
 * Checks the cable between the canon's muzzle and the hook: its spark speed, the camera path along
 * it, its motion in flight, its rest state at home and its memory use. The links are the cable's
 * children, each with its own body, ordered from the muzzle to the hook. In flight they are
 * dynamic bodies that sag and lag behind the hook; once the hook is READY they are held on the
 * muzzle. Tests steer the hook with pointer input and compare link positions with Muzzle and
 * HookPos.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Scenes;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

public sealed class CableTests
{
    /// <summary>
    /// A drain of 0.05 gives 15, a drain of 1 runs into the cap of 30, and a negative drain gives 0
    /// and not a backward speed.
    /// </summary>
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
        // The path has two points fewer than the linkCount + 1 points of the line: 20 links would
        // give 19.
        Assert.Equal(cable.linkCount + 1 - 2, path.Length);
        Assert.Equal(end, path[^1]);
    }

    [Fact]
    public void Fired_the_cable_is_a_dynamic_chain_that_sags_below_the_line_and_trails_the_turning_hook()
    {
        using var a = new Arena();
        var cable = Cable(a);
        var muzzle = Muzzle(a);
        a.game.pointer.Tap(a.AimScreen(new Vector2(5f, -6f)));
        a.game.Seconds(2f);

        var links = Links(cable);
        Assert.All(links, link => Assert.Equal(RigidbodyType2D.Dynamic, link.bodyType));
        // The last link must stay near the hook; the 1.2 units allow for its size and some stretch
        // in the chain.
        Assert.True(Vector2.Distance(links[^1].position, a.HookPos) < 1.2f, $"end at {links[^1].position}, hook at {a.HookPos}");
        var middle = links[links.Length / 2].position;
        // The middle link need not hang halfway along, so it is compared with the point of the
        // straight line nearest to it. The sag is then measured at the right place.
        var onLine = Vector2.Lerp(muzzle, a.HookPos, ProjectedShare(muzzle, a.HookPos, middle));
        Assert.True(middle.Y < onLine.Y - 0.2f, $"middle at {middle}, line at {onLine}");

        // steered hard to the left, the hook leaves the cable's middle behind for a moment
        a.game.pointer.Press(a.AimScreen(new Vector2(5f, -6f)));
        a.game.Frames(2);
        a.game.pointer.MoveTo(a.AimScreen(new Vector2(-5f, -6f)));
        a.game.Frames(20);
        var hook = a.HookPos;
        middle = links[links.Length / 2].position;
        // The hook has swung left while the middle still hangs to the right of the midpoint
        // between muzzle and hook; a cable drawn as a straight line would sit on that midpoint.
        Assert.True(middle.X > (muzzle.X + hook.X) / 2f + 0.3f, $"middle at {middle}, hook at {hook}");
        a.game.Seconds(3f);
        middle = links[links.Length / 2].position;
        // After three seconds on the new course the middle has caught up, within 1.5 units of the
        // midpoint.
        Assert.True(MathF.Abs(middle.X - (muzzle.X + a.HookPos.X) / 2f) < 1.5f, $"middle at {middle}, hook at {a.HookPos}");
        a.game.pointer.Release();
    }

    [Fact]
    public void Back_home_the_links_are_reeled_onto_the_muzzle_and_held()
    {
        using var a = new Arena();
        var cable = Cable(a);
        a.game.pointer.Tap(a.AimScreen(new Vector2(-3f, -5f)));
        a.game.Seconds(2f);
        a.game.pointer.Swipe(new Vector2(540f, 500f), new Vector2(540f, 1000f));
        // The loop gives up after 600 frames, so a hook that never gets home fails the state check
        // below and does not hang the run.
        for (int i = 0; i < 600 && a.hook.state != HookStates.READY; i++) a.game.Frames(1);
        // The hook can be READY before the last links are reeled in, so they get another second.
        a.game.Seconds(1f);

        Assert.Equal(HookStates.READY, a.hook.state);
        var muzzle = Muzzle(a);
        Assert.All(Links(cable), link =>
        {
            // A link that was still dynamic would fall away from the muzzle under the solver; it
            // has to be held by its body type.
            Assert.NotEqual(RigidbodyType2D.Dynamic, link.bodyType);
            Assert.True(Vector2.Distance(link.position, muzzle) < 0.01f, $"link at {link.position}");
        });
    }

    [Fact]
    public void A_flying_cable_allocates_only_the_solvers_few_bytes_a_step()
    {
        using var a = new Arena();
        a.game.pointer.Tap(a.AimScreen(new Vector2(4f, -8f)));
        // The first frames after the shot run before the count starts, so one-time allocations of
        // the launch are left out.
        a.game.Frames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        a.game.Frames(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // the physics solver makes a closure for the chain's island each step; the cable itself makes nothing
        Assert.True(allocated < 30 * 100, $"{allocated} bytes in 30 frames");
    }

    private static Cable Cable(Arena a) => a.game.Find(MainSceneArsenal.CablePath).GetComponent<Cable>()!;

    private static Vector2 Muzzle(Arena a)
    {
        var p = a.game.Find(Canon.ObjectPath + "/start").transform.position;
        // The Z of the transform is dropped, as the bodies it is compared with live in the plane.
        return new Vector2(p.X, p.Y);
    }

    private static Rigidbody2D[] Links(Cable cable)
    {
        // Relies on every child of the cable being a link with a Rigidbody2D; another kind of
        // child would put a null in the array.
        var links = new Rigidbody2D[cable.transform.childCount];
        for (int i = 0; i < links.Length; i++) links[i] = cable.transform.GetChild(i).GetComponent<Rigidbody2D>()!;
        return links;
    }

    /// <summary>
    /// How far along the way from one point to the other p lies, by perpendicular projection and
    /// held to 0..1. From (0, 0) to (4, 0), the point (1, -2) gives 4 / 16 = 0.25. The two ends
    /// must differ, or the division is 0 / 0 and gives NaN.
    /// </summary>
    private static float ProjectedShare(Vector2 from, Vector2 to, Vector2 p)
    {
        var d = to - from;
        return Math.Clamp(Vector2.Dot(p - from, d) / d.LengthSquared(), 0f, 1f);
    }
}
