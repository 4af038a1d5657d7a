/*
 * Checks the bomb store: opening it from the coin button pauses the game and the sound, buying
 * moves coins into stock, and closing it sets play going again. Taps go through the real buttons,
 * while prices come from Config.bombDescs and the wallet from Config.playerSettings.coins. The
 * last test covers AddBomb alone, which must refuse ids outside the bomb table and leave the
 * inventory untouched.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

public sealed class BombStoreTests
{
    // the store is inactive while closed
    private static BombStore Store(Armory a) => a.game.Find("/Canvas").transform.Find("BuyMenu")!.GetComponent<BombStore>()!;

    /// <summary>
    /// Looks the button up by its id, so the order of the store's array does not matter; a kind
    /// without a button gives null and fails the test at its first use.
    /// </summary>
    private static BombBuyButton BuyButton(BombStore store, int kind) => Array.Find(store.buttons, b => b.id == kind)!;

    private static void Open(Armory a) => a.TapUi(a.game.Find(BombSelector.PanelPath + "/StoreButton"));

    [Fact]
    public void The_coin_button_opens_the_store_over_a_paused_game_with_only_the_affordable_kinds_pressable()
    {
        using var a = new Armory();
        Config.playerSettings.coins = 10;
        var store = Store(a);
        Assert.False(store.gameObject.activeSelf);

        Open(a);

        Assert.True(store.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(AudioListener.pause);
        for (int kind = 0; kind < TBombs._BOMBCOUNT; kind++)
        {
            var button = BuyButton(store, kind);
            Assert.Equal(Config.bombDescs[kind].price + "$", button.txt!.text);
            // A price equal to the wallet still counts as affordable.
            Assert.Equal(Config.bombDescs[kind].price <= 10, button.btn!.interactable);
        }
        // The time scale is zero here, so the panel can only reach its place if the slide does not
        // run on game time.
        a.game.Frames(30);
        Assert.Equal(BombStore.shownY, ((RectTransform)store.panel!.transform).anchoredPosition.Y, 1);
    }

    [Fact]
    public void Buying_takes_the_price_from_the_wallet_and_adds_one_bomb_and_a_kind_beyond_the_wallet_cannot_be_bought()
    {
        using var a = new Armory();
        // The purchase takes 8 of the 18 coins. The 10 left are too few for a sticky bomb, so its
        // button must turn off at once, with the store still open.
        Config.playerSettings.coins = 18;
        var store = Store(a);
        Open(a);
        a.game.Frames(30);

        a.TapUi(BuyButton(store, TBombs.DEFUSED).gameObject);

        Assert.Equal(10, Config.playerSettings.coins);
        Assert.Equal(1, a.canon.inventory[TBombs.DEFUSED]);
        Assert.Equal("1", a.selector.GetButton(TBombs.DEFUSED)!.txt!.text);
        Assert.False(BuyButton(store, TBombs.STICKY).btn!.interactable);

        a.TapUi(BuyButton(store, TBombs.STICKY).gameObject);

        Assert.Equal(10, Config.playerSettings.coins);
        Assert.Equal(0, a.canon.inventory[TBombs.STICKY]);
        Assert.True(store.gameObject.activeSelf, "a press on a button that cannot buy does nothing");
    }

    [Fact]
    public void A_press_beside_the_buttons_closes_the_store_and_play_runs_at_full_speed_even_when_it_opened_over_a_pause()
    {
        using var a = new Armory();
        // a popup's pause that ends while the store is open must not come back when the store closes
        Config.Pause();
        var store = Store(a);
        Open(a);
        // The popup's pause ends under the open store, so on closing, the store must set full
        // speed and not restore the paused state it found.
        Config.Resume();

        a.game.pointer.Tap(new Vector2(540f, 1700f));
        a.game.Frames(2);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
        // Play resumes within two frames of the press; the store object gets these further frames
        // to finish closing before it must be inactive.
        a.game.Frames(25);
        Assert.False(store.gameObject.activeSelf);
    }

    [Fact]
    public void Opening_the_store_again_starts_the_slide_and_the_darkening_from_the_beginning()
    {
        using var a = new Armory();
        var store = Store(a);
        Open(a);
        a.game.Frames(30);
        // The first opening ended with the panel in place and the backdrop dark, so values left
        // over from it would show up in the next Show.
        store.Hide();
        a.game.Frames(30);

        store.Show();

        // No frame has run since Show, so these are the starting values it sets itself: the panel
        // at its origin and a backdrop alpha of 0.
        Assert.Equal(store.origin, ((RectTransform)store.panel!.transform).anchoredPosition);
        Assert.Equal(0f, store.backImage!.color.A / 255f, 2);
        a.game.Frames(30);
        Assert.Equal(BombStore.backdropAlpha, store.backImage.color.A / 255f, 1);
    }

    [Theory]
    [InlineData(TBombs.RESERVE)]
    [InlineData(12)]
    [InlineData(-5)]
    public void A_power_up_id_the_bomb_table_lacks_is_refused_with_a_log_line(int id)
    {
        using var a = new Armory();
        // A copy is needed: AddBomb changes the array in place, and comparing the array with
        // itself would pass whatever happened.
        int[] before = (int[])a.canon.inventory.Clone();

        var lines = DeepHook.Tests.Levels.CapturedLog.During(() => a.canon.AddBomb(id, 3));

        Assert.Equal(before, a.canon.inventory);
        Assert.Contains(lines, l => l.Contains($"power-up id {id}"));
    }
}
