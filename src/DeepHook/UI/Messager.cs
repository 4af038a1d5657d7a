/*
 * Plays a timed banner on one child text. Awake looks the text up and Start hides the object until
 * it is needed. Show places the text, activates the object and runs a tween sequence, whose last
 * step calls ResetBanner to hide it again.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>A banner whose text slides in from the right, holds a second and slides out to the left.</summary>
public class Messager : MonoBehaviourBase
{
    public const string TextPath = "Text";
    private static readonly Vector2 enterPos = new(1000f, 0f);
    private const float enterDelay = 0.5f;
    private const float slideSeconds = 0.5f;
    private const float holdSeconds = 1f;

    public Text? text;
    public RectTransform? rtText;
    public Vector2 showPos = Vector2.Zero;
    public Vector2 hidePos = new(-1000f, 0f);
    /// <summary>
    /// Only ResetBanner reads this; Show starts from enterPos, so a change here does not move where
    /// the slide begins.
    /// </summary>
    public Vector2 startPos = new(1000f, 0f);
    public Sequence seq;

    protected override void Awake()
    {
        text = transform.Find(TextPath)?.GetComponent<Text>();
        rtText = text?.rectTransform;
    }

    protected override void Start() => gameObject.SetActive(false);

    /// <summary>Plays the banner once.</summary>
    public void Show()
    {
        if (rtText == null) return;
        rtText.anchoredPosition = enterPos;
        gameObject.SetActive(true);
        // Takes 2.5 seconds in all: 0.5 waiting, 0.5 sliding in, 1 holding and 0.5 sliding out.
        seq = Tweens.Sequence()
            .AppendInterval(enterDelay)
            .Append(rtText.TweenAnchoredPosition(showPos, slideSeconds).SetEase(Ease.OutBounce))
            .AppendInterval(holdSeconds)
            .Append(rtText.TweenAnchoredPosition(hidePos, slideSeconds).OnComplete(ResetBanner));
    }

    private void ResetBanner()
    {
        gameObject.SetActive(false);
        if (rtText != null) rtText.anchoredPosition = startPos;
    }
}
