using DeepHook.Content.Interface;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>The tutorial's finger trackers, each with the finger picture it shows and hides.</summary>
internal static class TutorialFingers
{
    /// <summary>Drawn over the field, its blocks and bodies.</summary>
    public const int WorldOrder = 300;
    /// <summary>The canvas finger's size in canvas units, the fingertip on its pivot.</summary>
    public static readonly Vector2 CanvasSize = new(120f, 147f);

    /// <summary>A finger that points at bodies of the field (and world-space buttons).</summary>
    public static TutorialItemTracker World(GameObject parent, string name)
    {
        var root = parent.CreateChild(name);
        var sr = root.CreateChild(TutorialItemTracker.VisualName).Add<SpriteRenderer>();
        sr.sprite = SceneArt.ui.finger[0];
        sr.sortingOrder = WorldOrder;
        return root.Add<TutorialItemTracker>();
    }

    /// <summary>
    /// A finger that points at buttons of a canvas; it runs on real time, since menus show while paused. With
    /// <paramref name="ownOrder"/> it sorts on its own, over what is laid on the canvas after it.
    /// </summary>
    public static TutorialItemTracker Canvas(GameObject parent, string name, int? ownOrder = null)
    {
        var root = parent.CreateUiChild(name);
        if (ownOrder is { } order)
        {
            var canvas = root.Add<Canvas>();
            canvas.overrideSorting = true;
            canvas.sortingOrder = order;
        }
        var picture = root.CreateUiChild(TutorialItemTracker.VisualName);
        var rt = picture.Rect();
        rt.sizeDelta = CanvasSize;
        rt.pivot = UiArt.FingerPivot;
        var image = picture.Add<Image>();
        image.sprite = SceneArt.ui.finger[0];
        image.raycastTarget = false;
        var tracker = root.Add<TutorialItemTracker>();
        tracker.realWait = true;
        return tracker;
    }
}
