/*
 * Keeps a displayed coin figure moving toward a stored target. SetTargetAmount only stores the
 * target and the sound choice; the endless Render routine, begun in Start, notices the difference
 * and calls Step until the figures match. Each Step also restarts the light routine, which puts
 * the normal colour and sprite back when it runs out. Set makes both figures equal, so Render
 * finds nothing to count.
 */
using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// A coin total for play: counts in steps of at most 8 toward its target on game time, a quarter second
/// after the change is first seen, and lights up while it counts and for two seconds after.
/// </summary>
public class UICoinsTotalInGame : MonoBehaviourBase
{
    public const string TextPath = "CoinsText";
    public const string ImagePath = "CoinsImage";
    /// <summary>
    /// Limits downward steps only; upward steps are always 1, as Step shows.
    /// </summary>
    public const int stepMax = 8;
    public const float stepDelay = 0.02f;
    public const float runStartWait = 0.25f;

    public Text? txt;
    public Image? img;
    public Sprite? spriteOn;
    public Sprite? spriteOff;
    public Color txtColorFlashOn = Color.White;
    public Color txtColorFlashOff = Color.White;
    /// <summary>
    /// The target; renderedAmount is the figure on screen, and Render works whenever the two
    /// differ.
    /// </summary>
    public int amount;
    public float renderedAmount;
    public bool playSound;
    /// <summary>
    /// True from the first sight of a new target until the figures match again, so the starting
    /// wait happens once per run.
    /// </summary>
    public bool isCounting;
    public Routine? flashCr;

    private float delay;
    private static readonly WaitSeconds runStart = Wait.Seconds(runStartWait);
    private static readonly WaitSeconds lightSecond = Wait.Seconds(1f);

    protected override void Awake()
    {
        txt = transform.Find(TextPath)?.GetComponent<Text>();
        img = transform.Find(ImagePath)?.GetComponent<Image>();
        // The unlit look is taken from the scene's own text and image, so LightOff can restore it
        // later.
        if (txt != null) txtColorFlashOff = txt.color;
        spriteOff = img?.sprite;
    }

    protected override void Start() => StartRoutine(Render());

    /// <summary>Shows <paramref name="am"/> at once: no step, no sound, no light.</summary>
    public void Set(int am)
    {
        amount = am;
        renderedAmount = am;
        ShowNumber();
    }

    public void SetTargetAmount(int tam, bool sound)
    {
        playSound = sound;
        amount = tam;
    }

    private IEnumerator Render()
    {
        delay = stepDelay;
        yield return null;
        while (true)
        {
            // Checked once a frame, so steps land on whole frames. With frames of 1/60 second,
            // 0.02 takes two frames to run down and the step comes on the third, about 20 steps a
            // second.
            if (delay > 0f)
            {
                delay -= Time.deltaTime;
                yield return null;
                continue;
            }
            delay = stepDelay;
            if (renderedAmount == amount)
            {
                isCounting = false;
                yield return null;
                continue;
            }
            // A target changed in the middle of a run is followed without another wait, because
            // isCounting is still true.
            if (!isCounting)
            {
                isCounting = true;
                yield return runStart;
            }
            Step();
            yield return null;
        }
    }

    private void Step()
    {
        float d = renderedAmount - amount;
        // When the target is higher, d is negative and the clamp gives 1, so 5 to 8 shows 6, 7, 8.
        // When it is lower, d is the distance left, capped at 8, so 20 to 0 shows 12, 4, 0 without
        // passing the target.
        float size = Math.Clamp(d, 1f, stepMax);
        renderedAmount = d < 0f ? renderedAmount + size : renderedAmount - size;
        if (playSound) Config.sm?.CoinCollected();
        ShowNumber();
        RestartLight();
    }

    private void RestartLight()
    {
        if (flashCr != null)
        {
            // The stopped routine will not reach its own LightOff, so the light is put out here;
            // the new routine lights it again and its two seconds count from the latest step.
            LightOff();
            StopRoutine(flashCr);
        }
        flashCr = StartRoutine(FlashCr());
    }

    private IEnumerator FlashCr()
    {
        if (txt != null) txt.color = txtColorFlashOn;
        if (img != null) img.sprite = spriteOn;
        yield return lightSecond;
        yield return lightSecond;
        LightOff();
        // Marks that no light is running, so the next step has nothing to stop.
        flashCr = null;
    }

    private void LightOff()
    {
        if (txt != null) txt.color = txtColorFlashOff;
        if (img != null) img.sprite = spriteOff;
    }

    private void ShowNumber()
    {
        if (txt != null) txt.text = ((int)renderedAmount).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
