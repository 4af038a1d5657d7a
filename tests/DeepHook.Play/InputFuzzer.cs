using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using DeepHook.Scenes;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// A careless player with a fixed seed: taps, holds, drags and two-finger touches anywhere on the screen,
/// the HUD, its buttons and the panels included, and the keys Esc, F11 and F12. Whenever a level ends or the
/// play scene is left, the level is loaded again, so the whole span is spent playing it. Watches for the game
/// standing still with no panel up.
/// </summary>
public sealed class InputFuzzer
{
    private const float frame = AutoPlayer.FrameSeconds;
    private const int screenWidth = 1080, screenHeight = 1920;
    // game time may stand still this long behind nothing at all (a start message, a toast) before it counts as stuck
    private const int stillFramesAllowed = 60 * 20;
    private const int checkEvery = 30;
    private const int endPanelFrames = 60 * 6;
    private static readonly KeyCode[] keys = [KeyCode.Escape, KeyCode.F11, KeyCode.F12];

    private readonly Engine engine;
    private readonly ScriptedInput pointer;
    private readonly Random rng;
    private int stillFrames;
    private float lastGameTime;

    public InputFuzzer(Engine engine, ScriptedInput pointer, int seed)
    {
        this.engine = engine;
        this.pointer = pointer;
        rng = new Random(seed);
    }

    /// <summary>The longest the game stood still with no panel up, in frames.</summary>
    public int longestStill { get; private set; }

    /// <summary>What the first stuck game looked like, or null when the game never stuck.</summary>
    public string? stuck { get; private set; }

    /// <summary>How often the level was loaded again after it ended or was left.</summary>
    public int reloads { get; private set; }

    /// <summary>Plays random input on <paramref name="level"/> for <paramref name="seconds"/> of play, loading it again through <paramref name="load"/> as needed.</summary>
    public void Run(int level, float seconds, Action<int> load)
    {
        int total = (int)(seconds / frame);
        int endedFor = 0;
        lastGameTime = Time.time;
        stillFrames = 0;
        for (int played = 0; played < total;)
        {
            played += Gesture();
            bool inLevel = SceneManager.GetActiveScene().name == SceneCatalog.Main && Config.gc.IsAlive();
            endedFor = inLevel && !Config.gc!.levelOver ? 0 : endedFor + 1;
            if (endedFor * checkEvery < endPanelFrames && inLevel && stillFrames <= stillFramesAllowed) continue;
            ReleaseAll();
            load(level);
            reloads++;
            endedFor = 0;
            stillFrames = 0;
            lastGameTime = Time.time;
        }
        ReleaseAll();
    }

    // One gesture at a random point of the screen; answers the frames it took.
    private int Gesture()
    {
        var at = new Vector2(rng.Next(0, screenWidth), rng.Next(0, screenHeight));
        switch (rng.Next(7))
        {
            case 0:
                pointer.Tap(at);
                return Frames(rng.Next(2, 40));
            case 1:
                pointer.PressAndHold(at, rng.Next(10, 120));
                return Frames(rng.Next(10, 130));
            case 2:
                return Drag(at, rng.Next(5, 90));
            case 3:
                return TwoFingers(at);
            case 4:
                return Key(keys[rng.Next(keys.Length)]);
            case 5:
                pointer.Tap(at);
                Frames(3);
                pointer.Tap(at);
                return Frames(10) + 3;
            default:
                return Frames(rng.Next(10, 120));
        }
    }

    private int Drag(Vector2 at, int steps)
    {
        pointer.Press(at);
        for (int k = 0; k < steps; k++)
        {
            at += new Vector2(rng.Next(-60, 61), rng.Next(-60, 61));
            pointer.MoveTo(at);
            Frames(1);
        }
        pointer.Release();
        return steps + Frames(1);
    }

    private int TwoFingers(Vector2 at)
    {
        var second = new Vector2(rng.Next(0, screenWidth), rng.Next(0, screenHeight));
        pointer.Press(at);
        Frames(rng.Next(1, 10));
        pointer.Press(second, finger: 1);
        int steps = rng.Next(5, 40);
        for (int k = 0; k < steps; k++)
        {
            second += new Vector2(rng.Next(-30, 31), rng.Next(-30, 31));
            pointer.MoveTo(second, finger: 1);
            Frames(1);
        }
        if (rng.Next(2) == 0)
        {
            pointer.Release();
            Frames(2);
            pointer.Release(1);
        }
        else
        {
            pointer.Release(1);
            Frames(2);
            pointer.Release();
        }
        return steps + Frames(2) + 12;
    }

    private int Key(KeyCode key)
    {
        pointer.HoldKey(key);
        Frames(2);
        pointer.ReleaseKey(key);
        return Frames(rng.Next(2, 30)) + 2;
    }

    private void ReleaseAll()
    {
        pointer.Release();
        pointer.Release(1);
        foreach (var key in keys) pointer.ReleaseKey(key);
        Frames(2);
    }

    private int Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            engine.Frame(frame);
            if (Time.frameCount % checkEvery == 0) Watch();
        }
        return count;
    }

    // Game time runs, or a panel is up for the player to answer; anything else for long is a stuck game.
    private void Watch()
    {
        if (Time.time != lastGameTime || PanelUp())
        {
            lastGameTime = Time.time;
            stillFrames = 0;
            return;
        }
        stillFrames += checkEvery;
        longestStill = Math.Max(longestStill, stillFrames);
        if (stillFrames > stillFramesAllowed)
            stuck ??= $"level {Config.currentLevel}: the game stood still for {stillFrames / 60} s with no panel up (scene {SceneManager.GetActiveScene().name}, time scale {Time.timeScale}, {Config.gameContext})";
    }

    /// <summary>A panel or popup is up for the player to answer, or the play scene is not on.</summary>
    public static bool PanelUp()
    {
        if (SceneManager.GetActiveScene().name != SceneCatalog.Main) return true;
        foreach (var panel in GameObject.FindObjectsOfType<UIBase>())
            if (panel.gameObject.activeInHierarchy) return true;
        // a full-screen page (the hooks screen opened from the hook button) drawn over the level
        foreach (var page in GameObject.FindObjectsOfType<UIStartBase>())
            if (page.gameObject.activeInHierarchy && page.cv is { enabled: true }) return true;
        // the description of a kind of body, over the field beside one of them, closed by a tap on it
        var described = Config.gc.IsAlive() ? Config.gc!.rockDescriptionWatcher?.window : null;
        if (described != null && described.activeInHierarchy) return true;
        var over = Config.gc.IsAlive() ? Config.gc!.uiPauseOver : null;
        return over != null && over.gameObject.activeInHierarchy && over.transform.childCount > 0 && AnyChildActive(over.transform);
    }

    private static bool AnyChildActive(Transform t)
    {
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.activeSelf) return true;
        return false;
    }
}
