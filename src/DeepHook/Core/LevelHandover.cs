using DeepHook.Effects;
using DeepHook.Platform.Core;

namespace DeepHook.Core;

/// <summary>What every hand-over to a level does before its scene loads: the music fades out and the chosen level is kept, saved and in the hub.</summary>
public static class LevelHandover
{
    public const string IntroAudioPath = "/NiloIntroAudio";
    public const float musicFadeSeconds = 0.3f;

    /// <summary>Fades the intro music where it plays, the songs otherwise, and makes <paramref name="level"/> the current level.</summary>
    public static void Prepare(int level)
    {
        var intro = GameObject.Find(IntroAudioPath)?.GetComponent<FadeInAudio>();
        if (intro != null) intro.FadeToVol(musicFadeSeconds, 0f);
        else Config.sm?.FadeAllSongs();
        Config.playerSettings.currentLevel = level;
        Config.SavePlayerSettings(false);
        Config.currentLevel = level;
    }
}
