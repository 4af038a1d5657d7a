using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Effects;

/// <summary>
/// The shaft behind the field: its tiles rise with the pushed field at a fraction of its speed and go
/// back under the lowest tile once they reach the roof, so the shaft never ends. The skyline (child 0)
/// rises once out of view and is then hidden for the rest of the level.
/// </summary>
public sealed class Scroller : MonoBehaviourBase
{
    /// <summary>A recycled tile overlaps the one above it by this much, so no seam opens.</summary>
    public const float tileOverlap = 0.2f;

    public float upperLimit;
    public float cityLimit;
    /// <summary>The share of the field's movement the backdrop follows.</summary>
    public float scrollSpeedMult = 0.5f;
    public float scrollHeight;
    public float cityHeight;
    public Transform[] transforms = [];
    public Transform cityTransform = null!;
    public bool cityHide;
    public Transform bottomTrans = null!;

    protected override void Start()
    {
        if (transform.childCount < 2)
        {
            Log.Write($"{name} needs a skyline and at least one tile; it does not scroll");
            enabled = false;
            return;
        }
        cityTransform = transform.GetChild(0);
        cityHide = false;
        transforms = new Transform[transform.childCount - 1];
        for (int i = 0; i < transforms.Length; i++) transforms[i] = transform.GetChild(i + 1);
        cityHeight = SpriteHeight(cityTransform);
        cityLimit = Config.topLimit + cityHeight / 2f;
        bottomTrans = transforms[^1];
        scrollHeight = SpriteHeight(bottomTrans);
        upperLimit = Config.topLimit + scrollHeight / 2f;
    }

    /// <summary>The field moved up by <paramref name="amount"/> world units; a tile at the roof first goes to the bottom.</summary>
    public void MoveUp(float amount)
    {
        if (transforms.Length == 0) return;
        float rise = amount * scrollSpeedMult;
        bottomTrans = ShaftTiles.Recycle(transforms, bottomTrans, upperLimit, scrollHeight, tileOverlap, rise);
        if (cityHide) return;
        cityTransform.position += new Vector3(0f, rise, 0f);
        if (cityTransform.position.Y <= cityLimit) return;
        cityHide = true;
        cityTransform.gameObject.SetActive(false);
    }

    internal static float SpriteHeight(Transform t) => t.GetComponent<SpriteRenderer>()?.bounds.size.Y ?? 0f;
}
