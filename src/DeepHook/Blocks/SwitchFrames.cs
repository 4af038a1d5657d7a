using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>The on/off look of the switching kinds: which frames the switch animation plays and the still sprite they start from.</summary>
public static class SwitchFrames
{
    /// <summary>The top sprite becomes the first "on" or "off" frame.</summary>
    public static void ShowFirst(this Rock r, bool on)
    {
        var frames = on ? r.currentSpriteAnimSwitch.framesOn : r.currentSpriteAnimSwitch.framesOff;
        if (frames.Length > 0) r.topSr.sprite = frames[0].sprite;
    }

    /// <summary>The switch animation jumps to the "on" or "off" frames at once.</summary>
    public static void PlaySwitch(this Rock r, bool on)
    {
        r.framesCurrent = on ? r.currentSpriteAnimSwitch.framesOn : r.currentSpriteAnimSwitch.framesOff;
        r.animSwitchOn = on;
        r.animSwitchNow = true;
    }
}
