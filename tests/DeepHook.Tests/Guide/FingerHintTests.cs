/*
 * Plays level 0 with the pointer and checks where the tutorial finger points at each stage. The
 * finger starts on the info button, moves to the friend once the description popups are closed,
 * and shows the way up once the hook holds the friend. The tests read the finger's current hint
 * from finger.rbs[0] and its walk from path, pathWorld and pathTween. Both must get through the
 * info button stage first, because the friend's hint follows it. Waits are loops with a frame
 * limit, so a stage that never comes fails at the next assertion.
 */
using DeepHook.Arsenal;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Tests.Arsenal;
using DeepHook.Tests.Play;
using Microsoft.Xna.Framework;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Tests.Guide;

/// <summary>The first level's finger, played with the pointer: the info button, then the friend.</summary>
public sealed class FingerHintTests
{
    // Level 0's friend waits in a walled pocket at the top left, open at its top-left corner.
    private static readonly Vector2[] intoFriendsPocket = [new(-5f, 4.5f), new(-7.4f, 4.5f), new(-7.4f, 0.5f), new(-5.5f, -1f)];

    [Fact]
    public void Level_0_points_at_the_info_button_then_follows_the_friend_blinking_and_walks_the_path_to_it()
    {
        using var p = new Player(0);
        var finger = p.gc.tutorialFingerSimpleOnly!;
        var visual = finger.visual!;
        var friend = Array.Find(GameObject.FindObjectsOfType<Diamond>(), d => d.type == Diamond.friendType)!;
        // The finger has nothing to point at until its first hint is listed, so up to 300 frames
        // are allowed for that.
        for (int i = 0; i < 300 && finger.rbs.Count == 0; i++) p.game.Frames(1);

        // first the info button, with a still finger on it
        var info = p.game.Find(P.RockInfoButton);
        Assert.True(finger.isButtonOnCurrentAction(info.GetComponent<DeepHook.Platform.UI.Button>()));
        p.game.Frames(3);
        Assert.True(visual.activeSelf);
        Assert.True(Vector2.Distance(Flat(visual.transform.position), Flat(info.transform.position)) < 0.01f);

        PressInfoButtonAndCloseItsPopups(p, info);
        // The first hint is read only now, because it becomes the friend's after the info button
        // has been dealt with.
        var hint = finger.rbs[0];
        Assert.Same(friend, hint.targetDes);
        Assert.True(hint.zoom);

        // parked hook: the finger eases onto the friend, sticks to it and blinks four times in five seconds
        p.game.Seconds(1.5f);
        Assert.True(Vector2.Distance(Flat(visual.transform.position), friend.rb!.position) < 0.05f);
        var runs = new List<(bool shown, int frames)>();
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            p.game.Frames(1);
            // Each change of visibility opens a new run at 0, and the next line adds the current
            // frame to the newest run. Shown, shown, hidden thus becomes (true, 2), (false, 1).
            if (runs.Count == 0 || runs[^1].shown != visual.activeSelf) runs.Add((visual.activeSelf, 0));
            runs[^1] = (visual.activeSelf, runs[^1].frames + 1);
            if (visual.activeSelf) Assert.True(Vector2.Distance(Flat(visual.transform.position), friend.rb.position) < 0.05f);
        }
        // whole runs only: 1 s shown, a quarter of a second hidden
        var whole = runs.Skip(1).SkipLast(1).ToList();
        Assert.True(whole.Count >= 6, $"{whole.Count} blinks");
        // At 60 frames a second the runs should last 60 and 15 frames, and two frames either way
        // are allowed.
        Assert.All(whole, r => Assert.InRange(r.frames, r.shown ? 58 : 13, r.shown ? 62 : 17));

        // the hook out under control: the finger walks from the hook head to the friend's cell
        p.Tap(new Vector2(-5f, 4.5f), wait: 0.2f);
        for (int i = 0; i < 300 && finger.pathTween == null; i++) p.game.Frames(1);
        Assert.Equal(HookStates.PULLING, p.hook.state);
        var route = finger.pathWorld.ToArray();
        Assert.NotEmpty(route);
        // The friend's position is turned into a cell and back, because the route ends at the
        // point of its cell and not at its exact position.
        Assert.Equal(finger.gridToWorld(finger.worldToGrid(friend.rb.position)), Flat(route[^1]));
        // The walk is checked from the hook's own cell, so the first step must be next to the hook
        // as well. A step may change both column and row by one, so diagonals are allowed.
        var cell = finger.worldToGrid(p.hook.rb!.position);
        foreach (var step in finger.path)
        {
            Assert.True(Math.Abs(step.X - cell.X) <= 1 && Math.Abs(step.Y - cell.Y) <= 1, $"{cell} to {step} is no step");
            Assert.True(finger.grid!.IsWalkable(step), $"{step} is blocked");
            cell = step;
        }
        // Each waypoint starts at the largest distance and keeps the smallest one seen, so a
        // single skipped corner shows up even if the finger reaches the end.
        var nearest = route.Select(_ => float.MaxValue).ToArray();
        for (int frame = 0; frame < 600 && finger.pathTween != null && finger.fingerFollowCr == null; frame++)
        {
            p.game.Frames(1);
            for (int i = 0; i < route.Length; i++) nearest[i] = MathF.Min(nearest[i], Vector3.Distance(visual.transform.position, route[i]));
        }
        Assert.All(nearest, d => Assert.True(d < 0.2f, $"the finger passed {d} away from a waypoint"));
        Assert.NotNull(finger.fingerFollowCr);
    }

    [Fact]
    public void Holding_the_friend_tours_the_camera_once_then_the_finger_shows_the_way_up()
    {
        using var p = new Player(0);
        var finger = p.gc.tutorialFingerSimpleOnly!;
        var friend = Array.Find(GameObject.FindObjectsOfType<Diamond>(), d => d.type == Diamond.friendType)!;
        for (int i = 0; i < 300 && finger.rbs.Count == 0; i++) p.game.Frames(1);
        PressInfoButtonAndCloseItsPopups(p, p.game.Find(P.RockInfoButton));
        var camera = Camera.main!;
        // The resting size is taken before the tour changes it, for comparison during the tour and
        // after it.
        float restSize = camera.orthographicSize;

        p.Tap(friend.rb!.position);
        // The friend's pocket is open only at its top left corner, so the hook has to be steered
        // round through these points before the second tap can catch the friend.
        p.Steer(intoFriendsPocket);
        p.Tap(friend.rb.position, wait: 1f);
        Assert.Same(friend.rb, p.hook.fj!.connectedBody);
        Assert.True(finger.pause);
        Assert.True(p.gc.canon!.blockControl);
        p.game.Seconds(3f);
        // A smaller orthographic size means that the camera has zoomed in.
        Assert.True(camera.orthographicSize < restSize);

        // The tour may take up to 150 x 0.1 = 15 more seconds. Control of the hook is blocked
        // until it ends.
        for (int i = 0; i < 150 && finger.pause; i++) p.game.Seconds(0.1f);
        Assert.False(finger.pause);
        Assert.False(p.gc.canon.blockControl);
        var hint = finger.rbs[0];
        Assert.Same(friend, hint.targetDes);
        // The target is still the friend, but the hint has moved on to its next state and no
        // longer zooms, which is why the tour does not repeat.
        Assert.Equal(1, hint.state);
        Assert.False(hint.zoom);
        for (int i = 0; i < 120 && finger.pathTween == null; i++) p.game.Frames(1);
        Assert.NotNull(finger.pathTween);
        // The height is noted once the path has begun, so the rise measured a second later belongs
        // to the walk.
        float startY = finger.visual!.transform.position.Y;
        p.game.Seconds(1f);
        Assert.True(finger.visual.transform.position.Y > startY, "the finger leads up to the roof");
        p.game.Seconds(2f);
        Assert.Equal(restSize, camera.orthographicSize, 2);
    }

    /// <summary>
    /// The info button is inactive while the descriptions are shown, so its return marks the end of
    /// the pass. Each round closes the current popup and waits half a second for the next, for at
    /// most 60 rounds or 30 seconds.
    /// </summary>
    private static void PressInfoButtonAndCloseItsPopups(Player p, GameObject info)
    {
        var watcher = p.gc.rockDescriptionWatcher!;
        p.game.pointer.Tap(Arena.Screen(Flat(info.transform.position)));
        p.game.Frames(2);
        Assert.False(info.activeSelf, "the press starts a description pass");
        for (int i = 0; i < 60 && !info.activeSelf; i++)
        {
            watcher.HideFromClose();
            p.game.Seconds(0.5f);
        }
        Assert.True(info.activeSelf, "the description pass ends");
    }

    /// <summary>
    /// Depth is dropped so that distances between objects at different z are measured in the plane
    /// of play only.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
