namespace DeepHook.Platform.Core;

/// <summary>A part of a game object. The engine calls its life-cycle methods as the object lives.</summary>
public abstract class Component
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not attached.");
    public Transform transform => gameObject.transform;
    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    /// <summary>Destroyed itself, or on a destroyed object.</summary>
    public bool isDestroyed { get; internal set; }
    internal bool awoken;
    /// <summary>OnEnable has run and OnDisable has not since: the engine counts it as running.</summary>
    internal bool running;
    internal long creationSerial;

    internal void Attach(GameObject gameObject) => owner = gameObject;

    /// <summary>Components without an enabled switch count as enabled.</summary>
    internal virtual bool enabledSelf => true;

    public bool isActiveAndEnabled => running;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public bool CompareTag(string tag) => gameObject.tag == tag;
    public override string ToString() => owner == null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}
