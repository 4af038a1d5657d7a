using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// The pause and end panel: the pause menu, the game-over panel and the menu after it, and the
/// level-succeeded panel chosen for the win, all with the game stopped. Its <see cref="Hide"/> is the
/// common way back to play.
/// </summary>
public class UIPauseOver : MonoBehaviourBase
{
    /// <summary>Taps on the end panels are ignored this long, in seconds of real time.</summary>
    public const float endPanelBlockClick = 3f;

    public const string GameOverName = "GameOver";
    public const string RestartButtonName = "RestartButton";
    public const string PuzzleButtonName = "PuzzleButton";
    public const string ResumeButtonName = "ResumeButton";
    public const string MenuButtonName = "MenuButton";
    public const string HackFlushName = "HackFlush";
    /// <summary>The level-complete menu's ways on, beside its restart button: the next level and the level map.</summary>
    public const string LevelCompleteButtonsName = "LevelCompleteButtons";
    public const string SucceedNiloPath = "/Canvas/LevelSucceedNilo";
    public const string SucceedZadaPath = "/Canvas/LevelSucceedZada";
    public const string SucceedMommyPath = "/Canvas/LevelSucceedMommy";

    public UILevelSucceed? succeedNilo;
    public UILevelSucceed? succeedZada;
    public UILevelSucceed? succeedMommy;
    /// <summary>The level-succeeded panel chosen for this level; the hero's unless a win chose another.</summary>
    public UILevelSucceed? levelSucceedToShow;

    public UIGameOver? gameOver;
    public GameObject? restartButton;
    public GameObject? puzzleButton;
    public GameObject? resumeButton;
    public GameObject? menuButton;
    public GameObject? hackFlushButton;
    public GameObject? levelCompleteButtons;

    /// <summary>True while the pause menu is up, as opposed to the end screens.</summary>
    public bool isPauseMenuOpen => gameObject.activeSelf && resumeButton is { activeSelf: true };

    protected override void Awake()
    {
        restartButton = Child(RestartButtonName);
        puzzleButton = Child(PuzzleButtonName);
        resumeButton = Child(ResumeButtonName);
        menuButton = Child(MenuButtonName);
        hackFlushButton = Child(HackFlushName);
        levelCompleteButtons = Child(LevelCompleteButtonsName);
        succeedZada = Succeed(SucceedZadaPath);
        succeedNilo = Succeed(SucceedNiloPath);
        succeedMommy = Succeed(SucceedMommyPath);
        levelSucceedToShow = succeedNilo;
        gameOver = transform.Find(GameOverName)?.GetComponent<UIGameOver>();
        ResetButtons();
        gameObject.SetActive(false);
    }

    private GameObject? Child(string name) => transform.Find(name)?.gameObject;

    private static UILevelSucceed? Succeed(string path) => GameObject.Find(path)?.GetComponent<UILevelSucceed>();

    public void ResetButtons()
    {
        restartButton?.SetActive(false);
        puzzleButton?.SetActive(false);
        resumeButton?.SetActive(false);
        menuButton?.SetActive(false);
        hackFlushButton?.SetActive(false);
        levelCompleteButtons?.SetActive(false);
    }

    /// <summary>The pause menu: restart, puzzle, resume and the way to the menu, with the game stopped.</summary>
    public void ShowSettings()
    {
        if (Config.sm.IsAlive()) Config.sm!.ButtonYes();
        ResetButtons();
        gameObject.SetActive(true);
        restartButton?.SetActive(true);
        puzzleButton?.SetActive(true);
        resumeButton?.SetActive(true);
        menuButton?.SetActive(true);
        if (Config.gc.IsAlive() && Config.gc!.hackManageButtons) hackFlushButton?.SetActive(true);
        Config.Pause();
    }

    /// <summary>Game time runs again, the in-game sounds resume and the panel hides.</summary>
    public virtual void Hide()
    {
        if (Config.sm.IsAlive()) Config.sm!.ResumeIngameSounds();
        ResetButtons();
        Time.timeScale = 1f;
        OnHide();
    }

    public void Show() => gameObject.SetActive(true);

    public void BackFadeOut()
    {
        Time.timeScale = 1f;
        OnHide();
    }

    public void OnHide() => gameObject.SetActive(false);

    public void SlowTimeScaleToStop() => Time.timeScale = 0f;

    public void SetHookVisual()
    {
        levelSucceedToShow?.SetHookVisual();
        gameOver?.SetHookVisual();
    }

    public void ShowGameOver()
    {
        if (Config.gc.IsAlive()) Config.gc!.BlockClick(endPanelBlockClick);
        ResetButtons();
        gameObject.SetActive(true);
        Time.timeScale = 0f;
        if (gameOver == null) return;
        gameOver.Show();
        int lost = Config.gc.IsAlive() ? Config.gc!.currentCoinsCollected : 0;
        gameOver.uiCoinsCounter?.Set(lost);
        gameOver.uiCoinsCounter?.SetTargetAmount(0, -1);
    }

    /// <summary>After the game-over panel: the restart button alone, the game still stopped.</summary>
    public void ShowGameOverMenu() => ShowRestartMenu();

    /// <summary>After the level-succeeded panel: restart, and the ways on to the next level and the level map.</summary>
    public void ShowLevelCompleteMenu()
    {
        ShowRestartMenu();
        levelCompleteButtons?.SetActive(true);
    }

    private void ShowRestartMenu()
    {
        ResetButtons();
        gameObject.SetActive(true);
        restartButton?.SetActive(true);
        Time.timeScale = 0f;
    }

    public void ShowLevelComplete()
    {
        if (Config.gc.IsAlive()) Config.gc!.BlockClick(endPanelBlockClick);
        if (Config.sm.IsAlive()) Config.sm!.StartLevelCompletedSong();
        ResetButtons();
        gameObject.SetActive(true);
        Time.timeScale = 0f;
        levelSucceedToShow?.Show();
    }

    public void SetSucceedNilo() => levelSucceedToShow = succeedNilo;

    public void SetSucceedZada() => levelSucceedToShow = succeedZada;

    public void SetSucceedMommy() => levelSucceedToShow = succeedMommy;
}
