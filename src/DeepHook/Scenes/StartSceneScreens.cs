/*
 * Builds the start canvas from back to front: sky, start panel, play-mode panel, options screen
 * and a cover over everything. Build adds the UIStart component first and hands it to the panel
 * builders, because the buttons are wired to its methods as they are made. The play panel also has
 * a UIPlay of its own, which its close button hides. Reordering the calls in Build changes what is
 * drawn over what.
 */
using DeepHook.Content.Effects;
using DeepHook.Content.Interface;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;

namespace DeepHook.Scenes;

/// <summary>
/// The start screen "/Canvas": the title over the first page's sky, the start panel with play, hooks,
/// options, leaderboard and achievements and the crackling electricity, the play-mode panel, the options
/// screen and, last, the cover that waits for the texts.
/// </summary>
internal static class StartSceneScreens
{
    public const string StartPanelName = "StartPanel";
    public const string PlayButtonName = "PlayButton";

    public static void Build(Scene scene)
    {
        var root = Canvas(scene.CreateUi(UIStartBase.StartScreenPath), UIStartBase.shownOrder);
        // White as a tint leaves the colours of the sky picture unchanged.
        var sky = Cover(root, "Sky", Color.White);
        // Needs at least one level page picture, the same list the level map draws its skies from.
        sky.sprite = SceneArt.ui.levelPages[0];
        sky.raycastTarget = false;
        var start = root.Add<UIStart>();
        BuildStartPanel(root, start);
        BuildPlayPanel(root, start);
        StartSceneOptions.Build(root);
        // Made last, so it covers the screen until the texts are ready.
        Cover(root, "Over", coverColor);
    }

    private static void BuildStartPanel(GameObject root, UIStart start)
    {
        var panel = root.CreateUiChild(StartPanelName);
        panel.Rect().Stretch();
        // Plain text rather than a key, so the title reads the same in each language, unlike the
        // subtitle below.
        Label(panel, "Title", StartScene.Title, 150, titleColor, new Vector2(0f, 560f), new Vector2(1000f, 220f));
        KeyLabel(panel, "Subtitle", StartSceneTexts.startSubtitle, 54, Color.White, new Vector2(0f, 410f), new Vector2(1000f, 80f));
        // Laid before the hooks button, so the sparks are drawn behind it.
        BuildElectricity(panel);
        TextButton(panel, PlayButtonName, StartSceneTexts.buttonPlay, new Vector2(620f, 220f), new Vector2(0f, -80f), ButtonColor.Green, UiIcon.Play, 90)
            .onClick.AddPersistentListener(start.OnPlayPopup);
        var hooks = RoundButton(panel, "HookMenuButton", UiIcon.Hook, new Vector2(0f, -390f), ButtonColor.Orange, 220f);
        // RoundButton calls its picture "Icon"; from here on it is found only as "HookImage". The
        // lookup cannot miss, since RoundButton has just made that child.
        hooks.transform.Find("Icon")!.gameObject.name = "HookImage";
        hooks.onClick.AddPersistentListener(start.OnHooksButton);
        RoundButton(panel, "OptionsButton", UiIcon.Settings, new Vector2(-300f, -620f), ButtonColor.Blue).onClick.AddPersistentListener(start.OnOptionsButton);
        RoundButton(panel, "LeaderboardButton", UiIcon.Leaderboard, new Vector2(0f, -620f), ButtonColor.Purple).onClick.AddPersistentListener(start.ShowLeaderboard);
        RoundButton(panel, "AchievementsButton", UiIcon.Trophy, new Vector2(300f, -620f), ButtonColor.Yellow).onClick.AddPersistentListener(start.ShowAchievements);
    }

    // Sparks that crackle around the hooks button; drawn with the start panel, in its order.
    private static void BuildElectricity(GameObject panel)
    {
        var sparks = panel.CreateUiChild("Electricity");
        // The same centre as the hooks button at (0, -390); the two have to be moved together.
        Place(sparks, new Vector2(10f), new Vector2(0f, -390f));
        // The circle's radius of 125 reaches 15 beyond the button's 110, so sparks show around its
        // rim. At 18 a second and at most half a second of life, about 9 are alive at once, far
        // below the limit of 60.
        var recipe = new ParticleRecipe
        {
            sprite = SceneArt.ui.Icon(UiIcon.Electricity),
            loop = true,
            duration = 1f,
            rate = 18f,
            lifetimeMin = 0.25f,
            lifetimeMax = 0.5f,
            speedMin = 60f,
            speedMax = 220f,
            sizeMin = 40f,
            sizeMax = 70f,
            startColor = new(new Color(255, 245, 140), Color.White),
            radius = 125f,
            shape = Platform.Particles.ParticleSystemShapeType.Circle,
            maxParticles = 60,
        };
        // Keeps the sparks moving when the game's time is stopped.
        recipe.Lay(sparks).main.useUnscaledTime = true;
    }

    private static void BuildPlayPanel(GameObject root, UIStart start)
    {
        var panel = root.CreateUiChild("PlayPanel");
        panel.Rect().Stretch();
        panel.Add<Image>().color = dim;
        // Made ahead of the box because the close button's listener captures it.
        var play = panel.Add<UIPlay>();
        var box = Panel(panel, "Panel", new Vector2(860f, 700f), Vector2.Zero);
        KeyLabel(box, "Title", StartSceneTexts.playModeTitle, 80, titleColor, new Vector2(0f, 230f), new Vector2(800f, 120f));
        TextButton(box, "NormalButton", StartSceneTexts.buttonLevelMap, new Vector2(620f, 190f), new Vector2(0f, 40f), ButtonColor.Green, UiIcon.Levels, 70)
            .onClick.AddPersistentListener(start.OnPlayModeNormal);
        TextButton(box, "SurvivalButton", StartSceneTexts.buttonSurvival, new Vector2(620f, 190f), new Vector2(0f, -190f), ButtonColor.Orange, UiIcon.Life, 70)
            .onClick.AddPersistentListener(start.OnPlaySurvivalButton);
        // The centre lies 50 in from the corner of the 860 x 700 box, so at 120 across the button
        // juts out by 10 on both sides. The lambda is there because Hide takes an argument.
        RoundButton(box, "Close", UiIcon.Close, new Vector2(380f, 300f), ButtonColor.Red, 120f).onClick.AddPersistentListener(() => play.Hide(false));
    }
}
