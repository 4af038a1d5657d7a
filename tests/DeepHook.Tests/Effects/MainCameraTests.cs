/*
 * Checks the level camera: its shakes, the screen points it measures on waking, and the fly-along
 * to a target. The nested Rig publishes a sleeping controller, builds a camera at a known rest
 * position and records where it stands after each frame, so the tests can judge the whole path and
 * not just its end. Blast shakes run out by themselves and need a level in play, while the push
 * shake loops until stopped. The fly-along also changes the zoom and the detach button's
 * particles, which a reset puts back.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using DeepHook.Tests.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Effects;

public sealed class MainCameraTests
{
    private const float shakeCap = 0.5f;
    /// <summary>
    /// With an orthographic size of 15 around y = -1, the view spans from -16 to 14.
    /// </summary>
    private static readonly Vector3 rest = new(0f, -1f, -10f);

    private sealed class Rig : IDisposable
    {
        private readonly Hub.Run run = Hub.Headless(withRecords: false, withRegistry: false);
        public readonly MainCamera camera;
        public readonly GameController gc;
        /// <summary>
        /// Camera positions after each frame, in order; they add up over several calls to Seconds.
        /// </summary>
        public readonly List<Vector3> seen = [];

        public Rig(bool inPlay = true)
        {
            gc = Controllers.Asleep(inPlay, shakeCap);
            var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            // Position and size are set before MainCamera is added, because it measures its rest
            // and screen points when it wakes.
            go.transform.position = rest;
            go.Add<Camera>().orthographicSize = 15f;
            camera = go.Add<MainCamera>();
        }

        public Vector3 at => camera.transform.position;

        /// <summary>
        /// Turns the time into whole frames of a sixtieth, rounded to the nearest: 3.1 s is 186
        /// frames.
        /// </summary>
        public void Seconds(float seconds)
        {
            for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            {
                run.engine.Frame(1f / 60f);
                seen.Add(at);
            }
        }

        public void Dispose() => run.Dispose();
    }

    [Fact]
    public void A_blast_shake_swings_up_right_then_down_left_shrinking_and_comes_to_rest()
    {
        using var rig = new Rig();

        rig.camera.Shake(0.1f, 0.05f);
        // The first swing is applied inside the call, so the offset can be read before any frame.
        var first = rig.at - rest;
        Assert.InRange(first.X, 0f, 0.1f);
        Assert.InRange(first.Y, 0f, 0.1f);
        rig.Seconds(1f);

        Assert.Equal(rest, rig.at);
        // Depth must not change, since a shake belongs to the screen plane alone.
        Assert.All(rig.seen, p => Assert.Equal(rest.Z, p.Z));
        Assert.All(rig.seen, p => Assert.InRange(MathF.Abs(p.X - rest.X), 0f, 0.1f));
        // Two swings of two holds each: four offsets before rest.
        Assert.InRange(rig.seen.Select(p => p - rest).Where(d => d != Vector3.Zero).Distinct().Count(), 3, 4);
    }

    [Fact]
    public void A_shake_never_swings_wider_than_the_cap_and_a_second_one_restarts_it()
    {
        using var rig = new Rig();

        // The size asked for is ten times the cap of 0.5, so the range check below fails unless it
        // is cut.
        rig.camera.Shake(5f, 0.02f);
        rig.Seconds(0.2f);
        // Starts while the first shake is still out of place. The camera must end exactly at rest,
        // so the second may not take the displaced position as its base.
        rig.camera.Shake(0.3f, 0.02f);
        rig.Seconds(3f);

        Assert.All(rig.seen, p => Assert.InRange(MathF.Abs(p.Y - rest.Y), 0f, shakeCap));
        Assert.Equal(rest, rig.at);
    }

    [Fact]
    public void Outside_play_a_blast_does_not_shake_but_the_push_shake_does_and_stopping_it_keeps_the_last_swing()
    {
        using var rig = new Rig(inPlay: false);

        rig.camera.Shake(0.3f, 0.05f);
        rig.Seconds(0.2f);
        Assert.All(rig.seen, p => Assert.Equal(rest, p));

        rig.camera.StopShake();
        rig.camera.StartShake(0.2f, 0.05f);
        // Two seconds later the camera is still off its rest, since this shake does not die down.
        rig.Seconds(2f);
        Assert.Contains(rig.seen, p => p != rest);
        Assert.NotEqual(rest, rig.at);

        var lastSwing = rig.at;
        // Stopping freezes the camera where it is. A caller who wants it back at rest must ask for
        // that separately, as with a negative size.
        rig.camera.StopShake();
        rig.Seconds(0.5f);
        Assert.Equal(lastSwing, rig.at);
        Assert.Null(rig.camera.shakeLoopCr);
    }

    [Fact]
    public void A_negative_size_puts_the_camera_at_rest_at_once()
    {
        using var rig = new Rig();
        rig.camera.StartShake(0.2f, 0.05f);
        rig.Seconds(0.5f);

        // No frame runs after this call, so the return to rest has to happen within it.
        rig.camera.StartShake(-1f, 0.05f);

        Assert.Equal(rest, rig.at);
    }

    [Fact]
    public void The_screen_points_are_those_of_wake_whatever_the_camera_does_after()
    {
        using var rig = new Rig();
        var cam = rig.camera;
        // Half the height times the 1080 by 1920 aspect: 15 × 0.5625 = 8.4375.
        float halfWidth = 15f * 1080f / 1920f;

        Assert.Equal(new Vector2(-halfWidth, -16f), cam.bottomLeftWorld);
        Assert.Equal(new Vector2(halfWidth, 14f), cam.topRightWorld);
        // These points lie halfway between the centre and a corner: (-1 - 16) / 2 = -8.5 below and
        // (-1 + 14) / 2 = 6.5 above.
        Assert.Equal(new Vector2(-halfWidth / 2f, -8.5f), cam.quaterPositions[0]);
        Assert.Equal(new Vector2(halfWidth / 2f, 6.5f), cam.quaterPositions[3]);

        cam.StartShake(0.3f, 0.05f);
        // A shake and a flight both move the camera, so points computed on demand would differ
        // from those below.
        cam.CenterOnPos(new Vector2(3, 3), new Vector2(-4.7f, 12f));
        rig.Seconds(1.5f);
        Assert.Equal(new Vector2(-halfWidth, -16f), cam.bottomLeftWorld);
        Assert.Equal(15f, cam.originalSize);
    }

    [Fact]
    public void The_fly_along_zooms_onto_the_body_follows_the_cable_to_its_target_calls_back_three_seconds_later_and_resets()
    {
        using var rig = new Rig();
        var cam = rig.camera;
        // The camera reaches the hook, its cable and the bomb selector's detach button through the
        // controller, so they are hung on it before the flight starts.
        var hook = new GameObject("HookHead").Add<HookHead>();
        hook.cable = hook.gameObject.CreateChild("Cable").Add<Cable>();
        rig.gc.hookHead = hook;
        var button = new GameObject("HookDetach");
        var selector = new GameObject("BombSelector").Add<BombSelector>();
        selector.btnHookDetachPsRenderer = button.Add<ParticleSystemRenderer>();
        selector.btnHookDetachPsShape = button.Add<ParticleSystem>().shape;
        rig.gc.canon = new GameObject("Canon").Add<Canon>();
        rig.gc.canon.bombSelector = selector;
        int called = 0;
        cam.CamCenterCallback = () => called++;
        var target = new Vector2(-4.7f, 12f);

        cam.CenterOnPos(new Vector2(3, -5), target);
        Assert.Equal(MainCamera.zoomedParticleSize, selector.btnHookDetachPsRenderer.maxParticleSize);
        Assert.Equal(MainCamera.zoomedParticleShape, selector.btnHookDetachPsShape.scale);
        rig.Seconds(1f);
        Assert.Equal(3f, rig.at.X, 1);
        Assert.Equal(-5f, rig.at.Y, 1);
        Assert.Equal(MainCamera.zoomSize, cam.cam.orthographicSize, 1);

        rig.Seconds(5.1f);
        var end = new Vector3(target, rest.Z);
        // The target is approached over two points to its right and below: (-0.2, 10.3), then
        // (-2.7, 10.9), then (-4.7, 12), at the camera's own depth.
        Assert.Equal([end + new Vector3(4.5f, -1.7f, 0f), end + new Vector3(2f, -1.1f, 0f), end], cam.positions);
        // Positions are sampled once a frame, so the path is only required to pass near the first
        // point.
        Assert.Contains(rig.seen, p => Vector3.Distance(p, cam.positions[0]) < 0.3f);
        Assert.Equal(end, rig.at);
        Assert.Equal(new Vector3(target, 0f), cam.targetTrackPos);
        Assert.Equal(MainCamera.trackSize, cam.cam.orthographicSize, 3);
        // At 6.1 s the camera has arrived but the wait is still running; 3.1 s more must bring
        // exactly one call.
        Assert.Equal(0, called);
        rig.Seconds(3.1f);
        Assert.Equal(1, called);

        cam.ResetPosAnimated();
        // The way back is animated, so the rest position and size are checked after it has had
        // time to finish.
        rig.Seconds(1.1f);
        Assert.Equal(rest, rig.at);
        Assert.Equal(15f, cam.cam.orthographicSize, 3);
        Assert.Equal(MainCamera.normalParticleSize, selector.btnHookDetachPsRenderer.maxParticleSize);
        Assert.Equal(MainCamera.normalParticleShape, selector.btnHookDetachPsShape.scale);
    }
}
