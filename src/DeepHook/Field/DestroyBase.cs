using DeepHook.Platform.Core;

namespace DeepHook.Field;

/// <summary>Stand-in of the body base until the play field is built; the distance sort reads where a body is.</summary>
public class DestroyBase : MonoBehaviourBase, Destroyable
{
}
