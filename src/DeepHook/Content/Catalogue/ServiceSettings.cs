using DeepHook.UI;

namespace DeepHook.Content.Catalogue;

/// <summary>The pages the game links to: the download page that sharing sends, and the game's entry in each store.</summary>
public static class ServiceSettings
{
    public const string downloadUrl = "https://deephook.example.org/download";
    public const string packageName = "org.example.deephook";

    public static ProviderLinks[] ProviderLinks() =>
    [
        Store(Providers.GOOGLE, "https://deephook.example.org/store/google", "deephook-google"),
        Store(Providers.IOS, "https://deephook.example.org/store/ios", "deephook-ios"),
        Store(Providers.HUAWEI, "https://deephook.example.org/store/huawei", "deephook-huawei"),
    ];

    private static ProviderLinks Store(Providers provider, string uri, string appId) =>
        new() { provider = provider, storeURI = uri, appId = appId, packageName = packageName };
}
