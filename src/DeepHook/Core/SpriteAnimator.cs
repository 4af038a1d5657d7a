using System.Collections;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;

namespace DeepHook.Core;

/// <summary>
/// Loops a frame animation on a sprite renderer or a UI image, on game time. The first frame stays up for
/// a random while first, so animations started together do not move in step; activating the object again
/// starts the loop over.
/// </summary>
public sealed class SpriteAnimator : MonoBehaviourBase
{
    public const float spriteFirstWaitMin = 1f;
    public const float spriteFirstWaitMax = 2f;
    public const float imageFirstWaitMin = 0.5f;
    public const float imageFirstWaitMax = 2.5f;

    private SpriteRenderer? sp;
    private Image? image;
    private SpriteAnim sa = new();
    private bool isImage;
    private Routine? cr;
    // One wait object reused for every frame, so the loop allocates nothing.
    private readonly WaitSeconds frameWait = Wait.Seconds(0f);

    /// <summary>Plays <paramref name="sanim"/> on <paramref name="sp"/>.</summary>
    public void Initialize(SpriteRenderer sp, SpriteAnim sanim)
    {
        this.sp = sp;
        sa = sanim;
        cr = StartRoutine(Play());
    }

    /// <summary>Plays <paramref name="sa"/> on the UI image <paramref name="sp"/>.</summary>
    public void Initialize(Image sp, SpriteAnim sa)
    {
        isImage = true;
        image = sp;
        this.sa = sa;
        cr = StartRoutine(Play());
    }

    protected override void OnEnable()
    {
        if (cr != null) cr = StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var frames = sa.frames;
        if (frames.Length == 0)
        {
            Log.Write($"{name}: its frame animation has no frames; nothing is shown");
            yield break;
        }
        int i = 0;
        Show(frames[0]);
        frameWait.seconds = isImage ? Rng.Range(imageFirstWaitMin, imageFirstWaitMax) : Rng.Range(spriteFirstWaitMin, spriteFirstWaitMax);
        yield return frameWait;
        while (true)
        {
            Show(frames[i]);
            frameWait.seconds = frames[i].length;
            yield return frameWait;
            i = i + 1 < frames.Length ? i + 1 : 0;
        }
    }

    private void Show(SpriteAnimFrame frame)
    {
        if (isImage)
        {
            if (image != null) image.sprite = frame.sprite;
        }
        else if (sp != null)
        {
            sp.sprite = frame.sprite;
        }
    }
}
