using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.Guide;

/// <summary>Stand-in of the tutorial arrow until the tutorial is built: it keeps its two bodies and whether it shows.</summary>
public class Arrow : MonoBehaviourBase
{
    public bool showing;
    public Destroyable? start;
    public Destroyable? end;

    public void SetFromTo(Destroyable startParam, Destroyable endParam)
    {
        start = startParam;
        end = endParam;
    }

    public void Show(bool flag) => showing = flag;
}
