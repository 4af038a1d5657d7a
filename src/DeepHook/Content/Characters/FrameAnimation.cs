using DeepHook.Platform.Rendering;

namespace DeepHook.Content.Characters;

/// <summary>A looping list of frames. Frames may share a sprite (a blink shown twice in one loop).</summary>
public sealed class FrameAnimation
{
    private readonly AnimationFrame[] frameList;

    public FrameAnimation(IEnumerable<AnimationFrame> frames)
    {
        frameList = frames.ToArray();
        if (frameList.Length == 0) throw new ArgumentException("A frame animation needs at least one frame.", nameof(frames));
    }

    public IReadOnlyList<AnimationFrame> frames => frameList;

    public int count => frameList.Length;

    /// <summary>The sprite of frame i.</summary>
    public Sprite this[int i] => frameList[i].sprite;

    /// <summary>Seconds of one loop.</summary>
    public float duration => frameList.Sum(f => f.length);
}
