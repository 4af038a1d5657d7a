using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Rendering;

namespace DeepHook.Effects;

/// <summary>Gives a piece of decor one of its sprites and one of its quarter turns when it starts, so repeats do not look alike.</summary>
public sealed class RandomImage : MonoBehaviourBase
{
    public Sprite[] MesSprites = [];
    /// <summary>Degrees to turn by, one drawn.</summary>
    public int[] MesRotations = [1, 90, 180, 270];

    protected override void Start()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null && MesSprites.Length > 0) renderer.sprite = MesSprites[Rng.Range(0, MesSprites.Length)];
        if (MesRotations.Length > 0) transform.Rotate(0f, 0f, MesRotations[Rng.Range(0, MesRotations.Length)]);
    }
}
