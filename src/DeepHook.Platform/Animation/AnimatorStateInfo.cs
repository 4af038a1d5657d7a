namespace DeepHook.Platform.Animation;

/// <summary>What a layer of an animator is playing, and how far.</summary>
public readonly struct AnimatorStateInfo
{
    /// <summary>The playing state; none when the animator has nothing to play.</summary>
    public readonly AnimatorState? state;
    /// <summary>Plays done so far: 0.5 is halfway through the first play, 2.25 a quarter into the third of a loop.</summary>
    public readonly float normalizedTime;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
    }

    public string name => state?.name ?? "";
    public float length => state?.length ?? 0f;
    public bool loop => state?.loop ?? false;

    public bool IsName(string stateName) => state != null && state.name == stateName;
}
