/*
 * Lays a full-screen dimmed layer with a titled panel, a scroll area and a close button, then
 * hands the list component on the root a prefab for its rows. Build fills in no entries itself.
 * Entry describes one row, with the picture and the text left empty.
 */
using DeepHook.Content.Interface;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Scenes;

/// <summary>The block-description list of the play scene: a scrolling column of entries, picture beside text, and a close button.</summary>
[TextKeys]
internal static class MainSceneDictionary
{
    public const string dictionaryTitle = "dictionaryTitle";
    private static readonly Vector2 entrySize = new(820f, 300f);
    private const float pictureSide = 150f;

    public static void Build(Scene scene)
    {
        var root = scene.CreateUi(P.Dictionary);
        root.Rect().Stretch();
        var list = root.CreateUiChild("List");
        list.Rect().Stretch();
        list.Add<Image>().color = dim;
        var box = Panel(list, "Panel", new Vector2(940f, 1600f), Vector2.Zero);
        KeyLabel(box, "Title", dictionaryTitle, 76, titleColor, new Vector2(0f, 700f), new Vector2(820f, 120f));
        // Centred, the 1220 high area runs from -610 to 610, clear of the title's lower edge at
        // 640 and the button's upper edge at -630. Its 840 width leaves 20 units beyond a row.
        AchievementScreens.LayScroll(list, new Vector2(840f, 1220f));
        var dictionary = root.Add<UIRockInfoList>();
        dictionary.achievementItemIncomplete = Entry();
        TextButton(box, "Close", StartSceneTexts.buttonClose, new Vector2(360f, 140f), new Vector2(0f, -700f), ButtonColor.Blue, UiIcon.Close, 48)
            .onClick.AddPersistentListener(dictionary.Hide);
    }

    private static Prefab Entry() => UiObjects.UiPrefab("RockInfoItem", root =>
    {
        root.Rect().sizeDelta = entrySize;
        var bg = Panel(root, "BG", entrySize, Vector2.Zero, UiPiece.PanelInset);
        bg.GetComponent<Image>()!.raycastTarget = false;
        // The picture's centre lands at -410 + 75 + 30 = -305, so its left edge keeps 30 units
        // from the row's edge. The 580 wide text starts at -205, 25 units right of the picture.
        Picture(bg, "Block", null, new Vector2(pictureSide), new Vector2(-entrySize.X / 2f + pictureSide / 2f + 30f, 0f));
        var text = Label(bg, "Text", "", 34, new Color(40, 34, 52), new Vector2(pictureSide / 2f + 10f, 0f), new Vector2(entrySize.X - pictureSide - 90f, entrySize.Y - 30f));
        text.alignment = TextAnchor.MiddleLeft;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 20;
        root.Add<UIRockInfoListItem>();
    });
}
