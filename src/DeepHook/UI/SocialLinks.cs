/*
 * Passes an address from ServiceSettings to the platform's page opener, one method per page; no
 * state is kept here, so a changed address is edited in the settings.
 */
using DeepHook.Content.Catalogue;
using DeepHook.Platform.Services;

namespace DeepHook.UI;

/// <summary>Opens the maker's web site and its social pages.</summary>
public static class SocialLinks
{
    public static void Quillmarsh() => PlatformServices.pages.Open(ServiceSettings.makerSite);

    public static void Facebook() => PlatformServices.pages.Open(ServiceSettings.makerFacebook);

    public static void Twitter() => PlatformServices.pages.Open(ServiceSettings.makerTwitter);

    public static void Instagram() => PlatformServices.pages.Open(ServiceSettings.makerInstagram);
}
