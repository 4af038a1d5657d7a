using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Core;

/// <summary>A template: builds a fresh hierarchy each time it is instantiated.</summary>
public sealed class Prefab
{
    public readonly string name;
    private readonly Action<GameObject> build;

    /// <param name="name">The name of every copy's root.</param>
    /// <param name="build">Fills the new root with components and children.</param>
    public Prefab(string name, Action<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    internal GameObject Build(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var lifecycle = Engine.Current.Lifecycle;
        GameObject root;
        using (lifecycle.DeferWakes())
        {
            root = new GameObject(name);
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
