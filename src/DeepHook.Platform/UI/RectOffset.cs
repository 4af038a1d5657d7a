/*
 * Holds the padding of four sides and adds up opposite sides on each read, so the totals follow
 * later changes.
 */
namespace DeepHook.Platform.UI;

/// <summary>Space kept free inside a layout's rectangle, per side.</summary>
public sealed class RectOffset
{
    public float left;
    public float right;
    public float top;
    public float bottom;

    public RectOffset() { }

    /// <summary>
    /// Sides come in opposite pairs, not clockwise.
    /// </summary>
    public RectOffset(float left, float right, float top, float bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public float horizontal => left + right;
    public float vertical => top + bottom;
}
