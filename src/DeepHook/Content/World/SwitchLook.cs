namespace DeepHook.Content.World;

/// <summary>The two frame lists of a block that is switched on and off (by power, a hook or a sensor).</summary>
public sealed class SwitchLook(FrameSequence off, FrameSequence on)
{
    public readonly FrameSequence off = off;
    public readonly FrameSequence on = on;
}
