/*
 * Samples a smooth curve through keys that carry a time, a value and a slope on each side. The
 * private array stays sorted by time: the constructor and the keys setter copy and sort what they
 * are given, and AddKey goes through that setter. Evaluate relies on this order to find the two
 * keys around a time, and Hermite then blends their values and slopes.
 */
namespace DeepHook.Platform.Maths;

/// <summary>A curve through keys with Hermite segments; flat (clamped) beyond its first and last keys.</summary>
public sealed class AnimationCurve
{
    private Keyframe[] keyArray;

    public AnimationCurve(params Keyframe[] keys)
    {
        keyArray = (Keyframe[])keys.Clone();
        Array.Sort(keyArray, static (a, b) => a.time.CompareTo(b.time));
    }

    public Keyframe[] keys
    {
        // Hands out a copy, so a changed element reaches the curve only when the array is assigned
        // back.
        get => (Keyframe[])keyArray.Clone();
        set
        {
            keyArray = (Keyframe[])value.Clone();
            Array.Sort(keyArray, static (a, b) => a.time.CompareTo(b.time));
        }
    }

    public int length => keyArray.Length;

    public Keyframe this[int index] => keyArray[index];

    /// <summary>A straight line between two keys.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0, slope), new Keyframe(timeEnd, valueEnd, slope, 0));
    }

    /// <summary>An S-shaped curve with flat ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public void AddKey(float time, float value)
    {
        var list = new List<Keyframe>(keyArray) { new(time, value) };
        keys = list.ToArray();
    }

    public float Evaluate(float time)
    {
        var k = keyArray;
        if (k.Length == 0) return 0f;
        if (time <= k[0].time) return k[0].value;
        if (time >= k[^1].time) return k[^1].value;
        // A number that passes the checks above lies between the first and last keys, so the scan
        // ends by the last one.
        int i = 1;
        while (k[i].time < time) i++;
        return Hermite(k[i - 1], k[i], time);
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        float span = b.time - a.time;
        if (span <= 0f) return b.value;
        float t = (time - a.time) / span;
        float t2 = t * t, t3 = t2 * t;
        // Slopes are per unit of time but t runs from 0 to 1, so slope 3 over a span of 2 becomes
        // 6.
        float m0 = a.outTangent * span, m1 = b.inTangent * span;
        // An infinite slope makes a step: the segment holds the earlier key's value.
        if (float.IsInfinity(m0) || float.IsInfinity(m1)) return a.value;
        return (2 * t3 - 3 * t2 + 1) * a.value + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * b.value + (t3 - t2) * m1;
    }
}
