/*
 * Lays three popups on one canvas, over a dimming shade that they share. Build makes the canvas
 * and the shade, then one method per popup makes a panel through Popup, adds the popup's component
 * to it and ties the buttons to that component's methods. The component has to exist before its
 * buttons, because their listeners are bound to that instance. The rate and share popups have one
 * action each and finish through Answers; the social popup has several and lays its own rows.
 */
using DeepHook.Content.Interface;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;
using T = DeepHook.Scenes.MainSceneTexts;

namespace DeepHook.Scenes;

/// <summary>
/// The popups that may follow a won level, under "/CanvasRateAndShare/RateAndShare": rate the game, share
/// it for the hook on offer, and the maker's pages. Each closes with its "not now" button.
/// </summary>
[TextKeys]
internal static class MainSceneAfterLevel
{
    public const string rateLine = "rateLine";
    public const string shareLine = "shareLine";
    public const string socialLine = "socialLine";
    private const string CanvasPath = "/CanvasRateAndShare";
    private static readonly Vector2 buttonSize = new(400f, 150f);
    /// <summary>
    /// Name and x offset of each page button. The order must match the handlers in LaySocial, which
    /// are paired with these by index: entry 1 sits at x 0 and gets the second handler.
    /// </summary>
    private static readonly (string name, float x)[] socialPages = [("Facebook", -220f), ("Twitter", 0f), ("Instagram", 220f)];

    public static void Build(Scene scene)
    {
        var root = scene.CreateUi(CanvasPath);
        Canvas(root, MainSceneHud.PopupOrder);
        var group = root.CreateUiChild("RateAndShare");
        group.Rect().Stretch();
        // the shade takes the taps that miss the popup
        group.Add<Image>().color = dim;
        LayRate(group);
        LayShare(group);
        LaySocial(group);
    }

    private static void LayRate(GameObject group)
    {
        var panel = Popup(group, "RatePanel", new Vector2(900f, 760f), T.rateTitle);
        var rate = panel.Add<UIRate>();
        // Five stars 130 apart and centred on the panel: (i - 2) * 130 gives -260, -130, 0, 130
        // and 260.
        for (int i = 0; i < 5; i++) Picture(panel, "Star" + i, SceneArt.ui.Icon(UiIcon.Star), new Vector2(120f), new Vector2((i - 2) * 130f, 130f));
        Answers(panel, rate, rateLine, -40f, ("Rate", T.buttonRate, ButtonColor.Orange, UiIcon.Rate, rate.RateApp), -250f);
    }

    private static void LayShare(GameObject group)
    {
        var panel = Popup(group, "SharePanelForMagnet", new Vector2(900f, 900f), T.shareTitle);
        var share = panel.Add<UIShare>();
        var bg = panel.CreateUiChild("BG");
        Place(bg, new Vector2(400f), new Vector2(0f, 130f));
        var glow = Picture(bg, "HookBG", SceneArt.ui[UiPiece.GlowBurst], new Vector2(400f), Vector2.Zero);
        // the offered hook's picture replaces this one when the popup shows
        Picture(glow.gameObject, "HookOffer", SceneArt.ui.Icon(UiIcon.Hook), new Vector2(260f), Vector2.Zero);
        Answers(panel, share, shareLine, -140f, ("Share", T.buttonShare, ButtonColor.Green, UiIcon.Share, share.Share), -320f);
    }

    private static void LaySocial(GameObject group)
    {
        var panel = Popup(group, "SocialPanel", new Vector2(900f, 1040f), T.socialTitle);
        var social = panel.Add<UISocial>();
        KeyLabel(panel, "Line", socialLine, 46, Color.White, new Vector2(0f, 280f), new Vector2(800f, 140f));
        TextButton(panel, "Maker", MenusTexts.optionsMaker, new Vector2(640f, 150f), new Vector2(0f, 120f), ButtonColor.Blue, UiIcon.Link, 54)
            .onClick.AddPersistentListener(social.OnQuillmarshButton);
        Action[] pages = [social.OnQuillmarshFacebookButton, social.OnQuillmarshTwitterButton, social.OnQuillmarshInstagramButton];
        for (int i = 0; i < socialPages.Length; i++)
        {
            var (name, x) = socialPages[i];
            // Buttons 130 wide at a spacing of 220 leave 90 between them; the 210 wide names
            // beneath leave 10.
            RoundButton(panel, name, UiIcon.Share, new Vector2(x, -40f), ButtonColor.Blue, 130f).onClick.AddPersistentListener(pages[i]);
            // the pages' own names, the same in every language
            Label(panel, name + "Name", name, 34, Color.White, new Vector2(x, -135f), new Vector2(210f, 50f));
        }
        TextButton(panel, "Rate", T.buttonRate, buttonSize, new Vector2(-215f, -270f), ButtonColor.Orange, UiIcon.Rate, 54)
            .onClick.AddPersistentListener(social.OnRateButton);
        TextButton(panel, "Share", T.buttonShare, buttonSize, new Vector2(215f, -270f), ButtonColor.Green, UiIcon.Share, 54)
            .onClick.AddPersistentListener(social.OnShare);
        // Alone on the bottom row: its lower edge is at -505, and the 1040 high panel ends at
        // -520.
        NotNow(panel, social, new Vector2(0f, -430f));
    }

    // The popup's line, then its one action beside its "not now".
    private static void Answers(GameObject panel, UISucceedPopup popup, string lineKey, float lineY,
        (string name, string key, ButtonColor color, UiIcon icon, Action act) action, float buttonsY)
    {
        KeyLabel(panel, "Line", lineKey, 46, Color.White, new Vector2(0f, lineY), new Vector2(800f, 140f));
        // The two 400 wide buttons sit at x -215 and 215, so 30 stays clear between them and 35 at
        // each side of a 900 wide panel.
        TextButton(panel, action.name, action.key, buttonSize, new Vector2(-215f, buttonsY), action.color, action.icon, 54)
            .onClick.AddPersistentListener(action.act);
        NotNow(panel, popup, new Vector2(215f, buttonsY));
    }

    private static GameObject Popup(GameObject group, string name, Vector2 size, string titleKey)
    {
        var panel = Panel(group, name, size, Vector2.Zero);
        // The title hangs 110 below the panel's top edge whatever the height: y 270 for a 760 high
        // panel, 410 for a 1040 high one.
        KeyLabel(panel, "Title", titleKey, 72, titleColor, new Vector2(0f, size.Y / 2f - 110f), new Vector2(size.X - 80f, 120f));
        return panel;
    }

    /// <summary>
    /// The lambda carries the argument of Hide, since a listener is an action without parameters.
    /// It holds on to the popup it was given, so each panel's button closes its own popup.
    /// </summary>
    private static void NotNow(GameObject panel, UISucceedPopup popup, Vector2 at) =>
        TextButton(panel, "Close", T.buttonNotNow, buttonSize, at, ButtonColor.Grey, UiIcon.Close, 50)
            .onClick.AddPersistentListener(() => popup.Hide(false));
}
