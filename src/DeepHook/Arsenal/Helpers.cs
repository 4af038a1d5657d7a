using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

/// <summary>A holder the scene content may hang helper objects on; it has no behaviour of its own.</summary>
public sealed class Helpers : MonoBehaviourBase
{
}
