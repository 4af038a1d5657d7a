/*
 * Builds the object trees of the windows that cover play and connects their buttons to the
 * components that run them. Build makes the windows that stand alone, while BuildGameOver,
 * BuildLevelSucceeded and SmallFaceTemplate are separate calls, the first because it needs the
 * pause panel as its parent. Many child names come from constants of the controlling classes, so a
 * name and its place in the tree are a contract with those classes. Siblings made later draw over
 * earlier ones and take the press first, so the order of creation matters throughout.
 */
using DeepHook.Content.Interface;
using DeepHook.Core;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using H = DeepHook.Scenes.MainSceneHud;
using P = DeepHook.Core.GameControllerPaths;
using T = DeepHook.Scenes.PopupTexts;

namespace DeepHook.Scenes;

/// <summary>
/// The popups that open over play: out of electricity, the game-over panel, the block descriptions, the
/// gift screen and the message banner, and the roof's doors.
/// </summary>
internal static class MainScenePopups
{
    /// <summary>
    /// Shared by the blocked electricity choices and the covers of finished prize rows, so a change
    /// shows in both. Alpha 200 of 255 lets about a fifth of what lies beneath show through.
    /// </summary>
    private static readonly Color overlay = new(10, 12, 26, 200);
    private static readonly Color elecColor = new(120, 220, 255);
    private static readonly Color coinColor = new(255, 214, 90);

    public static void Build(Scene scene, GameController gc)
    {
        BuildAddElec(scene);
        BuildRockDescription(scene);
        BuildGifts(scene);
        BuildMessager(scene);
        BuildDoors(scene);
    }

    public const string ShowAllName = "ShowAll";
    /// <summary>
    /// The window sorts at 400 and its line at 399, so the line's end disappears behind the box
    /// instead of crossing the text.
    /// </summary>
    private const int descriptionOrder = 400;
    private static readonly Color descriptionBack = new(16, 20, 40, 235);
    private static readonly Color descriptionLine = new(255, 226, 120, 220);

    // A world-space popup beside the body it describes, with a line to it.
    private static void BuildRockDescription(Scene scene)
    {
        var owner = scene.Create(P.Controller + "/" + P.RockDescription);
        var window = owner.CreateUiChild(RockDescriptionWatcher.WindowPath);
        var canvas = window.Add<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = descriptionOrder;
        // The children are sized in canvas units, but a world-space canvas counts world units. The
        // scale converts them: the 640-wide box becomes 640 / CanvasUnitsPerWorldUnit world units
        // wide.
        window.Rect().localScale = new Vector3(1f / MainSceneRoof.CanvasUnitsPerWorldUnit, 1f / MainSceneRoof.CanvasUnitsPerWorldUnit, 1f);
        var main = window.CreateUiChild("Main");
        var line = main.CreateChild("Ligne").Add<LineRenderer>();
        // Two points make one straight segment. Their positions are not set here, as they depend
        // on the body being described.
        line.positionCount = 2;
        line.startWidth = line.endWidth = 0.08f;
        line.color = descriptionLine;
        line.sortingOrder = descriptionOrder - 1;
        var container = main.CreateUiChild("Text_BG_container");
        var box = container.CreateUiChild("Text_BG");
        box.Rect().sizeDelta = new Vector2(640f, 230f);
        H.Sliced(box.Add<Image>(), SceneArt.ui[UiPiece.PanelDark]);
        box.GetComponent<Image>()!.color = descriptionBack;
        var text = StartSceneUi.Label(box, "Text", "", 40, Color.White, Vector2.Zero, new Vector2(600f, 200f));
        text.alignment = TextAnchor.MiddleLeft;
        // A long description shrinks, down to size 20, to stay inside the 600 by 200 text area.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 20;
        // An invisible button over the whole box: the transparent image gives presses something to
        // hit. It is made after the text and before the ShowAll button, so it covers the one and
        // leaves the other reachable.
        var close = box.CreateUiChild("Close");
        close.Rect().Stretch();
        close.Add<Image>().color = Color.Transparent;
        var watcher = owner.GetComponent<RockDescriptionWatcher>();
        // The watcher has to be on the owner before this runs. Without one the method ends here,
        // leaving the window with neither the close button nor the ShowAll button.
        if (watcher == null) return;
        close.Add<Button>().onClick.AddPersistentListener(watcher.HideFromClose);
        // over the close area: opens the list of every description
        StartSceneUi.RoundButton(box, ShowAllName, UiIcon.Info, new Vector2(290f, 95f), ButtonColor.Blue, 96f)
            .onClick.AddPersistentListener(watcher.ShowDictionnary);
    }

    /// <summary>The gift screen of a gift of several rewards: the rising box, then a row of reward slots.</summary>
    private static void BuildGifts(Scene scene)
    {
        // Two above PopupOrder, so gifts draw over the message banner, at one above, and over the
        // puzzle screen, at PopupOrder itself.
        var root = H.ScreenCanvas(scene, "/CanvasGifts", H.PopupOrder + 2);
        root.Add<Image>().color = H.dim;
        // Added before the children because the box and the close button below bind to its
        // methods.
        var gift = root.Add<UIGift>();
        var panel = H.Panel(root.CreateUiChild(UIGift.PanelPath), new Vector2(960f, 1100f), Vector2.Zero);
        StartSceneUi.KeyLabel(panel, "Title", MainSceneTexts.giftTitle, 88, H.titleColor, new Vector2(0f, 440f), new Vector2(860f, 120f));
        var bgGift = root.CreateUiChild(UIGift.GiftPath);
        var box = bgGift.CreateUiChild("Gift");
        box.Rect().sizeDelta = new Vector2(360f, 360f);
        box.Add<Image>().sprite = SceneArt.ui[UiPiece.GiftClosed];
        box.Add<Button>().onClick.AddPersistentListener(gift.Explode);
        var burst = bgGift.CreateUiChild("Explosion");
        burst.Rect().sizeDelta = new Vector2(700f, 700f);
        var glow = burst.Add<Image>();
        glow.sprite = SceneArt.ui[UiPiece.GlowBurst];
        // The burst is made after the box and is larger, 700 against 360, so as a raycast target
        // it would swallow the presses that open the gift.
        glow.raycastTarget = false;
        bgGift.CreateUiChild("Particle System").Rect().sizeDelta = new Vector2(10f, 10f);

        var rewards = root.CreateUiChild(UIGift.RewardsPath);
        // The same size and centre as the panel behind, so offsets mean the same in both: the
        // empty Title at y 440 falls exactly on the panel's title.
        rewards.Rect().sizeDelta = new Vector2(960f, 1100f);
        rewards.CreateUiChild("Title").Rect().anchoredPosition = new Vector2(0f, 440f);
        var hook = rewards.CreateUiChild("HookGift");
        hook.Rect().anchoredPosition = new Vector2(0f, 170f);
        var hookImage = hook.CreateUiChild("Img");
        hookImage.Rect().sizeDelta = new Vector2(260f, 260f);
        hookImage.Add<Image>().raycastTarget = false;
        StartSceneUi.Label(hook, "Name", "", 52, H.titleColor, new Vector2(0f, -170f), new Vector2(700f, 70f));
        for (int i = 0; i < giftSlots; i++) GiftSlot(rewards, i);
        H.TextButton(rewards, "Close", MainSceneTexts.buttonGreat, new Vector2(0f, -430f), ButtonColor.Green, UiIcon.Check)
            .onClick.AddPersistentListener(gift.OpenHookGift);
    }

    /// <summary>
    /// Sets both how many slots are made and how the row is centred, so the two cannot drift apart.
    /// Four slots 220 apart and 200 wide span 860 of the panel's 960; a fifth would span 1080 and
    /// stick out.
    /// </summary>
    private const int giftSlots = 4;
    private const float giftSlotSpacing = 220f;

    // A slot: its icon, its amount (under a holder), and the cover it shows until revealed.
    private static void GiftSlot(GameObject rewards, int index)
    {
        var slot = rewards.CreateUiChild("Slot" + index);
        var rt = slot.Rect();
        rt.sizeDelta = new Vector2(200f, 240f);
        // Centres the row on x 0 by measuring from the middle index, 1.5 for four slots: the slots
        // land at -330, -110, 110 and 330. The divisor must stay a float, since integer division
        // would give 1 and push the row 110 to the right.
        rt.anchoredPosition = new Vector2((index - (giftSlots - 1) / 2f) * giftSlotSpacing, -200f);
        var icon = slot.CreateUiChild("Icon");
        icon.Rect().sizeDelta = new Vector2(140f, 140f);
        icon.Rect().anchoredPosition = new Vector2(0f, 30f);
        icon.Add<Image>().raycastTarget = false;
        var holder = slot.CreateUiChild("Amount");
        holder.Rect().anchoredPosition = new Vector2(0f, -80f);
        StartSceneUi.Label(holder, "Text", "", 48, Color.White, Vector2.Zero, new Vector2(200f, 60f));
        // Made last and as large as the slot, so it hides both the icon and the amount for as long
        // as it is active.
        var cover = slot.CreateUiChild("Cover");
        cover.Rect().sizeDelta = new Vector2(200f, 240f);
        var image = cover.Add<Image>();
        image.sprite = SceneArt.ui[UiPiece.FaceSlot];
        image.raycastTarget = false;
    }

    private static void BuildMessager(Scene scene)
    {
        var root = H.ScreenCanvas(scene, P.Messager, H.PopupOrder + 1);
        // The label starts to the right of the screen's centre: 900 wide and centred on x 1000,
        // its left edge is at 550. Messager is added once the label it names by TextPath exists.
        var text = StartSceneUi.Label(root, Messager.TextPath, "", 64, H.titleColor, new Vector2(1000f, 0f), new Vector2(900f, 120f));
        text.resizeTextForBestFit = true;
        root.Add<Messager>();
    }

    // The roof's doors: driven by the scene's own controls; nothing in play opens them.
    private static void BuildDoors(Scene scene)
    {
        var doors = scene.Create(P.Doors);
        // The controller declares the flag that Doors names and holds one state, Closed, with no
        // animation and no transition out of it.
        var controller = new AnimatorController(Doors.OpenFlag);
        controller.AddParameter(Doors.OpenFlag, AnimatorControllerParameterType.Bool);
        controller.AddState("Closed");
        doors.Add<Animator>().runtimeAnimatorController = controller;
        doors.Add<Doors>();
    }

    private static void BuildAddElec(Scene scene)
    {
        var root = scene.CreateUi(P.BuyElectricity);
        root.Rect().Stretch();
        root.Add<Image>().color = H.dim;
        // Added ahead of the cards so that their buttons can bind to its methods.
        var popup = root.Add<UIAddElec>();
        var panel = H.Panel(root.CreateUiChild("Panel"), new Vector2(940f, 1180f), Vector2.Zero);
        StartSceneUi.KeyLabel(panel, "Title", T.elecTitle, 80, H.titleColor, new Vector2(0f, 480f), new Vector2(860f, 120f));
        StartSceneUi.KeyLabel(panel, "Line", T.elecLine, 42, Color.White, new Vector2(0f, 370f), new Vector2(860f, 90f));
        H.Icon(panel, "ReserveIcon", UiIcon.Reserve, new Vector2(-120f, 220f), 150f);
        StartSceneUi.KeyLabel(panel, "ReserveLabel", T.elecReserve, 40, Color.White, new Vector2(90f, 270f), new Vector2(300f, 60f));

        // The names the popup looks up are its own children, so the choices live on the popup's object.
        var reserve = StartSceneUi.Label(root, UIAddElec.ReservePath, "0", 96, elecColor, new Vector2(90f, 195f), new Vector2(300f, 110f));
        reserve.resizeTextForBestFit = true;

        // The two cards are 380 wide and centred 215 either side of the middle, so their inner
        // edges are at -25 and 25, a gap of 50.
        var coins = Choice(root, UIAddElec.CoinsChoice, new Vector2(-215f, -90f), ButtonColor.Green, UiIcon.Reserve, T.elecBuyReserve);
        coins.onClick.AddPersistentListener(popup.GetElecFromCoins);
        H.Icon(coins.gameObject, "CoinIcon", UiIcon.Coin, new Vector2(-50f, -110f), 64f);
        StartSceneUi.Label(coins.gameObject, "ElecCostTxt", "50", 56, coinColor, new Vector2(40f, -110f), new Vector2(140f, 70f));
        // Has the card's place and size and is made after it, so while active it covers the card
        // and its image takes the press before the buy button can.
        Block(root, UIAddElec.BlockCoinsPath, new Vector2(-215f, -90f), T.elecNoCoins);

        // The holder is centred on the root like its other children, so the video card inside it
        // keeps the plain offset of 215 and lines up with its block, which hangs directly on the
        // root.
        var ad = root.CreateUiChild(UIAddElec.AdChoice);
        ad.Rect().sizeDelta = new Vector2(940f, 1180f);
        var video = Choice(ad, "Video", new Vector2(215f, -90f), ButtonColor.Blue, UiIcon.Video, T.elecWatchVideo);
        video.onClick.AddPersistentListener(popup.GetElecFromAdView);
        Block(root, UIAddElec.BlockAdPath, new Vector2(215f, -90f), T.elecNoVideo);

        H.TextButton(root, "NotNow", MainSceneTexts.buttonNotNow, new Vector2(0f, -430f), ButtonColor.Grey, UiIcon.Close)
            .onClick.AddPersistentListener(popup.NotNow);
    }

    /// <summary>The lost level's panel under the pause panel, and the pause panel's restart button that follows it.</summary>
    public static void BuildGameOver(GameObject pauseOver, GameController gc)
    {
        var root = pauseOver.CreateUiChild(UIPauseOver.GameOverName);
        root.Rect().Stretch();
        var panelOver = root.Add<UIGameOver>();
        var tap = root.CreateUiChild("TapArea");
        // The tap area is the first child, so it lies under everything else and receives only the
        // presses that nothing above it takes, such as those beside the hooks button.
        tap.Rect().Stretch();
        tap.Add<Image>().color = Color.Transparent;
        // No pointer event exists here, so null is passed, and OnPointerDown must not rely on its
        // argument.
        tap.Add<Button>().onClick.AddPersistentListener(() => panelOver.OnPointerDown(null));

        var panel = H.Panel(root.CreateUiChild("Panel"), new Vector2(920f, 1000f), new Vector2(0f, 40f));
        // a press anywhere on the panel but its hooks button reaches the tap area
        panel.GetComponent<Image>()!.raycastTarget = false;
        StartSceneUi.KeyLabel(panel, "Title", MainSceneTexts.levelLost, 96, H.titleColor, new Vector2(0f, 380f), new Vector2(860f, 140f));
        StartSceneUi.KeyLabel(panel, "CoinsCaption", T.coinsLost, 44, Color.White, new Vector2(-200f, 220f), new Vector2(400f, 70f));
        var lost = root.CreateUiChild("CoinsLost");
        // Measured from the root, while the caption is measured from the panel, which sits 40
        // higher. The caption's 220 is therefore 260 here, and the counter at 170 stands 90 below
        // it.
        lost.Rect().anchoredPosition = new Vector2(-200f, 170f);
        var counter = lost.CreateUiChild("CoinsIMG");
        counter.Rect().sizeDelta = new Vector2(380f, 140f);
        H.Icon(counter, "Coin", UiIcon.Coin, new Vector2(-120f, 0f), 110f);
        StartSceneUi.Label(counter, UICoinsCounter.TextPath, "0", 84, coinColor, new Vector2(60f, 0f), new Vector2(240f, 120f));
        counter.Add<UICoinsCounter>();

        var hooks = root.CreateUiChild(UIGameOver.HooksPath);
        var rt = hooks.Rect();
        rt.sizeDelta = new Vector2(300f, 340f);
        rt.anchoredPosition = new Vector2(240f, 130f);
        H.Sliced(hooks.Add<Image>(), SceneArt.ui.Button(ButtonColor.Blue, ButtonShape.Large));
        var picture = hooks.CreateUiChild("Hooks");
        var pictureRt = picture.Rect();
        pictureRt.sizeDelta = new Vector2(170f, 170f);
        pictureRt.anchoredPosition = new Vector2(0f, 40f);
        picture.Add<Image>().raycastTarget = false;
        StartSceneUi.KeyLabel(hooks, "Label", T.changeHook, 44, Color.White, new Vector2(0f, -110f), new Vector2(280f, 70f));
        hooks.Add<Button>();
        StartSceneUi.KeyLabel(root, "Tap", T.gameOverTap, 48, Color.White, new Vector2(0f, -300f), new Vector2(860f, 80f));

        // A child of the pause panel and not of the game-over root, so it stays available when
        // that root is hidden. At zero it fills the gap between the resume and puzzle buttons.
        var restart = H.TextButton(pauseOver, UIPauseOver.RestartButtonName, MainSceneTexts.buttonRetry, Vector2.Zero, ButtonColor.Green, UiIcon.Restart);
        restart.onClick.AddPersistentListener(gc.CheckAndRestart);
    }

    /// <summary>
    /// The winner is a function, so SceneArt is read when the panels are built and not when this
    /// class is first initialised; the art need only be ready by then.
    /// </summary>
    private static readonly (string path, string title, Func<Sprite> winner)[] succeedPanels =
    [
        (UIPauseOver.SucceedNiloPath, MainSceneTexts.niloSaved, () => SceneArt.characters.nilo.face),
        (UIPauseOver.SucceedZadaPath, MainSceneTexts.zadaCaught, () => SceneArt.characters.zadaFaceOn),
        (UIPauseOver.SucceedMommyPath, MainSceneTexts.mommySaved, () => SceneArt.characters.mommy.face),
    ];
    private const float pictureRowY = 300f;
    private const float socketsY = 150f;
    private const float socketSize = 84f;
    /// <summary>
    /// Measured from centre to centre, so the gap between sockets is 96 - 84 = 12, which is what
    /// the layout group is given as its spacing.
    /// </summary>
    private const float socketSpacing = 96f;
    private static readonly Color socketColor = new(60, 70, 100);
    private static readonly Color prizeRowColor = new(44, 54, 92);

    /// <summary>The three level-succeeded panels, one a way of winning, each with the whole screen to tap.</summary>
    public static void BuildLevelSucceeded(Scene scene)
    {
        foreach (var (path, title, winner) in succeedPanels) BuildLevelSucceeded(scene, path, title, winner());
    }

    /// <summary>
    /// Builds one panel from the inside out and adds UILevelSucceed last, when the children it
    /// names are in place. The face, the hook and the puzzle piece share one row at x -290, 0 and
    /// 290.
    /// </summary>
    private static void BuildLevelSucceeded(Scene scene, string path, string title, Sprite winner)
    {
        var root = scene.CreateUi(path);
        root.Rect().Stretch();
        root.Add<Image>().color = H.dim;
        // The back panel lets presses through to the dimmed root image, so the whole screen
        // answers a tap and not just the margin around the panel.
        H.Panel(root.CreateUiChild("Back"), new Vector2(960f, 1500f), new Vector2(0f, 20f)).GetComponent<Image>()!.raycastTarget = false;
        StartSceneUi.Label(root, UILevelSucceed.LevelTextPath, "", 100, H.titleColor, new Vector2(0f, 660f), new Vector2(880f, 130f));
        StartSceneUi.KeyLabel(root, "Winner", title, 60, Color.White, new Vector2(0f, 545f), new Vector2(880f, 90f));

        StartSceneUi.Picture(root, UILevelSucceed.BigSmilePath, winner, new Vector2(170f, 170f), new Vector2(-290f, pictureRowY));
        var hooks = root.CreateUiChild("Hooks");
        StartSceneUi.Place(hooks, new Vector2(200f, 200f), new Vector2(0f, pictureRowY));
        StartSceneUi.Picture(hooks, "Glow", SceneArt.ui[UiPiece.GlowBurst], new Vector2(260f, 260f), Vector2.Zero);
        // Lies over the glow and starts without a sprite, which has to be supplied before it can
        // show a hook.
        StartSceneUi.Picture(hooks, "FlashingHook", null, new Vector2(170f, 170f), Vector2.Zero);
        var puzzle = root.CreateUiChild(UILevelSucceed.PuzzlePath);
        StartSceneUi.Place(puzzle, new Vector2(170f, 170f), new Vector2(290f, pictureRowY));
        StartSceneUi.Picture(puzzle, "Badge", SceneArt.ui[UiPiece.PuzzleBadge], new Vector2(170f, 170f), Vector2.Zero);
        StartSceneUi.Picture(puzzle, "PuzzleCover", SceneArt.ui.Icon(UiIcon.PuzzlePiece), new Vector2(110f, 110f), Vector2.Zero);

        // Shares its place with the non-perfect label made next, so only one of the two should be
        // active. The 80-high text is centred 125 above the picture row, so its lower edge, 85 up,
        // just meets the top of the 170-high face.
        var perfect = StartSceneUi.KeyLabel(root, UILevelSucceed.PerfectTextPath, T.succeedPerfect, 64, coinColor, new Vector2(-290f, pictureRowY + 125f), new Vector2(340f, 80f));
        perfect.raycastTarget = false;
        StartSceneUi.KeyLabel(root, UILevelSucceed.NonPerfectTextPath, T.succeedNotPerfect, 44, Color.White, new Vector2(-290f, pictureRowY + 125f), new Vector2(340f, 80f));
        BuildSockets(root);
        BuildPrizeList(root);
        StartSceneUi.KeyLabel(root, UILevelSucceed.TapHintPath, T.gameOverTap, 52, Color.White, new Vector2(0f, -580f), new Vector2(860f, 80f));
        root.Add<UILevelSucceed>();
    }

    // One socket a friend of the busiest level; the panel shows as many as the level has, centred in a row.
    private static void BuildSockets(GameObject panel)
    {
        var sockets = panel.CreateUiChild(UILevelSucceed.SocketsPath);
        StartSceneUi.Place(sockets, new Vector2(900f, socketSize), new Vector2(0f, socketsY));
        var row = sockets.Add<HorizontalLayoutGroup>();
        row.spacing = socketSpacing - socketSize;
        row.childAlignment = TextAnchor.MiddleCenter;
        // With expanding and size control both off, the group only positions the sockets; they
        // keep their own size and stay close together when few are shown, instead of spreading
        // over the 900 width.
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        row.childControlWidth = row.childControlHeight = false;
        // Enough sockets for the level with the most friends, since the panel is built once for
        // every level. The row holds nine, 9 * 84 + 8 * 12 = 852; ten would need 948 and pass the
        // 900 width.
        int count = MainSceneRoof.MostFriends();
        for (int i = 0; i < count; i++)
            StartSceneUi.Picture(sockets, "Socket" + i, SceneArt.ui[UiPiece.FaceSlot], new Vector2(socketSize, socketSize), Vector2.Zero).color = socketColor;
    }

    /// <summary>The registry's small face that flies into a socket of the level-succeeded panel.</summary>
    public static Prefab SmallFaceTemplate() => UiObjects.UiPrefab("SmallFace", root =>
    {
        // The face is as large as a socket, so it covers one exactly on landing. It is no raycast
        // target, so a flying face does not stop a tap on the panel.
        root.Rect().sizeDelta = new Vector2(socketSize, socketSize);
        root.Add<Image>().raycastTarget = false;
        root.Add<SpriteAnimator>();
    });

    /// <summary>
    /// The order here is the order of the rows on screen, and the number of entries sets the list's
    /// height. The row names are the ones UIEndLevelBonus declares.
    /// </summary>
    private static readonly (string row, UiIcon icon, string key)[] prizeRows =
    [
        (UIEndLevelBonus.CoinsRow, UiIcon.Coin, T.prizeCoins),
        (UIEndLevelBonus.AchievementsRow, UiIcon.Trophy, T.prizeAchievements),
        (UIEndLevelBonus.PuzzleRow, UiIcon.PuzzlePiece, T.prizePuzzle),
        (UIEndLevelBonus.FriendsRow, UiIcon.Friends, T.prizeFriends),
        (UIEndLevelBonus.PerfectRow, UiIcon.Star, T.prizePerfect),
    ];
    private static readonly Vector2 prizeCell = new(820f, 96f);

    /// <summary>The prize list of a level-succeeded panel: one row a prize kind, laid out as a grid.</summary>
    public static void BuildPrizeList(GameObject panel)
    {
        var list = panel.CreateUiChild(UIEndLevelBonus.ObjectName);
        var rt = list.Rect();
        // One cell wide, which forces the grid into a single column. Five rows make 480, so around
        // y -230 the list runs from 10 down to -470. A sixth would reach -518, still above the tap
        // hint, whose top is at -540; a seventh would overlap it.
        rt.sizeDelta = new Vector2(prizeCell.X, prizeCell.Y * prizeRows.Length);
        rt.anchoredPosition = new Vector2(0f, -230f);
        var grid = list.Add<GridLayoutGroup>();
        grid.cellSize = prizeCell;
        foreach (var (row, icon, key) in prizeRows) PrizeRow(list, row, icon, key);
        // Added after the rows, so they are complete when it starts.
        list.Add<UIEndLevelBonus>();
    }

    private static void PrizeRow(GameObject list, string name, UiIcon icon, string key)
    {
        var row = list.CreateUiChild(name);
        row.Rect().sizeDelta = prizeCell;
        // The grid sets the position and size of the row itself, so everything visible hangs under
        // Content, which can be moved or scaled without the layout undoing it.
        var content = row.CreateUiChild("Content");
        // Ten less than the cell's height. The grid is given no spacing, so this is what separates
        // one row from the next.
        content.Rect().sizeDelta = prizeCell - new Vector2(0f, 10f);
        var back = content.Add<Image>();
        H.Sliced(back, SceneArt.ui[UiPiece.PanelDark]);
        back.color = prizeRowColor;
        back.raycastTarget = false;
        H.Icon(content, "Visual", icon, new Vector2(-350f, 0f), 72f);
        StartSceneUi.KeyLabel(content, "Label", key, 46, Color.White, new Vector2(-120f, 0f), new Vector2(360f, 70f)).alignment = TextAnchor.MiddleLeft;
        var bonus = content.CreateUiChild("Bonus");
        bonus.Rect().anchoredPosition = new Vector2(230f, 0f);
        // Only the friends row has a Progression text, so code that looks for it must expect none
        // on the others.
        if (name == UIEndLevelBonus.FriendsRow) StartSceneUi.Label(bonus, "Progression", "", 42, Color.White, new Vector2(-120f, 0f), new Vector2(170f, 70f));
        StartSceneUi.Label(bonus, "BonusText", "0", 50, coinColor, new Vector2(35f, 0f), new Vector2(240f, 70f)).alignment = TextAnchor.MiddleRight;
        // The last child, so it darkens the icon, the label and the bonus together. The check mark
        // hangs under it and appears with it; both start hidden.
        var cover = content.CreateUiChild("Cover");
        cover.Rect().sizeDelta = prizeCell - new Vector2(0f, 10f);
        cover.Add<Image>().color = overlay;
        H.Icon(cover, "Check", UiIcon.Check, new Vector2(330f, 0f), 64f);
        cover.SetActive(false);
        row.Add<UIEndLevelBonusItem>();
    }

    // A big card of one choice: its picture, what it gives, and room below for its price.
    private static Button Choice(GameObject parent, string name, Vector2 at, ButtonColor color, UiIcon icon, string key)
    {
        var go = parent.CreateUiChild(name);
        var rt = go.Rect();
        rt.sizeDelta = new Vector2(380f, 420f);
        rt.anchoredPosition = at;
        H.Sliced(go.Add<Image>(), SceneArt.ui.Button(color, ButtonShape.Large));
        H.Icon(go, "Icon", icon, new Vector2(0f, 70f), 170f);
        // The label ends at -75, and the card reaches down to -210. A price 70 high centred at
        // -110, as the coin card has, starts exactly where the label stops.
        StartSceneUi.KeyLabel(go, "Label", key, 44, Color.White, new Vector2(0f, -40f), new Vector2(350f, 70f));
        return go.Add<Button>();
    }

    // Covers a choice the player cannot take now, and says why.
    private static void Block(GameObject parent, string name, Vector2 at, string key)
    {
        var go = parent.CreateUiChild(name);
        var rt = go.Rect();
        // Must equal the card size set in Choice, or an edge of the card stays uncovered and can
        // still be pressed.
        rt.sizeDelta = new Vector2(380f, 420f);
        rt.anchoredPosition = at;
        go.Add<Image>().color = overlay;
        StartSceneUi.KeyLabel(go, "Label", key, 40, Color.White, Vector2.Zero, new Vector2(340f, 120f));
    }
}
