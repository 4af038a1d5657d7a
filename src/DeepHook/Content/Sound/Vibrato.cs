namespace DeepHook.Content.Sound;

/// <summary>A periodic wobble of pitch: <paramref name="rate"/> times a second, up and down by
/// <paramref name="semitones"/>, starting after <paramref name="delay"/> seconds.</summary>
public readonly record struct Vibrato(float rate, float semitones, float delay = 0f)
{
    public bool isActive => rate > 0f && semitones != 0f;
}
