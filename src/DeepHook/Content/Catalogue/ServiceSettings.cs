using DeepHook.UI;

namespace DeepHook.Content.Catalogue;

/// <summary>
/// The pages the game links to: the download page that sharing sends, the game's entry in each store and
/// the maker's web site and social pages. Every address is a placeholder under the reserved example.org
/// domain until the real pages exist.
/// </summary>
public static class ServiceSettings
{
    public const string downloadUrl = "https://deephook.example.org/placeholder/download";
    public const string packageName = "org.example.deephook";
    public const string makerSite = "https://maker.example.org/placeholder/web-site";
    public const string makerFacebook = "https://maker.example.org/placeholder/facebook-page";
    public const string makerTwitter = "https://maker.example.org/placeholder/twitter-page";
    public const string makerInstagram = "https://maker.example.org/placeholder/instagram-page";
    /// <summary>The advertising service's id of the game: seven digits, a placeholder until the game is registered.</summary>
    public const string advertGameId = "0000000";

    public static ProviderLinks[] ProviderLinks() =>
    [
        Store(Providers.GOOGLE, "https://deephook.example.org/placeholder/store/google", "placeholder-google"),
        Store(Providers.IOS, "https://deephook.example.org/placeholder/store/ios", "placeholder-ios"),
        Store(Providers.HUAWEI, "https://deephook.example.org/placeholder/store/huawei", "placeholder-huawei"),
    ];

    private static ProviderLinks Store(Providers provider, string uri, string appId) =>
        new() { provider = provider, storeURI = uri, appId = appId, packageName = packageName };
}
