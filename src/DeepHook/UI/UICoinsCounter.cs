using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// A coin figure that, given a new target, waits half a second and then rolls linearly to it in a fixed
/// time, ticking the coin sound as the number rises. Runs in real time, so it counts behind paused play.
/// </summary>
public class UICoinsCounter : MonoBehaviourBase
{
    public const string TextPath = "Text";
    /// <summary>Seconds of real time between a new target and the start of its count.</summary>
    public const float startDelay = 0.5f;

    public Text? txt;
    /// <summary>Share of a count done per second: a count lasts 1 / speed seconds whatever its size.</summary>
    public float speed = 1.2f;
    /// <summary>Ticks the coin sound when counting down too.</summary>
    public bool alwaysPlaySound;
    public int amount;
    public float renderedAmount;
    public int renderedAmountInt;
    public int previousRenderedAmountInt;
    public float startRenderedAmount;
    public bool playSound;
    public bool isCounting;
    public bool shouldCount;
    public float t;

    private static readonly WaitRealSeconds delay = Wait.RealSeconds(startDelay);

    protected override void Awake() => txt = transform.Find(TextPath)?.GetComponent<Text>();

    /// <summary>Shows <paramref name="am"/> at once, without sound.</summary>
    public void Set(int am)
    {
        amount = am;
        renderedAmount = am;
        Show(am);
    }

    /// <summary>
    /// Counts to <paramref name="tam"/> after the start delay; <paramref name="sound"/> 1 sets the stored
    /// sound flag, 0 clears it, anything else keeps it. An inactive counter shows the target at once.
    /// </summary>
    public void SetTargetAmount(int tam, int sound)
    {
        if (!gameObject.activeInHierarchy)
        {
            Set(tam);
            return;
        }
        StartRoutine(DelayedStart(tam, sound));
    }

    private IEnumerator DelayedStart(int tam, int sound)
    {
        yield return delay;
        startRenderedAmount = renderedAmount;
        amount = tam;
        if (sound == 1) playSound = true;
        else if (sound == 0) playSound = false;
        t = 0f;
        shouldCount = true;
    }

    protected override void Update()
    {
        if (shouldCount)
        {
            isCounting = true;
            shouldCount = false;
        }
        else if (!isCounting) return;
        if (renderedAmount == amount) return;
        t += speed * Time.unscaledDeltaTime;
        renderedAmount = startRenderedAmount + (amount - startRenderedAmount) * Math.Min(t, 1f);
        renderedAmountInt = (int)renderedAmount;
        if (renderedAmountInt != previousRenderedAmountInt)
        {
            Show(renderedAmountInt);
            if (previousRenderedAmountInt < amount || alwaysPlaySound) Config.sm?.CoinCollected();
        }
        previousRenderedAmountInt = renderedAmountInt;
        if (t >= 1f)
        {
            isCounting = false;
            t = 0f;
            renderedAmount = amount;
        }
    }

    private void Show(int value)
    {
        if (txt != null) txt.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
