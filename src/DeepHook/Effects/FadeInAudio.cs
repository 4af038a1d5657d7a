using System.Collections;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;

namespace DeepHook.Effects;

/// <summary>
/// Raises the music of its object from silence, step by step, when the scene starts; others can fade it
/// to a volume, which ends the rise for good.
/// </summary>
public sealed class FadeInAudio : MonoBehaviourBase
{
    public AudioSource audioSource = null!;
    /// <summary>Volume added at each step of the rise.</summary>
    public float VolumeInc = 0.05f;
    /// <summary>The rise stops at this volume.</summary>
    public float MaxVolume = 1f;
    public Routine? FadeCo;
    /// <summary>Seconds of real time between steps of the rise.</summary>
    public float FadeSpeed = 0.1f;

    protected override void Awake() => audioSource = GetComponent<AudioSource>()!;

    protected override void Start()
    {
        audioSource.volume = 0f;
        FadeCo = StartRoutine(FadeIn());
    }

    /// <summary>Ends the rise and fades from the present volume to <paramref name="vol"/> over <paramref name="delay"/> seconds; a silent source stays silent.</summary>
    public void FadeToVol(float delay, float vol)
    {
        if (FadeCo != null) StopRoutine(FadeCo);
        FadeCo = null;
        StartRoutine(FadeTo(delay, vol));
    }

    private IEnumerator FadeIn()
    {
        var step = Wait.RealSeconds(FadeSpeed);
        while (audioSource.volume < MaxVolume)
        {
            audioSource.volume += VolumeInc;
            yield return step;
        }
    }

    private IEnumerator FadeTo(float delay, float vol)
    {
        float start = audioSource.volume;
        for (float elapsed = 0f; audioSource.volume > 0f; elapsed += Time.unscaledDeltaTime)
        {
            if (SoundFader.StepToVolume(audioSource, elapsed, start, vol, delay)) yield break;
            yield return null;
        }
    }
}
