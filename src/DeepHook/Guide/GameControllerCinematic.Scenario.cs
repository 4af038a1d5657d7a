/*
 * Plays the story as one coroutine, RunScenario, in which each part starts when the one before has
 * ended. A part queues actions, starts camera tweens, switches lights and plays cues without
 * waiting for them, then holds itself back with timed waits or the watchers. The order of the
 * queue calls therefore sets what a character does, and the waits between them set when it is
 * told. Missing characters are passed over and the watchers give up in time, so the script still
 * reaches EndCinematic.
 */
using System.Collections;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using Microsoft.Xna.Framework;

namespace DeepHook.Guide;

/// <summary>
/// The intro's story: the minions free the villain, break the floor and shoot the hero free of the
/// absorber; the villain throws the hero and his friends into the hole, the clones wake and beat the
/// minions, and the villain laughs.
/// </summary>
public partial class GameControllerCinematic
{
    private static readonly Vector2 friendsWanderMin = new(-18f, 0f);
    private static readonly Vector2 friendsWanderMax = new(9f, 0f);
    private static readonly Vector2 up = new(0f, 1f);

    private static AiAction Wander(Vector2 direction)
    {
        var a = new AiAction { actionType = AIActions.WANDER, direction = direction };
        a.minMax[0] = friendsWanderMin;
        a.minMax[1] = friendsWanderMax;
        return a;
    }

    /// <summary>
    /// Only builds the action. The overload that takes a Smart queues one at once, with range -1,
    /// blocks ignored and the force left at AiAction's default instead of 3.
    /// </summary>
    private static AiAction Goto(Vector2 target, float range = 1.5f, float force = 3f, bool ignoreBlock = false) =>
        new() { actionType = AIActions.GOTO, targetPosition = target, range = range, force = force, ignoreBlock = ignoreBlock };

    private static AiAction Shoot(Vector2 target) => new() { actionType = AIActions.SHOOTAT, targetPosition = target };

    private static AiAction Pause(float seconds) => new() { actionType = AIActions.WAIT, delay = seconds };

    private static AiAction JumpTo(Vector2 target, float force, SimpleDelegate? onTakeOff = null) =>
        new() { actionType = AIActions.JUMPTOPOSITION, targetPosition = target, force = force, customAction = onTakeOff };

    private static void JumpUp(Smart? sm, float force) =>
        sm?.QueueAction(new AiAction { actionType = AIActions.JUMPTOPOSITION, direction = up, force = force });

    private void CameraTo(Vector3 to, float seconds) => cam?.transform.TweenPosition(to, seconds);

    /// <summary>
    /// Returns at once, so a caller that wants its next camera move to follow the path must wait
    /// out the seconds itself. Without a curve the tween keeps its own ease.
    /// </summary>
    private void CameraAlong(Vector3[] path, float seconds, AnimationCurve? curve)
    {
        if (cam == null || path.Length == 0) return;
        var tween = cam.transform.TweenPath(path, seconds);
        if (curve != null) tween.SetEase(curve);
    }

    /// <summary>
    /// A rock that is gone gives (0, 0), so a shot aimed with it is still queued, at the offset
    /// alone, such as (0, 0.8).
    /// </summary>
    private static Vector2 BodyOf(Rock? rock) => rock != null && rock.IsAlive() ? rock.mainRb.position : Vector2.Zero;

    /// <summary>
    /// float.MaxValue stands for a missing or dead Zada. It lies to the right of any stage
    /// position, so a wait for him to pass some x ends at once.
    /// </summary>
    private float ZadaX() => zada != null && zada.IsAlive() ? zada.rb.position.X : float.MaxValue;

    private void Goto(Smart? sm, Vector2 target)
    {
        if (sm != null && sm.IsAlive()) SetGotoForSmart(sm, target, -1f, true);
    }

    private IEnumerator RunScenario()
    {
        SetLights(blueLightsJail, true);
        SetLights(redLightsJail, false);
        SetLights(blueLightsNilo, true);
        SetLights(redLightsNilo, false);
        SetActionForGroup(groupFriends, Wander(Vector2.Zero), 0f, 0f);
        yield return Wait.Seconds(1f);
        if (playPart1) yield return PlayPart1();
        else
        {
            // Without part 1 nothing has walked the shooters out, so they are set down directly
            // and part 2 leads them on from here.
            srs1?.InstantMove(new Vector2(-43.8f, -10.2f));
            srsbig?.InstantMove(new Vector2(-42.1f, -10.2f));
        }
        yield return PlayPart2();
        yield return PlayPart3();
        yield return PlayPart4TossInHole();
        yield return PlayPart5NiloAndFriendsFalling();
        yield return PlayPart6MiniNilosFighting();
    }

    private IEnumerator PlayPart1()
    {
        JumpUp(srs1, 6f);
        yield return Wait.Seconds(0.5f);
        // The aim is taken when the shot is queued, 0.8 above the rock's position at that moment.
        srs1?.QueueAction(Shoot(BodyOf(initRockExplosive) + new Vector2(0f, 0.8f)));
        yield return Wait.Seconds(1f);
        srs1?.QueueAction(Goto(new Vector2(-43.8f, 18.2f), ignoreBlock: true));
        srs1?.QueueAction(Goto(new Vector2(-48.8f, 18.2f), ignoreBlock: true));
        // The pause holds the big shooter back, so it follows the small one through the same two
        // points.
        srsbig?.QueueAction(Pause(3f));
        srsbig?.QueueAction(Goto(new Vector2(-43.8f, 18.2f), ignoreBlock: true));
        srsbig?.QueueAction(Goto(new Vector2(-48.8f, 18.2f), ignoreBlock: true));
        yield return Wait.Seconds(3.5f);
        CameraTo(new Vector3(-48f, 1.25f, -40f), 2f);
        yield return Wait.Seconds(3f);
        yield return Wait.Seconds(2f);
        srs1?.QueueAction(Goto(new Vector2(-63.5f, -10f)));
        yield return Wait.Seconds(0.5f);
        srsbig?.QueueAction(Goto(new Vector2(-59.5f, -10f)));
        srsbig?.QueueAction(Shoot(BodyOf(rockElec) + new Vector2(0f, 1f)));
        yield return Wait.Seconds(2f);
        CameraTo(new Vector3(-68f, 1.25f, -40f), 1f);
        // Part 2 starts once this rock is destroyed or gone, or the watcher has given up.
        yield return WatchDestructionDestroyable(rockElec);
    }

    private IEnumerator PlayPart2()
    {
        SetGotoForGroup(groupJailed, new Vector2(-36f, -10.3f), 1.2f, true);
        // Both shooters drop their running action first, so that one left over from part 1 does
        // not hold up the gotos below.
        srs1?.CancelCurrentAction();
        srsbig?.CancelCurrentAction();
        Cue(redLightsOnOutOfJailAC);
        SetLights(blueLightsJail, false);
        SetLights(redLightsJail, true);
        Goto(srs1, new Vector2(-35.2f, -10.3f));
        Goto(srsbig, new Vector2(-33.6f, -10.3f));
        yield return Wait.Seconds(2f);
        CameraTo(new Vector3(-30f, 1.25f, -40f), 6f);
        srsbig?.QueueAction(Shoot(new Vector2(-20.6f, -12.3f)));
        srsbig?.QueueAction(Pause(3f));
        srs1?.QueueAction(Pause(4.2f));
        // The big shooter is idle after its goto, shot and 3 s pause; only then does the camera
        // set off on its long path.
        yield return WatchSmartForActions(srsbig, true);
        // The path takes 28 s and runs beside the steps below, which do not wait for it.
        CameraAlong(pathCamArrowsFollow, 28f, camFollowCurve);
        Cue(smallZadaShooterJumpInRockArrows);
        srsbig?.QueueAction(JumpTo(new Vector2(-24.5f, -2.3f), 12f));
        Goto(srs1, new Vector2(-33.6f, -10.3f));
        srs1?.QueueAction(JumpTo(new Vector2(-24.5f, -2.3f), 12f, OnSmallShooterTakeOff));
        srs1?.QueueAction(Pause(1f));
        srs1?.QueueAction(Goto(new Vector2(22.88f, -9.27f)));
        // The big shooter goes past its final place to x 25.6, then comes back to 20.5.
        Goto(srsbig, new Vector2(25.6f, -9.27f));
        Goto(srsbig, new Vector2(20.5f, -9.27f));
        // Waits for the small shooter's whole queue, from the 4.2 s pause to the walk to x 22.88,
        // before the big one jumps and shoots.
        yield return WatchSmartForActions(srs1, true);
        JumpUp(srsbig, 6f);
        yield return Wait.Seconds(0.5f);
        srsbig?.QueueAction(Shoot(new Vector2(13.44f, -15.3f)));
    }

    private void OnSmallShooterTakeOff() => Cue(smallZadaShooter2JumpInRockArrows);

    private IEnumerator PlayPart3()
    {
        // The shot queued at the end of part 2 may still be under way, so the part's cue and
        // lights wait for the rock itself.
        yield return WatchDestructionDestroyable(rockPart3);
        Cue(smallZadaShooterDestroysFloor);
        SetLights(blueLightsNilo, false);
        SetLights(redLightsNilo, true);
        JumpUp(srs1, 6f);
        yield return Wait.Seconds(0.4f);
        srs1?.QueueAction(Shoot(new Vector2(1.45f, -0.3f)));
        // The shot above goes to a fixed point; what the story waits for is the absorber's own
        // flag, not the hit.
        yield return WatchAbsorberFlag();
        yield return Wait.Seconds(3f);
        SetLights(redLightsNilo, true);
        SetLights(blueLightsNilo, false);
        SetLights(redLightsJail, true);
        SetLights(blueLightsJail, false);
        Cue(redLightsOnNiloFallsAC);
    }

    private IEnumerator PlayPart4TossInHole()
    {
        yield return null;
        // Aims five units to the right of where Zada stands now: from x -36 the camera goes to
        // -31. Without him x is 0, as the float.MaxValue marker must not reach the camera.
        CameraTo(new Vector3(ZadaX() == float.MaxValue ? 0f : ZadaX() + 5f, -3.7f, -45f), 1f);
        CancelActionsForGroup(groupFriends);
        SetMoveForGroup(groupJailed, new Vector2(43f, -4f), 3f, -13.5f, true);
        yield return Wait.Seconds(2f);
        CameraTo(new Vector3(13.32f, -3.7f, -45f), 17f);
        SetActionForGroup(groupFriends, Wander(up), 0f, 0f);
        yield return null;
        float waited = 0f;
        // Holds nilo and the friends back until Zada has passed x -15. It checks each frame and
        // shares the watchers' 40 s limit, but gives up without a log line.
        while (ZadaX() <= -15f && waited < watchGiveUpSeconds)
        {
            yield return null;
            waited += Time.deltaTime;
        }
        nilo?.QueueAction(Goto(new Vector2(12.21f, -14.11f), 2f, 1.1f, true));
        CancelActionsForGroup(groupFriends);
        Cue(friendsRunningIntoHoleAC);
        SetActionForGroup(groupFriends, Goto(new Vector2(13.21f, -14.11f), 2f, 1.3f, true), 0f, 0f);
        // Queued behind the goto above, so the friends first make for (13.21, -14.11) and then
        // head down towards y -62.
        SetGotoForGroup(groupFriends, new Vector2(6.3f, -62f), 7f, false);
    }

    private IEnumerator PlayPart5NiloAndFriendsFalling()
    {
        yield return WatchSmartPosition(zada, new Vector2(3.21f, -13f), 1f);
        CameraAlong(pathCamArrowsFollowToHole, 13f, null);
        // Equals the duration of the camera path above, so the next move does not start while the
        // path still runs; change the two together.
        yield return Wait.Seconds(13f);
        CameraTo(new Vector3(51f, 0f, -45f), 1.2f);
        srs1?.SetCombatMode(true);
        srsbig?.SetCombatMode(true);
        SetCombatModeForGroup(groupMiniNilos, true);
    }

    private IEnumerator PlayPart6MiniNilosFighting()
    {
        yield return Wait.Seconds(1f);
        Cue(miniNilosWakeUpAC);
        // Each clone draws its own wait of 0.2 to 0.8 s before the jump and another before the
        // walk, so they rise and set off out of step.
        SetActionForGroup(groupMiniNilos, new AiAction { actionType = AIActions.JUMPTOPOSITION, direction = up, force = 4f }, 0.2f, 0.8f);
        SetActionForGroup(groupMiniNilos, Goto(new Vector2(27.5f, -7.8f), 4f, ignoreBlock: true), 0.2f, 0.8f);
        yield return Wait.Seconds(2f);
        // The 11 units count from where the shooter stands now. The life check is needed because
        // SetMoveForSmart reads the body at once.
        if (srs1 != null && srs1.IsAlive()) SetMoveForSmart(srs1, new Vector2(11f, 0f), -1f, true);
        if (srsbig != null && srsbig.IsAlive()) SetMoveForSmart(srsbig, new Vector2(11f, 0f), -1f, true);
        yield return Wait.Seconds(2f);
        CameraTo(new Vector3(14.3f, -5.5f, -45f), 20f);
        // The two watches run in turn. If the big shooter falls first, its own watch ends after
        // one frame; if neither falls, together they hold the story for about 80 s.
        yield return WatchDestructionDestroyable(srs1);
        yield return WatchDestructionDestroyable(srsbig);
        Cue(miniNilosFightOver);
        SetActionForGroup(groupMiniNilos, Goto(new Vector2(12.7f, -15f), ignoreBlock: true), 0.2f, 0.8f);
        yield return Wait.Seconds(7.5f);
        CloseUpOnZada();
        Config.sm?.Warning();
        zada?.GetComponent<Animator>()?.Play(Zada.LaughState);
        yield return Wait.Seconds(5f);
        EndCinematic();
    }

    private void CloseUpOnZada()
    {
        if (zada == null || !zada.IsAlive()) return;
        var at = zada.rb.position;
        // Depth is the zoom here: under CinematicLens a z of -45 gives a size of 45 x 0.45 =
        // 20.25, and -10 gives 4.5.
        CameraTo(new Vector3(at.X, at.Y, -10f), 2f);
    }
}
