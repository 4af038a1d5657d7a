using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Effects;

/// <summary>Draws its object's renderer over everything of the field.</summary>
public sealed class Bounce : MonoBehaviourBase
{
    public const int sortingOrder = 1000;

    public Renderer? r;

    protected override void Awake()
    {
        r = GetComponent<Renderer>();
        if (r != null) r.sortingOrder = sortingOrder;
    }
}
