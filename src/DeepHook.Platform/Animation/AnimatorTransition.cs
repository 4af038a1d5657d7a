namespace DeepHook.Platform.Animation;

/// <summary>
/// A switch from one state (or from any state) to another, taken at once when all its conditions hold
/// and, when it has an exit time, once the state has played that far.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> conditions = new();

    /// <summary>The state it leaves; none for a transition from any state.</summary>
    public readonly AnimatorState? from;
    public readonly AnimatorState to;
    public bool hasExitTime;
    /// <summary>Normalised time of the state it leaves at which it may be taken (1 = the end of one play).</summary>
    public float exitTime = 1f;
    /// <summary>Normalised time the destination starts at.</summary>
    public float offset;
    /// <summary>A transition from any state may re-enter the state that is already playing.</summary>
    public bool canTransitionToSelf;

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        this.from = from;
        this.to = to;
    }

    /// <summary>Adds a condition on a parameter.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition { parameter = parameter, mode = mode, threshold = threshold, index = -1 });
        return this;
    }

    /// <summary>Makes the transition wait for the state to reach a normalised time.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}
