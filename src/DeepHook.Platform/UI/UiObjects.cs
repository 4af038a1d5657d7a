using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>Creates UI objects (objects with a <see cref="RectTransform"/>) along paths, as scene builders do.</summary>
public static class UiObjects
{
    /// <summary>Creates UI objects along an absolute path ("/Canvas/StartPanel"), reusing those that exist.</summary>
    public static GameObject CreateUi(this Scene scene, string path)
    {
        var trimmed = path.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        var root = scene.FindRoot(rootName);
        if (root == null)
        {
            var scenes = Engine.Current.Scenes;
            var previous = scenes.sceneForNewObjects;
            scenes.sceneForNewObjects = scene;
            try { root = new GameObject(rootName, new RectTransform()); }
            finally { scenes.sceneForNewObjects = previous; }
        }
        return slash < 0 ? root : root.CreateUiChild(trimmed[(slash + 1)..]);
    }

    /// <summary>Creates UI objects along a relative path ("Panel/Title") under <paramref name="parent"/>, reusing those that exist.</summary>
    public static GameObject CreateUiChild(this GameObject parent, string path)
    {
        var current = parent;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var existing = current.transform.FindChild(segment);
            if (existing != null)
            {
                current = existing.gameObject;
                continue;
            }
            current = current.AddUiChild(segment);
        }
        return current;
    }

    /// <summary>A new UI object under <paramref name="parent"/>, even when one of that name is there already.</summary>
    public static GameObject AddUiChild(this GameObject parent, string name)
    {
        var created = new GameObject(name, new RectTransform());
        created.transform.SetParent(parent.transform, false);
        return created;
    }

    /// <summary>A template whose copies are UI objects, rooted on a <see cref="RectTransform"/>.</summary>
    public static Prefab UiPrefab(string name, Action<GameObject> build) => new(name, build, static () => new RectTransform());

    /// <summary>The object's rectangle; it must be a UI object.</summary>
    public static RectTransform Rect(this GameObject gameObject) =>
        gameObject.transform as RectTransform ?? throw new InvalidOperationException($"{gameObject.name} is not a UI object.");

    /// <summary>Stretches a rectangle over its whole parent, <paramref name="inset"/> in from every side.</summary>
    public static RectTransform Stretch(this RectTransform rt, float inset = 0f)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(inset);
        rt.offsetMax = new Vector2(-inset);
        return rt;
    }
}
