namespace DeepHook.Core;

/// <summary>A looping frame animation. Registry animations are shared: change a <see cref="clone"/>, not the original.</summary>
public sealed class SpriteAnim
{
    public SpriteAnimFrame[] frames = Array.Empty<SpriteAnimFrame>();

    /// <summary>A new list of new frames with the same sprites and lengths.</summary>
    public static SpriteAnimFrame[] clone(SpriteAnimFrame[] sa)
    {
        var copy = new SpriteAnimFrame[sa.Length];
        for (int i = 0; i < sa.Length; i++) copy[i] = new SpriteAnimFrame { sprite = sa[i].sprite, length = sa[i].length };
        return copy;
    }
}
