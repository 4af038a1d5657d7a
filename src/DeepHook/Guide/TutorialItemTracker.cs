using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Guide;

/// <summary>Stand-in of the finger hints until the tutorial is built: it keeps its queue but shows no finger.</summary>
public class TutorialItemTracker : MonoBehaviourBase
{
    /// <summary>The queue; entry 0 is the current hint.</summary>
    public readonly List<TutorialAction> rbs = new();
    public int mode;
    /// <summary>How many times the current presentation was ended.</summary>
    public int blinksDone;

    public void queueRb(Destroyable? desToTrack, TutorialTrackType typeParam, bool zoomParam, bool add, SimpleDelegate? cb, Point[]? blocked)
    {
        gameObject.SetActive(true);
        Queue(new TutorialAction { type = typeParam, targetDes = desToTrack, zoom = zoomParam, callBack = cb, blockedCoords = blocked }, add);
    }

    public void queueButton(Button? b, bool add)
    {
        gameObject.SetActive(true);
        Queue(new TutorialAction { targetButton = b }, add);
    }

    /// <summary>The finger hides when it points at <paramref name="b"/>; the queue stays as it is.</summary>
    public void StopIfOnButton(Button? b)
    {
        if (b != null && rbs.Count > 0 && rbs[0].targetButton == b) gameObject.SetActive(false);
    }

    public void SetMode(int modeParam) => mode = modeParam;

    public void OnBlinkDone() => blinksDone++;

    private void Queue(TutorialAction action, bool add)
    {
        if (add) rbs.Add(action);
        else rbs.Insert(0, action);
    }
}
