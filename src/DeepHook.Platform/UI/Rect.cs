/*
 * Keeps one corner and a size and works out the far edges, centre and corners from them on each
 * read, so writing x or y moves the rectangle without resizing it. A size is stored as given: a
 * negative width puts xMax below xMin, and Contains is then false for every point.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>An axis-aligned rectangle in floats: a corner (x, y) with y up, a width and a height.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    /// <summary>
    /// Turns edges into corner and size: x from 2 to 10 is stored as x 2, width 8.
    /// </summary>
    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 position => new(x, y);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public readonly Vector2 min => new(xMin, yMin);
    public readonly Vector2 max => new(xMax, yMax);

    /// <summary>
    /// All four edges count as inside, so a zero-size rectangle still contains its own corner.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;

    /// <summary>The part both rectangles cover; empty (zero size) when they do not meet.</summary>
    public readonly Rect Intersect(Rect other)
    {
        float left = MathF.Max(xMin, other.xMin), bottom = MathF.Max(yMin, other.yMin);
        float right = MathF.Min(xMax, other.xMax), top = MathF.Min(yMax, other.yMax);
        // Spans 0..10 and 6..14 give 6..10, width 4. Spans 0..10 and 20..30 give left 20, right
        // 10; the test stops that becoming width -10. Merely touching edges also count as empty.
        return right <= left || top <= bottom ? new Rect(left, bottom, 0f, 0f) : MinMax(left, bottom, right, top);
    }

    /// <summary>
    /// Compares floats exactly, so the slightest change makes two rectangles differ.
    /// </summary>
    public readonly bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override readonly string ToString() => $"(x {x}, y {y}, w {width}, h {height})";
}
