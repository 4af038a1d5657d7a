/*
 * Covers the Diamond bodies in isolation: the friend's calls for help, the damage that small hits
 * do, and recharging by electricity. The type number set while building the body selects the
 * behaviour, so one class serves hero, mother and friend here. Bodies come from a Yard, and the
 * sign tests add the child objects the friend needs. The charging tests start at half life, which
 * leaves room to see a gain.
 */
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Core;
using Microsoft.Xna.Framework;
using Xunit;

namespace DeepHook.Tests.Characters;

public class DiamondTests
{
    /// <summary>
    /// The padding must hang below the sign and not beside it, as both are created by the child
    /// names Diamond defines.
    /// </summary>
    private static void FriendSign(GameObject root) =>
        root.CreateChild(Diamond.FriendSignChild).CreateChild(Diamond.FriendSignPaddingChild);

    private static Diamond Friend(Yard yard, float x = 0f) =>
        yard.Character<Diamond>(x, d => { d.type = Diamond.friendType; d.completesLevel = false; }, FriendSign);

    [Fact]
    public void A_friend_calls_for_help_now_and_then_and_hides_its_sign_again()
    {
        using var yard = new Yard();
        var friend = Friend(yard);
        Assert.False(friend.sign!.activeSelf);

        // The wait is limited by the longest first delay plus a second, so the random moment of
        // the call cannot fail the test.
        Assert.True(yard.RunUntil(() => friend.sign!.activeSelf, Diamond.helpFirstWaitMax + 1f), "no call for help");
        Assert.True(friend.signPadding!.activeSelf);
        Assert.True(Vector2.Distance(new Vector2(friend.signTr!.position.X, friend.signTr.position.Y), friend.rb.position + new Vector2(0f, Diamond.signHeight)) < 0.1f);
        Assert.True(yard.RunUntil(() => !friend.sign!.activeSelf, Diamond.helpShowMax + 0.5f), "the sign stayed");
    }

    [Fact]
    public void A_held_friend_does_not_call_for_help()
    {
        using var yard = new Yard();
        var friend = Friend(yard);
        // Set by hand, this flag stands for being held, with no hook in the scene.
        friend.attached = true;

        // Twice the longest first wait passes, so a call that was merely late would still be
        // caught.
        Assert.False(yard.RunUntil(() => friend.sign!.activeSelf, 2f * Diamond.helpFirstWaitMax));
    }

    /// <summary>
    /// A hit of 21 counts as small and does nothing unless allowed, while 40 goes through in full.
    /// When a hit counts, all of it is lost: the mother loses 21, not the part above a threshold.
    /// </summary>
    [Theory]
    [InlineData(Diamond.heroType, 21f, false, 0f)]
    [InlineData(Diamond.friendType, 21f, false, 0f)]
    [InlineData(Diamond.motherType, 21f, true, 21f)]
    [InlineData(Diamond.heroType, 40f, false, 40f)]
    public void Small_hits_leave_every_kind_unhurt_unless_the_hit_allows_them(int type, float dmg, bool allowSmall, float lost)
    {
        using var yard = new Yard();
        var body = yard.Character<Diamond>(0f, d => d.type = type);
        float before = body.life;

        body.DmgTaken(dmg, 0f, allowSmall, 1, Vector2.Zero);

        Assert.Equal(lost, before - body.life);
    }

    [Fact]
    public void A_hero_without_power_stored_loses_his_powered_state_and_does_not_recharge()
    {
        using var yard = new Yard();
        var hero = yard.Character<Diamond>(0f, d => d.type = Diamond.heroType);
        yard.Seconds(0.1f);
        hero.life = hero.lifeStart / 2f;
        // The state is switched on without AddPower, so there is nothing to draw on and it must
        // fall back by itself.
        hero.SetPowered(true);

        yard.Seconds(0.5f);

        Assert.False(hero.powered);
        Assert.Equal(hero.lifeStart / 2f, hero.life);
    }

    [Theory]
    [InlineData(Diamond.heroType, true)]
    [InlineData(Diamond.motherType, false)]
    public void Electricity_flowing_into_the_hero_recharges_him_but_never_the_mother(int type, bool recharges)
    {
        using var yard = new Yard();
        var body = yard.Character<Diamond>(0f, d => d.type = type);
        yard.Seconds(0.1f);
        body.life = body.lifeStart / 2f;
        // Power is stored before the state is switched on; in the reverse order the body would be
        // powered with nothing to use.
        body.AddPower(10f);
        body.SetPowered(true);

        yard.Seconds(1f);

        // For the mother this demands that life has not risen above half, although she received
        // the same power.
        Assert.Equal(recharges, body.life > body.lifeStart / 2f);
    }
}
