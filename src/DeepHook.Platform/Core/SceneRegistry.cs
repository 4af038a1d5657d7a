/*
 * Keeps the registered scene builders, carries out scene loads and searches the loaded objects.
 * Load requests are only queued; ApplyPendingLoad later picks one that is due and LoadNow swaps
 * the active scene for a newly built one. The persistent scene stays beside the active one, and a
 * load does not destroy its roots. Searches cover both scenes, the active one first, and skip
 * destroyed or inactive objects together with everything beneath them.
 */
namespace DeepHook.Platform.Core;

/// <summary>The engine's scenes: the builders by name and index, the loaded scene, the persistent one, and finding.</summary>
internal sealed class SceneRegistry
{
    private readonly record struct Entry(string name, int buildIndex, Action<Scene> build);

    private readonly Engine engine;
    private readonly Dictionary<string, Entry> byName = new();
    private readonly Dictionary<int, Entry> byIndex = new();
    /// <summary>
    /// A null operation marks a plain load; requestedFrame is what holds an async load back to a
    /// later frame.
    /// </summary>
    private readonly List<(Entry entry, AsyncOperation? operation, int requestedFrame)> pending = new();

    public Scene active { get; private set; }
    public Scene persistent { get; } = new("DontDestroyOnLoad", -1) { isLoaded = true };
    /// <summary>
    /// Follows the active scene on each load; Scene.Create points it elsewhere for the length of
    /// one construction.
    /// </summary>
    public Scene sceneForNewObjects;

    public event Action<Scene>? loaded;

    public SceneRegistry(Engine engine)
    {
        this.engine = engine;
        active = new Scene("Untitled", -1) { isLoaded = true };
        sceneForNewObjects = active;
    }

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        var entry = new Entry(name, buildIndex, build);
        // Registering a name again replaces its builder. A negative index is left out of the index
        // table, so such a scene loads by name only.
        byName[name] = entry;
        if (buildIndex >= 0) byIndex[buildIndex] = entry;
    }

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    public void RequestLoad(string name) => Queue(Lookup(name), null);

    public void RequestLoad(int buildIndex) => Queue(Lookup(buildIndex), null);

    public AsyncOperation RequestLoadAsync(string name)
    {
        var operation = new AsyncOperation();
        Queue(Lookup(name), operation);
        return operation;
    }

    public AsyncOperation RequestLoadAsync(int buildIndex)
    {
        var operation = new AsyncOperation();
        Queue(Lookup(buildIndex), operation);
        return operation;
    }

    private Entry Lookup(string name) =>
        byName.TryGetValue(name, out var entry) ? entry : throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));

    private Entry Lookup(int buildIndex) =>
        byIndex.TryGetValue(buildIndex, out var entry) ? entry : throw new ArgumentException($"No scene has build index {buildIndex}.", nameof(buildIndex));

    // A request made between frames belongs to the frame about to run.
    private void Queue(Entry entry, AsyncOperation? operation) =>
        pending.Add((entry, operation, engine.inFrame ? Time.frameCount : Time.frameCount + 1));

    /// <summary>Applies the pending load whose time has come: a plain load at the end of its frame, an async one a frame later.</summary>
    public void ApplyPendingLoad()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var (entry, operation, requestedFrame) = pending[i];
            // An async load requested in frame 10 is due from frame 11 on, and then only while
            // allowSceneActivation is true; until that it stays queued and later entries are still
            // examined.
            bool due = operation == null || (Time.frameCount > requestedFrame && operation.allowSceneActivation);
            if (!due) continue;
            // One load is applied per call, and the other queued requests are dropped with it.
            // Clearing before LoadNow keeps requests that the builder or a loaded handler makes
            // during the load.
            pending.Clear();
            LoadNow(entry.name);
            operation?.Complete();
            return;
        }
    }

    /// <summary>Unloads the current scene and builds and wakes the named one at once.</summary>
    public Scene LoadNow(string name)
    {
        // Looked up before anything is torn down, so an unknown name throws with the current scene
        // still intact.
        var entry = Lookup(name);
        engine.SceneUnloading();
        var old = active;
        // Walks a copy, because destroying roots can change the scene's own list.
        foreach (var root in old.GetRootGameObjects()) engine.Lifecycle.DestroyNow(root);
        old.isLoaded = false;
        engine.SceneUnloaded();

        var scene = new Scene(entry.name, entry.buildIndex) { isLoaded = true };
        // Both must point at the new scene before its builder runs, so that objects and searches
        // made while building use it and not the old one.
        active = scene;
        sceneForNewObjects = scene;
        Time.timeSinceLevelLoad = 0;
        // The deferral ends with this statement, before loaded is raised, so handlers do not run
        // inside it.
        using (engine.Lifecycle.DeferWakes()) entry.build(scene);
        loaded?.Invoke(scene);
        return scene;
    }

    public void MakePersistent(GameObject root)
    {
        // Expects a root object. Leaving the old scene's list is what spares it, since LoadNow
        // destroys the roots listed in the active scene.
        if (root.scene == persistent) return;
        root.scene.RemoveRoot(root);
        persistent.AddRoot(root);
        root.MoveToScene(persistent);
    }

    public GameObject? Find(string path)
    {
        // A leading slash fixes the first name to a root: "/A/B" needs a root A. Without it, "A/B"
        // accepts an A at any depth and then looks for B directly under it.
        if (string.IsNullOrEmpty(path)) return null;
        if (path[0] == '/') return FindAbsolute(path.AsSpan(1));
        return FindRelative(path);
    }

    private GameObject? FindAbsolute(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
        var found = FindAbsoluteIn(active, rootName, rest);
        return found ?? FindAbsoluteIn(persistent, rootName, rest);
    }

    private static GameObject? FindAbsoluteIn(Scene scene, ReadOnlySpan<char> rootName, ReadOnlySpan<char> rest)
    {
        foreach (var root in scene.rootList)
        {
            // Roots may share a name, so one that lacks the rest of the path does not end the
            // search; the next root of that name is tried.
            if (root.isDestroyed || !root.activeInHierarchy || !rootName.SequenceEqual(root.name)) continue;
            var found = Descend(root, rest);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? Descend(GameObject from, ReadOnlySpan<char> path)
    {
        var current = from;
        while (path.Length > 0)
        {
            int slash = path.IndexOf('/');
            var segment = slash < 0 ? path : path[..slash];
            path = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
            // Empty segments are skipped, so "A//B" and "A/B/" lead to the same object as "A/B".
            // An empty path returns the starting object.
            if (segment.IsEmpty) continue;
            GameObject? next = null;
            foreach (var child in current.transform.childList)
            {
                var go = child.gameObject;
                if (!go.isDestroyed && go.activeInHierarchy && segment.SequenceEqual(go.name))
                {
                    // The first matching child is final for this level. If two siblings are named
                    // A and only the second holds B, descending "A/B" gives null.
                    next = go;
                    break;
                }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    private GameObject? FindRelative(string path)
    {
        int slash = path.IndexOf('/');
        var first = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        var rest = slash < 0 ? ReadOnlySpan<char>.Empty : path.AsSpan(slash + 1);
        return FindRelativeIn(active.rootList, first, rest) ?? FindRelativeIn(persistent.rootList, first, rest);
    }

    private static GameObject? FindRelativeIn(List<GameObject> roots, ReadOnlySpan<char> first, ReadOnlySpan<char> rest)
    {
        foreach (var root in roots)
        {
            var found = FindRelativeUnder(root, first, rest);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindRelativeUnder(GameObject node, ReadOnlySpan<char> first, ReadOnlySpan<char> rest)
    {
        // An inactive node hides its whole subtree, so its children need no visit.
        if (node.isDestroyed || !node.activeInHierarchy) return null;
        if (first.SequenceEqual(node.name))
        {
            // A matching name with no matching rest is not the end: the search goes on into this
            // node's children, depth first.
            var found = Descend(node, rest);
            if (found != null) return found;
        }
        foreach (var child in node.transform.childList)
        {
            var found = FindRelativeUnder(child.gameObject, first, rest);
            if (found != null) return found;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        // With several matches the first in hierarchy order wins, active scene before persistent.
        GameObject? found = null;
        foreach (var go in ActiveObjects())
            if (go.tag == tag)
            {
                found = go;
                break;
            }
        activeObjects.Clear();
        return found;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        // The list is static per T and shared by all searches for that type, so it is emptied
        // before use and again once the answer is copied out, lest it keep components referenced.
        var found = Found<T>.list;
        found.Clear();
        foreach (var go in ActiveObjects())
            foreach (var c in go.componentList)
                if (c is T match && !c.isDestroyed) found.Add((c.creationSerial, match));
        activeObjects.Clear();
        // The walk collects in hierarchy order; this puts the answer in ascending creationSerial
        // order, whatever the parenting or sibling order.
        found.Sort(static (a, b) => a.serial.CompareTo(b.serial));
        var result = new T[found.Count];
        for (int i = 0; i < result.Length; i++) result[i] = found[i].component;
        found.Clear();
        return result;
    }

    // kept between searches, which come often (every frame, in places), so that a search makes no garbage but its answer
    private static class Found<T>
    {
        public static readonly List<(long serial, T component)> list = new();
    }

    private readonly List<GameObject> activeObjects = new();

    /// <summary>Every active object of the active and the persistent scene, parents before their children; cleared by the caller once read, so that it holds no scene left behind.</summary>
    private List<GameObject> ActiveObjects()
    {
        activeObjects.Clear();
        AddActive(active.rootList);
        AddActive(persistent.rootList);
        return activeObjects;
    }

    private void AddActive(List<GameObject> nodes)
    {
        for (int i = 0; i < nodes.Count; i++) AddActive(nodes[i]);
    }

    private void AddActive(GameObject node)
    {
        // Stops at a destroyed or inactive node without visiting its children, and adds a node
        // before them, which gives the parents-first order.
        if (node.isDestroyed || !node.activeInHierarchy) return;
        activeObjects.Add(node);
        var children = node.transform.childList;
        for (int i = 0; i < children.Count; i++) AddActive(children[i].gameObject);
    }
}
