using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Core;

/// <summary>A template: builds a fresh hierarchy each time it is instantiated.</summary>
public sealed class Prefab
{
    public readonly string name;
    private readonly Action<GameObject> build;
    private readonly Func<Transform>? rootTransform;

    /// <param name="name">The name of every copy's root.</param>
    /// <param name="build">Fills the new root with components and children.</param>
    /// <param name="rootTransform">Makes the root's transform when it must be of a special kind (a UI rectangle).</param>
    public Prefab(string name, Action<GameObject> build, Func<Transform>? rootTransform = null)
    {
        this.name = name;
        this.build = build;
        this.rootTransform = rootTransform;
    }

    internal GameObject Build(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var lifecycle = Engine.Current.Lifecycle;
        GameObject root;
        using (lifecycle.DeferWakes())
        {
            root = rootTransform == null ? new GameObject(name) : new GameObject(name, rootTransform());
            root.prefab = this;
            if (parent != null) root.transform.SetParent(parent, false);
            build(root);
            if (position.HasValue) root.transform.position = position.Value;
            if (rotation.HasValue) root.transform.rotation = rotation.Value;
        }
        return root;
    }

    public override string ToString() => name;
}
