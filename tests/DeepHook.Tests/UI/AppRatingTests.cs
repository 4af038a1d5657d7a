/*
 * Checks which web pages the rating and social links ask the platform to open. Each test starts a
 * headless run, puts a recording Browser in place through PlatformServices, and only then calls
 * the links, so that the requests end up in its list.
 */
using DeepHook.Core;
using DeepHook.Platform.Services;
using DeepHook.Tests.Core;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

public sealed class AppRatingTests
{
    /// <summary>
    /// With huawei off, the first GOOGLE entry wins, past the IOS entry before it and ahead of the
    /// second GOOGLE one; with huawei on, nothing in this list is opened.
    /// </summary>
    [Theory]
    [InlineData(false, "https://example.org/google-first")]
    [InlineData(true, null)]
    public void Rating_opens_the_first_page_of_the_build_store(bool huawei, string? opened)
    {
        using var run = Hub.Headless();
        var browser = new Browser();
        PlatformServices.UseLocalStandIns(null, false, null, browser);
        Config.im.huawei = huawei;
        Config.im.providerLinks =
        [
            new ProviderLinks { provider = Providers.IOS, storeURI = "https://example.org/ios" },
            new ProviderLinks { provider = Providers.GOOGLE, storeURI = "https://example.org/google-first" },
            new ProviderLinks { provider = Providers.GOOGLE, storeURI = "https://example.org/google-second" },
        ];

        AppRating.Rate();

        // SingleOrDefault gives null when no page was opened and throws when there were several,
        // so this also proves that one call opens at most one page.
        Assert.Equal(opened, browser.pages.SingleOrDefault());
    }

    [Fact]
    public void The_maker_pages_are_web_addresses_that_open()
    {
        using var run = Hub.Headless();
        var browser = new Browser();
        PlatformServices.UseLocalStandIns(null, false, null, browser);

        SocialLinks.Quillmarsh();
        SocialLinks.Facebook();
        SocialLinks.Twitter();
        SocialLinks.Instagram();
        AppRating.Rate();

        // Five calls must leave five different addresses; a link that opens nothing, or repeats
        // another's page, lowers the count.
        Assert.Equal(5, browser.pages.Distinct().Count());
        Assert.All(browser.pages, page => Assert.Contains("placeholder", page));
    }

    /// <summary>
    /// Keeps each requested address and answers true, so callers go on as if the page had opened.
    /// </summary>
    private sealed class Browser : IUrlLauncher
    {
        public readonly List<string> pages = new();

        public bool TryOpen(Uri url)
        {
            pages.Add(url.AbsoluteUri);
            return true;
        }
    }
}
