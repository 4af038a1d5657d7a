using DeepHook.Arsenal;
using DeepHook.Platform.Core;
using DeepHook.UI;

namespace DeepHook.Core;

/// <summary>
/// Stand-in of the level controller until the level life cycle is built: only what the hub, the popups
/// and the coin shop call.
/// </summary>
[ExecutionOrder(-100)]
public class GameController : MonoBehaviourBase
{
    public HookHead? hookHead;
    public UIPauseOver? uiPauseOver;

    protected override void Awake() => Config.gc = this;

    /// <summary>Adds to the wallet (never below 0) and saves the settings when <paramref name="save"/>.</summary>
    public void AddCoins(int amount, bool save, bool animated)
    {
        Config.playerSettings.AddCoins(amount);
        if (save) Config.SavePlayerSettings(false);
    }

    /// <summary>Moves on to the level after the current one (the last level stays the last); the play scene reload comes with the level life cycle.</summary>
    public void LoadNextAvailableLevel() => Config.currentLevel = Config.GetNextAvailableLevel(-1);
}
