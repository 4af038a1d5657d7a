/*
 * Tests UIStartBase alone, on a bare canvas in a headless run, with no scene around it. Two of the
 * tests set the global Time.timeScale to 0 to stand for a paused game, then check whether closing
 * resumes it or whether the popup's delay runs on regardless.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Tests.Core;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>What every full-screen page shares: its order among the pages, the resume on close and the thank-you popup's end.</summary>
public sealed class PageBaseTests
{
    [Fact]
    public void A_page_sent_to_the_back_stays_active_and_unseen_and_comes_back_to_the_front_without_a_rebuild()
    {
        using var run = Hub.Headless();
        var page = Page();
        page.MoveToBack();
        Assert.Equal(UIStartBase.backOrder, page.cv!.sortingOrder);
        // Hidden by switching off its canvas while the object stays active, which lets it return
        // without being built again.
        Assert.False(page.cv.enabled);
        Assert.True(page.gameObject.activeSelf);

        page.OnOpenPage(true);
        Assert.Equal(UIStartBase.shownOrder, page.cv.sortingOrder);
        Assert.True(page.cv.enabled);
    }

    [Fact]
    public void Hide_resumes_the_game_unless_told_not_to_once()
    {
        using var run = Hub.Headless();
        var page = Page();
        Time.timeScale = 0f;
        // The setting is used up by the first Hide, which leaves the time scale at 0; the second
        // Hide is back to resuming and sets it to 1.
        page.SetResumeOnClose(false);
        page.Hide(false);
        Assert.Equal(0f, Time.timeScale);
        page.Hide(false);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_thank_you_popup_goes_after_two_seconds_of_real_time_also_while_the_game_is_paused()
    {
        using var run = Hub.Headless();
        var page = Page();
        var popup = new GameObject("ThankYou");
        page.thankyouGo = popup;
        page.StartRoutine(page.ShowThankYouDelay(popup));
        // With game time stopped, only a delay counted in real time can end: the popup is there
        // after 1.9 seconds and gone after 2.1.
        Time.timeScale = 0f;
        run.engine.RunSeconds(1.9f, 1f / 60f);
        Assert.True(popup.IsAlive());
        run.engine.RunSeconds(0.2f, 1f / 60f);
        Assert.False(popup.IsAlive());
        Assert.Null(page.thankyouGo);
    }

    private static UIStartBase Page()
    {
        var go = new GameObject("Page", new RectTransform());
        // The canvas goes on before the page component, which works through it as cv.
        go.Add<Canvas>();
        return go.Add<UIStartBase>();
    }
}
