using DeepHook.Platform.Rendering;

namespace DeepHook.Content.World;

/// <summary>The frames of a looping frame animation and how long each is shown, in seconds.</summary>
public sealed class FrameSequence
{
    public readonly Sprite[] frames;
    public readonly float[] seconds;

    public FrameSequence(Sprite[] frames, float[] seconds)
    {
        if (frames.Length == 0 || frames.Length != seconds.Length)
            throw new ArgumentException("A frame animation needs one length per frame and at least one frame.", nameof(seconds));
        this.frames = frames;
        this.seconds = seconds;
    }

    /// <summary>The still look: the first frame.</summary>
    public Sprite first => frames[0];
}
