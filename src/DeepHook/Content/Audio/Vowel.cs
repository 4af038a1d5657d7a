namespace DeepHook.Content.Audio;

/// <summary>The three lowest resonances (formants, in hertz) of a grown man's vowel; voices scale them.</summary>
internal readonly record struct Vowel(float f1, float f2, float f3)
{
    public static readonly Vowel Ah = new(730f, 1090f, 2440f);
    public static readonly Vowel Aw = new(570f, 840f, 2410f);
    public static readonly Vowel Oh = new(450f, 800f, 2830f);
    public static readonly Vowel Oo = new(300f, 870f, 2240f);
    public static readonly Vowel Uh = new(640f, 1190f, 2390f);
    public static readonly Vowel Eh = new(530f, 1840f, 2480f);
    public static readonly Vowel Ee = new(270f, 2290f, 3010f);
}
