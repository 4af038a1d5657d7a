using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// The social popup: the maker's web site and social pages, the store page and the share sheet. Each
/// button but the share sends its analytics event while a level controller exists; none closes the popup.
/// </summary>
public class UISocial : UISucceedPopup
{
    public void OnQuillmarshButton()
    {
        Send("socialQuillmarsh");
        SocialLinks.Quillmarsh();
    }

    public void OnQuillmarshFacebookButton()
    {
        Send("socialFacebook");
        SocialLinks.Facebook();
    }

    public void OnQuillmarshTwitterButton()
    {
        Send("socialTwitter");
        SocialLinks.Twitter();
    }

    public void OnQuillmarshInstagramButton()
    {
        Send("socialInstagram");
        SocialLinks.Instagram();
    }

    /// <summary>The store page; unlike the rate popup this does not count as having rated.</summary>
    public void OnRateButton()
    {
        Send("socialRate");
        AppRating.Rate();
    }

    /// <summary>The share sheet; a share that succeeds is rewarded as one from the share popup.</summary>
    public void OnShare()
    {
        if (Config.share.IsAlive()) Config.share!.SendText();
        else Log.Write("The scene has no share wrapper; the share sheet stays closed");
    }

    private static void Send(string eventName)
    {
        if (Config.gc.IsAlive()) Config.gc!.Anal(eventName, "", null);
    }
}
