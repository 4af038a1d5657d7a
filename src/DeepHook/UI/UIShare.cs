using System.Globalization;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// The share popup: offers the hook type drawn at a perfect win (<see cref="GameController.shareHookId"/>)
/// for sharing the game's download link. The reward comes from the share wrapper when the sheet reports
/// success, not from here.
/// </summary>
public class UIShare : UISucceedPopup
{
    public const string HookOfferPath = "BG/HookBG/HookOffer";
    public const string ShareEvent = "shareHook";

    public Image? hookImg;

    /// <summary>Shows the offered hook; with none offered the popup stays hidden.</summary>
    public override void Show()
    {
        var gc = Config.gc;
        if (!gc.IsAlive() || gc!.shareHookId < 0) return;
        gameObject.SetActive(true);
        hookImg = transform.Find(HookOfferPath)?.GetComponent<Image>();
        var skins = Config.im.skins;
        if (hookImg != null && gc.shareHookId < skins.Length) hookImg.sprite = skins[gc.shareHookId].attachedAndUI;
        SetCanvasActive(true);
        Config.sm?.ButtonYes();
    }

    /// <summary>Opens the share sheet with the download link and closes.</summary>
    public void Share()
    {
        var gc = Config.gc;
        if (gc.IsAlive())
        {
            gc!.Anal(ShareEvent, gc.shareHookId.ToString(CultureInfo.InvariantCulture), null);
            gc.Screenshot(0.5f);
        }
        Hide(false);
    }
}
