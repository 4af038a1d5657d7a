using DeepHook.Content.Interface;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>The pieces the menu screens are laid from: canvases, pictures, labels and buttons at the 1080 x 1920 design.</summary>
internal static class StartSceneUi
{
    public static readonly Color dim = new(8, 10, 24, 190);
    public static readonly Color titleColor = new(255, 226, 120);
    public static readonly Color coverColor = new(18, 22, 38);

    /// <summary>A root canvas scaled from the design resolution, covering the screen.</summary>
    public static GameObject Canvas(GameObject root, int order)
    {
        root.Add<Canvas>().sortingOrder = order;
        root.Add<CanvasScaler>();
        root.Rect().sizeDelta = new Vector2(Screen.designWidth, Screen.designHeight);
        return root;
    }

    /// <summary>A rectangle of <paramref name="size"/> at <paramref name="at"/> from the anchor point <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Place(GameObject go, Vector2 size, Vector2 at, Vector2? anchor = null)
    {
        var rt = go.Rect();
        if (anchor is { } a) rt.anchorMin = rt.anchorMax = a;
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        return rt;
    }

    public static Image Picture(GameObject parent, string name, Sprite? sprite, Vector2 size, Vector2 at, bool sliced = false)
    {
        var go = parent.CreateUiChild(name);
        Place(go, size, at);
        var image = go.Add<Image>();
        image.sprite = sprite;
        if (sliced) image.type = ImageType.Sliced;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A plain colour over the whole parent.</summary>
    public static Image Cover(GameObject parent, string name, Color color)
    {
        var go = parent.CreateUiChild(name);
        go.Rect().Stretch();
        var image = go.Add<Image>();
        image.color = color;
        return image;
    }

    public static Text Label(GameObject parent, string name, string content, int size, Color color, Vector2 at, Vector2 box)
    {
        var go = parent.CreateUiChild(name);
        Place(go, box, at);
        var text = go.Add<Text>();
        text.text = content;
        text.fontSize = size;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A label showing the text of <paramref name="key"/>, shrunk when a language runs longer than its box.</summary>
    public static Text KeyLabel(GameObject parent, string name, string key, int size, Color color, Vector2 at, Vector2 box)
    {
        var text = Label(parent, name, "", size, color, at, box);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = size / 2;
        text.gameObject.Add<LocalizedText>().key = key;
        return text;
    }

    /// <summary>A dark panel of the popups, sliced to its size.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 size, Vector2 at, UiPiece look = UiPiece.PanelDark)
    {
        var go = parent.CreateUiChild(name);
        Place(go, size, at);
        var image = go.Add<Image>();
        image.sprite = SceneArt.ui[look];
        image.type = ImageType.Sliced;
        return go;
    }

    /// <summary>A large button with the text of <paramref name="key"/>, and an icon beside it when given.</summary>
    public static Button TextButton(GameObject parent, string name, string key, Vector2 size, Vector2 at, ButtonColor color, UiIcon? icon = null, int fontSize = 60)
    {
        var go = parent.CreateUiChild(name);
        Place(go, size, at);
        var image = go.Add<Image>();
        image.sprite = SceneArt.ui.Button(color, ButtonShape.Large);
        image.type = ImageType.Sliced;
        float textShift = 0f;
        if (icon is { } glyph)
        {
            float side = size.Y * 0.55f;
            Picture(go, "Icon", SceneArt.ui.Icon(glyph), new Vector2(side), new Vector2(-size.X / 2f + side * 0.5f + 36f, 6f));
            textShift = side * 0.5f;
        }
        KeyLabel(go, "Label", key, fontSize, Color.White, new Vector2(textShift, 6f), new Vector2(size.X - textShift * 2f, size.Y));
        return go.Add<Button>();
    }

    /// <summary>A round icon button, 150 pixels across unless told.</summary>
    public static Button RoundButton(GameObject parent, string name, UiIcon icon, Vector2 at, ButtonColor color, float size = 150f, Vector2? anchor = null)
    {
        var go = parent.CreateUiChild(name);
        Place(go, new Vector2(size), at, anchor);
        go.Add<Image>().sprite = SceneArt.ui.Button(color, ButtonShape.Round);
        Picture(go, "Icon", SceneArt.ui.Icon(icon), new Vector2(size * 0.5f), new Vector2(0f, size * 0.03f));
        return go.Add<Button>();
    }
}
