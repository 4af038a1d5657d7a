/*
 * Holds the ordered root objects of one scene and builds object paths beneath them. SceneRegistry
 * creates scenes, hands them to their builders and walks the live root list when searching, while
 * Transform adds, removes and reorders roots as parents change. An object with a parent is reached
 * through that parent, not through this list.
 */
namespace DeepHook.Platform.Core;

/// <summary>A loaded scene: its name, build index and root objects in scene order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public int rootCount => roots.Count;

    /// <summary>A copy of the roots, for code that may change the list while walking it.</summary>
    public GameObject[] GetRootGameObjects() => roots.ToArray();

    /// <summary>
    /// The live list, not a copy: a caller must not add or remove roots while it enumerates this.
    /// </summary>
    internal List<GameObject> rootList => roots;

    /// <summary>Creates objects along an absolute path ("/Roof/CanvasGold"), reusing those that exist.</summary>
    public GameObject Create(string path)
    {
        var trimmed = path.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        var root = FindRoot(rootName);
        if (root == null)
        {
            // Directs the new root into this scene, which need not be the active one. The finally
            // puts the earlier target back even when construction throws.
            var scenes = Engine.Current.Scenes;
            var previous = scenes.sceneForNewObjects;
            scenes.sceneForNewObjects = this;
            try { root = new GameObject(rootName); }
            finally { scenes.sceneForNewObjects = previous; }
        }
        // For "/Roof/CanvasGold" the root is "Roof" and CreateChild receives "CanvasGold".
        return slash < 0 ? root : root.CreateChild(trimmed[(slash + 1)..]);
    }

    internal GameObject? FindRoot(ReadOnlySpan<char> rootName)
    {
        foreach (var root in roots)
            if (!root.isDestroyed && rootName.SequenceEqual(root.name)) return root;
        return null;
    }

    internal void AddRoot(GameObject gameObject)
    {
        gameObject.SetSceneOnly(this);
        roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int IndexOfRoot(GameObject gameObject) => roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        // Removing first means the clamp sees the shortened list: with three roots, int.MaxValue
        // becomes 2, the last place.
        roots.Remove(gameObject);
        roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
    }

    public override string ToString() => name;
}
