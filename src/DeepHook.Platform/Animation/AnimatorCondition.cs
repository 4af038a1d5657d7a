namespace DeepHook.Platform.Animation;

/// <summary>One test of a transition: a parameter, how it is compared, and the threshold for numbers.</summary>
internal struct AnimatorCondition
{
    public string parameter;
    public AnimatorConditionMode mode;
    public float threshold;
    /// <summary>The parameter's index in the controller, found on first use.</summary>
    public int index;

    public readonly bool Holds(float value) => mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.Equals => value == threshold,
        _ => value != threshold,
    };
}
