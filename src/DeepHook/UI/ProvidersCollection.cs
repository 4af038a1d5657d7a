using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>The game's store entries, as the registry lists them.</summary>
public static class ProvidersCollection
{
    /// <summary>The first entry for store <paramref name="prov"/>, or none.</summary>
    public static ProviderLinks? GetProviderLinks(int prov)
    {
        if (!Config.im.IsAlive()) return null;
        foreach (var links in Config.im.providerLinks)
            if ((int)links.provider == prov) return links;
        return null;
    }
}
