namespace DeepHook.UI;

/// <summary>The game's entry in one store; rating and links open its page.</summary>
public sealed class ProviderLinks
{
    public Providers provider;
    public string storeURI = "";
    public string appId = "";
    public string packageName = "";
}
