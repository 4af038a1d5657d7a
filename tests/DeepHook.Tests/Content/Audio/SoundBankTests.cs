/*
 * Listens to the rendered sound bank by measurement: presence, loudness, peaks, loop seams, silent
 * edges and how different clips are from each other. SoundCues supplies the expected fields,
 * counts and groupings as theory data, while the clips come from the bank that RenderedBank
 * renders once and shares. Tests must therefore leave sample arrays unchanged. Likeness is judged
 * by AssertApart, which compares SoundPrint distances against a limit chosen by the caller.
 */
using DeepHook.Content.Audio;
using DeepHook.Content.Sound;
using DeepHook.Platform.Audio;

namespace DeepHook.Tests.Content.Audio;

public class SoundBankTests
{
    private const float AudibleRms = 0.005f;
    private const float SilentEdge = 0.01f;
    /// <summary>
    /// Both limits are SoundPrint distances. Different kinds of sound must lie further apart than
    /// variants of one sound, which only have to avoid being copies.
    /// </summary>
    private const float KindsApart = 0.15f;
    private const float VariantsApart = 0.03f;

    /// <summary>
    /// The data methods read only SoundCues, so listing the test cases does not trigger the slow
    /// render.
    /// </summary>
    public static TheoryData<string, int, bool> Cues()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (var (field, count, exact) in SoundCues.all) data.Add(field, count, exact);
        return data;
    }

    public static TheoryData<string> Loops() => new(SoundCues.loops);

    public static TheoryData<string> Families() => new(SoundCues.families.Select(f => f.family));

    public static TheoryData<string> VariantLists() => new(SoundCues.VariantLists());

    private static SoundBank Bank => RenderedBank.Get();

    private static IReadOnlyList<AudioClip> ClipsOf(string field) => Bank.Clips(field);

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_cue_the_game_names_has_audible_clips(string field, int count, bool exact)
    {
        var clips = ClipsOf(field);

        // Lists indexed by kind need exactly one clip per index; random lists may hold more than
        // the minimum.
        if (exact) Assert.Equal(count, clips.Count);
        else Assert.InRange(clips.Count, count, int.MaxValue);
        Assert.All(clips, clip => Assert.True(new Signal(clip.samples).Rms() > AudibleRms, $"{clip.name} is silent"));
    }

    [Fact]
    public void Bank_holds_no_clip_the_game_does_not_name()
    {
        // The reverse of the cue test: a field in the bank that is absent from SoundCues fails
        // here.
        var named = SoundCues.all.Select(c => c.field).ToHashSet();

        Assert.All(Bank.fieldNames, field => Assert.Contains(field, named));
    }

    [Fact]
    public void Every_clip_stays_inside_full_scale_without_being_clipped()
    {
        foreach (string field in Bank.fieldNames)
            foreach (var clip in ClipsOf(field))
            {
                Assert.Equal(1, clip.channels);
                float peak = 0f;
                foreach (float s in clip.samples)
                {
                    // Checked before the peak so that a NaN or infinity is reported as such.
                    Assert.True(float.IsFinite(s), $"{clip.name} holds a non-number");
                    peak = MathF.Max(peak, MathF.Abs(s));
                }
                // The comparison is strict because a sample limited to full scale would sit at
                // exactly 1.
                Assert.True(peak < 1f, $"{clip.name} reaches full scale and was clipped");
            }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Looping_clip_joins_its_end_to_its_start_without_a_click(string field)
    {
        foreach (var clip in ClipsOf(field))
        {
            float[] s = clip.samples;
            // A hundredth of a second in samples, for example 441 at 44,100 Hz. The clip must be
            // at least this long, or the indexing from the end below runs out of range.
            int near = clip.frequency / 100;
            float localStep = 0f;
            for (int i = 1; i < near; i++)
                localStep = MathF.Max(localStep, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));
            // On looping, the last sample is followed by the first, so that jump may not stand out
            // from the steps around it. If the largest nearby step is 0.02, the seam may reach
            // 0.0301; the small constant leaves room where the wave is nearly flat.
            float seam = MathF.Abs(s[0] - s[^1]);
            Assert.True(seam <= localStep * 1.5f + 1e-4f, $"{clip.name}: seam step {seam}, steps near it up to {localStep}");
        }
    }

    [Fact]
    public void One_shot_clips_start_and_end_in_silence()
    {
        // Loops are exempt because they may begin and end mid-wave, as long as the two ends meet.
        foreach (string field in Bank.fieldNames.Except(SoundCues.loops))
            foreach (var clip in ClipsOf(field))
            {
                Assert.True(MathF.Abs(clip.samples[0]) < SilentEdge, $"{clip.name} starts with a click");
                Assert.True(MathF.Abs(clip.samples[^1]) < SilentEdge, $"{clip.name} ends with a click");
            }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Clips_of_one_family_sound_different(string family)
    {
        // Flattening the fields also compares clips within one field: "blocks breaking" puts 23
        // block explosions and one break together, giving 276 pairs.
        var clips = SoundCues.families.Single(f => f.family == family).fields.SelectMany(ClipsOf).ToList();

        AssertApart(clips, KindsApart);
    }

    /// <summary>
    /// A list holding a single clip passes, as it has no pair to compare.
    /// </summary>
    [Theory]
    [MemberData(nameof(VariantLists))]
    public void Variants_of_a_random_list_are_not_copies(string field) => AssertApart(ClipsOf(field), VariantsApart);

    [Fact]
    public void Each_theme_has_its_own_level_song()
    {
        var songs = Enum.GetValues<DeepHook.Levels.Theme>().Select(Bank.LevelSong).ToList();

        Assert.Equal(SoundCues.Themes, songs.Distinct().Count());
        // Songs are gathered in enum value order, so LevelSongs must be stored in that same order.
        Assert.Equal(Bank.LevelSongs, songs);
    }

    private static void AssertApart(IReadOnlyList<AudioClip> clips, float apart)
    {
        // Each print filters the clip once per band, so prints are made once per clip and not once
        // per pair.
        var prints = clips.Select(c => new SoundPrint(c)).ToList();
        for (int a = 0; a < clips.Count; a++)
            for (int b = a + 1; b < clips.Count; b++)
            {
                float distance = prints[a].DistanceTo(prints[b]);
                Assert.True(distance > apart, $"{clips[a].name} and {clips[b].name} sound alike ({distance:F3})");
            }
    }
}
