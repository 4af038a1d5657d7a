using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Core;

/// <summary>Small shared functions: shuffles, a position history shift, a distance sort, stat conversions, directions.</summary>
public static class Misc
{
    public const float degreesToRadians = 0.017453292f;
    /// <summary>How near a bounding-box corner must lie to a contact point for the contact to count as a corner touch.</summary>
    public const float cornerContactDistance = 0.015f;

    /// <summary>The reference point of <see cref="Comp"/>; set it just before sorting.</summary>
    public static Vector2 posWork;

    /// <summary>Shifts every element one place toward the end in place; element 0 keeps its value, the last drops out.</summary>
    public static Vector3[] ShiftRight(Vector3[] myArray)
    {
        for (int i = myArray.Length - 1; i >= 1; i--) myArray[i] = myArray[i - 1];
        return myArray;
    }

    public static void ShuffleInts(int[] ints) => Shuffle(ints);

    public static void ShuffleFloats(float[] floats) => Shuffle(floats);

    /// <summary>
    /// Shuffles so that every element leaves its place (a cyclic permutation): element k swaps with one
    /// drawn strictly before it.
    /// </summary>
    public static void ShuffleList(List<int> arr)
    {
        for (int k = arr.Count - 1; k >= 1; k--)
        {
            int j = Rng.Range(0, k);
            (arr[k], arr[j]) = (arr[j], arr[k]);
        }
    }

    /// <summary>Sorts bodies nearest to <see cref="posWork"/> first; absent bodies before present ones.</summary>
    public static int Comp(DestroyBase? y, DestroyBase? x)
    {
        if (!x.IsAlive()) return 1;
        if (!y.IsAlive()) return -1;
        float d2 = DistanceFromWork(x!);
        float d1 = DistanceFromWork(y!);
        if (d2 == d1) return 0;
        return d2 > d1 ? -1 : 1;
    }

    /// <summary>
    /// True when both colliders have a bounding-box corner within <see cref="cornerContactDistance"/> of the
    /// contact point: blocks that touch only at a corner pass no electricity.
    /// </summary>
    public static bool HasCornerContact(Vector2 firstPoint, Collider2D a, Collider2D b) =>
        HasCornerNear(a.bounds, firstPoint) && HasCornerNear(b.bounds, firstPoint);

    /// <summary>
    /// A hook stat on the 0 to 100 scale in game units: 0 speed, 1 magnet radius, 2 electricity use (ids of
    /// this conversion, not of the stats); other ids return the value unchanged.
    /// </summary>
    public static float ConvertStatFrom100(int id, float val100) => id switch
    {
        0 => MathF.Pow(Config.bonusSpeedMax * val100 / 100f, 1.02f),
        1 => Config.im.bonusMagnetCurve.Evaluate(val100 / 100f) * Config.im.bonusMagnetMax,
        2 => Config.im.bonusElecCurve.Evaluate(val100 / 100f) * Config.im.bonusElecMax,
        _ => val100,
    };

    /// <summary>A hook type's 0 to 100 bias as a signed offset, 0 at 50.</summary>
    public static float ConvertStatFrom100ToPlusMinus(float val100, float mult) => (val100 - 50f) * mult;

    public static Vector2 RadianToVector2(float radian) => new(MathF.Cos(radian), MathF.Sin(radian));

    public static Vector2 DegreeToVector2(float degree) => RadianToVector2(degree * degreesToRadians);

    private static void Shuffle<T>(T[] items)
    {
        int n = items.Length;
        for (int i = 0; i < n; i++)
        {
            int j = Rng.Range(i, n);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static bool HasCornerNear(Bounds box, Vector2 point)
    {
        var min = box.min;
        var max = box.max;
        return IsNear(min.X, max.Y, point) || IsNear(max.X, max.Y, point) || IsNear(max.X, min.Y, point) || IsNear(min.X, min.Y, point);
    }

    private static bool IsNear(float x, float y, Vector2 point) => Vector2.Distance(new Vector2(x, y), point) < cornerContactDistance;

    private static float DistanceFromWork(DestroyBase body)
    {
        var p = body.transform.position;
        return Vector2.Distance(posWork, new Vector2(p.X, p.Y));
    }
}
