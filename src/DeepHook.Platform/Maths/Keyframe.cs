namespace DeepHook.Platform.Maths;

/// <summary>One key of a curve: a time, a value and the slopes on either side.</summary>
public struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
{
    public float time = time;
    public float value = value;
    public float inTangent = inTangent;
    public float outTangent = outTangent;
}
