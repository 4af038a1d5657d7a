/*
 * Lays out the level map and the templates that go with it: the level button and the
 * friends-required popup. LayMap builds a map straight onto a given root, and MapTemplate wraps
 * the same call in a prefab, so a change to LayMap shows in both forms. LayPages makes the scroll
 * view with one sky per page, but no level buttons. ButtonTemplate describes a single button,
 * whose child names come from constants of UISceneButton so that both sides agree on them. Fill is
 * where the finished templates reach ImageManagement. Throughout, children made later are drawn
 * over earlier ones, so the order of calls is also the stacking order.
 */
using DeepHook.Content.Catalogue;
using DeepHook.Content.Effects;
using DeepHook.Content.Interface;
using DeepHook.Core;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;

namespace DeepHook.Scenes;

/// <summary>
/// The level map as both scenes hold it: the start scene's "/CanvasLevelPanel" and the play scene's
/// template, the level button's template and the friends-required popup. Pages are whole screens: the
/// buttons stand on a grid of quarters of the screen, each with its friends' faces below it.
/// </summary>
public static class StartSceneLevelMap
{
    public const string MapName = "CanvasLevelPanel";
    public const string BackName = "Back";
    public const string MenuName = "Menu";
    public const string AchievementsName = "Achievements";
    public static readonly Color backdrop = new(22, 28, 62);
    /// <summary>
    /// Ten units taller than wide. The background, the lock cover and the locked overlay take this
    /// same size, so they lie exactly on each other.
    /// </summary>
    private static readonly Vector2 buttonSize = new(LevelMapPainter.ButtonSize, LevelMapPainter.ButtonSize + 10);
    /// <summary>
    /// Five cells of 50 make a row 250 wide.
    /// </summary>
    private const float faceCell = 50f;
    private const int faceColumns = 5;
    private const float burstSeconds = 1.2f;

    /// <summary>The play scene's map: its menu button goes back to the start scene, its hook button to the hooks screen.</summary>
    public static Prefab MapTemplate() => UiObjects.UiPrefab(MapName, root => LayMap(root, inStartScene: false));

    /// <summary>Lays a level map on <paramref name="root"/>; the start scene's has a back button, the play scene's a menu and a hook button.</summary>
    public static UILevels LayMap(GameObject root, bool inStartScene)
    {
        Canvas(root, UIStartBase.shownOrder);
        // Laid first so that everything else is drawn over it, and closed to pointer hits because
        // it is only colour.
        Cover(root, "Backdrop", backdrop).raycastTarget = false;
        var panel = root.CreateUiChild("LevelsPanel");
        panel.Rect().Stretch();
        LayPages(panel);
        LayCounter(panel);
        var left = RoundButton(panel, "Left", UiIcon.Left, new Vector2(150f, 150f), ButtonColor.Blue, 170f, Vector2.Zero);
        // RoundButton has already given the button a plain round face; the page picture replaces
        // it, while the arrow icon stays as a child on top. The Image is certain to exist because
        // RoundButton adds it.
        left.GetComponent<Image>()!.sprite = SceneArt.ui[UiPiece.PageLeft];
        var right = RoundButton(panel, "Right", UiIcon.Right, new Vector2(-150f, 150f), ButtonColor.Blue, 170f, new Vector2(1f, 0f));
        right.GetComponent<Image>()!.sprite = SceneArt.ui[UiPiece.PageRight];
        var topLeft = new Vector2(0f, 1f);
        // Has to exist before the back key and the buttons below, whose listeners are methods of
        // this instance.
        var map = root.Add<UILevels>();
        // The condition runs when the key is handled, not now: a map whose cv is null or disabled
        // does not count as an open page, so the back key is left to others.
        if (inStartScene) root.Add<UIBackKey>().AddPage(() => map.cv is { enabled: true }, map.OnBackButton);
        if (inStartScene) RoundButton(panel, BackName, UiIcon.Back, new Vector2(110f, -110f), ButtonColor.Red, 140f, topLeft).onClick.AddPersistentListener(map.OnBackButton);
        else
        {
            RoundButton(panel, MenuName, UiIcon.Home, new Vector2(110f, -110f), ButtonColor.Red, 140f, topLeft).onClick.AddPersistentListener(map.LoadStart);
            // The two right-hand buttons hang from the top right corner with their centres 110 and
            // 270 in from the edge. That is 160 apart, so at 140 across they leave a gap of 20.
            RoundButton(panel, "HookButton", UiIcon.Hook, new Vector2(-270f, -110f), ButtonColor.Orange, 140f, Vector2.One);
        }
        RoundButton(panel, AchievementsName, UiIcon.Trophy, new Vector2(-110f, -110f), ButtonColor.Purple, 140f, Vector2.One)
            .onClick.AddPersistentListener(map.OnShowAchievementsList);
        AchievementScreens.LayList(panel);
        // The last child of the panel, so it hides the pages, the buttons and the achievements
        // list, and it takes pointer hits so that nothing beneath can be pressed while it shows.
        var loading = Cover(panel, "Loading", coverColor);
        loading.raycastTarget = true;
        return map;
    }

    // A full-screen scroll view; each page has a sky of its own behind its buttons.
    private static void LayPages(GameObject panel)
    {
        var view = panel.CreateUiChild("Scroll View");
        view.Rect().Stretch();
        // Invisible, but it gives the pointer something to hit, so a drag can also start between
        // the buttons; the skies take no hits themselves.
        view.Add<Image>().color = Color.Transparent;
        var viewport = view.CreateUiChild("Viewport");
        viewport.Rect().Stretch();
        // Cuts off the neighbouring pages, which lie beside the visible one in the same content.
        viewport.Add<RectMask2D>();
        var content = viewport.CreateUiChild("Content").Rect();
        // Pinned to the viewport's left edge and stretched over its height, which is why the
        // height in sizeDelta below is 0. With the pivot on the left, a change of width grows to
        // the right and leaves the first page in place.
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        // One screen wide to begin with, whatever the number of pages. The skies hang from the
        // left edge by their own offsets, so they do not depend on this width.
        content.sizeDelta = new Vector2(Screen.designWidth, 0f);
        // Nine levels to a page, rounded up: 9 levels give 17 / 9 = 1 page, 10 give 18 / 9 = 2,
        // and none give 8 / 9 = 0.
        int pages = (Config.levels.Length + 8) / 9;
        var skies = SceneArt.ui.levelPages;
        for (int p = 0; p < pages; p++)
        {
            var sky = content.gameObject.CreateUiChild($"Page{p}").Rect();
            sky.anchorMin = Vector2.Zero;
            sky.anchorMax = new Vector2(0f, 1f);
            sky.pivot = new Vector2(0f, 0.5f);
            sky.sizeDelta = new Vector2(Screen.designWidth, 0f);
            // Page 0 starts at the left edge, and each further page one design width on.
            sky.anchoredPosition = new Vector2(p * Screen.designWidth, 0f);
            var image = sky.gameObject.Add<Image>();
            // The skies repeat when there are more pages than pictures: with 3 skies, page 3 shows
            // sky 0 again. The list must not be empty once there is a page, or the remainder
            // divides by zero.
            image.sprite = skies[p % skies.Count];
            image.raycastTarget = false;
        }
        var scroll = view.Add<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport.Rect();
        scroll.vertical = false;
        // The content does not glide on after a drag, so any further movement has to come from
        // code.
        scroll.inertia = false;
        view.Add<LevelDragHandler>();
    }

    private static void LayCounter(GameObject panel)
    {
        var counter = Panel(panel, "FriendCount", new Vector2(380f, 110f), new Vector2(0f, -110f), UiPiece.CounterPanel);
        // Panel places around the parent's centre and takes no anchor, so the anchors are moved to
        // the top centre afterwards; the offset of -110 then counts down from the top edge.
        counter.Rect().anchorMin = counter.Rect().anchorMax = new Vector2(0.5f, 1f);
        counter.GetComponent<Image>()!.raycastTarget = false;
        Picture(counter, "Icon", SceneArt.ui.Icon(UiIcon.Friends), new Vector2(90f), new Vector2(-130f, 4f));
        Label(counter, UILevelFriendCount.CountTextPath, "0 / 0", 54, Color.White, new Vector2(40f, 2f), new Vector2(260f, 100f));
        // Added once the label exists under the name that this class defines. "0 / 0" is only the
        // starting text.
        counter.Add<UILevelFriendCount>();
    }

    /// <summary>One level button: picture, number, marker, star, badge, closed overlay, puzzle piece, faces and the two unlock bursts.</summary>
    public static Prefab ButtonTemplate() => UiObjects.UiPrefab("LevelButton", root =>
    {
        root.Rect().sizeDelta = buttonSize;
        var ui = SceneArt.ui;
        // The only image of the button whose raycastTarget is left alone. The others switch it
        // off, so the number, badges and faces never catch a press meant for the button.
        var bg = root.CreateUiChild(UISceneButton.BackgroundPath);
        Place(bg, buttonSize, Vector2.Zero);
        bg.Add<Image>().sprite = ui[UiPiece.LevelButton];
        Picture(root, UISceneButton.PicturePath, ui[UiPiece.LevelPictureOpen], new Vector2(160f), new Vector2(0f, 14f));
        Picture(root, UISceneButton.LockCoverPath, ui[UiPiece.LevelLockCover], buttonSize, Vector2.Zero);
        // The cover and the padlock share one parent, so switching that parent shows or hides both
        // together.
        var locked = root.CreateUiChild(UISceneButton.LockedLevelPath);
        Place(locked, buttonSize, Vector2.Zero);
        Picture(locked, "Cover", ui[UiPiece.LevelLockCover], buttonSize, Vector2.Zero);
        Picture(locked, "Lock", ui[UiPiece.LevelLocked], new Vector2(110f), new Vector2(0f, 14f));
        var number = Panel(root, "NumberTag", new Vector2(120f, 64f), new Vector2(0f, -92f), UiPiece.CounterPanel);
        number.GetComponent<Image>()!.raycastTarget = false;
        var text = Label(root, UISceneButton.TextPath, "1", 46, Color.White, new Vector2(0f, -90f), new Vector2(120f, 64f));
        var marker = Picture(root, UISceneButton.SelectedPath, ui[UiPiece.LevelMarker], new Vector2(110f, 138f), new Vector2(0f, 128f)).gameObject;
        // Moves the pivot close to the bottom edge: 6 / 156 of 138 is about 5.3 units up. The
        // offset of 128 therefore places the marker's foot, not its middle, and any scaling
        // happens around that foot.
        marker.Rect().pivot = new Vector2(0.5f, 6f / 156f);
        Picture(marker, "ActualLevelSignElectric", ui.Icon(UiIcon.Hook), new Vector2(60f), new Vector2(0f, 18f));
        var badge = Panel(root, UISceneButton.NeedMoreFriendPath, new Vector2(96f, 76f), new Vector2(96f, 96f), UiPiece.FriendsBadge);
        badge.GetComponent<Image>()!.raycastTarget = false;
        Label(badge, UISceneButton.TextPath, "0", 40, Color.White, new Vector2(0f, 2f), new Vector2(96f, 70f));
        var star = Picture(root, UISceneButton.PerfectPath, ui[UiPiece.PerfectStar], new Vector2(100f), new Vector2(-96f, 96f)).gameObject;
        var starAnimator = star.Add<Animator>();
        starAnimator.runtimeAnimatorController = StarAnimation();
        // the star pops while the end of a level holds the game still
        starAnimator.updateMode = AnimatorUpdateMode.UnscaledTime;
        var puzzle = Picture(root, UISceneButton.PuzzlePath, ui[UiPiece.PuzzleBadge], new Vector2(80f), new Vector2(96f, -60f)).gameObject;
        Picture(puzzle, "PuzzleImage", ui.Icon(UiIcon.PuzzlePiece), new Vector2(52f), Vector2.Zero);
        // Starts hidden, so a button shows no puzzle piece until it is switched on.
        puzzle.SetActive(false);
        LayFaces(root);
        Burst(root, UISceneButton.PartialUnlockPath, new Color(140, 200, 255), 24);
        Burst(root, UISceneButton.FullUnlockPath, UiPalette.Gold, 48);
        // Takes the place of the white passed to Label above.
        text.color = Palette.uiLevelButtonTxt;
        root.Add<Button>();
        // Comes last, when the children it has path constants for are all in place.
        root.Add<UISceneButton>();
    });

    // Up to nine positions in rows of five, centred under the button; a level shows as many as it has friends.
    private static void LayFaces(GameObject root)
    {
        var heads = root.CreateUiChild(UISceneButton.SmallHeadsPath);
        // Five columns of 50 by two rows of 50, room for ten slots, of which nine are made.
        // Centred at -172, the rows reach from -122 down to -222.
        Place(heads, new Vector2(faceCell * faceColumns, faceCell * 2f), new Vector2(0f, -172f));
        var grid = heads.Add<GridLayoutGroup>();
        grid.cellSize = new Vector2(faceCell);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = faceColumns;
        grid.childAlignment = TextAnchor.UpperCenter;
        for (int k = 0; k < 9; k++)
        {
            var slot = heads.CreateUiChild($"Head{k}");
            var image = slot.Add<Image>();
            image.sprite = SceneArt.ui[UiPiece.FaceSlot];
            image.raycastTarget = false;
            // The icon is 42 across in a slot of 50, which leaves a rim of 4 on each side. An
            // alpha of 70 out of 255 keeps it faint.
            Picture(slot, "Face", SceneArt.ui.Icon(UiIcon.Friends), new Vector2(faceCell - 8f), Vector2.Zero).color = new Color(255, 255, 255, 70);
        }
    }

    private static AnimatorController StarAnimation()
    {
        var controller = new AnimatorController("PerfectStar");
        // Carries no curve, so this state does not animate the star's scale.
        controller.AddState("Still");
        // The scale starts at 0, swells to 1.5 at 0.35 seconds and is back at 1 at 0.6, the length
        // of the state, so the star ends at its natural size.
        controller.AddState(UISceneButton.PerfectState, 0.6f)
            .AnimateCurve<RectTransform>("", (t, v) => t.localScale = new Vector3(v, v, 1f), Curves.Through(new(0f, 0f), new(0.35f, 1.5f), new(0.6f, 1f)));
        return controller;
    }

    // Sparkles that burst out of a button once when shown, also while the game is paused.
    internal static void Burst(GameObject root, string name, Color color, int count)
    {
        var go = root.CreateUiChild(name);
        var recipe = new ParticleRecipe
        {
            sprite = SceneArt.ui.Icon(UiIcon.Star),
            duration = burstSeconds,
            lifetimeMin = 0.5f,
            lifetimeMax = 1.1f,
            speedMin = 250f,
            speedMax = 650f,
            sizeMin = 18f,
            sizeMax = 42f,
            startColor = color,
            burst = count,
            radius = 40f,
        };
        // Set on the system that Lay returns; on scaled time the sparkles would freeze while the
        // game is paused.
        recipe.Lay(go).main.useUnscaledTime = true;
        // Left inactive so that nothing flies out when the button is made; switching the object on
        // is what shows the burst.
        go.SetActive(false);
    }

    /// <summary>The popup over the map that says how many more friends a level needs.</summary>
    public static Prefab FriendsRequiredTemplate() => UiObjects.UiPrefab("FriendsRequired", root =>
    {
        root.Rect().Stretch();
        root.Add<Image>().color = dim;
        var box = Panel(root, "FriendsRequiredContent", new Vector2(860f, 660f), Vector2.Zero);
        Picture(box, "Icon", SceneArt.ui.Icon(UiIcon.Friends), new Vector2(160f), new Vector2(-120f, 170f));
        Label(box, "FriendCount", "0", 110, titleColor, new Vector2(70f, 170f), new Vector2(240f, 150f));
        Label(box, "Text2", "", 52, Color.White, new Vector2(0f, 10f), new Vector2(780f, 150f));
        // Made before the close button, whose listener is a method of this instance.
        var popup = root.Add<UIFriendsRequired>();
        TextButton(box, "Close", StartSceneTexts.buttonOk, new Vector2(360f, 150f), new Vector2(0f, -200f), ButtonColor.Green, UiIcon.Check, 52)
            .onClick.AddPersistentListener(popup.Close);
    });

    /// <summary>Gives the registry the level map's templates and pictures, when it has none yet.</summary>
    public static void Fill(ImageManagement im)
    {
        // Filled on its own, ahead of the check below, so it is supplied even when the level
        // button is already there.
        im.uiSmallDiamondPrefab ??= MainScenePopups.SmallFaceTemplate();
        // The button template stands for the whole group: once it is set, the map, the popup and
        // the pictures are left untouched, so a second call does not build them again.
        if (im.uiLevelButtonNormal != null) return;
        im.uiLevelButtonNormal = ButtonTemplate();
        im.uiLevelsPanel = MapTemplate();
        im.uiFriendsRequired = FriendsRequiredTemplate();
        im.uiLevelButtonImg = new UISelectableImage { on = SceneArt.ui[UiPiece.LevelPictureWon], off = SceneArt.ui[UiPiece.LevelPictureOpen] };
    }
}
