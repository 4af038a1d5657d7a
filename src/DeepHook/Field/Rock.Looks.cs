using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

// The block's animations and shakes advance once a frame from Update rather than as routines, so that
// handing out and hitting blocks allocates nothing.
public partial class Rock
{
    private const int startFrameSlots = 10;
    private const int maxFramesForSlots = 9;
    private const float shakeAmplitude = 0.2f;
    private const float shakeStep = 0.05f;
    // one frame of rest, then an out and a back frame for each of the five amplitudes 0.2 down to 0
    private const int shakeFrames = 1 + 2 * 5;

    private enum Looping { None, Frames, Switch }

    private Looping looping;
    private int frameIndex;
    private float framePending;
    private SpriteAnimFrame[]? clonedFrom;
    private int shakeFrame = -1;
    private Vector2 shakeDirection;
    private int pulseFrame = -1;
    private Vector3 pulseScale;

    /// <summary>Starts the looping frame animation over <see cref="currentSpriteAnim1"/>, from a start frame drawn by length.</summary>
    public void SpriteAnimator1()
    {
        var frames = currentSpriteAnim1;
        looping = Looping.None;
        if (frames.Length == 0) return;
        frameIndex = frames.Length > maxFramesForSlots ? Rng.Range(0, frames.Length) : DrawStartFrame(frames);
        framePending = Rng.Range(0f, frames[frameIndex].length);
        looping = Looping.Frames;
        mainSr.sprite = frames[frameIndex].sprite;
    }

    /// <summary>Starts the on/off animation over <see cref="currentSpriteAnimSwitch"/>; <see cref="SetPowered"/> switches its frames.</summary>
    public void SpriteAnimatorSwitch()
    {
        var off = currentSpriteAnimSwitch.framesOff;
        frameIndex = off.Length == 0 ? 0 : DrawStartFrame(off);
        framePending = 0f;
        if (animSwitchOffAnimated)
        {
            framePending = off.Length == 0 ? 0f : Rng.Range(0f, off[frameIndex].length);
            framesCurrent = off;
        }
        looping = Looping.Switch;
    }

    /// <summary>Stops whichever animation runs; the sprite stays as it was last shown.</summary>
    public void StopAnimation() => looping = Looping.None;

    /// <summary>The damage shake along <paramref name="d"/>: the sprite swings out and back with a falling amplitude.</summary>
    public void ShakeVisualCr(Vector2 d)
    {
        shakeDirection = d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
        shakeOnDmgPos = new Vector3(shakeDirection * shakeAmplitude, 0f);
        shakeFrame = 0;
    }

    /// <summary>The bounce pulse: the sprite's scale swings about the scale it has now.</summary>
    public void ShakeScaleVisualCr()
    {
        pulseScale = mainSr.transform.localScale;
        pulseFrame = 0;
    }

    /// <summary>Clones <paramref name="frames"/> into <see cref="currentSpriteAnim1"/>, shows the first and starts the loop.</summary>
    protected void StartLoopLook(SpriteAnimFrame[] frames, int sortingOrder)
    {
        // the registry's lists are shared; a block keeps its own copy, made again only for another list
        if (!ReferenceEquals(clonedFrom, frames))
        {
            currentSpriteAnim1 = SpriteAnim.clone(frames);
            clonedFrom = frames;
        }
        topSr.sprite = frames.Length > 0 ? frames[0].sprite : null;
        topSr.sortingOrder = sortingOrder;
        SpriteAnimator1();
    }

    private void AnimateLooks(float dt)
    {
        if (!animPaused)
        {
            if (looping == Looping.Frames) StepFrames(dt);
            else if (looping == Looping.Switch) StepSwitch(dt);
        }
        if (shakeFrame >= 0) StepShake();
        if (pulseFrame >= 0) StepPulse();
    }

    private void StepFrames(float dt)
    {
        var frames = currentSpriteAnim1;
        framePending -= dt;
        if (framePending > 0f) return;
        frameIndex = frameIndex + 1 < frames.Length ? frameIndex + 1 : 0;
        framePending = frames[frameIndex].length;
        mainSr.sprite = frames[frameIndex].sprite;
    }

    private void StepSwitch(float dt)
    {
        if (!animSwitchOn && !animSwitchOffAnimated) return;
        var frames = framesCurrent;
        if (frames.Length == 0) return;
        if (frameIndex >= frames.Length) frameIndex = 0;
        mainSr.sprite = frames[frameIndex].sprite;
        if (framePending <= 0f || animSwitchNow)
        {
            animSwitchNow = false;
            frameIndex = frameIndex + 1 < frames.Length ? frameIndex + 1 : 0;
            framePending = frames[frameIndex].length;
            mainSr.sprite = frames[frameIndex].sprite;
        }
        else framePending -= dt;
    }

    private void StepShake()
    {
        shakeFrame++;
        if (shakeFrame >= shakeFrames)
        {
            mainSr.transform.localPosition = Vector3.Zero;
            shakeFrame = -1;
            return;
        }
        float w = SwingAmplitude(shakeFrame);
        float sign = shakeFrame % 2 == 1 ? 1f : -1f;
        mainSr.transform.localPosition = new Vector3(shakeDirection * (w * sign), 0f);
    }

    private void StepPulse()
    {
        pulseFrame++;
        if (pulseFrame >= shakeFrames)
        {
            mainSr.transform.localScale = Vector3.One;
            pulseFrame = -1;
            return;
        }
        float w = SwingAmplitude(pulseFrame) * (pulseFrame % 2 == 1 ? 1f : -1f);
        mainSr.transform.localScale = new Vector3(pulseScale.X + w, pulseScale.Y + w, 1f);
    }

    // frames 1 and 2 swing at 0.2, frames 3 and 4 at 0.15, ... frames 9 and 10 at 0
    private static float SwingAmplitude(int frame) => shakeAmplitude - shakeStep * ((frame - 1) / 2);

    /// <summary>Longer frames are likelier starts: ten slots filled in frame order by share of the total length, the rest frame 0.</summary>
    private static int DrawStartFrame(SpriteAnimFrame[] frames)
    {
        float total = 0f;
        foreach (var frame in frames) total += frame.length;
        int slot = Rng.Range(0, startFrameSlots);
        if (total <= 0f) return 0;
        int filled = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            // a hair over the share, so that lengths like 0.1 of 1.0 take their whole slot despite float sums
            filled += (int)(frames[i].length / total * startFrameSlots + 1e-4f);
            if (slot < filled) return i;
        }
        return 0;
    }
}
