using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Core;

/// <summary>An object of a scene: a name, a layer, an active switch, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelfFlag = true;
    private Scene ownerScene;

    public string name;
    public string tag = "Untagged";
    /// <summary>The physics layer, 0 to 31.</summary>
    public int layer
    {
        get => layerNumber;
        set
        {
            int clamped = Math.Clamp(value, 0, 31);
            if (clamped == layerNumber) return;
            layerNumber = clamped;
            LayerChanged?.Invoke(this);
        }
    }

    private int layerNumber;

    /// <summary>Raised when the layer changes, so physics can refilter this object's colliders.</summary>
    internal static event Action<GameObject>? LayerChanged;

    public Transform transform { get; }
    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy { get; private set; } = true;
    public bool isDestroyed { get; internal set; }
    public Scene scene => ownerScene;
    /// <summary>The template this object was built from, when it came from one.</summary>
    public Prefab? prefab { get; internal set; }
    internal readonly long creationSerial;

    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    /// <summary>Creates an object with a transform of a special kind (a UI rectangle, for one).</summary>
    public GameObject(string name, Transform transform)
    {
        var engine = Engine.Current;
        this.name = name;
        creationSerial = engine.NextSerial();
        this.transform = transform;
        ownerScene = engine.Scenes.sceneForNewObjects;
        ownerScene.AddRoot(this);
        AttachComponent(transform);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    /// <summary>Same as <see cref="AddComponent{T}"/>; reads well in scene builders.</summary>
    public T Add<T>() where T : Component, new() => AddComponent<T>();

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Creates child objects along a relative path ("CanvasGold/ElecText"), reusing those that exist.</summary>
    public GameObject CreateChild(string path) => CreatePath(transform, path);

    internal static GameObject CreatePath(Transform? under, string path)
    {
        GameObject? current = under?.gameObject;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var existing = current?.transform.FindChild(segment);
            if (existing != null)
            {
                current = existing.gameObject;
                continue;
            }
            var created = new GameObject(segment);
            if (current != null) created.transform.SetParent(current.transform, false);
            current = created;
        }
        return current ?? throw new ArgumentException("A path needs at least one name.", nameof(path));
    }

    private Component AttachComponent(Component component)
    {
        if (isDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object {name}.");
        component.Attach(this);
        component.creationSerial = Engine.Current.NextSerial();
        components.Add(component);
        Engine.Current.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal List<Component> componentList => components;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.isDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Adds every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.isDestroyed) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.childList)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in transform.childList) child.gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public bool CompareTag(string other) => tag == other;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || isDestroyed) return;
        activeSelfFlag = value;
        HierarchyChanged();
    }

    /// <summary>Recomputes whether this subtree is active and runs the enable and disable calls that follow.</summary>
    internal void HierarchyChanged()
    {
        bool parentActive = transform.parent == null || transform.parent.gameObject.activeInHierarchy;
        Engine.Current.Lifecycle.ApplyActivity(this, parentActive);
    }

    internal void SetActiveInHierarchy(bool value) => activeInHierarchy = value;

    internal void MoveToScene(Scene target)
    {
        ownerScene = target;
        foreach (var child in transform.childList) child.gameObject.MoveToScene(target);
    }

    internal void SetSceneOnly(Scene target) => ownerScene = target;

    /// <summary>The object at an absolute path ("/Roof/CanvasGold/ElecText") or a relative one ("Canon/start"); active objects only.</summary>
    public static GameObject? Find(string path) => Engine.Current.Scenes.Find(path);

    public static GameObject? FindWithTag(string tag) => Engine.Current.Scenes.FindWithTag(tag);

    /// <summary>Destroys the object (and its children) at the end of the frame, or after a delay in game time.</summary>
    public static void Destroy(GameObject? target, float delay = 0f)
    {
        if (target.IsAlive()) Engine.Current.Lifecycle.DestroyLater(target!, null, delay);
    }

    public static void Destroy(Component? target, float delay = 0f)
    {
        if (target == null || target.isDestroyed) return;
        if (target is Transform) Destroy(target.gameObject, delay);
        else Engine.Current.Lifecycle.DestroyLater(target.gameObject, target, delay);
    }

    public static void DestroyImmediate(GameObject? target)
    {
        if (target.IsAlive()) Engine.Current.Lifecycle.DestroyNow(target!);
    }

    public static void DestroyImmediate(Component? target)
    {
        if (target == null || target.isDestroyed) return;
        if (target is Transform) DestroyImmediate(target.gameObject);
        else Engine.Current.Lifecycle.DestroyComponentNow(target);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.transform.root.gameObject;
        Engine.Current.Scenes.MakePersistent(root);
    }

    /// <summary>Builds a fresh copy of a template and wakes it before returning.</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) => prefab.Build(parent, null, null);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        prefab.Build(parent, position, rotation);

    /// <summary>Rebuilds an object from the template it came from, placed where the original is.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        if (original.prefab == null)
        {
            Log.Write($"{original.name} was not built from a template and cannot be copied; an empty object stands in.");
            return new GameObject(original.name);
        }
        var copy = original.prefab.Build(parent, original.transform.position, original.transform.rotation);
        copy.transform.localScale = original.transform.localScale;
        return copy;
    }

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.gameObject, parent);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"The copy of {original.gameObject.name} has no {typeof(T).Name}.");
    }

    /// <summary>Every active component of type T in the loaded scenes, in creation order.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => Engine.Current.Scenes.FindObjectsOfType<T>();

    public static T? FindObjectOfType<T>() where T : class
    {
        var all = FindObjectsOfType<T>();
        return all.Length > 0 ? all[0] : null;
    }

    public override string ToString() => name;
}
