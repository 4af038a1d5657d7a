namespace DeepHook.Platform.Maths;

/// <summary>An opacity of a gradient at a time in [0, 1].</summary>
public struct GradientAlphaKey(float alpha, float time)
{
    public float alpha = alpha;
    public float time = time;
}
