using DeepHook.Platform.Rendering;

namespace DeepHook.Content.World;

/// <summary>One hook type's head, nose down: <see cref="detached"/> while free, <see cref="attached"/> while it holds (and on screens).</summary>
public sealed class HookLook(Sprite detached, Sprite attached)
{
    public readonly Sprite detached = detached;
    public readonly Sprite attached = attached;
}
