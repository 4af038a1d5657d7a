/*
 * Plays the launcher through a simulated pointer and reads the result from the launcher, the hook
 * and its magnet. AimScreen turns a field point into the screen point to touch, and frames must
 * run after a pointer action before its effect can be checked. A tap fires the hook from READY to
 * FIRED, and it ends up PULLING where it can be steered, pulled back or given a target. Tests
 * about a hook already out therefore begin with a tap and a wait of a second or more.
 */
using DeepHook.Arsenal;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

/// <summary>The launcher read as a player uses it: tap, hold, steer, swipe, pick a target, and odd sequences.</summary>
public sealed class HookInputTests
{
    /// <summary>
    /// Lies below the launcher and off to one side, so a shot in a wrong direction shows in the dot
    /// product.
    /// </summary>
    private static readonly Vector2 target = new(3f, -4f);

    [Fact]
    public void A_short_tap_fires_the_hook_toward_the_point_and_it_stops_there()
    {
        using var a = new Arena();
        var start = a.HookPos;
        a.game.pointer.Tap(a.AimScreen(target));
        a.game.Frames(3);
        Assert.Equal(HookStates.FIRED, a.hook.state);
        // A tap leaves control open and sets a destination, which is why the hook stops at the
        // point. A released hold blocks control instead.
        Assert.False(a.canon.blockControl);
        Assert.True(a.canon.hasControlDest);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.99
        // allows about 8 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(a.hook.rb!.velocity), Vector2.Normalize(target - start)) > 0.99f);
        a.game.Seconds(3f);
        Assert.Equal(HookStates.PULLING, a.hook.state);
        Assert.True(Vector2.Distance(a.HookPos, target) < 0.6f, $"hook at {a.HookPos}");
    }

    [Fact]
    public void A_hold_shows_the_aim_line_and_the_release_fires_along_it_unsteered()
    {
        using var a = new Arena();
        a.game.pointer.Press(a.AimScreen(target));
        // Thirty frames are enough for the press to count as a hold: the line shows, yet nothing
        // fires while the finger stays down.
        a.game.Frames(30);
        Assert.True(a.canon.line!.gameObject.activeSelf);
        Assert.Equal(HookStates.READY, a.hook.state);
        // The direction is saved before the release, because the shot must follow the aim as it
        // stood then.
        var aimed = a.canon.currentDirection;
        a.game.pointer.Release();
        a.game.Frames(2);
        Assert.Equal(HookStates.FIRED, a.hook.state);
        Assert.True(a.canon.blockControl);
        Assert.True(Vector2.Dot(Vector2.Normalize(a.hook.rb!.velocity), aimed) > 0.99f);
    }

    [Fact]
    public void Steering_follows_the_finger_while_it_is_down()
    {
        using var a = new Arena();
        a.game.pointer.Tap(a.AimScreen(new Vector2(0f, -2f)));
        a.game.Seconds(2f);
        var finger = new Vector2(-4f, -6f);
        // The finger goes down where the hook already is and moves two frames later, so it is the
        // drag that steers the hook, not the place of the press.
        a.game.pointer.Press(a.AimScreen(new Vector2(0f, -2f)));
        a.game.Frames(2);
        a.game.pointer.MoveTo(a.AimScreen(finger));
        a.game.Seconds(2f);
        Assert.True(Vector2.Distance(a.HookPos, finger) < 0.6f, $"hook at {a.HookPos}");
        a.game.pointer.Release();
    }

    [Fact]
    public void A_steering_hold_that_outlasts_the_return_aims_and_fires_only_below_the_roof()
    {
        using var a = new Arena();
        // Both passes share one arena. The first keeps the finger above the roof and ends with the
        // hook READY, which the second needs in order to fire its opening tap.
        foreach (bool drifts in new[] { false, true })
        {
            a.game.pointer.Tap(a.AimScreen(new Vector2(0f, -4f)));
            a.game.Seconds(2f);
            Assert.Equal(HookStates.PULLING, a.hook.state);
            a.game.pointer.Press(a.AimScreen(a.HookPos));
            a.game.Frames(2);
            a.game.pointer.MoveTo(a.AimScreen(new Vector2(0f, Arena.RoofLine + 1f)));
            // Waits up to 600 frames for the hook to follow the finger home. The finger stays down
            // throughout, as the test is about that same press becoming an aim.
            for (int i = 0; i < 600 && a.hook.state != HookStates.READY; i++) a.game.Frames(1);
            Assert.Equal(HookStates.READY, a.hook.state);
            a.game.Frames(10);
            Assert.False(a.canon.line!.gameObject.activeSelf);
            if (drifts) a.game.pointer.MoveTo(a.AimScreen(new Vector2(2f, -4f)));
            a.game.Frames(10);
            // once the hook is home the hold is an aim: the line shows below the roof and the release fires along it
            Assert.Equal(drifts, a.canon.line.gameObject.activeSelf);
            a.game.pointer.Release();
            a.game.Frames(2);
            // Above the roof the release is ignored and the hook stays home. After the drift to
            // (2, -4) it fires as a released hold does, with control blocked.
            Assert.Equal(drifts ? HookStates.FIRED : HookStates.READY, a.hook.state);
            Assert.Equal(drifts, a.canon.blockControl);
            a.game.Seconds(0.5f);
        }
    }

    [Fact]
    public void A_quick_upward_swipe_pulls_the_hook_back_to_the_launcher()
    {
        using var a = new Arena();
        a.game.pointer.Tap(a.AimScreen(new Vector2(2f, -8f)));
        a.game.Seconds(2f);
        Assert.Equal(HookStates.PULLING, a.hook.state);
        // These are screen points, and screen Y grows upward here: going from 500 to 1000 must
        // give the hook an upward override direction.
        a.game.pointer.Swipe(new Vector2(540f, 500f), new Vector2(540f, 1000f));
        a.game.Frames(6);
        Assert.Equal(Vector2.UnitY, a.hook.overrideDir);
        a.game.Seconds(3f);
        Assert.Equal(HookStates.READY, a.hook.state);
    }

    [Fact]
    public void The_magnet_pulls_the_tapped_body_in_and_the_nose_grabs_it()
    {
        using var a = new Arena();
        a.canon.elec = 50f;
        a.game.pointer.Tap(a.AimScreen(new Vector2(0f, -3f)));
        a.game.Seconds(2f);
        // The body appears only once the hook is out, so the opening shot cannot strike it.
        var friend = a.Body<Diamond>(new Vector2(1.6f, -4.5f));
        a.game.Frames(20);
        // Tapping the body itself makes it the magnet's target.
        a.game.pointer.Tap(a.AimScreen(friend.rb!.position));
        a.game.Seconds(3f);
        Assert.True(a.hook.IsConnectedWith(friend.rb), $"hook at {a.HookPos}, friend at {friend.rb.position}");
        // Linked with connectedFromMagnetism off means that the pull has ended in a real grab.
        Assert.True(a.hook.linked);
        Assert.False(a.hook.connectedFromMagnetism);
        // held, the body still collides with the hook's nose instead of sinking into it
        Assert.True(a.hook.fj!.enableCollision);
        var body = friend.GetComponent<Collider2D>()!;
        Assert.Contains(a.hook.GetComponentsInChildren<Collider2D>(), nose => !nose.isTrigger && nose.IsTouching(body));
    }

    [Fact]
    public void Odd_sequences_never_fire()
    {
        using var a = new Arena();
        a.game.pointer.Press(a.AimScreen(target));
        a.game.Frames(3);
        // A cancelled press ends without a release and must not count as a tap.
        a.game.pointer.Cancel();
        a.game.Frames(3);
        Assert.Equal(HookStates.READY, a.hook.state);

        a.game.pointer.Press(a.AimScreen(target));
        a.game.Frames(2);
        // A second finger comes and goes while the first is still down. Its release must not fire
        // the shot that the first finger is preparing.
        a.game.pointer.Press(a.AimScreen(-target), finger: 1);
        a.game.Frames(2);
        a.game.pointer.Release(finger: 1);
        a.game.Frames(2);
        Assert.Equal(HookStates.READY, a.hook.state);
        a.game.pointer.Release();
        a.game.Frames(2);

        // The press falls inside the pause and the release after it, so the launcher must not join
        // them into a tap.
        Config.Pause();
        a.game.pointer.Press(a.AimScreen(target));
        a.game.Frames(3);
        Config.Resume();
        a.game.pointer.Release();
        a.game.Frames(3);
        Assert.Equal(HookStates.READY, a.hook.state);

        // A negative X lies outside the screen, so even a complete tap there does nothing.
        a.game.pointer.Tap(new Vector2(-20f, 500f));
        a.game.Frames(3);
        Assert.Equal(HookStates.READY, a.hook.state);
    }

    [Fact]
    public void A_press_on_a_button_lifted_off_the_screen_leaves_the_next_field_tap_alone()
    {
        using var a = new Arena();
        // A press that begins on a button sets startedOnUi, which keeps the launcher from reading
        // it as a field touch.
        var button = Arena.UiCentre(a.canon.bombSelector!.btnHook!.gameObject);
        a.game.pointer.Press(button);
        a.game.Frames(2);
        Assert.True(a.canon.startedOnUi);
        // the finger slides off the bottom edge and lifts there, where the launcher does not take releases
        a.game.pointer.MoveTo(new Vector2(button.X, -30f));
        a.game.Frames(2);
        a.game.pointer.Release();
        a.game.Frames(2);
        a.game.pointer.Tap(a.AimScreen(target));
        a.game.Frames(3);
        // The new tap must clear the flag left by the lost release, otherwise the launcher would
        // treat this touch as the button's too and not fire.
        Assert.False(a.canon.startedOnUi);
        Assert.Equal(HookStates.FIRED, a.hook.state);
    }

    [Fact]
    public void A_double_tap_drops_what_the_hook_holds()
    {
        using var a = new Arena();
        a.canon.elec = 50f;
        var rock = a.Block(new Vector2(0f, -5f));
        a.game.pointer.Tap(a.AimScreen(new Vector2(0f, -3.8f)));
        a.game.Seconds(1.5f);
        a.hook.Attach(rock.rb!, rock.rb!.position, true);
        a.game.Seconds(0.5f);
        // The screen point is computed once, so both taps land on the same spot and no frame has
        // to run between them.
        var at = a.AimScreen(a.HookPos);
        a.game.pointer.Tap(at);
        a.game.pointer.Tap(at);
        a.game.Frames(6);
        Assert.False(a.hook.IsConnectedWith(rock.rb));
        Assert.True(a.hook.justDetached);
    }

    [Fact]
    public void A_target_that_cannot_be_attached_is_not_taken_but_remembered()
    {
        using var a = new Arena();
        a.game.pointer.Tap(a.AimScreen(new Vector2(0f, -3f)));
        a.game.Seconds(1.5f);
        var anchored = a.Block(new Vector2(1.5f, -3.5f));
        // The layer is what makes the body unattachable, so it is set before the magnet is offered
        // the target.
        anchored.gameObject.layer = Layers.UNATTACHABLE;
        a.hook.headMagnet!.SetTarget(anchored, false);
        // The refusal leaves no body to pull, but the block is still kept as the last target.
        Assert.Null(a.hook.headMagnet.targetRb);
        Assert.Same(anchored, a.hook.headMagnet.lastTargetDestroyable);
    }
}
