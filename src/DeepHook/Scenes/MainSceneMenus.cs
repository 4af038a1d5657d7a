/*
 * Lays the pause panel's buttons and ties them, the back key and the roof's settings button to the
 * game controller. Build takes the UIPauseOver already on the pause object, fills the panel
 * through BuildPauseButtons, then gives UIBackKey its pages, each a test for being open and the
 * action that leaves it. The pause and settings objects must therefore have their components
 * before Build runs.
 */
using DeepHook.Content.Interface;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using H = DeepHook.Scenes.MainSceneHud;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Scenes;

/// <summary>The pause menu's buttons, the roof's settings button that opens it, and Esc in play.</summary>
internal static class MainSceneMenus
{
    /// <summary>
    /// Heights from the panel's centre. The empty place at y 0 between resume and puzzle belongs to
    /// the restart button, which MainScenePopups.BuildGameOver lays at Vector2.Zero.
    /// </summary>
    private static readonly Vector2 resumeAt = new(0f, 240f);
    private static readonly Vector2 puzzleAt = new(0f, -240f);
    private static readonly Vector2 menuAt = new(0f, -480f);
    private static readonly Vector2 hackFlushAt = new(0f, -720f);

    public static void Build(Scene scene, GameController gc)
    {
        var pauseRoot = scene.Create(P.PauseOver);
        var pauseOver = pauseRoot.GetComponent<UIPauseOver>()!;
        BuildPauseButtons(pauseRoot, gc);

        var backKey = scene.Create(P.Controller).Add<UIBackKey>();
        backKey.pauseOver = pauseOver;
        backKey.AddPage(() => pauseOver.isPauseMenuOpen, gc.Resume);
        // The panel is read from gc at each test, so it may be assigned after Build; while it is
        // null the pattern is false and the page counts as closed.
        backKey.AddPage(() => gc.uiPuzzle is { gameObject.activeSelf: true }, () => gc.uiPuzzle!.Hide());
        backKey.AddPage(() => gc.uiHooks is { gameObject.activeSelf: true }, () => gc.uiHooks!.GoBack());
        scene.Create(P.Settings).GetComponent<Button>()!.onClick.AddPersistentListener(backKey.PauseIfPlaying);
    }

    // The restart button is laid with the game-over panel, which shares it; the level-complete menu's
    // next and levels buttons stand where resume and puzzle stand in the pause menu.
    private static void BuildPauseButtons(GameObject pauseOver, GameController gc)
    {
        H.TextButton(pauseOver, UIPauseOver.ResumeButtonName, MenusTexts.buttonResume, resumeAt, ButtonColor.Green, UiIcon.Play)
            .onClick.AddPersistentListener(gc.Resume);
        H.TextButton(pauseOver, UIPauseOver.PuzzleButtonName, MenusTexts.buttonPuzzle, puzzleAt, ButtonColor.Blue, UiIcon.PuzzlePiece)
            .onClick.AddPersistentListener(() => gc.uiPuzzle?.ShowWtf(false));
        H.TextButton(pauseOver, UIPauseOver.MenuButtonName, MainSceneTexts.buttonMenu, menuAt, ButtonColor.Blue, UiIcon.Levels)
            .onClick.AddPersistentListener(gc.CheckAndLoadMenu);
        // A child of its own keeps these two apart from resume and puzzle, whose places they
        // share, so only one pair should show at a time.
        var onwards = pauseOver.CreateUiChild(UIPauseOver.LevelCompleteButtonsName);
        H.TextButton(onwards, "Next", MainSceneTexts.buttonNext, resumeAt, ButtonColor.Green, UiIcon.Play)
            .onClick.AddPersistentListener(gc.CheckAndLoadNextLevelCheck);
        H.TextButton(onwards, "Levels", MainSceneTexts.buttonLevels, puzzleAt, ButtonColor.Blue, UiIcon.Levels)
            .onClick.AddPersistentListener(gc.CheckAndHide);
        H.TextButton(pauseOver, UIPauseOver.HackFlushName, MenusTexts.buttonHackFlush, hackFlushAt, ButtonColor.Red, UiIcon.Close)
            .onClick.AddPersistentListener(gc.FlushPlayerPrefs);
    }
}
