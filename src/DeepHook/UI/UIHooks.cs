using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the hooks screen until the screens are built: the wallet operation the coin shop calls,
/// its coin counter and its back button.
/// </summary>
public class UIHooks : MonoBehaviourBase
{
    public UICoinsCounter? uiTotalCoinsMenus;
    /// <summary>What the back button does.</summary>
    public SimpleDelegate? OnBackButton;

    /// <summary>Adds to the wallet (never below 0) and saves the settings when <paramref name="save"/>.</summary>
    public void AddCoinsMenuOnly(int amount, bool save, bool animated)
    {
        Config.playerSettings.AddCoins(amount);
        if (save) Config.SavePlayerSettings(false);
    }

    /// <summary>Applies the chosen hook to the hook head and hides the screen.</summary>
    public void ChangeHookAndClose() => gameObject.SetActive(false);

    /// <summary>Opens the screen over the level and pauses it.</summary>
    public void OpenAndPause()
    {
        gameObject.SetActive(true);
        Config.Pause();
    }
}
