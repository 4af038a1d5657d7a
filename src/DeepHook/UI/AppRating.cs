using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;

namespace DeepHook.UI;

/// <summary>Opens the game's page in the store the build is for, where the player can rate it.</summary>
public static class AppRating
{
    public static void Rate()
    {
        var store = Config.im.IsAlive() && Config.im.huawei ? Providers.HUAWEI : Providers.GOOGLE;
        var links = ProvidersCollection.GetProviderLinks((int)store);
        if (links == null || string.IsNullOrEmpty(links.storeURI)) return;
        PlatformServices.pages.Open(links.storeURI);
    }
}
