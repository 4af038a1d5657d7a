using DeepHook.Platform.Core;

namespace DeepHook.Platform.Animation;

/// <summary>One animated value of a state: a target found by path under the animator's object, set from keys over time.</summary>
internal abstract class AnimationTrack
{
    /// <summary>Relative path of the target object; empty for the animator's own object.</summary>
    public readonly string path;

    protected AnimationTrack(string path) => this.path = path;

    /// <summary>The target this track writes under <paramref name="root"/>, or none when it is missing.</summary>
    public abstract object? Resolve(GameObject root);

    /// <summary>Writes the track's value at a time of the state into the resolved target.</summary>
    public abstract void Apply(object target, float time);

    /// <summary>The time of the last key: a state is at least this long.</summary>
    public abstract float end { get; }

    protected object? ResolveAs<TTarget>(GameObject root) where TTarget : class
    {
        var node = path.Length == 0 ? root.transform : root.transform.Find(path);
        if (node == null) return null;
        if (typeof(TTarget) == typeof(GameObject)) return node.gameObject;
        if (typeof(TTarget) == typeof(Transform)) return node;
        return node.gameObject.GetComponent<TTarget>();
    }
}
