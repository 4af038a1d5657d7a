using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Services;

/// <summary>The plain pieces the stand-in services' screens are drawn with: a screen over everything, panels, texts and buttons.</summary>
internal static class ServicesUi
{
    /// <summary>In front of every canvas of the game.</summary>
    public const int sortingOrder = 30000;
    public static readonly Color dim = new(0, 0, 0, 200);
    public static readonly Color panel = new(28, 32, 48);
    public static readonly Color row = new(44, 50, 72);
    public static readonly Color accent = new(255, 210, 90);
    public static readonly Color button = new(60, 140, 230);

    /// <summary>A screen of its own over the whole view, kept across scene loads until it is closed.</summary>
    public static GameObject Screen(string name)
    {
        var root = new GameObject(name, new RectTransform());
        root.Add<Canvas>().sortingOrder = sortingOrder;
        root.Add<CanvasScaler>();
        root.Rect().sizeDelta = new Vector2(Core.Screen.designWidth, Core.Screen.designHeight);
        // Presses stop here: the game under the screen gets none.
        root.Add<Image>().color = dim;
        GameObject.DontDestroyOnLoad(root);
        return root;
    }

    public static GameObject Box(GameObject parent, string name, Vector2 size, Vector2 at, Color color)
    {
        var go = parent.CreateUiChild(name);
        var rt = go.Rect();
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        var image = go.Add<Image>();
        image.color = color;
        image.raycastTarget = false;
        return go;
    }

    public static UI.Text Label(GameObject parent, string name, string content, int size, Color color, Vector2 at, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = parent.CreateUiChild(name);
        var rt = go.Rect();
        rt.sizeDelta = box;
        rt.anchoredPosition = at;
        var text = go.Add<UI.Text>();
        text.text = content;
        text.fontSize = size;
        text.color = color;
        text.alignment = alignment;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = size / 2;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A label that shows the text of <paramref name="key"/> in the player's language.</summary>
    public static UI.Text KeyLabel(GameObject parent, string name, string key, int size, Color color, Vector2 at, Vector2 box)
    {
        var text = Label(parent, name, "", size, color, at, box);
        text.gameObject.Add<LocalizedText>().key = key;
        return text;
    }

    public static Button TextButton(GameObject parent, string name, string key, Vector2 size, Vector2 at, Action pressed)
    {
        var go = parent.CreateUiChild(name);
        var rt = go.Rect();
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        go.Add<Image>().color = button;
        KeyLabel(go, "Label", key, 52, Color.White, Vector2.Zero, size);
        var pressable = go.Add<Button>();
        pressable.onClick.AddListener(pressed);
        return pressable;
    }
}
