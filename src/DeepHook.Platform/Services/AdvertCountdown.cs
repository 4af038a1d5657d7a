using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.UI;

namespace DeepHook.Platform.Services;

/// <summary>Keeps the stand-in advert's seconds and bar in step with its countdown; the text changes once a second.</summary>
public sealed class AdvertCountdown : MonoBehaviourBase
{
    public AdvertOverlay? overlay;
    public UI.Text? seconds;
    public Image? bar;
    private int shownSeconds = -1;

    protected internal override void Update()
    {
        if (overlay == null) return;
        if (bar != null && overlay.duration > 0f) bar.fillAmount = 1f - overlay.secondsLeft / overlay.duration;
        int whole = (int)MathF.Ceiling(overlay.secondsLeft);
        if (whole == shownSeconds || seconds == null) return;
        shownSeconds = whole;
        seconds.text = Localiser.GetString(AdvertOverlayCanvas.SecondsKey, whole);
    }
}
