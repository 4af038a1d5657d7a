namespace DeepHook.Core;

/// <summary>The animations of a switchable block's on and off states.</summary>
public sealed class SpriteAnimSwitch
{
    public SpriteAnimFrame[] framesOn = Array.Empty<SpriteAnimFrame>();
    public SpriteAnimFrame[] framesOff = Array.Empty<SpriteAnimFrame>();
}
