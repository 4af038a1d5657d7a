/*
 * Lays out two views of achievements in code: the toast, and the scrolling list with one row
 * template for incomplete achievements and one for complete ones. The layout leaves the message
 * texts empty and the rewards at 0, and adds UIAchievement, UIAchievementsList and
 * UIAchievementsListItem to the objects that hold them. Toast and rows both take their reward from
 * CoinsReward, so its child names are the same in each. LayScroll serves a second list too, so
 * changing its spacing or names reaches beyond achievements.
 */
using DeepHook.Content.Interface;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;

namespace DeepHook.Scenes;

/// <summary>The achievement toast of the play scene and the achievements list of the level map.</summary>
internal static class AchievementScreens
{
    public static readonly Color progressionColor = new(20, 110, 200);
    private static readonly Vector2 toastSize = new(900f, 220f);
    private static readonly Vector2 rowSize = new(800f, 118f);

    /// <summary>The toast's panel, out of view above the screen until a toast slides it down.</summary>
    public static void LayToast(GameObject root)
    {
        var back = root.CreateUiChild("BackLayer");
        back.Rect().Stretch();
        var bg = back.CreateUiChild("BG");
        // Anchored to the middle of the top edge. The offset of 142 exceeds half the height, 110,
        // so a panel placed by its centre clears the screen by 32.
        Place(bg, toastSize, new Vector2(0f, 142f), new Vector2(0.5f, 1f));
        var image = bg.Add<Image>();
        image.sprite = SceneArt.ui[UiPiece.AchievementToast];
        image.type = ImageType.Sliced;
        Picture(bg, "ImageRelated", SceneArt.ui.Icon(UiIcon.Trophy), new Vector2(130f), new Vector2(-350f, 0f));
        // The text spans -240 to 280 across the panel, between the trophy, which ends at -285, and
        // the reward, which starts at 280.
        var message = Label(bg, "Text", "", 40, Color.White, new Vector2(20f, 0f), new Vector2(520f, 190f));
        message.resizeTextForBestFit = true;
        message.resizeTextMinSize = 24;
        CoinsReward(bg, new Vector2(355f, 0f), 60f, 44, titleColor);
        root.Add<UIAchievement>();
    }

    /// <summary>The list over the level map: a scrolling column of rows and a close button.</summary>
    public static void LayList(GameObject panel)
    {
        var list = panel.CreateUiChild("AchievementsList");
        list.Rect().Stretch();
        list.Add<Image>().color = dim;
        var box = Panel(list, "Panel", new Vector2(940f, 1500f), Vector2.Zero);
        KeyLabel(box, "Title", StartSceneTexts.achievementsTitle, 80, titleColor, new Vector2(0f, 650f), new Vector2(800f, 120f));
        // The column hangs under the list object, not under the box, yet is sized to fit the box:
        // from -550 to 570 in height, between the close button's top at -580 and the title's
        // bottom at 590.
        LayScroll(list, new Vector2(840f, 1120f));
        var achievements = list.Add<UIAchievementsList>();
        achievements.progressionColor = progressionColor;
        achievements.achievementItemIncomplete = Row("AchievementIncomplete", UiPiece.PanelInset, new Color(70, 60, 80), new Color(150, 100, 20));
        achievements.achievementItemComplete = Row("AchievementComplete", UiPiece.PanelDark, titleColor, titleColor);
        TextButton(box, "Close", StartSceneTexts.buttonClose, new Vector2(360f, 140f), new Vector2(0f, -650f), ButtonColor.Blue, UiIcon.Close, 48)
            .onClick.AddPersistentListener(achievements.Hide);
    }

    /// <summary>The column of rows under <paramref name="list"/>, "Scroll View Achievement/Viewport/Content"; the block-description list has one too.</summary>
    internal static void LayScroll(GameObject list, Vector2 size)
    {
        var content = VerticalScrollView.Lay(list, "Scroll View Achievement", size, new Vector2(0f, 10f));
        var column = content.gameObject.Add<VerticalLayoutGroup>();
        column.spacing = 14f;
        column.childAlignment = TextAnchor.UpperCenter;
        // With control and expansion off, each row keeps the size its template sets, and the
        // layout only positions it.
        column.childControlHeight = false;
        column.childForceExpandHeight = false;
        column.childControlWidth = false;
        column.childForceExpandWidth = false;
        // Grows the content with its rows, which gives the view something to scroll: nine rows
        // need 9 * 118 + 8 * 14 = 1174, more than the achievements list's 1120.
        content.gameObject.Add<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
    }

    private static Prefab Row(string name, UiPiece look, Color textColor, Color rewardColor) => UiObjects.UiPrefab(name, root =>
    {
        root.Rect().sizeDelta = rowSize;
        var image = root.Add<Image>();
        image.sprite = SceneArt.ui[look];
        image.type = ImageType.Sliced;
        // The row's picture takes no pointer input, so it does not stand between a drag and what
        // lies behind it.
        image.raycastTarget = false;
        // Ends at -60 + 300 = 240, exactly where the reward begins (315 - 75), so widening either
        // makes them overlap.
        var text = Label(root, UIAchievementsListItem.TextPath, "", 36, textColor, new Vector2(-60f, 0f), new Vector2(600f, 104f));
        text.alignment = TextAnchor.MiddleLeft;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 22;
        CoinsReward(root, new Vector2(315f, 0f), 50f, 36, rewardColor);
        root.Add<UIAchievementsListItem>();
    });

    // The reward: a coin and its amount in "CoinsReward/Text".
    private static void CoinsReward(GameObject parent, Vector2 at, float coinSize, int fontSize, Color color)
    {
        var reward = parent.CreateUiChild("CoinsReward");
        Place(reward, new Vector2(150f, 80f), at);
        Picture(reward, "Coin", SceneArt.ui.Icon(UiIcon.Coin), new Vector2(coinSize), new Vector2(-45f, 0f));
        Label(reward, "Text", "0", fontSize, color, new Vector2(35f, 0f), new Vector2(110f, 80f));
    }
}
