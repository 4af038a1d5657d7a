/*
 * Lays a full popup on its own canvas: a dim image on the root, a panel over it, and two buttons
 * wired to the UIAddElec component on that root.
 */
using DeepHook.Content.Interface;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Scenes;

/// <summary>Stand-in of the out-of-electricity popup's scene content until the popup is built: a panel with a video button and a close button.</summary>
internal static class OutOfElectricityStandIn
{
    /// <summary>
    /// These two keys follow a naming pattern of their own and do not repeat their constants'
    /// names.
    /// </summary>
    public const string watchVideoKey = "services_watch_video";
    public const string outOfElecKey = "services_out_of_electricity";

    /// <summary>
    /// The caller picks the sorting order, which decides what the popup covers.
    /// </summary>
    public static void Lay(Scene scene, int order)
    {
        var root = scene.CreateUi(P.BuyElectricity);
        root.Add<Canvas>().sortingOrder = order;
        root.Add<CanvasScaler>();
        root.Add<Image>().color = dim;
        // Added before the buttons because their click listeners are bound to this instance's
        // methods.
        var popup = root.Add<UIAddElec>();
        var box = Panel(root, "Panel", new Vector2(860f, 640f), Vector2.Zero);
        KeyLabel(box, "Title", outOfElecKey, 72, titleColor, new Vector2(0f, 190f), new Vector2(800f, 120f));
        TextButton(box, "Video", watchVideoKey, new Vector2(520f, 150f), new Vector2(0f, 10f), ButtonColor.Green, UiIcon.Video, 48)
            .onClick.AddPersistentListener(popup.OnWatchVideo);
        TextButton(box, "Close", StartSceneTexts.buttonClose, new Vector2(360f, 130f), new Vector2(0f, -190f), ButtonColor.Blue, UiIcon.Close, 44)
            .onClick.AddPersistentListener(popup.Hide);
    }
}
