using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;

namespace DeepHook.UI;

/// <summary>
/// Esc closes the page on top, the last added first; with no page open it pauses play. A window that
/// loses focus during play pauses it too, so the player comes back to the pause menu.
/// </summary>
public sealed class UIBackKey : MonoBehaviourBase
{
    private readonly List<(Func<bool> isOpen, Action back)> pages = new();
    public UIPauseOver? pauseOver;

    public void AddPage(Func<bool> isOpen, Action back) => pages.Add((isOpen, back));

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (!pages[i].isOpen()) continue;
            pages[i].back();
            return;
        }
        PauseIfPlaying();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) PauseIfPlaying();
    }

    /// <summary>Opens the pause menu while the level runs; at any other moment (popups, end screens) does nothing.</summary>
    public void PauseIfPlaying()
    {
        if (pauseOver == null || pauseOver.gameObject.activeSelf) return;
        if (Config.gameContext != GameContext.INGAME || Time.timeScale <= 0f) return;
        if (Config.gc.IsAlive() && Config.gc!.levelOver) return;
        pauseOver.ShowSettings();
    }
}
