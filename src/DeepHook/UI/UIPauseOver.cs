using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the pause and end panel until the screens are built: it opens the game-over panel or the
/// level-succeeded panel chosen for the win with the game stopped, and closing it resumes play.
/// </summary>
public class UIPauseOver : MonoBehaviourBase
{
    /// <summary>Taps on the end panels are ignored this long, in seconds of real time.</summary>
    public const float endPanelBlockClick = 3f;

    public UILevelSucceed? succeedNilo;
    public UILevelSucceed? succeedZada;
    public UILevelSucceed? succeedMommy;
    /// <summary>The level-succeeded panel chosen for this level; the hero's unless a win chose another.</summary>
    public UILevelSucceed? levelSucceedToShow;
    public const string GameOverName = "GameOver";
    public const string RestartButtonName = "RestartButton";

    public UIGameOver? gameOver;
    public GameObject? restartButton;

    protected override void Awake()
    {
        levelSucceedToShow ??= succeedNilo;
        gameOver = transform.Find(GameOverName)?.GetComponent<UIGameOver>();
        restartButton = transform.Find(RestartButtonName)?.gameObject;
        restartButton?.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>Game time runs again, the in-game sounds resume and the panel hides.</summary>
    public virtual void Hide()
    {
        Time.timeScale = 1f;
        if (Config.sm.IsAlive()) Config.sm!.ResumeIngameSounds();
        gameObject.SetActive(false);
    }

    public void ShowGameOver()
    {
        if (Config.gc.IsAlive()) Config.gc!.BlockClick(endPanelBlockClick);
        restartButton?.SetActive(false);
        gameObject.SetActive(true);
        Time.timeScale = 0f;
        if (gameOver == null) return;
        gameOver.Show();
        int lost = Config.gc.IsAlive() ? Config.gc!.currentCoinsCollected : 0;
        gameOver.uiCoinsCounter?.Set(lost);
        gameOver.uiCoinsCounter?.SetTargetAmount(0, -1);
    }

    /// <summary>After the game-over panel: the restart button alone, the game still stopped.</summary>
    public void ShowGameOverMenu()
    {
        gameObject.SetActive(true);
        restartButton?.SetActive(true);
        Time.timeScale = 0f;
    }

    public void ShowLevelComplete()
    {
        if (Config.gc.IsAlive()) Config.gc!.BlockClick(endPanelBlockClick);
        if (Config.sm.IsAlive()) Config.sm!.StartLevelCompletedSong();
        gameObject.SetActive(true);
        Time.timeScale = 0f;
        levelSucceedToShow?.Show();
    }

    public void SetSucceedNilo() => levelSucceedToShow = succeedNilo;

    public void SetSucceedZada() => levelSucceedToShow = succeedZada;

    public void SetSucceedMommy() => levelSucceedToShow = succeedMommy;
}
