using DeepHook.Platform.Core;
using DeepHook.UI;

namespace DeepHook.Scenes;

/// <summary>The service wrappers of the persistent "/Global" object: adverts, games services and sharing, each publishing itself in the hub as it wakes.</summary>
internal static class GlobalServices
{
    public static void Add(GameObject global)
    {
        global.Add<Ads>();
        global.Add<SocialQVX>();
        global.Add<Share>();
    }
}
