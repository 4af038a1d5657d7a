using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Services;

/// <summary>
/// Draws the stand-in advert over everything: a title, the seconds left, a bar that fills as it plays and
/// a skip button. The texts come from the string tables under the keys below.
/// </summary>
public sealed class AdvertOverlayCanvas : IAdvertOverlayView
{
    public const string ObjectName = "AdvertOverlay";
    public const string TitleKey = "services_advert_title";
    /// <summary>{0} is the whole seconds left.</summary>
    public const string SecondsKey = "services_advert_seconds";
    public const string SkipKey = "services_advert_skip";

    private readonly Dictionary<AdvertOverlay, GameObject> shown = new();

    /// <summary>The screen of an advert on show; none once it is closed.</summary>
    public GameObject? ScreenOf(AdvertOverlay overlay) => shown.GetValueOrDefault(overlay);

    public void Open(AdvertOverlay overlay)
    {
        if (shown.ContainsKey(overlay)) return;
        var root = ServicesUi.Screen(ObjectName);
        var box = ServicesUi.Box(root, "Panel", new Vector2(900f, 900f), Vector2.Zero, ServicesUi.panel);
        ServicesUi.KeyLabel(box, "Title", TitleKey, 72, ServicesUi.accent, new Vector2(0f, 330f), new Vector2(820f, 120f));
        var seconds = ServicesUi.Label(box, "Seconds", "", 96, Color.White, new Vector2(0f, 90f), new Vector2(820f, 200f));
        ServicesUi.Box(box, "Track", new Vector2(760f, 40f), new Vector2(0f, -90f), ServicesUi.row);
        var bar = ServicesUi.Box(box, "Track/Bar", new Vector2(760f, 40f), Vector2.Zero, ServicesUi.accent).GetComponent<Image>()!;
        bar.type = ImageType.Filled;
        bar.fillAmount = 0f;
        ServicesUi.TextButton(box, "Skip", SkipKey, new Vector2(420f, 140f), new Vector2(0f, -300f), overlay.Skip);
        var countdown = root.Add<AdvertCountdown>();
        countdown.overlay = overlay;
        countdown.seconds = seconds;
        countdown.bar = bar;
        shown[overlay] = root;
    }

    public void Close(AdvertOverlay overlay)
    {
        if (!shown.Remove(overlay, out var root)) return;
        GameObject.Destroy(root);
    }
}
