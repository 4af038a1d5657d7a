namespace DeepHook.Content.Audio;

/// <summary>
/// Peak levels per kind of sound, so that a click never drowns a blast and long loops and music sit under
/// the cues that matter.
/// </summary>
internal static class Loudness
{
    public const float Click = 0.5f;
    public const float Ui = 0.6f;
    public const float Jingle = 0.7f;
    public const float Impact = 0.8f;
    public const float Break = 0.85f;
    public const float Blast = 0.95f;
    public const float Voice = 0.7f;
    public const float Loop = 0.45f;
    public const float Music = 0.7f;
}
