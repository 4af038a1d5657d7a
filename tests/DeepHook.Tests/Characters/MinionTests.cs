/*
 * Tests the villain's minions in a Pit: choosing and ramming targets, the force of an attack push,
 * which damage counts, and removal below the world. Damage tests call DmgTaken directly with a
 * source number, so no real collision or blast is needed. Counter listens in on the controller's
 * achievement list to show how a death was classified. The hook-power test changes the shared
 * configuration before it holds a minion.
 */
using DeepHook.Arsenal;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.UI;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Characters;

/// <summary>The villain's minions: whom they hunt, how their rams hurt, what hurts them, and where they go.</summary>
public sealed class MinionTests
{
    [Fact]
    public void A_minion_hunts_the_nearest_of_the_heros_side_and_rams_it_until_it_is_gone()
    {
        using var pit = new Pit();
        var minion = pit.Lay<SmallZada>('?', -4f);
        var far = pit.Lay<SmallNilo>('<', 6f);
        // From x -4 the near clone is 3 units away and the far one 10. The other minion, 6 away,
        // must be passed over as one of its own side.
        var near = pit.Lay<SmallNilo>('<', -1f);
        pit.Lay<SmallZada>('?', 2f);
        Assert.Equal(RockMachine.characterLife, minion.life);

        Assert.True(pit.RunUntil(() => minion.target != null, 2f), "the minion found no target");
        Assert.Same(near, minion.target);
        float life = near.life;
        Assert.True(pit.RunUntil(() => near.life < life, 8f), "the minion never rammed its target");
        Assert.True(far.IsAlive());
    }

    [Fact]
    public void The_attack_push_goes_straight_at_a_near_target_in_the_cone_and_bounds_toward_a_far_one()
    {
        using var pit = new Pit();
        var minion = pit.Lay<SmallZada>('?', 0f);
        pit.Seconds(0.05f);
        // The push scales with frame time and mass, so the expected values are built from the same
        // factors and not from fixed numbers.
        float perFrame = Time.deltaTime * minion.rb.mass * Fighter.attackPushPerMass;

        var above = minion.AttackPush(new Vector2(0f, 2f));
        var beside = minion.AttackPush(new Vector2(2f, 0f));
        var far = minion.AttackPush(new Vector2(-6f, 0f));

        Assert.Equal(Fighter.inConeBoost * perFrame, above.Y, 3);
        Assert.Equal(0f, above.X, 3);
        // Only the length is compared exactly, since the push is tilted upward; its direction is
        // checked by sign below.
        Assert.Equal(perFrame, beside.Length(), 3);
        Assert.True(beside.X > 0f && beside.Y > 0f, "tilted toward the target by the jump angle");
        Assert.Equal(minion.bounceDirLeft * perFrame, far);
    }

    /// <summary>
    /// For source 1 the limit lies between 12 and 13, even though small hits are allowed by the
    /// call. Source 2 has no such limit at 12, so the same damage hurts.
    /// </summary>
    [Theory]
    [InlineData(1, 12f, false)]
    [InlineData(1, 13f, true)]
    [InlineData(2, 12f, true)]
    public void Small_collision_hits_never_hurt_a_minion(int source, float dmg, bool hurt)
    {
        using var pit = new Pit();
        var minion = pit.Lay<SmallZada>('?', 0f);
        float life = minion.life;

        minion.DmgTaken(dmg, 0f, true, source, Vector2.Zero);

        Assert.Equal(hurt ? life - dmg : life, minion.life);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_minion_killed_by_a_blast_or_direct_damage_counts_as_a_bombs_and_one_rammed_does_not(int source, bool fromBomb)
    {
        using var pit = new Pit();
        var minion = pit.Lay<SmallZada>('?', 0f);
        var counted = new List<int>();
        // The counter is a component, so it needs an object to live on; its list is then swapped
        // for the test's own, which stays readable here.
        var logic = new GameObject("Counter").Add<Counter>();
        logic.seen = counted;
        pit.gc.achievementSmallZadaDestroyedSubscribers.Add(logic);

        // Damage equal to the remaining life is just enough to kill.
        minion.DmgTaken(minion.life, 0f, true, source, Vector2.Zero);
        pit.Seconds(0.1f);

        Assert.False(minion.IsAlive());
        // Comparing the whole list also proves that the death was reported exactly once.
        Assert.Equal([fromBomb ? 1 : 0], counted);
        Assert.False(pit.gc.levelOver);
    }

    [Fact]
    public void A_held_plain_minion_is_hurt_by_its_hook_power_about_once_a_second()
    {
        using var pit = new Pit();
        var power = Config.im.specialPowers[(int)TSpecialPowers.HookHurtSmallZada];
        power.min = 0f;
        power.max = 10f;
        var skin = Config.im.skins[Config.playerSettings.selectedHook];
        // Clearing the skin first leaves this power as the only one at work, so other bonuses
        // cannot alter the damage.
        skin.specialPowers.Clear();
        skin.specialPowers.Add(new HookSpecialPowerSelection { specialPower = (int)TSpecialPowers.HookHurtSmallZada, mod = 10f });
        // The hook takes up the edited skin here; without this call the changes above would not
        // reach it.
        pit.hook.SetBonuses();
        pit.canon.elec = 100f;
        var minion = pit.Lay<SmallZada>('?', 0f);
        pit.HoldOnJoint(minion);
        float life = minion.life;

        pit.Seconds(2.2f);

        float hurt = life - minion.life;
        // The expected loss is 2 x 10 x 2 / 60, about 0.67 life. Half to double that, 0.33 to
        // 1.33, is accepted, because the exact moment of the hits within 2.2 seconds can shift.
        Assert.InRange(hurt, 2f * 10f * 2f / 60f * 0.5f, 2f * 10f * 2f / 60f * 2f);
    }

    [Fact]
    public void Minions_and_clones_are_removed_below_the_worlds_bottom()
    {
        using var pit = new Pit();
        var minion = pit.Lay<SmallZada>('?', 0f);
        var clone = pit.Lay<SmallNilo>('<', 2f);
        // Moving the bodies straight below the limit spares a long fall and leaves their removal
        // as the only thing tested.
        minion.rb.position = new Vector2(0f, Config.worldBottomLimit - 1f);
        clone.rb.position = new Vector2(2f, Config.worldBottomLimit - 1f);
        pit.Seconds(0.1f);

        Assert.False(minion.IsAlive());
        Assert.False(clone.IsAlive());
        Assert.False(pit.gc.levelOver);
    }

    /// <summary>Notes every value an achievement list passes it.</summary>
    private sealed class Counter : AchievementLogic
    {
        public List<int> seen = [];

        /// <summary>
        /// Stores the number alone; the destroyed object passed with it plays no part in the check.
        /// </summary>
        public override void call(int intVal, Destroyable? des) => seen.Add(intVal);
    }
}
