/*
 * Exercises the action queue of Smart characters in a Yard: actions are queued, time is run, and
 * the queue itself shows what has finished. A finished or abandoned action leaves aiActions, so an
 * idle character or a lone follow-up action proves that the one before it ended. Follow-ups are
 * waits of 30 seconds, far longer than the tests run, so they are still in the list when it is
 * inspected. The last test uses no queue and checks that a fallen character rights itself.
 */
using DeepHook.Characters;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;
using Xunit;

namespace DeepHook.Tests.Characters;

public class ActionQueueTests
{
    /// <summary>A character that counts its shots.</summary>
    private sealed class Shooter : Smart
    {
        public int shots;

        /// <summary>
        /// Counting replaces the real shot, so the test needs no projectile and sees exactly how
        /// often the queue fires.
        /// </summary>
        public override void fire(Vector2 dir) => shots += 1;
    }

    [Fact]
    public void A_walk_brings_the_character_to_its_point_and_leaves_the_queue_idle()
    {
        using var yard = new Yard();
        var walker = yard.Character<Smart>(0f);
        walker.QueueAction(new AiAction { actionType = AIActions.GOTO, targetPosition = new Vector2(4f, 0.45f), range = 0.6f });

        Assert.True(yard.RunUntil(walker.IsIdle, 20f), "the walk never ended");
        Assert.InRange(walker.rb.position.X, 3f, 5f);
        Assert.Equal(1, walker.unstuckAttempts);
    }

    [Fact]
    public void A_walk_that_holds_its_point_ends_only_when_cancelled_and_the_next_action_then_runs()
    {
        using var yard = new Yard();
        var walker = yard.Character<Smart>(0f);
        // With stayOnTarget the walk does not end on arrival, which is why it still heads the
        // queue after 8 seconds near its point.
        var hold = new AiAction { actionType = AIActions.GOTO, targetPosition = new Vector2(1f, 0.45f), stayOnTarget = true, ignoreBlock = true };
        var after = new AiAction { actionType = AIActions.WAIT, delay = 30f };
        walker.QueueAction(hold);
        walker.QueueAction(after);

        yard.Seconds(8f);
        Assert.Same(hold, walker.aiActions[0]);

        walker.CancelCurrentAction();
        yard.Seconds(1f);
        // Single also proves that the cancelled walk has left the list, not merely moved behind
        // the wait.
        Assert.Same(after, Assert.Single(walker.aiActions));
        // The request must be used up by the walk; left set, it would still be pending while the
        // wait runs.
        Assert.False(walker.cancelCurrentAction);
    }

    [Fact]
    public void A_shot_clears_the_queue_so_a_second_shot_never_runs()
    {
        using var yard = new Yard();
        var shooter = yard.Character<Shooter>(0f);
        shooter.target = yard.Character<Smart>(5f);
        shooter.QueueAction(new AiAction { actionType = AIActions.SHOOT });
        shooter.QueueAction(new AiAction { actionType = AIActions.SHOOT });

        Assert.True(yard.RunUntil(shooter.IsIdle, 10f));
        // The queue is already idle here; three more seconds give a wrongly kept second shot time
        // to show in the counts.
        yard.Seconds(3f);
        Assert.Equal(1, shooter.shots);
        Assert.Equal(1, shooter.shootCount);
    }

    /// <summary>
    /// These actions share one hazard: they wait for the ground, so a body that never lands could
    /// block the queue for good.
    /// </summary>
    public static TheoryData<int> LandingActions => new() { AIActions.STEPBACK, AIActions.JUMP, AIActions.JUMPTOPOSITION };

    [Theory]
    [MemberData(nameof(LandingActions))]
    public void An_action_waiting_to_land_gives_up_so_the_queue_goes_on(int actionType)
    {
        using var yard = new Yard();
        var floating = yard.Character<Smart>(0f, y: 20f);
        // Without gravity at height 20 the body never comes down, which leaves the time limit as
        // the only way out of the wait.
        floating.rb.gravityScale = 0f;
        floating.target = yard.Character<Smart>(5f);
        var next = new AiAction { actionType = AIActions.WAIT, delay = 30f };
        floating.QueueAction(new AiAction { actionType = actionType, targetPosition = new Vector2(3f, 20f) });
        floating.QueueAction(next);

        // Two seconds beyond the limit leave room for the action to start and to be removed, yet
        // the 30-second wait cannot have ended.
        yard.Seconds(Smart.landingWaitLimit + 2f);

        Assert.Same(next, Assert.Single(floating.aiActions));
    }

    [Fact]
    public void An_unknown_action_is_dropped_and_the_queue_goes_on()
    {
        using var yard = new Yard();
        var walker = yard.Character<Smart>(0f);
        walker.QueueAction(new AiAction { actionType = 42 });

        Assert.True(yard.RunUntil(walker.IsIdle, 1.5f));
    }

    [Fact]
    public void A_character_that_lies_on_its_side_gets_back_on_its_feet()
    {
        using var yard = new Yard();
        // The body is turned a quarter circle through the dress callback, so it begins on its side
        // and has to right itself without a queued action.
        var lying = yard.Character<Smart>(0f, dress: root => root.transform.eulerAngles = new Vector3(0f, 0f, 90f));

        Assert.True(yard.RunUntil(lying.isUpside, 10f), $"still at {lying.ang} degrees");
    }
}
