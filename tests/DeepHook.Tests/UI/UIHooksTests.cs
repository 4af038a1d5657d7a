/*
 * Checks the hooks screen both from the menus and over a running level. Tests of the first sort
 * use a MenuRig and tap their way in from the start screen or the map; the others take the screen
 * from a LevelRun and open it with OpenAndPause or OpenAndPauseAndAddStat. Many work through
 * Config.playerSettings, which the screen reads for the wallet, the owned hooks and the stat
 * points, so they set it before the screen opens. They then compare the cards, the rows and the
 * settings, and in two tests the hook the level really fires.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;
using DeepHook.Platform.UI;
using DeepHook.Tests.Controller;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.UI;

/// <summary>The hooks screen as the player meets it: its grid and pages, its openings and ways back, buying and choosing.</summary>
public sealed class UIHooksTests
{
    private const string HooksButton = "/Canvas/StartPanel/HookMenuButton";
    private const string Back = "/CanvasHooks/HookPanel/BackButton";
    private const string Go = "/CanvasHooks/HookPanel/GoButton";
    private const string PriceButton = "/CanvasHooks/HookDescription/BUYPANEL/PriceCoins";
    private const string ChooseButton = "/CanvasHooks/HookDescription/CHOOSEPANEL/Choose";

    /// <summary>
    /// Looked up again at every use, through the start screen that Config holds at that moment, so
    /// it must not be read before the rig is up.
    /// </summary>
    private static UIHooks Hooks => Config.bs!.uiStart!.uiHooks!;

    [Fact]
    public void A_fresh_record_shows_hook_0_chosen_hooks_1_and_2_covered_and_the_rest_sealed_four_to_a_page()
    {
        using var rig = new MenuRig();
        rig.Tap(HooksButton);
        var hooks = Hooks;
        int total = Config.im.skins.Length;
        Assert.True(hooks.hooksLoaded);
        // The division rounds up: 9 hooks would give (9 + 3) / 4 = 3 pages, the last with 9 - 2 *
        // 4 = 1 card.
        Assert.Equal((total + 3) / 4, hooks.pages);
        Assert.Equal(hooks.pages, hooks.contentRt!.childCount);
        Assert.Equal(4, hooks.contentRt.GetChild(0).childCount);
        Assert.Equal(total - (hooks.pages - 1) * 4, hooks.contentRt.GetChild(hooks.pages - 1).childCount);

        var first = hooks.btns![0]!;
        Assert.False(first.lockCover!.activeSelf);
        Assert.True(first.selector!.activeSelf);
        Assert.Equal("1/" + total, first.pageNumTxt!.text);
        Assert.Equal(Config.im.skins[0].name.ToUpperInvariant(), first.hookNameTxt!.text);
        foreach (int covered in new[] { 1, 2 })
        {
            Assert.True(hooks.btns[covered]!.lockCover!.activeSelf);
            Assert.False(hooks.btns[covered]!.selector!.activeSelf);
        }
        // A sealed hook has a card in the grid but no entry in btns, so code that walks btns must
        // expect nulls. Its card is reached through the page instead: hook 3 is the fourth child
        // of page 0.
        Assert.Null(hooks.btns[3]);
        var sealedCard = hooks.contentRt.GetChild(0).GetChild(3);
        Assert.Equal("4/" + total, sealedCard.Find("IndexBG/Index")!.GetComponent<Text>()!.text);

        // A sealed card shows its number but must not open the details panel.
        rig.Tap(sealedCard.gameObject);
        Assert.False(Hooks.uiHookDetails!.gameObject.activeSelf);
        hooks.MoveToHook(7);
        // Hook 7 is the last card of the second page: 7 / 4 = 1.
        Assert.Equal(1, hooks.pagePos);
        Assert.Equal(hooks.PagePosition(1), hooks.sr!.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void The_right_arrow_turns_one_page_and_opening_again_keeps_the_page_and_the_grid()
    {
        using var rig = new MenuRig();
        rig.Tap(HooksButton);
        var hooks = Hooks;
        var firstCard = hooks.btns![0];
        // The longer wait lets the scroll come to rest, as its position is compared to three
        // decimals below.
        rig.Tap("/CanvasHooks/HookPanel/Right", 0.6f);
        Assert.Equal(1, hooks.pagePos);
        Assert.Equal(hooks.PagePosition(1), hooks.sr!.horizontalNormalizedPosition, 3);
        Assert.True(GameObject.Find("/CanvasHooks/HookPanel/Left")!.activeSelf);

        rig.Tap(Back);
        rig.Tap(HooksButton);
        // The same object, not just an equal card: opening the screen again must not rebuild the
        // grid.
        Assert.Same(firstCard, hooks.btns![0]);
        Assert.Equal(1, hooks.pagePos);
    }

    public enum Exit { StartScreen, Map, Level }

    // Each way in, and where its back or go button leads.
    [Theory]
    [InlineData("start screen, back", Exit.StartScreen)]
    [InlineData("before a level, back", Exit.Map)]
    [InlineData("before a level, go", Exit.Level)]
    public void Each_opening_has_its_way_out(string way, Exit exit)
    {
        using var rig = new MenuRig();
        // Level 0 done and level 1 available make level 1's map button usable. The record is
        // changed before ReturnToStart, so the screens that follow are shown with it.
        Config.playerProgression.GetLevel(0)!.done = Config.playerProgression.GetLevel(0)!.available = true;
        Config.playerProgression.GetLevel(1)!.available = true;
        rig.ReturnToStart();
        // The text of the case steers the test: its start picks the way in, and its end, go or
        // back, picks the button tapped on the way out.
        if (way.StartsWith("start", StringComparison.Ordinal)) rig.Tap(HooksButton);
        else
        {
            rig.OpenMap();
            rig.Tap(rig.Button(1).gameObject, 1f);
            Assert.True(GameObject.Find(Go)!.activeSelf);
            Assert.True(GameObject.Find(Back)!.activeSelf);
        }
        Assert.True(Hooks.gameObject.activeSelf);

        rig.Tap(way.EndsWith("go", StringComparison.Ordinal) ? Go : Back, 0.1f);
        switch (exit)
        {
            case Exit.StartScreen:
                Assert.False(Hooks.gameObject.activeSelf);
                Assert.Equal(UIStartBase.shownOrder, rig.start.cv!.sortingOrder);
                break;
            case Exit.Map:
                // Leaves time for a level load to show itself, so that the checks below prove that
                // going back started none.
                rig.game.Seconds(1f);
                Assert.False(Hooks.gameObject.activeSelf);
                Assert.False(rig.map.loadingLevel);
                Assert.Equal("start", SceneManager.GetActiveScene().name);
                // The map must still answer after the way back: the same level button opens the
                // hooks screen once more.
                rig.Tap(rig.Button(1).gameObject, 1f);
                Assert.True(Hooks.gameObject.activeSelf);
                break;
            case Exit.Level:
                // Loading takes an unknown number of frames, so the test runs until the level
                // reports ready, for 20 s at most.
                Assert.True(rig.RunUntil(() => Config.gc is { ready: true }, 20f));
                Assert.Equal(1, Config.currentLevel);
                break;
        }
    }

    // Esc closes the top-most thing the screen shows, one press at a time, down to the back button's way out.
    [Theory]
    [InlineData("start screen")]
    [InlineData("before a level")]
    [InlineData("details panel")]
    [InlineData("not enough coins")]
    public void Esc_goes_back_one_step_like_the_back_buttons(string opened)
    {
        using var rig = new MenuRig();
        Config.playerProgression.GetLevel(0)!.done = Config.playerProgression.GetLevel(0)!.available = true;
        Config.playerProgression.GetLevel(1)!.available = true;
        // An empty wallet makes the tap on the price bring up the not-enough-coins panel instead
        // of buying.
        Config.playerSettings.coins = 0;
        rig.ReturnToStart();
        if (opened == "before a level")
        {
            rig.OpenMap();
            rig.Tap(rig.Button(1).gameObject, 1f);
        }
        else rig.Tap(HooksButton);
        var hooks = Hooks;
        var details = hooks.uiHookDetails!;
        // Both deeper cases start at the card of hook 1, which isn't owned yet, so its details
        // offer the price button.
        if (opened != "start screen" && opened != "before a level") rig.Tap(hooks.btns![1]!.gameObject);
        if (opened == "not enough coins") rig.Tap(PriceButton);
        Assert.Equal(opened == "not enough coins", details.notEnoughCoinsPanel!.activeSelf);

        // The blocks run from the top layer down, and each press may close one layer only. The
        // not-enough-coins case therefore takes three presses in all, the details case two, and
        // the other two cases one.
        if (opened == "not enough coins")
        {
            rig.PressEscape();
            Assert.False(details.notEnoughCoinsPanel.activeSelf);
            Assert.True(details.gameObject.activeSelf);
        }
        if (opened is "details panel" or "not enough coins")
        {
            rig.PressEscape();
            Assert.False(details.gameObject.activeSelf);
            Assert.True(hooks.gameObject.activeSelf);
        }
        rig.PressEscape();
        rig.game.Seconds(0.5f);
        Assert.False(hooks.gameObject.activeSelf);
        Assert.Equal("start", SceneManager.GetActiveScene().name);
        // The last press leads back to where the screen was opened from: the map, with no level
        // loading, or the start screen.
        if (opened == "before a level")
        {
            Assert.True(rig.map.cv!.enabled);
            Assert.False(rig.map.loadingLevel);
        }
        else Assert.Equal(UIStartBase.shownOrder, rig.start.cv!.sortingOrder);
    }

    /// <summary>
    /// spare is what the wallet holds beyond the price: 0 is just enough and must buy, -1 is one
    /// coin short and must not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_a_hook_takes_its_price_grants_and_chooses_it_or_says_the_coins_are_short(int spare, bool bought)
    {
        using var rig = new MenuRig();
        int price = Config.im.skins[1].price;
        Config.playerSettings.coins = price + spare;
        // Saved first, so that the stored text already holds this wallet and any later difference
        // can only come from the purchase.
        Config.SavePlayerSettings(false);
        string before = Preferences.GetString(Config.SettingsKey, "");
        rig.Tap(HooksButton);
        var hooks = Hooks;
        rig.Tap(hooks.btns![1]!.gameObject);
        Assert.True(Hooks.uiHookDetails!.gameObject.activeSelf);
        Assert.True(Hooks.uiHookDetails!.buyPanel!.activeSelf);

        rig.Tap(PriceButton);
        var settings = Config.playerSettings;
        Assert.Equal(bought, settings.HasHook(1));
        // Paying the exact price empties the wallet; a refused purchase leaves it at price - 1, as
        // it was set.
        Assert.Equal(bought ? 0 : price - 1, settings.coins);
        Assert.Equal(bought ? 1 : 0, settings.selectedHook);
        Assert.Equal(!bought, Hooks.uiHookDetails!.notEnoughCoinsPanel!.activeSelf);
        // A purchase closes the details panel, while a refusal keeps it open beneath the
        // not-enough-coins panel.
        Assert.Equal(!bought, Hooks.uiHookDetails!.gameObject.activeSelf);
        Assert.Equal(!bought, hooks.btns[1]!.lockCover!.activeSelf);
        if (bought)
        {
            Assert.True(hooks.btns[1]!.selector!.activeSelf);
            Assert.False(hooks.btns[0]!.selector!.activeSelf);
            Assert.True(hooks.thankyouGo.IsAlive());
            // the rows offer points for the wallet as the purchase left it
            foreach (var row in new[] { hooks.statsSpeed, hooks.statsForce, hooks.statsMagnetism, hooks.statsElectricity })
                Assert.False(row!.button!.interactable);
            // The new choice must be in the stored record at once, not only in memory. In the
            // refused case below, the stored text must not have changed by a single character.
            Assert.Contains("\"selectedHook\":1", Preferences.GetString(Config.SettingsKey, ""));
        }
        else Assert.Equal(before, Preferences.GetString(Config.SettingsKey, ""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stat_point_is_bought_with_its_price_and_a_short_wallet_buys_nothing_and_shows_no_success(bool enough)
    {
        using var rig = new MenuRig();
        var settings = Config.playerSettings;
        // Read before buying: it is the price of the next point, so it can't be relied on once a
        // point has been bought.
        int price = settings.getNextStatCost(0);
        settings.coins = enough ? price : price - 1;
        rig.Tap(HooksButton);
        var row = Hooks.statsSpeed!;
        Assert.Equal(enough, row.button!.interactable);
        Assert.Equal(price.ToString(), row.txtNextStatCost!.text);

        // A short wallet's button is off; a purchase that starts anyway, as one whose wallet changed since, buys nothing.
        if (enough) rig.Tap("/CanvasHooks/Speed/Button");
        else row.Buy();
        // One point adds 10 to the stored bonus but shows as 1 in the row, since the figure counts
        // points.
        Assert.Equal(enough ? 10f : 0f, settings.mainHookBonuses.speed);
        Assert.Equal(enough ? 0 : price - 1, settings.coins);
        Assert.Equal(enough, row.ps!.gameObject.activeSelf);
        Assert.Equal(enough ? "1" : "0", row.txtStatBonus!.text);
        Assert.Equal(enough ? 1 : 0, settings.statPurchaseCount);
    }

    [Fact]
    public void A_bought_point_swells_its_figure_then_shows_the_new_level_in_the_hook_s_colour_over_a_paused_level()
    {
        using var level = LevelRun.Start(3);
        var settings = Config.playerSettings;
        // Exactly one point's price, so the button works once and the wallet is empty afterwards.
        settings.coins = settings.getNextStatCost(HookBonuses.SPEED);
        var hooks = level.gc.uiHooks!;
        hooks.OpenAndPause();
        level.game.Frames(2);
        var row = hooks.statsSpeed!;
        Assert.True(row.crossAnim!.enabled);
        Assert.False(row.buyAnim!.enabled);
        var figure = row.txtStatBonus!;
        var im = Config.im;
        // The figure's own colour depends on the sign of the row's extra. It is worked out here as
        // the colour the figure must leave during the animation and return to after it.
        int share = row.GetExtra();
        var own = share > 0 ? im.statPositiveColor : share < 0 ? im.statNegativeColor : im.statNeutralColor;
        Assert.Equal(own, figure.color);

        // A short wait stops in the middle of the swell, where both the colour and the scale
        // differ from their resting values.
        new MenuRig(level.game).Tap("/CanvasHooks/Speed/Button", 0.1f);
        Assert.True(row.buyAnim.enabled);
        Assert.NotEqual(own, figure.color);
        Assert.True(figure.transform.localScale.X > 1.05f);

        // The time scale stays 0 throughout, so the animation has to run on real time to be over
        // after this second.
        level.game.Seconds(1f);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(row.buyAnim.enabled);
        // One bought point raises the figure by exactly 1, whatever the hook's own share was: a
        // share of -1 would end as 0.
        Assert.Equal((share + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), figure.text);
        Assert.Equal(own, figure.color);
        Assert.Equal(1f, figure.transform.localScale.X, 2);
        // the wallet is spent: the plus stops breathing and stays opaque
        Assert.False(row.crossAnim.enabled);
        Assert.Equal(255, row.crossImage!.color.A);
    }

    [Fact]
    public void Each_stat_row_s_price_starts_clear_of_its_coin()
    {
        using var rig = new MenuRig();
        rig.Tap(HooksButton);
        foreach (var name in UIHooks.rowNames)
        {
            var coin = rig.game.Find($"/CanvasHooks/{name}/BgStatsDescription/Coin").Rect();
            var price = rig.game.Find($"/CanvasHooks/{name}/{UIStatsBuyItem.NextCostPath}");
            // With the text aligned to the left, its first digit starts at the rect's left edge,
            // so comparing edges is enough however long the price is.
            Assert.Equal(TextAnchor.MiddleLeft, price.GetComponent<Text>()!.alignment);
            Assert.True(Left(price.Rect()) > Right(coin), name);
        }
    }

    private static float Left(RectTransform rt) => Corner(rt, 0).X;

    private static float Right(RectTransform rt) => Corner(rt, 2).X;

    /// <summary>
    /// GetWorldCorners fills four corners, from the bottom left clockwise, so index 0 gives the
    /// left edge and index 2 the right. The span lives on this method's stack; only the chosen
    /// vector is returned.
    /// </summary>
    private static Vector3 Corner(RectTransform rt, int index)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return corners[index];
    }

    [Fact]
    public void A_stat_gift_adds_free_points_up_to_the_top()
    {
        using var level = LevelRun.Start(3);
        var settings = Config.playerSettings;
        settings.mainHookBonuses.force = 80f;
        settings.coins = 0;
        var hooks = level.gc.uiHooks!;
        hooks.OpenAndPauseAndAddStat(1, 3);
        // Three points would make 80 + 3 * 10 = 110, but a stat stops at 100. The wallet is empty,
        // so the points can't have been paid for.
        Assert.Equal(100f, settings.mainHookBonuses.force);
        Assert.Equal(0, settings.coins);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(hooks.statsForce!.ps!.gameObject.activeSelf);
    }

    [Fact]
    public void The_hook_chosen_and_the_point_raised_before_a_level_are_the_hook_the_level_fires()
    {
        using var rig = new MenuRig();
        var settings = Config.playerSettings;
        Config.playerProgression.GetLevel(0)!.done = Config.playerProgression.GetLevel(0)!.available = true;
        Config.playerProgression.GetLevel(1)!.available = true;
        // Hook 1 is owned beforehand, so its details offer the choose button rather than the
        // price.
        settings.AddHook(1);
        // Worked out after the hook is added, and enough for the one force point bought further
        // down.
        settings.coins = settings.getNextStatCost(HookBonuses.FORCE);
        rig.ReturnToStart();
        rig.OpenMap();
        rig.Tap(rig.Button(1).gameObject, 1f);

        rig.Tap(Hooks.btns![1]!.gameObject);
        rig.Tap(ChooseButton);
        Assert.Equal(1, settings.selectedHook);
        Assert.True(Hooks.btns[1]!.selector!.activeSelf);
        rig.Tap("/CanvasHooks/Force/Button");
        Assert.Equal(10f, settings.mainHookBonuses.force);
        rig.Tap(Go, 0.1f);
        Assert.True(rig.RunUntil(() => Config.gc is { ready: true }, 20f));

        var head = Config.gc!.hookHead!;
        var skin = Config.im.skins[1];
        // The head may be drawn attached or detached when the level reports ready, so either
        // picture of hook 1 will do.
        Assert.Contains(head.sr!.sprite, new[] { skin.attachedAndUI, skin.detached });
        Assert.NotEqual(Config.im.skins[0].detached, head.sr.sprite);
        float force = HookHead.StatValue(HookBonuses.FORCE, skin.bonuses, Config.im.baseBonuses);
        // The stat is a percentage of the steering range on top of the minimum: a force of 50
        // gives half of steerForceRange plus minSteerForce.
        Assert.Equal(force / 100f * HookHead.steerForceRange + HookHead.minSteerForce, head.currentHookForces.xForceMax, 2);
    }

    [Fact]
    public void Choosing_another_hook_over_a_paused_level_changes_the_hook_at_once_and_closing_resumes()
    {
        using var level = LevelRun.Start(3);
        // Added before the screen opens, so that hook 2's card leads to the choose button.
        Config.playerSettings.AddHook(2);
        var hooks = level.gc.uiHooks!;
        var head = level.gc.hookHead!;
        hooks.OpenAndPause();
        level.game.Frames(2);
        var menus = new MenuRig(level.game);
        menus.Tap(hooks.btns![2]!.gameObject);
        menus.Tap(ChooseButton);
        Assert.Equal(2, Config.playerSettings.selectedHook);
        // Choosing alone must not restart the level; only the back button below does that.
        Assert.Equal(0f, Time.timeScale);

        menus.Tap(Back);
        Assert.False(hooks.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        var skin = Config.im.skins[2];
        // The head belongs to the level that was already running, so picture and steering force
        // must both have changed without a reload.
        Assert.Contains(head.sr!.sprite, new[] { skin.attachedAndUI, skin.detached });
        float force = HookHead.StatValue(HookBonuses.FORCE, skin.bonuses, Config.im.baseBonuses);
        Assert.Equal(force / 100f * HookHead.steerForceRange + HookHead.minSteerForce, head.currentHookForces.xForceMax, 2);
        Assert.DoesNotContain(head.sr.sprite, new[] { Config.im.skins[0].attachedAndUI, Config.im.skins[0].detached });
    }
}
