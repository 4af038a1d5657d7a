using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Tests.Core;
using DeepHook.Tests.Harness;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.UI;

/// <summary>A fresh run on the start screen, driven by taps and drags on its objects as a player would.</summary>
internal sealed class MenuRig : IDisposable
{
    private readonly Hub.Run? run;

    public MenuRig(string scene = "start", int? level = null)
    {
        run = Hub.Boot(scene, level);
        game = run.game;
        game.Frames(2);
        if (scene == "start") CloseEarlyAccess();
    }

    /// <summary>Drives the menus of a run booted elsewhere; the run stays its owner's.</summary>
    public MenuRig(GameHarness game) => this.game = game;

    /// <summary>The notice that more levels are coming shows half a second in; the player closes it.</summary>
    public void CloseEarlyAccess()
    {
        game.Seconds(StartSceneWait);
        if (GameObject.Find(EarlyAccessClose) is { } close) Tap(close);
    }

    private const float StartSceneWait = 0.6f;
    private const string EarlyAccessClose = "/CanvasEarlyAccess/Panel/Close";

    public GameHarness game { get; }

    public UIStart start => game.Find(UIStartBase.StartScreenPath).GetComponent<UIStart>()!;

    public UILevels map => GameObject.Find(UIStart.LevelMapPath)!.GetComponent<UILevels>()!;

    /// <summary>Comes back to the start scene, as from a level: the map is built again from the records as they are now.</summary>
    public void ReturnToStart()
    {
        SceneManager.LoadScene("start");
        game.Frames(3);
        CloseEarlyAccess();
    }

    /// <summary>The centre of an object's rectangle on the screen.</summary>
    public static Vector2 Centre(GameObject go)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        go.Rect().GetWorldCorners(corners);
        var sum = corners[0] + corners[1] + corners[2] + corners[3];
        return new Vector2(sum.X / 4f, sum.Y / 4f);
    }

    /// <summary>Taps the object at <paramref name="path"/> and lets <paramref name="seconds"/> pass.</summary>
    public void Tap(string path, float seconds = 0.5f) => Tap(game.Find(path), seconds);

    public void Tap(GameObject go, float seconds = 0.5f)
    {
        game.pointer.Tap(Centre(go));
        game.Seconds(seconds);
    }

    /// <summary>From the start screen to the level map: play, then the normal game when the play-mode panel asks.</summary>
    public void OpenMap()
    {
        Tap("/Canvas/StartPanel/PlayButton");
        if (GameObject.Find("/Canvas/PlayPanel") != null) Tap("/Canvas/PlayPanel/Panel/NormalButton");
    }

    public UISceneButton Button(int level) => map.GetButton(level) ?? throw new InvalidOperationException($"The button of level {level} is not built.");

    /// <summary>Presses Esc and lets it go, two frames each.</summary>
    public void PressEscape()
    {
        game.pointer.HoldKey(Platform.Input.KeyCode.Escape);
        game.Frames(2);
        game.pointer.ReleaseKey(Platform.Input.KeyCode.Escape);
        game.Frames(2);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>.</summary>
    public bool RunUntil(Func<bool> done, float seconds = 5f)
    {
        for (float t = 0f; t < seconds; t += GameHarness.FrameSeconds)
        {
            if (done()) return true;
            game.Frames(1);
        }
        return done();
    }

    public void Dispose() => run?.Dispose();
}
