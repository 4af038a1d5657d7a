/*
 * Drives the bomb selector through taps on its buttons and on the play field, and checks the
 * selected kind, the button looks, the aiming box, the sounds and the signs on the hook button. A
 * selectedId of -1 stands for the hook; other values are bomb kinds. Bombs are put in stock
 * through the canon's AddBomb, which also updates the button's count. ClearSounds comes before a
 * step whose sound is checked, so that an earlier tap cannot satisfy the check.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

public sealed class BombSelectorTests
{
    private static Image Picture(BombSelectorButton b) => b.img!;

    /// <summary>
    /// Leaves the normal kind selected with a count of zero and its one bomb out of the pool, which
    /// is the state that starts the two-second return to the hook.
    /// </summary>
    private static void FireTheOnlyNormalBomb(Armory a)
    {
        a.canon.AddBomb(TBombs.NORMAL, 1);
        a.TapBomb(TBombs.NORMAL);
        a.game.pointer.Tap(a.arena.AimScreen(new Vector2(0f, -4f)));
        a.game.Frames(3);
    }

    [Fact]
    public void The_level_starts_on_the_hook_with_every_bomb_button_empty_and_a_tap_on_an_empty_kind_changes_nothing()
    {
        using var a = new Armory();
        var sel = a.selector;

        Assert.Equal(-1, sel.selectedId);
        for (int i = 0; i < TBombs._BOMBCOUNT; i++)
        {
            var button = sel.GetButton(i)!;
            Assert.Equal("0", button.txt!.text);
            // An empty kind has its own picture and background, distinct from the plain look of a
            // kind that is in stock but not selected.
            Assert.Same(Config.im.uiBombImages[i].offEmpty, Picture(button).sprite);
            Assert.Equal(Config.im.uiBombBackgroundColor[i].offEmpty, button.bgImg!.color);
        }
        Assert.Same(Config.im.skins[Config.playerSettings.selectedHook].attachedAndUI, Picture(sel.btnHook!).sprite);

        a.TapBomb(TBombs.QUAKE);

        Assert.Equal(-1, sel.selectedId);
        // 0.4 by 0.4 is the aiming box of the hook; a refused tap must leave it alone as well as
        // the selection.
        Assert.Equal(new Vector2(0.4f, 0.4f), sel.boxCastSize);
    }

    [Theory]
    [InlineData(TBombs.NORMAL)]
    [InlineData(TBombs.STICKY)]
    [InlineData(TBombs.BOUNCE)]
    [InlineData(TBombs.QUAKE)]
    [InlineData(TBombs.DEFUSED)]
    [InlineData(TBombs.SMALL)]
    public void A_tap_selects_a_kind_that_has_bombs_and_a_second_tap_goes_back_to_the_hook(int kind)
    {
        using var a = new Armory();
        var sel = a.selector;
        a.canon.AddBomb(kind, 3);
        var button = sel.GetButton(kind)!;
        Assert.Equal("3", button.txt!.text);
        Assert.Same(Config.im.uiBombImages[kind].off, Picture(button).sprite);
        a.ClearSounds();

        a.TapBomb(kind);

        Assert.Equal(kind, sel.selectedId);
        Assert.True(a.Played(Config.sm!.buttonBombUI[kind]));
        Assert.Same(Config.im.uiBombImages[kind].on, Picture(button).sprite);
        Assert.Equal(Config.im.uiBombBackgroundColor[kind].on, button.bgImg!.color);
        // The hook's picture follows the selection too: detached while a bomb is chosen,
        // attachedAndUI while the hook is.
        Assert.Same(Config.im.skins[Config.playerSettings.selectedHook].detached, Picture(sel.btnHook!).sprite);
        // The aiming box is as wide as the bomb itself, twice its collision radius: a radius of
        // 0.25 would give a box of 0.5 by 0.5.
        float d = 2f * a.canon.bombs[kind]!.collRadius;
        Assert.Equal(new Vector2(d, d), sel.boxCastSize);
        Assert.Same(button, sel.GetSelectedButton());

        a.ClearSounds();
        a.TapBomb(kind);

        Assert.Equal(-1, sel.selectedId);
        Assert.True(a.Played(Config.sm.buttonHookUI));
        Assert.Same(Config.im.uiBombImages[kind].off, Picture(button).sprite);
    }

    [Fact]
    public void A_tap_on_another_kind_moves_the_selection_and_the_first_kind_takes_its_plain_look()
    {
        using var a = new Armory();
        a.canon.AddBomb(TBombs.NORMAL, 1);
        a.canon.AddBomb(TBombs.SMALL, 1);
        // The kind selected first still has its bomb, so on losing the selection it must go to the
        // plain look and not to the empty one.
        a.TapBomb(TBombs.NORMAL);

        a.TapBomb(TBombs.SMALL);

        Assert.Equal(TBombs.SMALL, a.selector.selectedId);
        Assert.Same(Config.im.uiBombImages[TBombs.NORMAL].off, Picture(a.selector.GetButton(TBombs.NORMAL)!).sprite);
    }

    [Fact]
    public void Firing_the_last_bomb_keeps_the_kind_two_seconds_then_the_hook_comes_back_with_its_sound()
    {
        using var a = new Armory();
        FireTheOnlyNormalBomb(a);
        var button = a.selector.GetButton(TBombs.NORMAL)!;
        Assert.Equal("0", button.txt!.text);
        // outList holds what the pool has handed out, so a single entry means that exactly one
        // bomb was fired.
        Assert.Single(Pools.bombPools[TBombs.NORMAL]!.outList);
        Assert.Equal(TBombs.NORMAL, a.selector.selectedId);
        a.ClearSounds();

        // The two waits straddle the delay: 1.8 seconds is still short of two, and 0.3 more goes
        // past it.
        a.game.Seconds(1.8f);
        Assert.Equal(TBombs.NORMAL, a.selector.selectedId);
        a.game.Seconds(0.3f);

        Assert.Equal(-1, a.selector.selectedId);
        Assert.True(a.Played(Config.sm!.buttonHookUI));
        Assert.Same(Config.im.uiBombImages[TBombs.NORMAL].offEmpty, Picture(button).sprite);
    }

    [Fact]
    public void A_tap_on_an_empty_kind_during_those_two_seconds_cancels_the_return_to_the_hook()
    {
        using var a = new Armory();
        FireTheOnlyNormalBomb(a);

        // The sticky kind has no bombs, so this tap selects nothing, yet it still ends the pending
        // return to the hook.
        a.TapBomb(TBombs.STICKY);
        a.game.Seconds(3f);

        // Three seconds is longer than the delay, so the normal kind could not still be selected
        // had the return gone on.
        Assert.Equal(TBombs.NORMAL, a.selector.selectedId);
        a.game.pointer.Tap(a.arena.AimScreen(new Vector2(2f, -4f)));
        a.game.Frames(3);
        Assert.Single(Pools.bombPools[TBombs.NORMAL]!.outList.FindAll(go => go.activeSelf));
    }

    [Fact]
    public void The_configure_sign_shows_while_the_hook_is_parked_and_selected_only()
    {
        using var a = new Armory();
        var configure = a.selector.btnHook!.transform.Find("Configure")!.gameObject;
        a.canon.AddBomb(TBombs.NORMAL, 2);
        a.selector.btnHook.ShowConfigure(true);
        Assert.True(configure.activeSelf);

        a.TapBomb(TBombs.NORMAL);
        Assert.False(configure.activeSelf);
        a.TapBomb(TBombs.NORMAL);
        // The sign comes back without a second ShowConfigure call, so the request outlasts the
        // time a bomb is selected.
        Assert.True(configure.activeSelf);

        a.game.pointer.Tap(a.arena.AimScreen(new Vector2(0f, -4f)));
        a.game.Frames(3);
        Assert.False(configure.activeSelf, "firing the hook hides it");
    }

    [Fact]
    public void The_release_sign_shows_while_the_selected_hook_holds_a_body_by_its_joint()
    {
        using var a = new Armory();
        var sign = a.selector.btnHookDetachImageGO!;
        var rock = a.arena.Block(new Vector2(0f, -4f));
        // The hook is sent to a point just above the block and given time to arrive; the test then
        // attaches it by hand and does not rely on a catch in flight.
        a.game.pointer.Tap(a.arena.AimScreen(new Vector2(0f, -2.8f)));
        a.game.Seconds(1.5f);
        Assert.False(sign.activeSelf);
        a.arena.hook.Attach(rock.rb!, rock.rb!.position, true);

        Assert.True(a.arena.hook.fj!.enabled, "the hook holds the block");
        Assert.True(sign.activeSelf);
        // With the hook already selected, a tap on its button lets go of the held body, which
        // switches off both the joint and the sign.
        a.TapHook();
        Assert.False(a.arena.hook.fj.enabled);
        Assert.False(sign.activeSelf);
    }

    [Fact]
    public void A_flashing_bomb_button_stops_flashing_once_its_kind_is_selected()
    {
        using var a = new Armory();
        a.canon.AddBomb(TBombs.BOUNCE, 1);
        var button = a.selector.GetButton(TBombs.BOUNCE)!;
        button.FlashBackground();
        // By 0.6 seconds the flash is showing its own colour, which proves it runs before the
        // selection has to stop it.
        a.game.Seconds(0.6f);
        Assert.Equal(Config.im.uiBombFlashColor, button.bgImg!.color);

        a.TapBomb(TBombs.BOUNCE);
        // Twice the earlier wait, so a flash still running would have had time to paint over the
        // selected colour.
        a.game.Seconds(1.2f);

        Assert.Null(button.flashCr);
        Assert.Equal(Config.im.uiBombBackgroundColor[TBombs.BOUNCE].on, button.bgImg.color);
    }
}
