/*
 * Builds the options screen as one full-screen panel under the start canvas, where
 * StartSceneScreens.Build calls it. The UIOptions component is added before the buttons because
 * their listeners are its methods. Social and BuildLanguageDropdown make the row of round buttons
 * and the language box. Offsets count from the centre of the screen, down from the title at 580 to
 * the back button at -610.
 */
using DeepHook.Content.Interface;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;

namespace DeepHook.Scenes;

/// <summary>The options screen: sound, language, the maker's pages, rating, and the way back.</summary>
internal static class StartSceneOptions
{
    /// <summary>
    /// Shared by the large buttons and the language box, so the column keeps one width.
    /// </summary>
    private static readonly Vector2 wideButton = new(640f, 150f);
    /// <summary>
    /// The three round buttons stand at -190, 0 and 190; at 130 across, that leaves gaps of 60.
    /// </summary>
    private const float socialSpacing = 190f;

    public static void Build(GameObject root)
    {
        var panel = root.CreateUiChild("OptionPanel");
        panel.Rect().Stretch();
        panel.Add<Image>().color = dim;
        // the buttons are the screen's own children, where the screen looks them up
        var box = Panel(panel, "Panel", new Vector2(900f, 1400f), Vector2.Zero);
        var options = panel.Add<UIOptions>();
        // The back key applies to this screen only while the panel is itself switched on.
        panel.Add<UIBackKey>().AddPage(() => panel.activeSelf, options.GoToStartScreen);
        KeyLabel(box, "Title", StartSceneTexts.optionsTitle, 80, titleColor, new Vector2(0f, 580f), new Vector2(840f, 120f));

        var sound = TextButton(panel, UIOptions.SoundPath, MenusTexts.optionsSound, wideButton, new Vector2(0f, 360f), ButtonColor.Blue, UiIcon.SoundOn, 56);
        sound.onClick.AddPersistentListener(options.OnSoundButton);
        // Lies on top of the button's own icon: -640 / 2 + 77 is -243, and TextButton puts its
        // icon of 82.5 at -242.75. A change to the icon layout there has to be repeated here.
        var off = Picture(sound.gameObject, "off", SceneArt.ui.Icon(UiIcon.SoundOff), new Vector2(82f), new Vector2(-wideButton.X / 2f + 77f, 6f));
        off.raycastTarget = false;

        KeyLabel(panel, "LanguageCaption", MenusTexts.optionsLanguage, 48, Color.White, new Vector2(0f, 200f), new Vector2(640f, 70f));
        BuildLanguageDropdown(panel);

        var rate = TextButton(panel, "Rate", MenusTexts.optionsRate, wideButton, new Vector2(0f, -120f), ButtonColor.Orange, UiIcon.Rate, 56);
        rate.onClick.AddPersistentListener(options.OnRateButton);
        var site = TextButton(panel, "Maker", MenusTexts.optionsMaker, wideButton, new Vector2(0f, -300f), ButtonColor.Blue, UiIcon.Link, 56);
        site.onClick.AddPersistentListener(options.OnQuillmarshButton);
        Social(panel, "Facebook", -socialSpacing, options.OnQuillmarshFacebookButton);
        Social(panel, "Twitter", 0f, options.OnQuillmarshTwitterButton);
        Social(panel, "Instagram", socialSpacing, options.OnQuillmarshInstagramButton);

        TextButton(panel, UIOptions.BackPath, StartSceneTexts.buttonBack, new Vector2(360f, 150f), new Vector2(0f, -610f), ButtonColor.Green, UiIcon.Back, 52);
    }

    private static void Social(GameObject panel, string name, float x, Action open) =>
        RoundButton(panel, name, UiIcon.Share, new Vector2(x, -460f), ButtonColor.Blue, 130f).onClick.AddPersistentListener(open);

    private static void BuildLanguageDropdown(GameObject panel)
    {
        var go = panel.CreateUiChild("Language");
        Place(go, wideButton, new Vector2(0f, 100f));
        var face = go.Add<Image>();
        face.sprite = SceneArt.ui.Button(ButtonColor.Grey, ButtonShape.Large);
        face.type = ImageType.Sliced;
        // The same offset as the icons of the large buttons, so that all of them stand in one
        // column.
        Picture(go, "Icon", SceneArt.ui.Icon(UiIcon.Language), new Vector2(82f), new Vector2(-wideButton.X / 2f + 77f, 6f)).raycastTarget = false;
        var dropdown = go.Add<Dropdown>();
        // Shifted 40 to the right to make room for the icon. The text starts empty.
        dropdown.captionText = Label(go, "Caption", "", 52, Color.White, new Vector2(40f, 6f), new Vector2(500f, 130f));
        dropdown.itemHeight = 100f;
        dropdown.itemFontSize = 48;
        // Added after the Dropdown on the same object, once its caption and item sizes are set.
        go.Add<UILanguageDropdown>();
    }
}
