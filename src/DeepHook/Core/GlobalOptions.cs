using DeepHook.Platform.Core;

namespace DeepHook.Core;

/// <summary>
/// The options of the persistent "/Global" object: the survival switch of the start screen and the frame
/// rate. It saves the settings whenever the game may be closed from outside: on quit, when it goes to
/// the background and when it loses focus.
/// </summary>
public sealed class GlobalOptions : MonoBehaviourBase
{
    public const string ObjectPath = "/Global";

    public bool enableSurvival = true;

    protected override void Awake()
    {
        Config.globalEnableSurvival = enableSurvival;
        Application.targetFrameRate = Bootstrap.targetFrameRate;
    }

    protected override void OnApplicationQuit() => SaveSettings();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveSettings();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveSettings();
    }

    private static void SaveSettings()
    {
        if (Config.playerSettings != null) Config.SavePlayerSettings(false);
    }
}
