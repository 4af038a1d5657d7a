using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Animation;

/// <summary>How a value type blends between two keys: linearly for numbers, vectors and colours, otherwise held until the next key.</summary>
internal static class Interpolation<T>
{
    /// <summary>The blend, or none when values of this type step from key to key.</summary>
    public static readonly Func<T, T, float, T>? lerp = Pick();

    private static Func<T, T, float, T>? Pick()
    {
        object? f = typeof(T) == typeof(float) ? new Func<float, float, float, float>(static (a, b, t) => a + (b - a) * t)
            : typeof(T) == typeof(Vector2) ? new Func<Vector2, Vector2, float, Vector2>(Vector2.Lerp)
            : typeof(T) == typeof(Vector3) ? new Func<Vector3, Vector3, float, Vector3>(Vector3.Lerp)
            : typeof(T) == typeof(Color) ? new Func<Color, Color, float, Color>(Color.Lerp)
            : typeof(T) == typeof(Quaternion) ? new Func<Quaternion, Quaternion, float, Quaternion>(Quaternion.Slerp)
            : null;
        return (Func<T, T, float, T>?)f;
    }
}
