using DeepHook.Content.Interface;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;

namespace DeepHook.Scenes;

/// <summary>Stands in for the hooks screen in both scenes until it is built: the hook in use, a go button and a way back.</summary>
internal static class StartSceneHooks
{
    public const int hooksOrder = 120;

    public static UIHooks LayScreen(GameObject root)
    {
        Canvas(root, hooksOrder);
        var hooks = root.Add<UIHooks>();
        hooks.uiTotalCoinsMenus = root.CreateUiChild("Coins").Add<UICoinsCounter>();
        LayPanel(root, hooks);
        return hooks;
    }

    /// <summary>The screen's visible part, also laid on the play scene's hooks template.</summary>
    public static void LayPanel(GameObject root, UIHooks hooks)
    {
        var screen = root.CreateUiChild("Screen");
        screen.Rect().Stretch();
        screen.Add<Image>().color = dim;
        var box = Panel(screen, "Panel", new Vector2(900f, 900f), Vector2.Zero);
        KeyLabel(box, "Title", StartSceneTexts.hooksTitle, 84, titleColor, new Vector2(0f, 330f), new Vector2(820f, 120f));
        Picture(box, "Hook", SceneArt.ui.Icon(UiIcon.Hook), new Vector2(300f), new Vector2(0f, 60f));
        TextButton(box, "Go", StartSceneTexts.buttonGo, new Vector2(560f, 200f), new Vector2(0f, -270f), ButtonColor.Green, UiIcon.Play, 80)
            .onClick.AddPersistentListener(hooks.OnGoButton);
        RoundButton(box, "Back", UiIcon.Back, new Vector2(-380f, 380f), ButtonColor.Red, 130f).onClick.AddPersistentListener(hooks.OnCloseButton);
    }
}
