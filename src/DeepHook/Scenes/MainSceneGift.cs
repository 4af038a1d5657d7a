using DeepHook.Content.Interface;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;

namespace DeepHook.Scenes;

/// <summary>
/// The gift popup "/CanvasGift": the closed box that rises and opens at a tap, and the reward view under it
/// with the amount or the hook received and its one button; and the registry's gift pictures when it has none.
/// </summary>
[TextKeys]
internal static class MainSceneGift
{
    public const string giftEquip = "giftEquip";
    public const string giftContinue = "giftContinue";

    public static void Build(Scene scene)
    {
        var root = scene.CreateUi(GameControllerPaths.Gift);
        Canvas(root, MainSceneHud.PopupOrder);
        var backdrop = Cover(root, UIGiftSingleItem.PanelPath, dim);
        backdrop.raycastTarget = true;
        var gift = root.Add<UIGiftSingleItem>();
        LayBox(root, gift);
        LayRewards(root, gift);
        LayNewHook(scene);
    }

    // Presents one hook type over a stopped level; the content's controls open it.
    private static void LayNewHook(Scene scene)
    {
        var root = scene.CreateUi(UINewHook.ScenePath);
        Canvas(root, MainSceneHud.PopupOrder);
        Cover(root, "Shade", dim).raycastTarget = true;
        var popup = root.Add<UINewHook>();
        var box = Panel(root, "Panel", new Vector2(860f, 900f), Vector2.Zero);
        KeyLabel(box, "Title", TextKeys.newhookunsealed, 72, titleColor, new Vector2(0f, 340f), new Vector2(800f, 120f));
        Picture(root, UINewHook.ImagePath, null, new Vector2(320f), new Vector2(0f, 90f));
        var name = Panel(root, "NewHookName", new Vector2(640f, 110f), new Vector2(0f, -140f), UiPiece.TitleBar);
        Label(name, "Text", "", 60, Color.White, new Vector2(0f, 4f), new Vector2(600f, 100f)).resizeTextForBestFit = true;
        TextButton(box, "Close", StartSceneTexts.buttonClose, new Vector2(340f, 150f), new Vector2(-190f, -330f), ButtonColor.Blue, UiIcon.Close, 50)
            .onClick.AddPersistentListener(popup.Hide);
        TextButton(box, "Skip", MainSceneTexts.buttonNext, new Vector2(340f, 150f), new Vector2(190f, -330f), ButtonColor.Green, UiIcon.Play, 50)
            .onClick.AddPersistentListener(popup.Skip);
    }

    private static void LayBox(GameObject root, UIGiftSingleItem gift)
    {
        var layer = root.CreateUiChild("BGGift");
        layer.Rect().Stretch();
        var box = Picture(layer, "Gift", SceneArt.ui[UiPiece.GiftClosed], new Vector2(380f), Vector2.Zero);
        box.raycastTarget = true;
        // the title and the hint go with the box when it opens, so that the reward panel stands alone
        KeyLabel(box.gameObject, "Title", MainSceneTexts.giftTitle, 96, titleColor, new Vector2(0f, 420f), new Vector2(900f, 140f));
        box.gameObject.Add<Button>().onClick.AddPersistentListener(gift.Explode);
        KeyLabel(box.gameObject, "Tap", MainSceneTexts.giftTap, 50, Color.White, new Vector2(0f, -270f), new Vector2(800f, 80f));
        StartSceneLevelMap.Burst(layer, "Particle System", new Color(160, 220, 255), 20);
        StartSceneLevelMap.Burst(layer, "Explosion", UiPalette.Gold, 60);
    }

    private static void LayRewards(GameObject root, UIGiftSingleItem gift)
    {
        var rewards = Panel(root, "BGRewards", new Vector2(820f, 820f), Vector2.Zero);
        KeyLabel(rewards, "Title", MainSceneTexts.giftTitle, 88, titleColor, new Vector2(0f, 300f), new Vector2(760f, 120f));
        var item = rewards.CreateUiChild("ItemGift");
        Place(item, new Vector2(700f, 360f), new Vector2(0f, 40f));
        Picture(item, "Icon", null, new Vector2(220f), new Vector2(0f, 60f));
        var amount = Panel(item, "AmountBG", new Vector2(300f, 110f), new Vector2(0f, -120f), UiPiece.CounterPanel);
        amount.GetComponent<Image>()!.raycastTarget = false;
        Label(amount, "Text", "", 70, Color.White, new Vector2(0f, 2f), new Vector2(280f, 100f));
        Picture(item, "Glow", SceneArt.ui[UiPiece.GlowBurst], new Vector2(340f), new Vector2(0f, 60f));
        var hook = rewards.CreateUiChild("HookGift");
        Place(hook, new Vector2(700f, 360f), new Vector2(0f, 40f));
        Picture(hook, "Img", null, new Vector2(260f), new Vector2(0f, 50f));
        Label(hook, "Name", "", 60, Color.White, new Vector2(0f, -130f), new Vector2(680f, 90f)).resizeTextForBestFit = true;
        TextButton(rewards, "Equip", giftEquip, new Vector2(480f, 160f), new Vector2(0f, -280f), ButtonColor.Orange, UiIcon.Hook, 60);
        // no icon: the longer text needs the whole button
        TextButton(rewards, "Quit", giftContinue, new Vector2(480f, 160f), new Vector2(0f, -280f), ButtonColor.Green, null, 60)
            .onClick.AddPersistentListener(gift.SimpleHide);
    }

    /// <summary>Gives the registry the gift view's icons it lacks: electricity, coins, reserve and the four stats.</summary>
    public static void Fill(ImageManagement im)
    {
        var ui = SceneArt.ui;
        im.goldImage ??= ui.Icon(UiIcon.Electricity);
        if (im.giftItemVisuals.Length < 2) im.giftItemVisuals = [ui.Icon(UiIcon.Gift), ui.Icon(UiIcon.Coin)];
        if (im.statVisuals.Length < 4)
            im.statVisuals = [ui.Icon(UiIcon.Speed), ui.Icon(UiIcon.Force), ui.Icon(UiIcon.Magnetism), ui.Icon(UiIcon.Electricity)];
    }
}
