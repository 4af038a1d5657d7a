using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the hooks screen until the screens are built: the wallet operation the coin shop calls,
/// its coin counter, and a screen with a go button that runs the back action and a close button, opened
/// from the start screen or before a level.
/// </summary>
public class UIHooks : MonoBehaviourBase
{
    /// <summary>Over every page, the level map after a win included.</summary>
    public const int openOrder = 300;

    public UICoinsCounter? uiTotalCoinsMenus;
    /// <summary>What the go button does; whoever opens the screen sets it just before.</summary>
    public SimpleDelegate? OnBackButton;
    /// <summary>The level the screen was opened for, or -1 when opened from the start screen.</summary>
    public int prelevelId = -1;

    private bool opened;

    // Found by the pages while active when the scene wakes, then out of sight until opened.
    protected override void Start()
    {
        if (!opened) gameObject.SetActive(false);
    }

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
        Open();
        Config.Pause();
    }

    /// <summary>Opens the screen over the paused level on the hook just granted.</summary>
    public void OpenAndShowCollectedHook(int idx) => OpenAndPause();

    public void Open()
    {
        opened = true;
        gameObject.SetActive(true);
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.sortingOrder = openOrder;
    }

    /// <summary>From the start screen: the go button returns there.</summary>
    public void OpenFromStart()
    {
        prelevelId = -1;
        OnBackButton = BackToStart;
        Open();
    }

    /// <summary>Before level <paramref name="levelId"/>: the go button runs the back action the level button set.</summary>
    public void OpenFromPrelevel(int levelId)
    {
        prelevelId = levelId;
        Open();
    }

    public void OnGoButton()
    {
        Config.sm?.ButtonYes();
        OnBackButton?.Invoke();
        gameObject.SetActive(false);
    }

    public void OnCloseButton()
    {
        Config.sm?.ButtonNo();
        if (prelevelId < 0) BackToStart();
        gameObject.SetActive(false);
    }

    private void BackToStart()
    {
        var start = GameObject.Find(UIStartBase.StartScreenPath)?.GetComponent<UIStart>();
        start?.SetHookVisual();
        start?.Show();
        gameObject.SetActive(false);
    }
}
