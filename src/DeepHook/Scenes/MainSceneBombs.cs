/*
 * Lays the bomb panel along the bottom of the screen and the store where bombs are bought. Build
 * makes the panel first, with the hook tile and a scrolling row of bomb tiles, then the store, and
 * last the store button, which needs the finished BombStore to bind its click to Show. One number
 * ties the pieces together: a bomb's id is its index in BombSelector.bombButtonNames and in the
 * panel pictures, and the selector and buy buttons carry it. The hook's tile goes through the same
 * Tile method with id -1.
 */
using DeepHook.Arsenal;
using DeepHook.Content.Effects;
using DeepHook.Content.Interface;
using DeepHook.Content.World;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>
/// Lays the bottom panel (the hook button, one button per bomb kind and the store's button) and the bomb
/// store with its buy buttons on the play screen's canvas.
/// </summary>
internal static class MainSceneBombs
{
    public const float PanelHeight = 200f;
    public const float HookButtonWidth = 160f;
    public const float ButtonWidth = 120f;
    public const float ButtonHeight = 168f;
    /// <summary>
    /// Serves as the margin at the panel's ends and as the space between buttons, so bomb buttons
    /// repeat every 126 units.
    /// </summary>
    public const float ButtonGap = 6f;
    public const float StoreButtonWidth = 96f;
    public const float StorePanelWidth = 960f;
    public const float StorePanelHeight = 560f;
    public const int CountFontSize = 40;
    public const string StoreTitleKey = "bombStoreTitle";
    public const string StoreHintKey = "bombStoreHint";

    /// <summary>Every path the panel and the store look up; a test walks them.</summary>
    public static readonly string[] Paths =
    [
        BombSelector.PanelPath, BombSelector.ContentPath, BombSelector.HookButtonPath, BombSelector.DetachImagePath,
        BombSelector.DetachImagePath + "/Particle System", BombStore.ObjectPath, BombStore.ObjectPath + "/Panel",
    ];

    private static readonly Color panelColor = new(20, 24, 40, 235);
    private static readonly Color badgeColor = new(255, 230, 120);

    public static void Build(Scene scene)
    {
        var art = SceneArt.world;
        var bombCanvas = scene.CreateUi("/Canvas/BombCanvas");
        bombCanvas.Rect().Stretch();
        var panel = BuildPanel(scene, art);
        var store = BuildStore(scene, art);
        BuildStoreButton(panel, store);
    }

    private static GameObject BuildPanel(Scene scene, WorldArt art)
    {
        var panel = scene.CreateUi(BombSelector.PanelPath);
        var rt = panel.Rect();
        // Anchored to both bottom corners with a width delta of 0, the panel is as wide as its
        // parent; its bottom pivot makes the 200 of height grow upwards.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = new Vector2(1f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(0f, PanelHeight);
        rt.anchoredPosition = Vector2.Zero;
        var back = panel.Add<Image>();
        back.sprite = SceneArt.ui[UiPiece.White];
        back.type = ImageType.Sliced;
        back.color = panelColor;
        panel.Add<BombPanelLooksInstaller>().world = art;
        BuildHookButton(panel, art);
        BuildBombRow(panel, art);
        panel.Add<BombSelector>();
        return panel;
    }

    private static void BuildHookButton(GameObject panel, WorldArt art)
    {
        // The tile's centre is 6 + 80 = 86 from the left and 100 up, which leaves 16 above and
        // below its 168 of height. Id -1 marks the hook and selects its picture in Tile.
        var button = Tile(panel, "HookButton", new Vector2(ButtonGap + HookButtonWidth / 2f, PanelHeight / 2f), new Vector2(HookButtonWidth, ButtonHeight), art, -1);
        // The offsets put this picture flush in the top right corner (54 + 26 = 80, half the
        // tile's width) and the release picture in the top left, with 48 between them.
        var configure = Picture(button, "Configure", SceneArt.ui.Icon(UiIcon.Settings), new Vector2(HookButtonWidth / 2f - 26f, ButtonHeight / 2f - 26f), 52f);
        configure.SetActive(false);
        var detach = Picture(button, "DetachImage", art.bombs.release, new Vector2(-HookButtonWidth / 2f + 30f, ButtonHeight / 2f - 30f), 60f);
        Sparkles(detach.CreateUiChild("Particle System"));
    }

    private static void Sparkles(GameObject go)
    {
        var ps = go.Add<ParticleSystem>();
        ps.main.startSize = 0.25f;
        ps.main.startLifetime = 0.5f;
        ps.main.startColor = new Color(255, 210, 110);
        ps.emission.rateOverTime = 12f;
        go.Add<ParticleSystemRenderer>().sprite = ParticleArt.Get().glint;
    }

    private static void BuildBombRow(GameObject panel, WorldArt art)
    {
        float left = ButtonGap * 2f + HookButtonWidth;
        var view = panel.CreateUiChild("Scroll View");
        var viewRt = view.Rect();
        viewRt.anchorMin = Vector2.Zero;
        viewRt.anchorMax = new Vector2(1f, 1f);
        // The left edge starts at 172, past the hook button's 6 + 160 and another gap; the right
        // edge stops 108 short of the panel's end for the 96 wide store button and its two gaps.
        viewRt.offsetMin = new Vector2(left, 0f);
        viewRt.offsetMax = new Vector2(-(StoreButtonWidth + ButtonGap * 2f), 0f);
        var viewport = view.CreateUiChild("Viewport");
        viewport.Rect().Stretch();
        viewport.Add<RectMask2D>();
        var content = viewport.CreateUiChild("Content");
        var contentRt = content.Rect();
        contentRt.anchorMin = Vector2.Zero;
        contentRt.anchorMax = new Vector2(0f, 1f);
        contentRt.pivot = Vector2.Zero;
        // Each button is counted with its gap, so the content is 126 wide per name. Too small a
        // width would leave the last buttons beyond the reach of the scroll.
        contentRt.sizeDelta = new Vector2(BombSelector.bombButtonNames.Length * (ButtonWidth + ButtonGap), 0f);
        var scroll = view.Add<ScrollRect>();
        scroll.content = contentRt;
        scroll.viewport = viewport.Rect();
        scroll.vertical = false;
        for (int i = 0; i < BombSelector.bombButtonNames.Length; i++)
        {
            // Tiles are placed by their centres: 60, 186, 312 and so on from the content's left
            // edge.
            var at = new Vector2(i * (ButtonWidth + ButtonGap) + ButtonWidth / 2f, PanelHeight / 2f);
            Tile(content, BombSelector.bombButtonNames[i], at, new Vector2(ButtonWidth, ButtonHeight), art, i);
        }
    }

    /// <summary>A panel button: its face, its picture, its count and its hidden "+n" badge.</summary>
    private static GameObject Tile(GameObject parent, string name, Vector2 at, Vector2 size, WorldArt art, int id)
    {
        var go = parent.CreateUiChild(name);
        var rt = go.Rect();
        // Both anchors are the parent's bottom left corner, so positions are measured from there
        // and do not depend on the parent's size.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        go.Add<Image>().sprite = art.bombs.panelTile;
        go.Add<Button>();
        // A negative id takes the attached look of head 0; other ids index the panel pictures,
        // which must hold an entry for each id and follow the order of the button names.
        Picture(go, "Image", id >= 0 ? art.bombs.panel[id] : art.hooks.Head(0).attached, new Vector2(0f, 22f), 104f);
        var count = StartSceneUi.Label(go, "Count", "", CountFontSize, Color.White, new Vector2(0f, -size.Y / 2f + 30f), new Vector2(size.X, 50f));
        count.raycastTarget = false;
        var badge = go.CreateUiChild("BombAdded");
        var badgeRt = badge.Rect();
        badgeRt.sizeDelta = new Vector2(90f, 50f);
        // Straddles the tile's top edge near its right corner: on a 120 wide tile the badge runs
        // from x -5 to 85, 25 past the side.
        badgeRt.anchoredPosition = new Vector2(size.X / 2f - 20f, size.Y / 2f);
        StartSceneUi.Label(badge, "Text", "", 36, badgeColor, Vector2.Zero, badgeRt.sizeDelta);
        go.Add<BombSelectorButton>().id = id;
        return go;
    }

    private static void BuildStoreButton(GameObject panel, BombStore store)
    {
        var go = panel.CreateUiChild(BombSelector.StoreButtonName);
        var rt = go.Rect();
        rt.anchorMin = rt.anchorMax = new Vector2(1f, 0f);
        rt.sizeDelta = new Vector2(StoreButtonWidth, ButtonHeight);
        // Measured from the panel's right end: the centre is at -54, so 6 stays clear at the edge
        // and the button's left side at -102 is 6 from the row.
        rt.anchoredPosition = new Vector2(-(ButtonGap + StoreButtonWidth / 2f), PanelHeight / 2f);
        var face = go.Add<Image>();
        face.sprite = SceneArt.ui.Button(ButtonColor.Orange, ButtonShape.Large);
        face.type = ImageType.Sliced;
        Picture(go, "Icon", SceneArt.ui.Icon(UiIcon.Coin), new Vector2(0f, 16f), 70f);
        Picture(go, "Plus", SceneArt.ui.Icon(UiIcon.Plus), new Vector2(0f, -44f), 48f);
        go.Add<Button>().onClick.AddPersistentListener(store.Show);
    }

    private static BombStore BuildStore(Scene scene, WorldArt art)
    {
        var root = scene.CreateUi(BombStore.ObjectPath);
        root.Rect().Stretch();
        root.Add<Image>().sprite = SceneArt.ui[UiPiece.White];
        var panel = root.CreateUiChild("Panel");
        var rt = panel.Rect();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(StorePanelWidth, StorePanelHeight);
        var face = panel.Add<Image>();
        face.sprite = SceneArt.ui[UiPiece.PanelDark];
        face.type = ImageType.Sliced;
        StartSceneUi.KeyLabel(panel, "Title", StoreTitleKey, 64, MainSceneHud.titleColor, new Vector2(0f, StorePanelHeight / 2f - 70f), new Vector2(StorePanelWidth - 60f, 90f));
        StartSceneUi.KeyLabel(panel, "Hint", StoreHintKey, 34, new Color(200, 205, 220), new Vector2(0f, -StorePanelHeight / 2f + 44f), new Vector2(StorePanelWidth - 60f, 50f));
        float step = (StorePanelWidth - 60f) / BombArt.KindCount;
        // Centres the row on the panel: (KindCount - 1) / 2 is taken off each index, so three
        // kinds, say, would sit at -300, 0 and 300. Each button is 12 narrower than its step,
        // which is the gap between neighbours.
        for (int i = 0; i < BombArt.KindCount; i++)
            BuyButton(panel, art, i, new Vector2((i - (BombArt.KindCount - 1) / 2f) * step, -10f), step - 12f);
        return root.Add<BombStore>();
    }

    private static void BuyButton(GameObject panel, WorldArt art, int id, Vector2 at, float width)
    {
        var go = panel.CreateUiChild("Buy" + BombSelector.bombButtonNames[id]);
        var rt = go.Rect();
        rt.sizeDelta = new Vector2(width, 250f);
        rt.anchoredPosition = at;
        var face = go.Add<Image>();
        face.sprite = SceneArt.ui.Button(ButtonColor.Blue, ButtonShape.Large);
        face.type = ImageType.Sliced;
        go.Add<Button>();
        Picture(go, "Image", art.bombs.panel[id], new Vector2(0f, 30f), 110f);
        var price = StartSceneUi.Label(go, "Count", "", 44, Color.White, new Vector2(0f, -80f), new Vector2(width, 60f));
        price.raycastTarget = false;
        go.Add<BombBuyButton>().id = id;
    }

    /// <summary>
    /// Makes a square picture that ignores taps, so that a tap on it reaches the button it lies on.
    /// </summary>
    private static GameObject Picture(GameObject parent, string name, Sprite? sprite, Vector2 at, float size)
    {
        var go = parent.CreateUiChild(name);
        var rt = go.Rect();
        rt.sizeDelta = new Vector2(size, size);
        rt.anchoredPosition = at;
        var image = go.Add<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return go;
    }
}
