/*
 * Checks the rate, share and social popups that follow a won level. Win brings a level to its end
 * panel, the test marks popups as pending through shouldShow, and CheckAndRestart stands for a
 * press on that panel: it takes one pending popup, or restarts the level when none is left.
 * Buttons are then tapped through MenuRig by their scene paths. Services swaps in a browser and a
 * clipboard that record what they receive, so opened pages and shared texts can be compared.
 */
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;
using DeepHook.Platform.UI;
using DeepHook.Tests.Controller;
using DeepHook.UI;
using static DeepHook.Tests.Controller.DeliveryTests;

namespace DeepHook.Tests.UI;

/// <summary>The popups after a won level: which one a press of the end panel shows, and what their buttons do.</summary>
public sealed class AfterLevelPopupsTests
{
    /// <summary>
    /// The scene path above the popups; a test appends the panel and button names, so renaming an
    /// object in the scene breaks the taps.
    /// </summary>
    private const string Group = "/CanvasRateAndShare/RateAndShare/";
    /// <summary>
    /// Serves both as the index into Config.im.skins and as the id expected among the player's
    /// hooks.
    /// </summary>
    private const int offeredHook = 3;

    /// <summary>
    /// The end panel needs time to come up after the delivery; the check stops a test here if it
    /// has not, before any popup is tried.
    /// </summary>
    private static void Win(LevelRun level)
    {
        level.gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));
        level.Seconds(3.5f);
        Assert.True(level.gc.uiPauseOver!.gameObject.activeSelf);
    }

    /// <summary>
    /// The canvas is two parents above the rate popup and is shared by the popups, so its own
    /// switch tells whether the whole group is hidden.
    /// </summary>
    private static bool CanvasShown(LevelRun level) => level.gc.uiRate!.transform.parent!.parent!.gameObject.activeSelf;

    /// <summary>
    /// Looks at activeInHierarchy, so a popup left on under a hidden canvas counts as not shown.
    /// </summary>
    private static string Shown(GameController gc) =>
        gc.uiRate!.gameObject.activeInHierarchy ? "rate"
        : gc.uiShare!.gameObject.activeInHierarchy ? "share"
        : gc.uiSocial!.gameObject.activeInHierarchy ? "social"
        : "-";

    /// <summary>
    /// A dash is a press that used up a pending popup without showing one, which happens to the
    /// share popup when no hook is offered. So "- social" means the first press took share silently
    /// and the second showed social. An empty text means the first press restarted the level at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "rate share social")]
    [InlineData(true, false, true, true, "rate social")]
    [InlineData(false, true, true, true, "share social")]
    [InlineData(false, true, false, false, "-")]
    [InlineData(false, true, true, false, "- social")]
    [InlineData(false, false, false, true, "")]
    public void Each_end_panel_press_shows_the_first_pending_popup_and_only_a_press_that_takes_none_acts(
        bool rate, bool share, bool social, bool hookOffered, string presses)
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        Win(level);
        // Here -1 means that no hook is offered.
        gc.shareHookId = hookOffered ? offeredHook : -1;
        gc.uiRate!.shouldShow = rate;
        gc.uiShare!.shouldShow = share;
        gc.uiSocial!.shouldShow = social;

        var shown = new List<string>();
        // Three popups at most and then the restart make four presses enough. The press that
        // starts loading adds no word, since it showed nothing.
        for (int press = 0; press < 4 && !Config.loading; press++)
        {
            gc.CheckAndRestart();
            // Shown names the first popup it finds, so a rate popup left open by the next press
            // would be reported again and break the sequence.
            if (!Config.loading) shown.Add(Shown(gc));
        }

        Assert.Equal(presses, string.Join(' ', shown));
        Assert.True(Config.loading, "the press after the last pending popup restarts the level");
        // No flag may stay set after the restart, also for a share popup that was taken without
        // being shown.
        Assert.False(gc.uiRate.shouldShow || gc.uiShare.shouldShow || gc.uiSocial.shouldShow);
    }

    [Fact]
    public void The_rate_popup_opens_the_store_page_saves_that_the_player_rated_and_closes_with_its_canvas()
    {
        using var level = LevelRun.Start();
        var browser = Services(level, out _);
        Win(level);
        level.gc.uiRate!.shouldShow = true;
        level.gc.CheckAndRestart();
        var menu = new MenuRig(level.game);

        menu.Tap(Group + "RatePanel/Rate");

        // Exactly one page is expected, so a second opening by the same tap would fail too.
        Assert.Equal([Config.im.providerLinks[0].storeURI], browser.pages);
        Assert.True(Config.playerSettings.alreadyRated);
        Assert.Contains("\"alreadyRated\":true", LevelRun.Stored(Config.SettingsKey));
        Assert.False(CanvasShown(level));
        // Closing the popup returns to the end panel; restarting the level takes another press.
        Assert.False(Config.loading);
    }

    [Fact]
    public void The_share_popup_shows_the_offered_hook_and_sharing_it_reports_the_hook_and_grants_it()
    {
        using var level = LevelRun.Start();
        Services(level, out var clipboard);
        Win(level);
        var gc = level.gc;
        gc.shareHookId = offeredHook;
        gc.uiShare!.shouldShow = true;
        gc.CheckAndRestart();
        // Compared by reference: the popup must use the skin's own sprite, not one that merely
        // looks alike.
        Assert.Same(Config.im.skins[offeredHook].attachedAndUI, gc.uiShare.hookImg!.sprite);
        var menu = new MenuRig(level.game);

        menu.Tap(Group + "SharePanelForMagnet/Share");

        Assert.False(gc.uiShare.gameObject.activeSelf);
        Assert.Equal([Config.im.downloadUrl], clipboard.texts);
        // The hook id is looked for in quotes, because the event carries it as text.
        Assert.Contains(LevelStartTests.Analytics(level), l => l.Contains("\"shareHook\"") && l.Contains($"\"{offeredHook}\""));
        Assert.Equal(1, Config.playerSettings.shareRewardCount);
        Assert.Contains(offeredHook, Config.playerSettings.hooks);
    }

    [Fact]
    public void The_social_popup_opens_each_page_and_the_share_sheet_and_stays_open_rating_there_is_not_counted()
    {
        using var level = LevelRun.Start();
        var browser = Services(level, out var clipboard);
        Win(level);
        level.gc.uiSocial!.shouldShow = true;
        level.gc.CheckAndRestart();
        var menu = new MenuRig(level.game);

        foreach (var button in new[] { "Maker", "Facebook", "Twitter", "Instagram", "Rate", "Share" })
            menu.Tap(Group + "SocialPanel/" + button);

        // Of the six buttons tapped, five open a page and Share goes to the clipboard. Two buttons
        // leading to the same page would bring the count down to 4.
        Assert.Equal(5, browser.pages.Distinct().Count());
        Assert.Equal([Config.im.downloadUrl], clipboard.texts);
        var events = LevelStartTests.Analytics(level);
        foreach (var name in new[] { "socialQuillmarsh", "socialFacebook", "socialTwitter", "socialInstagram", "socialRate" })
            Assert.Contains(events, l => l.Contains($"\"{name}\""));
        // Only the rate popup's own button records a rating; the one on this panel opens the page
        // and sends its event.
        Assert.False(Config.playerSettings.alreadyRated);
        Assert.True(level.gc.uiSocial.gameObject.activeSelf);

        menu.Tap(Group + "SocialPanel/Close");
        Assert.False(CanvasShown(level));
    }

    [Fact]
    public void Hiding_silently_plays_no_click_and_still_hides_the_canvas()
    {
        using var level = LevelRun.Start();
        Win(level);
        var social = level.gc.uiSocial!;
        social.Show();
        var backend = (NullAudioBackend)AudioSystem.Of(level.game.engine).backend;
        // Cleared after Show, so that sounds from the win and from the opening are not mistaken
        // for one made by Hide.
        backend.Clear();

        social.Hide(true);

        Assert.DoesNotContain(backend.played, p => p.clip == Config.sm!.buttonNoUI);
        Assert.False(CanvasShown(level));
    }

    /// <summary>A browser and a clipboard that remember what they were given, and a share wrapper that uses them.</summary>
    private static Browser Services(LevelRun level, out Clipboard clipboard)
    {
        // The caller gets the browser back and the clipboard through the out parameter; both start
        // empty, so their lists hold only what the test causes.
        var browser = new Browser();
        clipboard = new Clipboard();
        PlatformServices.UseLocalStandIns(level.game.dataDir, true, clipboard, browser);
        // the game's wrapper listens to the sheet it found when it woke; this one listens to the new sheet
        new GameObject("Sharer").Add<Share>();
        return browser;
    }

    private sealed class Browser : IUrlLauncher
    {
        public readonly List<string> pages = new();

        public bool TryOpen(Uri url)
        {
            // AbsoluteUri is the normalised form, in which a bare host gains a closing slash, so
            // the link in the game's data must be written that way to compare equal.
            pages.Add(url.AbsoluteUri);
            return true;
        }
    }

    private sealed class Clipboard : IClipboard
    {
        public readonly List<string> texts = new();

        public bool TrySetText(string text)
        {
            // Texts are kept in order with repeats, so sharing twice would show as two entries;
            // true reports the copy as done.
            texts.Add(text);
            return true;
        }
    }
}
