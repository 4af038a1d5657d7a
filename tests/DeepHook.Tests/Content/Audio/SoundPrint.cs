using DeepHook.Content.Sound;
using DeepHook.Platform.Audio;

namespace DeepHook.Tests.Content.Audio;

/// <summary>
/// A coarse spectrogram of a clip's first seconds: octave bands by time slices. From it, how the energy
/// spreads over the bands, and how loudness and brightness (the band centroid) move over time. Two clips a
/// listener would mistake for each other have close prints, and noise drawn with another seed changes
/// little.
/// </summary>
internal sealed class SoundPrint
{
    private static readonly float[] bandCentres = [80f, 160f, 320f, 640f, 1280f, 2560f, 5120f, 10240f];
    private const int TimeSlices = 6;
    private const float ListenSeconds = 2f;

    private readonly float[] spread = new float[bandCentres.Length];
    private readonly float[] loudness = new float[TimeSlices];
    private readonly float[] brightness = new float[TimeSlices];
    private readonly float seconds;

    public SoundPrint(AudioClip clip)
    {
        seconds = clip.length;
        int heard = Math.Min(clip.samples.Length, (int)(ListenSeconds * clip.frequency));
        var cells = new float[bandCentres.Length, TimeSlices];
        int slice = Math.Max(1, heard / TimeSlices);
        for (int b = 0; b < bandCentres.Length; b++)
        {
            float[] band = new Signal(clip.samples[..heard]).Filter(FilterKind.BandPass, bandCentres[b], 1.4f).samples;
            for (int t = 0; t < TimeSlices; t++) cells[b, t] = Energy(band, t * slice, Math.Min(heard, (t + 1) * slice));
        }
        for (int t = 0; t < TimeSlices; t++)
        {
            float total = 0f, weighted = 0f;
            for (int b = 0; b < bandCentres.Length; b++)
            {
                total += cells[b, t];
                weighted += cells[b, t] * b;
                spread[b] += cells[b, t];
            }
            loudness[t] = MathF.Sqrt(total);
            brightness[t] = total > 0f ? weighted / total : 0f;
        }
        Normalize(spread, sum: true);
        Normalize(loudness, sum: false);
    }

    /// <summary>0 for the same sound; about 0.1 for the same recipe on other noise; 0.3 and more for sounds told apart.</summary>
    public float DistanceTo(SoundPrint other)
    {
        float bands = 0f, shape = 0f, colour = 0f;
        for (int b = 0; b < spread.Length; b++) bands += MathF.Abs(spread[b] - other.spread[b]);
        for (int t = 0; t < TimeSlices; t++)
        {
            shape += MathF.Abs(loudness[t] - other.loudness[t]);
            colour += MathF.Abs(brightness[t] - other.brightness[t]) * MathF.Min(loudness[t], other.loudness[t]);
        }
        float length = MathF.Abs(MathF.Log(seconds / other.seconds));
        return bands + (shape + colour) / TimeSlices + length;
    }

    private static float Energy(float[] samples, int start, int end)
    {
        double sum = 0;
        for (int i = start; i < end; i++) sum += samples[i] * samples[i];
        return (float)(sum / Math.Max(1, end - start));
    }

    private static void Normalize(float[] values, bool sum)
    {
        float total = 0f;
        foreach (float v in values) total = sum ? total + v : MathF.Max(total, v);
        if (total <= 0f) return;
        for (int i = 0; i < values.Length; i++) values[i] /= total;
    }
}
