using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>Lays a list that scrolls up and down: the view, its clipping "Viewport", and the "Content" that holds the rows from the top.</summary>
public static class VerticalScrollView
{
    /// <summary>A scrolling view of <paramref name="size"/> at <paramref name="at"/> under <paramref name="parent"/>; answers its content.</summary>
    public static RectTransform Lay(GameObject parent, string name, Vector2 size, Vector2 at)
    {
        var view = parent.CreateUiChild(name);
        var rt = view.Rect();
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        var viewport = view.CreateUiChild("Viewport");
        viewport.Rect().Stretch();
        viewport.Add<RectMask2D>();
        // Presses anywhere in the view reach the scroll.
        viewport.Add<Image>().color = Color.Transparent;
        var content = viewport.CreateUiChild("Content").Rect();
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        var scroll = view.Add<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport.Rect();
        scroll.horizontal = false;
        return content;
    }
}
