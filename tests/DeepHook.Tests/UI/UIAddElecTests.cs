/*
 * Plays the moment the hook runs out of electricity and checks each way out of the popup that
 * opens. `RunDry` drains both stores and returns with the game stopped and the popup up; the tests
 * then tap a choice and look at coins, electricity, the pause and the game-over state. There are
 * two stores: `canon.elec` is the level's supply, and `generatorElec` is the reserve kept in the
 * player settings. Coins refill the reserve, while a watched video refills the level's supply.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;
using DeepHook.Platform.UI;
using DeepHook.Tests.Arsenal;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.UI;

/// <summary>The popup a dry hook opens: what each choice pays or loses, and whether the hook works again.</summary>
public sealed class UIAddElecTests
{
    private const string PopupPath = "/Canvas/BuyElectricity";

    /// <summary>The hook holds a block on its joint until the level's supply and the reserve run dry.</summary>
    private static (Arena a, MenuRig menu, UIAddElec popup) RunDry(int coins)
    {
        var a = new Arena();
        Config.playerSettings.coins = coins;
        var rock = a.Block(new Vector2(0f, -5f));
        // Both stores are cut to 0.05, so holding the block empties them within the two seconds
        // below; leaving either one full would keep the popup shut.
        a.canon.elec = 0.05f;
        Config.playerSettings.generatorElec = 0.05f;
        // Aiming 1.2 above the block sends the hook out close to it, and the attachment is then
        // made by hand, so the test does not hang on a clean hit.
        a.game.pointer.Tap(a.AimScreen(rock.rb!.position + new Vector2(0f, 1.2f)));
        a.game.Seconds(1.5f);
        a.hook.Attach(rock.rb!, rock.rb!.position, true);
        a.game.Seconds(2f);
        var popup = a.gc.uiAddElec!;
        // These checks make a failed setup show here instead of as a puzzling failure in a test
        // that uses it.
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(a.hook.outOfElecPause);
        Assert.Equal(0f, Time.timeScale);
        // The menu rig wraps the arena's running game, so taps reach the popup of that same game.
        return (a, new MenuRig(a.game), popup);
    }

    [Fact]
    public void It_opens_on_the_reserve_and_the_price_and_stops_the_game()
    {
        var (a, _, popup) = RunDry(coins: 80);
        // The arena arrives inside a tuple, so this second name is what gets it disposed at the
        // end of the test.
        using var _a = a;
        Assert.Equal("0", popup.totalElectricityTxt!.text);
        Assert.Equal("50", popup.elecCostTxt!.text);
        Assert.True(popup.buyElecWithCoinsBtn!.interactable);
        Assert.False(popup.buttonBlockCoinsGO!.activeSelf);
        var still = a.HookPos;
        a.game.Seconds(1f);
        // A full second of real time must not move the hook while the popup is open.
        Assert.Equal(still, a.HookPos);
    }

    [Fact]
    public void Coins_buy_ten_reserve_and_the_hook_draws_on_it_again()
    {
        // 50 coins are exactly the price, so the purchase must succeed and leave 0.
        var (a, menu, popup) = RunDry(coins: 50);
        using var _a = a;
        menu.Tap(PopupPath + "/" + UIAddElec.CoinsChoice, 0.1f);
        Assert.Equal(0, Config.playerSettings.coins);
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(a.hook.outOfElecPause);
        Assert.Equal(1f, Time.timeScale);
        // The purchase adds 10 to an empty reserve; the lower bound leaves room for what the hook
        // draws in the frames after the tap.
        Assert.InRange(Config.playerSettings.generatorElec, 9f, 10f);
        // the reserve's gauge rolls to its new value before the hook draws on it
        a.game.Seconds(3f);
        // Falling below 9.9 shows that the hook really uses the bought electricity.
        Assert.True(Config.playerSettings.generatorElec < 9.9f);
        Assert.False(a.gc.gameOver);
    }

    [Fact]
    public void Short_of_coins_the_coin_choice_is_covered_and_refused()
    {
        // One coin short of the price of 50.
        var (a, menu, popup) = RunDry(coins: 49);
        using var _a = a;
        Assert.False(popup.buyElecWithCoinsBtn!.interactable);
        Assert.True(popup.buttonBlockCoinsGO!.activeSelf);
        // Calling the method directly goes round the disabled button, so the refusal has to come
        // from the method itself.
        popup.GetElecFromCoins();
        a.game.Seconds(0.5f);
        Assert.Equal(49, Config.playerSettings.coins);
        Assert.Equal(0f, Config.playerSettings.generatorElec);
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Not_now_loses_the_level_and_the_game_over_panel_follows_four_seconds_later()
    {
        var (a, menu, popup) = RunDry(coins: 0);
        using var _a = a;
        menu.Tap(PopupPath + "/NotNow", 0.1f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(a.hook.outOfElecPause);
        Assert.True(a.gc.gameOver);
        Assert.Equal(1f, Time.timeScale);
        // With the 0.1 s of the tap this is about 3.6 s, still short of four; the next 0.6 s go
        // past it.
        a.game.Seconds(3.5f);
        Assert.False(a.gc.uiPauseOver!.gameObject.activeSelf);
        a.game.Seconds(0.6f);
        Assert.True(a.gc.uiPauseOver.gameOver!.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    private static LocalRewardedAdverts Adverts => (LocalRewardedAdverts)PlatformServices.adverts;

    /// <summary>
    /// The advert's countdown plus half a second for it to close and pay out.
    /// </summary>
    private const float watched = LocalRewardedAdverts.DefaultCountdownSeconds + 0.5f;

    [Fact]
    public void A_watched_video_gives_the_level_ten_electricity_and_the_hook_draws_on_it()
    {
        var (a, menu, popup) = RunDry(coins: 0);
        using var _a = a;
        // The level's supply is noted before the advert because the gain is measured against it,
        // not against zero.
        float before = a.canon.elec;
        menu.Tap(PopupPath + "/" + UIAddElec.AdChoice + "/Video", 0.5f);
        Assert.False(popup.closable);
        Assert.NotNull(Adverts.overlay);
        // While the advert runs the popup is not closable, so a refusal must be ignored; otherwise
        // the level would be lost in the middle of a video.
        popup.NotNow();
        Assert.True(popup.gameObject.activeSelf);
        Assert.False(a.gc.gameOver);
        a.game.Seconds(watched);
        Assert.True(popup.closable);
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(a.hook.outOfElecPause);
        Assert.Equal(1f, Time.timeScale);
        // Ten are added, and at most a tenth may have been drawn by now.
        Assert.InRange(a.canon.elec, before + 9.9f, before + 10f);
        // the supply's gauge rolls up to its new value before the hook draws on it
        a.game.Seconds(8f);
        Assert.True(a.canon.elec < before + 9.9f);
        Assert.False(a.gc.gameOver);
    }

    [Fact]
    public void A_skipped_video_loses_the_level_as_not_now_does()
    {
        var (a, menu, popup) = RunDry(coins: 0);
        using var _a = a;
        menu.Tap(PopupPath + "/" + UIAddElec.AdChoice + "/Video", 0.5f);
        Adverts.overlay!.Skip();
        a.game.Frames(3);
        Assert.False(popup.gameObject.activeSelf);
        Assert.True(a.gc.gameOver);
        // Skipping pays nothing, so the supply still rounds to 0.0.
        Assert.Equal(0f, a.canon.elec, 1);
        a.game.Seconds(4.1f);
        Assert.True(a.gc.uiPauseOver!.gameOver!.gameObject.activeSelf);
    }

    [Fact]
    public void A_failed_video_leaves_every_choice_and_not_now_then_ends_the_level()
    {
        var (a, menu, popup) = RunDry(coins: 60);
        using var _a = a;
        // The advert fails to show, which is not a refusal by the player: the popup stays open,
        // the game stays stopped and the coins are untouched.
        Adverts.failShows = true;
        menu.Tap(PopupPath + "/" + UIAddElec.AdChoice + "/Video", 0.5f);
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(popup.closable);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(a.hook.outOfElecPause);
        Assert.Equal(60, Config.playerSettings.coins);
        menu.Tap(PopupPath + "/NotNow", 0.1f);
        Assert.True(a.gc.gameOver);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void The_reserve_counts_up_to_its_new_value_while_the_game_stands_still()
    {
        var (a, _, popup) = RunDry(coins: 0);
        using var _a = a;
        // The value is changed directly to set off the popup's count while `timeScale` is 0, so
        // the count must run on real time.
        Config.playerSettings.generatorElec = 4.7f;
        a.game.Frames(2);
        Assert.Equal("1", popup.totalElectricityTxt!.text);
        a.game.Seconds(0.5f);
        // 4.7 is shown as 4: the figure drops the fraction instead of rounding up to 5.
        Assert.Equal("4", popup.totalElectricityTxt.text);
        Config.playerSettings.generatorElec = 0f;
        a.game.Seconds(0.03f);
        // Going down is not counted through: 0.03 s suffices to get from 4 to 0.
        Assert.Equal("0", popup.totalElectricityTxt.text);
    }
}
