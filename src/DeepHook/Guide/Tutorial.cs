using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;

namespace DeepHook.Guide;

/// <summary>
/// The full-screen slide that teaches a point of play: it stops the game and stays until the player lifts a
/// finger from it, at the earliest a second after it came. Child 0 is the background, each further child a slide.
/// </summary>
public class Tutorial : UIBase, IPointerUpHandler, IPointerDownHandler
{
    public const float hidableSeconds = 1f;

    public bool hidable = true;
    private readonly WaitRealSeconds hidableWait = Wait.RealSeconds(hidableSeconds);

    private int slideCount => transform.childCount - 1;

    public void ShowSlide(int slideId)
    {
        Time.timeScale = 0f;
        gameObject.SetActive(true);
        for (int i = 0; i < slideCount; i++) transform.GetChild(i + 1).gameObject.SetActive(i == slideId);
        hidable = false;
        StartRoutine(HidableDelay());
    }

    /// <summary>Any slide but the last, which is kept for when it is asked for by its id.</summary>
    public void ShowRandomSlide() => ShowSlide(Rng.Range(0, slideCount - 1));

    public IEnumerator ShowSlideWithDelay(int slideId, float delay)
    {
        yield return Wait.RealSeconds(delay);
        ShowSlide(slideId);
    }

    public void OnPointerDown(PointerEventData eventData) { }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!hidable) return;
        Hide();
        Config.gc?.OnTutorialHide();
    }

    private IEnumerator HidableDelay()
    {
        yield return hidableWait;
        hidable = true;
    }
}
