/*
 * Checks what a tap on the tutorial finger's clickable mark does to the body the head magnet holds
 * as its target. The test first taps a friend to make it the target, then may queue that friend as
 * the body the finger points at, lays a clickable circle elsewhere in the field and taps it.
 * Frames run after each tap, because the target is read only once the engine has handled the
 * input.
 */
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Arsenal;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Guide;

/// <summary>A tap that lands on the tutorial's finger rather than on a body.</summary>
public sealed class FingerTapTests
{
    /// <summary>
    /// The mark and the tap are the same in both rows and only the queued hint differs, so the
    /// second row shows that the tap alone does not release the target.
    /// </summary>
    [Theory]
    [InlineData(true, false)] // the finger points at a body: the magnet lets its target go
    [InlineData(false, true)] // nothing pointed at: the tap changes nothing
    public void A_tap_on_the_finger_drops_the_magnet_target_only_while_the_finger_points_at_a_body(bool pointing, bool targetKept)
    {
        using var a = new Arena();
        a.canon.elec = 50f;
        var magnet = a.hook.headMagnet!;
        var friend = a.Body<Diamond>(new Vector2(7f, -10f));
        friend.type = Diamond.friendType;
        a.game.pointer.Tap(a.AimScreen(new Vector2(0f, -3f)));
        a.game.Seconds(1.5f);
        a.game.pointer.Tap(a.AimScreen(friend.rb!.position));
        a.game.Frames(3);
        Assert.Same(friend, magnet.targetDestroyable);
        if (pointing) a.gc.tutorialFingerSimpleOnly!.queueRb(friend, TutorialTrackType.GRAB, false, true, null, null);
        var finger = new GameObject("FingerMark");
        finger.layer = Layers.NOCOLLISION;
        finger.transform.position = new Vector3(-3f, -3f, 0f);
        finger.Add<CircleCollider2D>().radius = 0.5f;
        finger.Add<ClickableTutorialItem>();
        Physics2D.SyncTransforms();

        a.game.Seconds(0.3f);
        Assert.Same(friend, magnet.targetDestroyable);
        a.game.pointer.Tap(a.AimScreen(new Vector2(-3f, -3f)));
        a.game.Frames(3);

        Assert.Equal(targetKept, magnet.targetDestroyable == friend);
    }
}
