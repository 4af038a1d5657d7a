using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace DeepHook.Platform.Physics;

/// <summary>
/// An open line through <see cref="points"/> (object's local space). Setting points of the same count moves
/// the line in place without rebuilding it, so a line that follows moving bodies every step costs nothing.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] pointList = [new(-0.5f, 0), new(0.5f, 0)];

    /// <summary>A copy of the points; setting it copies the given ones.</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointList.Clone();
        set => Replace(value);
    }

    public int pointCount => pointList.Length;

    /// <summary>Adds the points to <paramref name="results"/> (after clearing it); returns how many.</summary>
    public int GetPoints(List<Vector2> results)
    {
        results.Clear();
        results.AddRange(pointList);
        return pointList.Length;
    }

    /// <summary>Takes the points from <paramref name="source"/>.</summary>
    public bool SetPoints(List<Vector2> source)
    {
        // a line set every step to points that stay put (the bodies it follows at rest) needs nothing done
        if (Same(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(source))) return source.Count >= 2;
        if (source.Count != pointList.Length) pointList = new Vector2[source.Count];
        for (int i = 0; i < source.Count; i++) pointList[i] = source[i];
        PointsChanged();
        return source.Count >= 2;
    }

    private bool Same(ReadOnlySpan<Vector2> other) => other.SequenceEqual(pointList);

    private void Replace(Vector2[] value)
    {
        if (Same(value)) return;
        if (value.Length != pointList.Length) pointList = new Vector2[value.Length];
        Array.Copy(value, pointList, value.Length);
        PointsChanged();
    }

    private void PointsChanged()
    {
        if (world == null || !world.MoveEdgeInPlace(this)) ShapeChanged();
    }

    internal ReadOnlySpan<Vector2> localPoints => pointList;

    internal override Shape? CreateShape(in Matrix toBody, float density) => ShapeGeometry.Chain(this, pointList, offset, toBody);
}
