/*
 * Drives two effects frame by frame: the Beam at the roof, opened and closed by its animator, and
 * the pooled spark link between a block and the body it charges. Both lean on the controller in
 * Config.gc, which EffectRig must have set up before a test casts it. The beam reads its place
 * from the hook registered there, and the link watches the powered state of its target.
 */
using DeepHook.Arsenal;
using DeepHook.Content.Effects;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Field;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Effects;

public sealed class BeamAndLinkTests
{
    /// <summary>
    /// Registers the hook with the controller, where the beam looks for it. The hook is kinematic
    /// so that gravity cannot pull it from where a test puts it.
    /// </summary>
    private static (Beam beam, HookHead hook) Roof(GameController gc)
    {
        var go = new GameObject("Beam");
        go.transform.position = new Vector3(0f, 10f, 0f);
        go.Add<Animator>().runtimeAnimatorController = BeamAnimation.Controller();
        var beam = go.Add<Beam>();
        var hook = new GameObject("HookHead").Add<HookHead>();
        hook.rb = hook.gameObject.Add<Rigidbody2D>();
        hook.rb.isKinematic = true;
        gc.hookHead = hook;
        return (beam, hook);
    }

    [Fact]
    public void The_beam_waits_hidden_opens_once_however_often_it_is_switched_on_and_closes_when_switched_off()
    {
        using var rig = new EffectRig(inPlay: true);
        var (beam, _) = Roof((GameController)Config.gc!);
        rig.Frames(1);
        Assert.False(beam.gameObject.activeSelf);

        beam.Show(true);
        beam.Show(true);
        // Gives the opening animation time to finish; the second Show(true) must not have
        // disturbed it.
        rig.Frames(30);
        Assert.True(beam.gameObject.activeSelf);
        Assert.True(beam.anim!.GetBool(Beam.onParameter));
        Assert.Equal(1f, beam.transform.localScale.X, 2);

        beam.Show(false);
        rig.Frames(30);
        // Switching off closes the beam by narrowing it to zero width; the object itself stays
        // active.
        Assert.True(beam.gameObject.activeSelf);
        Assert.Equal(0f, beam.transform.localScale.X, 2);
        beam.Show(false);
        Assert.False(beam.beamEnabled);
    }

    [Fact]
    public void The_beam_stands_over_the_hook_only_while_it_is_hauled_back()
    {
        using var rig = new EffectRig(inPlay: true);
        var (beam, hook) = Roof((GameController)Config.gc!);
        rig.Frames(1);
        hook.transform.position = new Vector3(3f, -4f, 0f);
        hook.state = HookStates.FIRED;

        beam.Show(true);
        // A fired hook is not followed: the beam keeps x = 0 though the hook is at 3.
        Assert.Equal(0f, beam.transform.position.X);

        hook.state = HookStates.PULLING;
        beam.FixBeamTrans();
        // While the hook is pulled back the beam takes its x, but stays up at the roof rather than
        // dropping to the hook's y of -4.
        Assert.Equal(new Vector3(3f, 11.5f, 0f), beam.transform.position);
    }

    [Fact]
    public void A_link_aims_its_sparks_at_the_body_and_ends_the_frame_the_body_loses_power_freeing_the_block()
    {
        using var rig = new EffectRig(inPlay: true);
        var gc = (GameController)Config.gc!;
        gc.gameObject.Add<FXManager>();
        var block = new GameObject("Block");
        block.transform.position = new Vector3(0f, 0f, 0f);
        var blockBody = block.Add<Rigidbody2D>();
        // A kinematic block and a hero without gravity hold their places, so the link stays
        // exactly one unit long.
        blockBody.isKinematic = true;
        var blockCollider = block.Add<BoxCollider2D>();
        var rock = block.Add<Rock>();
        var hero = new GameObject("Hero");
        hero.transform.position = new Vector3(1f, 0f, 0f);
        var heroBody = hero.Add<Rigidbody2D>();
        heroBody.gravityScale = 0f;
        var heroCollider = hero.Add<BoxCollider2D>();
        // A charged body reads as powered or not; a block stands in for the hero here.
        var body = hero.Add<Rock>();
        body.powered = true;
        rig.Frames(3);

        var link = rig.fx.GetAndStartRechargePs(Pools.rechargeLinkPsPool!)!;
        // Set by hand so that the end of the link has something to clear; the null check at the
        // end relies on it.
        rock.provides = body;
        (link.des, link.a, link.b) = (body, blockCollider, heroCollider);
        Assert.Equal(0.5f, link.startLifetime);
        rig.Frames(2);
        Assert.True(link.gameObject.activeSelf);
        // The sparks must cover one unit along x within their lifetime of 0.5, hence a speed of 1
        // / 0.5 = 2, and none along y.
        Assert.Equal(2f, link.volm.xMultiplier, 1);
        Assert.Equal(0f, link.volm.yMultiplier, 1);

        body.powered = false;
        // A single frame must be enough to notice the lost power, switch the link off, let go of
        // its collider and free the block to provide again.
        rig.Frames(1);

        Assert.False(link.gameObject.activeSelf);
        Assert.Null(rock.provides);
        Assert.Null(link.a);
        Assert.Equal(6, Pools.rechargeLinkPsPool!.list.Count);
    }
}
