using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Effects;

/// <summary>The side walls: tiles that rise with the pushed field at a fraction of its speed and go back under the lowest one at the roof.</summary>
public sealed class SimpleScroller : MonoBehaviourBase
{
    /// <summary>A wall tile goes back down once it is this many tile heights above the roof line's half tile.</summary>
    public const float limitTiles = 1.42f;

    public float upperLimit;
    /// <summary>The share of the field's movement the walls follow.</summary>
    public float scrollSpeedMult = 0.5f;
    public float scrollHeight;
    /// <summary>The sprite that gives the tile height.</summary>
    public SpriteRenderer? spriteForCompute;
    /// <summary>Added to a recycled tile's place under the lowest: a gap when positive, an overlap when negative.</summary>
    public float offsetQueueY;
    public Transform[] transforms = [];
    public Transform bottomTrans = null!;

    protected override void Start()
    {
        if (transform.childCount == 0)
        {
            Log.Write($"{name} has no wall tiles; it does not scroll");
            enabled = false;
            return;
        }
        transforms = new Transform[transform.childCount];
        for (int i = 0; i < transforms.Length; i++) transforms[i] = transform.GetChild(i);
        scrollHeight = spriteForCompute != null ? spriteForCompute.bounds.size.Y : 0f;
        upperLimit = Config.topLimit + scrollHeight * limitTiles * 0.5f;
        bottomTrans = transforms[^1];
    }

    /// <summary>The field moved up by <paramref name="amount"/> world units.</summary>
    public void MoveUp(float amount)
    {
        if (transforms.Length == 0) return;
        bottomTrans = ShaftTiles.Recycle(transforms, bottomTrans, upperLimit, scrollHeight, offsetQueueY, amount * scrollSpeedMult);
    }
}
