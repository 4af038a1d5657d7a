/*
 * Each test builds a Pit, lays a shooter into it by a map character and adds wall boxes that close
 * chosen lines of fire. It then lets game time run, or calls fire directly, and judges the result
 * by the enemy bomb pool, the animator state and the cooldown. The kind laid with '{' is checked
 * against pool 0, the one laid with '}' against pool 1. The last test encloses the shooter and
 * reads the actions it queues.
 */
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Characters;

/// <summary>The shooting minions: their volleys up at the roof through the first clear way.</summary>
public sealed class ShooterTests
{
    /// <summary>
    /// Bombs of this kind now out of their pool; tests compare it with a count taken beforehand, so
    /// bombs already out do not matter.
    /// </summary>
    private static int Fired(int bombId) => Pools.enemyBombPools[bombId]!.outList.Count;

    [Theory]
    // walls over the shooter: none, straight above, above and up-right -> the bomb's way
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 0.5f)]
    [InlineData(true, true, -0.5f)]
    public void A_standing_shooter_fires_up_through_the_first_clear_way(bool blockAbove, bool blockRight, float dirX)
    {
        using var pit = new Pit();
        var shooter = pit.Lay<SmallZadaShooter>('{', 0f);
        float top = shooter.rb.position.Y + 1.6f;
        // This wall spans x -0.4 to 0.4 and the next one 0.8 to 2, so with both in place only the
        // way up-left stays open.
        if (blockAbove) pit.Wall(new Vector2(0f, top), new Vector2(0.8f, 0.4f));
        if (blockRight) pit.Wall(new Vector2(1.4f, top), new Vector2(1.2f, 0.4f));
        int before = Fired(0);

        Assert.True(pit.RunUntil(() => Fired(0) > before, 3f), "the shooter never fired");
        Assert.Equal(SmallZadaShooter.ShootState, shooter.anim!.GetCurrentAnimatorStateInfo(0).name);

        var bomb = Pools.enemyBombPools[0]!.outList[^1].GetComponent<DeepHook.Arsenal.Bomb>()!;
        Assert.True(bomb.isEnemy);
        // Compared to one decimal, so a slanted shot needs a sideways share of about 0.5, some 30
        // degrees off the vertical.
        Assert.Equal(dirX, Vector2.Normalize(bomb.rb!.velocity).X, 1);
        Assert.True(shooter.shootCoolDownCurrent >= shooter.shootCoolDown - 1.1f);
    }

    [Fact]
    public void With_every_way_up_blocked_a_shooter_does_not_fire_and_keeps_its_cooldown()
    {
        using var pit = new Pit();
        var shooter = pit.Lay<SmallZadaShooter>('}', 0f);
        // The lid spans x -2.5 to 2.5. A shot 30 degrees off the vertical has moved only about 1
        // sideways at that height, so it covers the slanted ways too.
        pit.Wall(new Vector2(0f, shooter.rb.position.Y + 1.8f), new Vector2(5f, 0.4f));
        int before = Fired(1);

        pit.Seconds(3f);

        Assert.Equal(before, Fired(1));
        Assert.NotEqual(SmallZadaShooter.ShootState, shooter.anim!.GetCurrentAnimatorStateInfo(0).name);
        // The countdown has run out and was not restarted, so the wall alone holds the fire.
        Assert.True(shooter.shootCoolDownCurrent <= 0f);
        Assert.Equal(DeepHook.Field.TRocksExt.SMALLZADABIGSHOOTER, shooter.GetExtId());
    }

    [Fact]
    public void A_shot_whose_line_is_blocked_still_starts_a_new_cooldown()
    {
        using var pit = new Pit();
        var shooter = pit.Lay<SmallZadaShooter>('{', 0f);
        pit.Wall(new Vector2(2f, shooter.rb.position.Y), new Vector2(0.4f, 3f));
        int before = Fired(0);

        // Called directly, past the choice of a clear way, straight at the wall whose near face is
        // at x 1.8.
        shooter.fire(Vector2.UnitX);

        Assert.Equal(before, Fired(0));
        Assert.InRange(shooter.shootCoolDownCurrent, shooter.shootCoolDown, 2f * shooter.shootCoolDown);
    }

    [Theory]
    // tries so far, shooter kind -> what it queues once stuck by its target after a recent collision
    [InlineData(0, 0, new[] { AIActions.STEPBACK, AIActions.JUMP })]
    [InlineData(3, 0, new[] { AIActions.STEPBACK, AIActions.SHOOT })]
    [InlineData(3, 1, new[] { AIActions.STEPBACK, AIActions.STEPBACK, AIActions.SHOOT })]
    public void A_shooter_stuck_by_its_target_steps_back_and_jumps_or_after_a_few_tries_fires(int tries, int bombId, int[] queued)
    {
        using var pit = new Pit();
        var shooter = pit.Lay<SmallZadaShooter>(bombId == 0 ? '{' : '}', 0f);
        float half = shooter.selfColl.bounds.size.X / 2f;
        // The side walls' inner faces touch the body's sides, and the lid's underside at 2 meets
        // their tops, so the shooter is shut in.
        pit.Wall(new Vector2(-half - 0.2f, Pit.FloorTop + 1f), new Vector2(0.4f, 2f));
        pit.Wall(new Vector2(half + 0.2f, Pit.FloorTop + 1f), new Vector2(0.4f, 2f));
        pit.Wall(new Vector2(0f, Pit.FloorTop + 2.2f), new Vector2(3f, 0.4f));
        var clone = pit.Lay<SmallNilo>('<', 4f);
        // as if its last two rams came more than 3 s apart, so it holds its fire and feels stuck
        shooter.timeSinceLastAttack = 5f;
        shooter.unstuckAttempts = tries;
        var seen = new List<int>();

        bool stuck = pit.RunUntil(() =>
        {
            // Nothing is recorded until the queue fills, and the run then stops, so seen holds one
            // snapshot in queue order.
            if (shooter.aiActions.Count == 0) return false;
            foreach (var a in shooter.aiActions) seen.Add(a.actionType);
            return true;
        }, 8f);

        Assert.True(stuck, $"nothing queued; target {shooter.target?.name}, last collision {Time.time - shooter.timeLastCollision:F1} s ago");
        Assert.Equal(queued, seen);
        Assert.Same(clone, shooter.target);
    }
}
