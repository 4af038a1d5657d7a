/*
 * Lays the hooks screen out in code: a paged card grid, coin counter, four stat rows, a details
 * panel and a popup for too few coins. LayScreen builds it at once for the start scene and
 * Template wraps the same steps in a prefab for the play scene, so a change in LayPanel reaches
 * both. Both lay the canvas, then the children, and add UIHooks last, because it looks for what is
 * below it. Fill is a separate way in: it gives the image registry the card and popup templates
 * and the hook pictures. Objects are found by name or path from other classes, so a name here is
 * part of a contract.
 */
using DeepHook.Content.Catalogue;
using DeepHook.Content.Interface;
using DeepHook.Core;
using DeepHook.Guide;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;

namespace DeepHook.Scenes;

/// <summary>
/// The hooks screen as both scenes hold it: the paged grid of cards with its arrows, back and go buttons,
/// the coin counter, the four stat rows, the details panel and its not-enough-coins popup; and the
/// registry's templates of the full card, the sealed card and the thank-you popup.
/// </summary>
[TextKeys]
internal static class StartSceneHooks
{
    /// <summary>
    /// Lower than StartScene.earlyAccessOrder, 150, so the early-access notice stays above this
    /// screen.
    /// </summary>
    public const int hooksOrder = 120;
    /// <summary>
    /// These three are keys handed to KeyLabel and TextButton, not the words shown.
    /// </summary>
    public const string hooksChoose = "hooksChoose";
    public const string hooksNotEnoughCoins = "hooksNotEnoughCoins";
    public const string hooksSealed = "hooksSealed";
    private static readonly Vector2 cell = new(420f, 440f);
    /// <summary>
    /// The width of the view and of one page alike: LeftAligned sizes pages with it, so a page
    /// fills the view exactly.
    /// </summary>
    private const float viewWidth = 960f;
    private const float viewHeight = 920f;
    private const float viewY = 300f;
    /// <summary>
    /// White at alpha 160 of 255, about 63%, which lets the sealed card show through its lock.
    /// </summary>
    private static readonly Color sealedTint = new(255, 255, 255, 160);
    // Stat rows from the top, with the icon each shows.
    private static readonly (string name, UiIcon icon)[] statRows =
        [("Speed", UiIcon.Speed), ("Force", UiIcon.Force), ("Magnetism", UiIcon.Magnetism), ("Electricity", UiIcon.Electricity)];

    /// <summary>The start scene's screen.</summary>
    public static UIHooks LayScreen(GameObject root)
    {
        Canvas(root, hooksOrder);
        LayPanel(root);
        return AddScreen(root);
    }

    /// <summary>The play scene's copy, made when the level wakes.</summary>
    public static Prefab Template() => new(GameControllerPaths.HooksName, root =>
    {
        Canvas(root, hooksOrder);
        LayPanel(root);
        // The UIHooks is not handed back here, so code that makes this prefab has to get the
        // component from the object.
        AddScreen(root);
    }, () => new RectTransform());

    private static UIHooks AddScreen(GameObject root)
    {
        var hooks = root.Add<UIHooks>();
        // Later pages come from this template, which runs the same LayPage as the first page, so
        // their grids cannot drift apart.
        hooks.pageTemplate = PageTemplate();
        return hooks;
    }

    /// <summary>Everything below the screen object; its components wake before the screen's own, which finds them.</summary>
    public static void LayPanel(GameObject root)
    {
        Cover(root, "Backdrop", StartSceneLevelMap.backdrop);
        LayGrid(root);
        LayCoins(root);
        // Rows stand 125 apart and are 115 high, at y -230, -355, -480 and -605, which leaves 10
        // units between neighbours.
        for (int r = 0; r < statRows.Length; r++) LayStatRow(root, statRows[r].name, statRows[r].icon, -230f - r * 125f);
        // Names run from TrackStat1 to TrackStat4, while the rows above count from 0. The 4 is not
        // taken from statRows, so a row added there brings no canvas here.
        for (int t = 1; t <= 4; t++) TutorialFingers.Canvas(root, $"TrackStat{t}");
        var blocker = Cover(root, "PanelBlocker", Color.Transparent);
        // The blocker is invisible but takes touches. Its place in the order matters: laid after
        // the grid, coins and rows it covers them, and laid before the details and the popup it
        // leaves those two within reach.
        blocker.raycastTarget = true;
        LayDetails(root);
        LayNotEnoughCoins(root);
    }

    private static void LayGrid(GameObject root)
    {
        var panel = root.CreateUiChild(UIHooks.PanelPath);
        panel.Rect().Stretch();
        KeyLabel(panel, "Title", StartSceneTexts.hooksTitle, 90, titleColor, new Vector2(-125f, 830f), new Vector2(450f, 130f));
        var view = panel.CreateUiChild("Scroll View");
        // Centred at 300 and 920 high, the view reaches down to 300 - 460 = -160. The first stat
        // row begins at -230 + 57.5 = -172.5, so a taller view would soon run into it.
        Place(view, new Vector2(viewWidth, viewHeight), new Vector2(0f, viewY));
        // An unseen image gives a drag something to land on in the gaps between cards.
        view.Add<Image>().color = Color.Transparent;
        var viewport = view.CreateUiChild("Viewport");
        viewport.Rect().Stretch();
        // Pages lie side by side in the content, so without this mask the neighbours of the
        // current page would show outside the view.
        viewport.Add<RectMask2D>();
        var content = LeftAligned(viewport.CreateUiChild("Content"));
        LayPage(content.gameObject.CreateUiChild("Page0"));
        var scroll = view.Add<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport.Rect();
        scroll.vertical = false;
        // Without inertia the content does not glide on after a drag is released.
        scroll.inertia = false;
        view.Add<HookDragHandler>();
        var left = RoundButton(panel, "Left", UiIcon.Left, new Vector2(-470f, viewY), ButtonColor.Blue, 120f);
        // The round blue picture is replaced by the page arrow, here and for the right button; the
        // button's size and place stay as RoundButton set them.
        left.GetComponent<Image>()!.sprite = SceneArt.ui[UiPiece.PageLeft];
        var right = RoundButton(panel, "Right", UiIcon.Right, new Vector2(470f, viewY), ButtonColor.Blue, 120f);
        right.GetComponent<Image>()!.sprite = SceneArt.ui[UiPiece.PageRight];
        // The last argument anchors the button to the top-left corner instead of the middle. At
        // 110 units in and down with a size of 140, it keeps 110 - 70 = 40 units from both edges.
        RoundButton(panel, "BackButton", UiIcon.Back, new Vector2(110f, -110f), ButtonColor.Red, 140f, new Vector2(0f, 1f));
        TextButton(panel, "GoButton", StartSceneTexts.buttonGo, new Vector2(560f, 170f), new Vector2(0f, -810f), ButtonColor.Green, UiIcon.Play, 72);
    }

    private static Prefab PageTemplate() => UiObjects.UiPrefab("Page", LayPage);

    // Two columns of cards; the screen puts each page one view's width right of the one before.
    private static void LayPage(GameObject page)
    {
        LeftAligned(page);
        // Two columns take 2 x 420 + 40 = 880 of the 960 width, and two rows take 2 x 440 + 30 =
        // 910 of the 920 height. A page therefore shows four cards whole; a third row would need
        // 1380 and be cut off by the mask.
        var grid = page.Add<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = new Vector2(40f, 30f);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 2;
        grid.childAlignment = TextAnchor.MiddleCenter;
    }

    private static RectTransform LeftAligned(GameObject go)
    {
        var rt = go.Rect();
        // Both anchors sit on the parent's left edge, one at the bottom and one at the top, so the
        // height follows the parent while the width stays fixed. With the pivot on the left too,
        // an x of n times viewWidth places page n: page 2 starts at 1920.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 0.5f);
        rt.sizeDelta = new Vector2(viewWidth, 0f);
        return rt;
    }

    private static void LayCoins(GameObject root)
    {
        var coins = Panel(root, UIHooks.CoinsPath, new Vector2(360f, 110f), new Vector2(-220f, -110f), UiPiece.CounterPanel);
        // Moves the anchor to the top-right corner, from which the position (-220, -110) then
        // counts. The right edge ends up at -220 + 180 = -40, so the counter stays 40 units inside
        // the screen at any width.
        coins.Rect().anchorMin = coins.Rect().anchorMax = Vector2.One;
        coins.GetComponent<Image>()!.raycastTarget = false;
        Picture(coins, "Icon", SceneArt.ui.Icon(UiIcon.Coin), new Vector2(86f), new Vector2(-120f, 2f));
        Label(coins, "Text", "0", 54, Color.White, new Vector2(40f, 2f), new Vector2(240f, 100f));
        coins.Add<UICoinsCounter>();
    }

    private static void LayStatRow(GameObject root, string name, UiIcon icon, float y)
    {
        var row = root.CreateUiChild(name);
        Place(row, new Vector2(980f, 115f), new Vector2(0f, y));
        Picture(row, "Icon", SceneArt.ui.Icon(icon), new Vector2(96f), new Vector2(-420f, 0f));
        var bg = Panel(row, "BgStatsDescription", new Vector2(640f, 105f), new Vector2(-30f, 0f), UiPiece.StatRow);
        bg.GetComponent<Image>()!.raycastTarget = false;
        Label(bg, "StatBonus", "0", 62, Color.White, new Vector2(-200f, 2f), new Vector2(200f, 100f));
        Picture(bg, "Coin", SceneArt.ui.Icon(UiIcon.Coin), new Vector2(64f), new Vector2(40f, 0f));
        // left-aligned just clear of the coin's right edge, so a long price grows away from it
        var price = Label(bg, "NextLevelCoins", "0", 50, Color.White, new Vector2(205f, 2f), new Vector2(220f, 100f));
        // The label's left edge is at 205 - 110 = 95 and the coin's right edge at 40 + 32 = 72, so
        // 23 units stay free between them.
        price.alignment = TextAnchor.MiddleLeft;
        StartSceneLevelMap.Burst(bg, "PS", UiPalette.Gold, 24);
        var buy = RoundButton(row, "Button", UiIcon.Plus, new Vector2(400f, 0f), ButtonColor.Green, 110f);
        // RoundButton's picture is a child called Icon, and the null-forgiving mark relies on that
        // name. It is renamed to Cross and carries its own animator, which is why CrossAnimation
        // addresses it with an empty path.
        var cross = buy.transform.Find("Icon")!.gameObject;
        cross.name = "Cross";
        Animate(cross, CrossAnimation());
        Animate(row, BuyAnimation());
        // Added once the texts, the burst, the button and the animators are in place, so they are
        // there for it to find.
        var item = row.Add<UIStatsBuyItem>();
        buy.onClick.AddPersistentListener(item.Buy);
    }

    // The rows animate over a paused level too.
    private static void Animate(GameObject go, AnimatorController controller)
    {
        var animator = go.Add<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
    }

    private static readonly Color boughtFlash = Color.White;
    /// <summary>
    /// Length of the bought state and also the moment of its closing event. It must stay above
    /// swellSeconds, or the state ends before the figure is back to its normal size.
    /// </summary>
    private const float buySeconds = 0.6f;
    private const float swellSeconds = 0.45f;
    private const float crossSeconds = 1.2f;

    // The figure swells in white and settles before the end, whose event gives it its own colour back.
    private static AnimatorController BuyAnimation()
    {
        var controller = new AnimatorController(UIStatsBuyItem.BuyState);
        // This state has no curves, so the row can rest in it without its figure being touched.
        controller.AddState("Still");
        // The scale goes from 1 to 1.6 at 0.15 s and back to 1 at 0.45 s, leaving 0.15 s of rest
        // before the event at 0.6 s. The colour has a single key, so the figure stays white
        // throughout, and only OnBuyAnimDone ends that. The paths are counted from the row, which
        // holds the animator.
        controller.AddState(UIStatsBuyItem.BuyState, buySeconds)
            .AnimateCurve<RectTransform>(UIStatsBuyItem.StatBonusPath, (t, v) => t.localScale = new Vector3(v, v, 1f),
                Curves.Through(new(0f, 1f), new(0.15f, 1.6f), new(swellSeconds, 1f)))
            .Animate<Text, Color>(UIStatsBuyItem.StatBonusPath, (t, c) => t.color = c,
                new AnimationKey<Color>(0f, boughtFlash))
            .AddEvent(buySeconds, nameof(UIStatsBuyItem.OnBuyAnimDone));
        return controller;
    }

    // The plus on the buy button breathes while a point can be bought.
    private static AnimatorController CrossAnimation()
    {
        var controller = new AnimatorController(UIStatsBuyItem.CrossState);
        // Alpha falls from 1 to 0.35 at 0.6 s and is back at 1 at 1.2 s; equal ends let the loop
        // repeat without a jump. Only alpha is written, and the picture keeps its red, green and
        // blue.
        controller.AddState(UIStatsBuyItem.CrossState, crossSeconds, loop: true)
            .AnimateCurve<Image>("", (image, a) => image.color = new Color(image.color, a),
                Curves.Through(new(0f, 1f), new(crossSeconds / 2f, 0.35f), new(crossSeconds, 1f)));
        return controller;
    }

    private static void LayDetails(GameObject root)
    {
        var details = Panel(root, UIHooks.DetailsPath, new Vector2(960f, 1400f), new Vector2(0f, 20f));
        var shade = details.CreateUiChild("Shade");
        // At 4000 units square it reaches far past the 960 x 1400 panel and dims the screen around
        // it. As a child of the panel it appears and disappears with it, and as first sibling it
        // lies under the panel's other children.
        Place(shade, new Vector2(4000f), Vector2.Zero);
        shade.Add<Image>().color = dim;
        shade.transform.SetAsFirstSibling();
        // Added before the children are laid, because the power slots, the description and the
        // buttons below bind their listeners to it.
        var panel = details.Add<UIHookDetails>();
        // narrow enough to stand clear of the back button in the top-left corner
        var name = Panel(details.CreateUiChild("HookName"), "TitleBG", new Vector2(640f, 130f), new Vector2(30f, 620f), UiPiece.TitleBar);
        // Puts the holder on the panel's centre, so the bar's own position counts from there. Its
        // left edge is then 30 - 320 = -290 and the back button's right edge -395 + 65 = -330,
        // which leaves 40 units between them.
        name.Rect().parent!.gameObject.Rect().anchoredPosition = Vector2.Zero;
        Label(name, "Text", "", 66, Color.White, new Vector2(0f, 4f), new Vector2(600f, 120f)).resizeTextForBestFit = true;
        Picture(details, UIHookDetails.ImagePath, null, new Vector2(330f), new Vector2(0f, 380f));
        // The numbers in the names are not the places on screen: Stats4, the force, stands second
        // from the left. By x the order is speed, force, magnetism, electricity, the same as in
        // the stat rows and on the cards.
        LayDetailStat(details, "Stats1", UiIcon.Speed, -330f);
        LayDetailStat(details, "Stats4", UiIcon.Force, -110f);
        LayDetailStat(details, "Stats2", UiIcon.Magnetism, 110f);
        LayDetailStat(details, "Stats3", UiIcon.Electricity, 330f);
        // Slots stand at x -270, 0 and 270. LayDescription places its arrowheads by the same
        // formula, so the two have to change together.
        for (int k = 0; k < 3; k++) LayPowerSlot(details, panel, k, -270f + k * 270f);
        LayDescription(details, panel);
        var buy = details.CreateUiChild("BUYPANEL");
        Place(buy, new Vector2(900f, 200f), new Vector2(0f, -560f));
        var price = buy.CreateUiChild("PriceCoins");
        Place(price, new Vector2(460f, 170f), Vector2.Zero);
        var priceImage = price.Add<Image>();
        priceImage.sprite = SceneArt.ui.Button(ButtonColor.Green, ButtonShape.Large);
        priceImage.type = ImageType.Sliced;
        Picture(price, "Coin", SceneArt.ui.Icon(UiIcon.Coin), new Vector2(96f), new Vector2(-150f, 6f));
        Label(price, "Text", "0", 68, Color.White, new Vector2(50f, 6f), new Vector2(300f, 150f));
        // The whole price plate is the button, with the coin and the figure lying on it.
        price.Add<Button>().onClick.AddPersistentListener(panel.UnlockHookWithCoins);
        var choose = details.CreateUiChild("CHOOSEPANEL");
        // The same place and size as the buy panel. They are alternatives: with both active, this
        // one would lie over the price.
        Place(choose, new Vector2(900f, 200f), new Vector2(0f, -560f));
        // Choosing and going back close the panel through the same method; only the flag differs,
        // true here and false for the back button.
        TextButton(choose, "Choose", hooksChoose, new Vector2(500f, 170f), Vector2.Zero, ButtonColor.Green, UiIcon.Check, 64)
            .onClick.AddPersistentListener(() => panel.HideWithSound(true));
        RoundButton(details, "Back", UiIcon.Back, new Vector2(-395f, 620f), ButtonColor.Red, 130f)
            .onClick.AddPersistentListener(() => panel.HideWithSound(false));
    }

    private static void LayDetailStat(GameObject details, string name, UiIcon icon, float x)
    {
        var stat = details.CreateUiChild(name);
        Place(stat, new Vector2(200f, 200f), new Vector2(x, 120f));
        Picture(stat, "Icon", SceneArt.ui.Icon(icon), new Vector2(90f), new Vector2(0f, 50f));
        var bg = Panel(stat, "BG", new Vector2(170f, 90f), new Vector2(0f, -50f), UiPiece.StatRow);
        bg.GetComponent<Image>()!.raycastTarget = false;
        Label(bg, "Text", "0", 56, Color.White, new Vector2(0f, 2f), new Vector2(160f, 86f));
    }

    private static void LayPowerSlot(GameObject details, UIHookDetails panel, int k, float x)
    {
        // The name counts from 1, while the index passed to ShowDescription counts from 0: Power1
        // asks for description 0.
        var slot = details.CreateUiChild($"Power{k + 1}");
        Place(slot, new Vector2(220f, 240f), new Vector2(x, -140f));
        var none = Picture(slot, "NoPower", SceneArt.ui[UiPiece.FaceSlot], new Vector2(150f), new Vector2(0f, 20f));
        none.color = new Color(255, 255, 255, 90);
        var power = Picture(slot, "Power", null, new Vector2(150f), new Vector2(0f, 20f));
        // The button is on this picture, so the picture has to take touches for a press to reach
        // it.
        power.raycastTarget = true;
        // The lambda captures k, which is this method's own parameter, so each slot keeps its
        // index. Written straight into the loop in LayDetails it would capture the shared loop
        // variable, and every slot would ask for 3.
        power.gameObject.Add<Button>().onClick.AddPersistentListener(() => panel.ShowDescription(k));
        var bonus = Panel(slot, "bonus", new Vector2(120f, 64f), new Vector2(0f, -90f), UiPiece.Tag);
        bonus.GetComponent<Image>()!.raycastTarget = false;
        Label(bonus, "text", "-", 40, Color.White, new Vector2(0f, 2f), new Vector2(110f, 60f));
    }

    private static void LayDescription(GameObject details, UIHookDetails panel)
    {
        // Laid after the slots, so it is drawn over them: its top edge, at -330 + 150 = -180,
        // covers their lower part with the bonus tags.
        var popup = Panel(details, UIHookDetails.DescriptionPath, new Vector2(880f, 300f), new Vector2(0f, -330f), UiPiece.Panel);
        var frame = popup.CreateUiChild("ThankYouText");
        Place(frame, new Vector2(760f, 260f), new Vector2(-40f, 0f));
        var text = Label(frame, "Text", "", 44, UiPalette.Ink, Vector2.Zero, new Vector2(760f, 260f));
        text.resizeTextForBestFit = true;
        // Best fit shrinks a long description to stay inside the frame, but not below this size.
        text.resizeTextMinSize = 24;
        var links = popup.CreateUiChild("links");
        Place(links, new Vector2(880f, 60f), new Vector2(0f, 170f));
        // Arrowhead k stands at the x of power slot k, on the popup's top edge. The names are "0",
        // "1" and "2", counted from 0 unlike the slots, and the invariant culture keeps them the
        // same in every language.
        for (int k = 0; k < 3; k++) Picture(links, k.ToString(System.Globalization.CultureInfo.InvariantCulture), SceneArt.ui[UiPiece.ArrowHead], new Vector2(60f), new Vector2(-270f + k * 270f, 0f));
        RoundButton(popup, "Close", UiIcon.Close, new Vector2(400f, 110f), ButtonColor.Red, 90f).onClick.AddPersistentListener(panel.HideDescription);
    }

    private static void LayNotEnoughCoins(GameObject root)
    {
        var popup = root.CreateUiChild(UIHookDetails.NotEnoughCoinsName);
        popup.Rect().Stretch();
        popup.Add<Image>().color = dim;
        var box = Panel(popup, "Panel", new Vector2(860f, 560f), Vector2.Zero);
        Picture(box, "Coin", SceneArt.ui.Icon(UiIcon.Coin), new Vector2(150f), new Vector2(0f, 150f));
        KeyLabel(box, "Message", hooksNotEnoughCoins, 56, Color.White, new Vector2(0f, -10f), new Vector2(780f, 150f));
        var close = TextButton(box, "Close", StartSceneTexts.buttonOk, new Vector2(360f, 150f), new Vector2(0f, -180f), ButtonColor.Blue, UiIcon.Check, 52);
        // UIHooks is looked up at the press and not now, since AddScreen adds it only after
        // LayPanel has returned. If the screen or its details are missing, the press does nothing.
        close.onClick.AddPersistentListener(() => root.GetComponent<UIHooks>()?.uiHookDetails?.ShowNotEnoughCoinsPanel(false));
    }

    /// <summary>Gives the registry the cards' and the thank-you popup's templates, and every hook type a picture, when it has none yet.</summary>
    public static void Fill(ImageManagement? im)
    {
        // The card template doubles as the mark that the registry has been filled: once it is set,
        // a further call leaves everything alone, the hook pictures included. A null or destroyed
        // registry is passed over too.
        if (!im.IsAlive() || im!.uiCollectableHookButton != null) return;
        im.uiCollectableHookButton = CardTemplate();
        im.uiCollectableHookButtonSealed = SealedTemplate();
        // A thank-you template already in the registry is kept, unlike the sealed card's, which is
        // written whenever the guard lets the call through.
        im.uiThankYou ??= ThankYouTemplate();
        var hooks = SceneArt.world.hooks;
        for (int id = 0; id < im.skins.Length; id++)
        {
            // The index in skins is also the id the art is asked for, so the order of skins
            // decides which hook gets which head. Each of the two pictures is filled in only where
            // it is null.
            var look = hooks.Head(id);
            im.skins[id].attachedAndUI ??= look.attached;
            im.skins[id].detached ??= look.detached;
        }
    }

    private static Prefab CardTemplate() => UiObjects.UiPrefab("HookCard", root =>
    {
        root.Rect().sizeDelta = cell;
        // Shows the 420 x 440 card at 300 x 314, so it could grow 1.4 times before filling its
        // cell. Sizes and positions of the children below are in units before this scaling.
        root.transform.localScale = new Vector3(1f / 1.4f, 1f / 1.4f, 1f);
        var ui = SceneArt.ui;
        var bg = root.CreateUiChild(UIHookButton.BgPath);
        bg.Rect().Stretch();
        var bgImage = bg.Add<Image>();
        bgImage.sprite = ui[UiPiece.HookCard];
        bgImage.type = ImageType.Sliced;
        // 40 units larger in all, so the frame stands out 20 on each side of the card.
        Picture(root, "Selector", ui[UiPiece.HookCardSelected], cell + new Vector2(40f), Vector2.Zero, sliced: true);
        Picture(root, UIHookButton.HookPath, null, new Vector2(220f), new Vector2(0f, 60f));
        Label(root, UIHookButton.NamePath, "", 40, Color.White, new Vector2(0f, -90f), new Vector2(380f, 60f)).resizeTextForBestFit = true;
        IndexTag(root);
        var stats = root.CreateUiChild("stats");
        Place(stats, new Vector2(400f, 80f), new Vector2(0f, -165f));
        LayCardStat(stats, "speed", UiIcon.Speed, -150f);
        LayCardStat(stats, "force", UiIcon.Force, -50f);
        LayCardStat(stats, "magnetism", UiIcon.Magnetism, 50f);
        LayCardStat(stats, "elec", UiIcon.Electricity, 150f);
        // Laid after the picture, the name, the tag and the stats, so it hides them while it is
        // active.
        var cover = root.CreateUiChild(UIHookButton.LockCoverPath);
        cover.Rect().Stretch();
        var coverImage = cover.Add<Image>();
        coverImage.sprite = ui[UiPiece.HookCard];
        coverImage.type = ImageType.Sliced;
        // The cover lets touches through to the card behind it, so a locked card can still be
        // pressed.
        coverImage.raycastTarget = false;
        Picture(cover, "Lock", ui.Icon(UiIcon.Lock), new Vector2(150f), new Vector2(0f, 40f));
        StartSceneLevelMap.Burst(root, UIHookButton.UnlockPsPath, UiPalette.Gold, 48);
        root.Add<Button>();
        root.Add<UIHookButton>();
    });

    private static void LayCardStat(GameObject stats, string name, UiIcon icon, float x)
    {
        var stat = stats.CreateUiChild(name);
        Place(stat, new Vector2(96f, 80f), new Vector2(x, 0f));
        Picture(stat, "Icon", SceneArt.ui.Icon(icon), new Vector2(44f), new Vector2(-24f, 0f));
        Label(stat, "txt", "0", 32, Color.White, new Vector2(24f, 0f), new Vector2(56f, 60f));
    }

    private static void IndexTag(GameObject root)
    {
        // Shared by the full and the sealed card, so the number sits in the same corner on both.
        // Its right edge, 130 + 60 = 190, stays inside the card's 210.
        var tag = Panel(root, "IndexBG", new Vector2(120f, 56f), new Vector2(130f, 185f), UiPiece.Tag);
        tag.GetComponent<Image>()!.raycastTarget = false;
        Label(tag, "Index", "", 34, Color.White, new Vector2(0f, 2f), new Vector2(110f, 52f));
    }

    private static Prefab SealedTemplate() => UiObjects.UiPrefab("HookCardSealed", root =>
    {
        // The same size and scale as the full card, so both kinds line up in one grid.
        root.Rect().sizeDelta = cell;
        root.transform.localScale = new Vector3(1f / 1.4f, 1f / 1.4f, 1f);
        // The image is on the root itself and is what the button below is pressed through.
        var image = root.Add<Image>();
        image.sprite = SceneArt.ui[UiPiece.HookCardSealed];
        image.type = ImageType.Sliced;
        Picture(root, "Lock", SceneArt.ui.Icon(UiIcon.Lock), new Vector2(170f), new Vector2(0f, 30f)).color = sealedTint;
        KeyLabel(root, "Label", hooksSealed, 38, Color.White, new Vector2(0f, -120f), new Vector2(360f, 70f));
        IndexTag(root);
        root.Add<Button>();
    });

    private static Prefab ThankYouTemplate() => UiObjects.UiPrefab("ThankYou", root =>
    {
        root.Rect().Stretch();
        // Counted from the open screen's order and not given as a fixed number, so the popup stays
        // above the hooks screen if that order changes.
        root.Add<Canvas>().sortingOrder = UIHooks.openOrder + 100;
        var box = Panel(root, "ThankYouText", new Vector2(760f, 220f), new Vector2(0f, 0f), UiPiece.Ribbon);
        // The ribbon takes no touches, so it does not block the screen beneath it while it shows.
        box.GetComponent<Image>()!.raycastTarget = false;
        Label(box, "Text", "", 64, Color.White, new Vector2(0f, 6f), new Vector2(700f, 200f)).resizeTextForBestFit = true;
    });
}
