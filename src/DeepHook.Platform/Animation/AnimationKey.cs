namespace DeepHook.Platform.Animation;

/// <summary>A value a track reaches at a time of its state, in seconds from the state's start.</summary>
public readonly struct AnimationKey<T>
{
    public readonly float time;
    public readonly T value;

    public AnimationKey(float time, T value)
    {
        this.time = time;
        this.value = value;
    }
}
