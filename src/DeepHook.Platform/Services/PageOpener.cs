using DeepHook.Platform.Core;

namespace DeepHook.Platform.Services;

/// <summary>Opens web pages in the player's browser: http and https addresses only, anything else is refused.</summary>
public sealed class PageOpener
{
    private readonly IUrlLauncher? launcher;

    public PageOpener(IUrlLauncher? launcher) => this.launcher = launcher;

    /// <summary>True when the page was handed to the browser.</summary>
    public bool Open(string? url)
    {
        if (!IsWebAddress(url, out var address))
        {
            Log.Write($"Refused to open \"{Printable(url)}\": only http and https pages are opened");
            return false;
        }
        if (launcher != null && launcher.TryOpen(address)) return true;
        Log.Write($"Could not open {address.AbsoluteUri}: no browser could be started");
        return false;
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrEmpty(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        address = parsed;
        return true;
    }

    // Keeps a refused address on one log line.
    private static string Printable(string? url) =>
        url == null ? "" : string.Create(url.Length, url, static (span, text) =>
        {
            for (var i = 0; i < text.Length; i++) span[i] = char.IsControl(text[i]) ? '?' : text[i];
        });
}
