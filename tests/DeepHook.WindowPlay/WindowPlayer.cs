using System.Globalization;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Desktop;
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using DeepHook.Platform.Services;
using DeepHook.Play;

namespace DeepHook.WindowPlay;

/// <summary>
/// The automated player at the window. It decides on a thread of its own, but only ever while the window
/// waits for it: the window runs a frame when the player asks for one and the player waits for that frame
/// to be run, so the two take turns and never touch the game at once. Pictures: the first frame in which the
/// villain lies knocked out, and the end panel of a won level.
/// </summary>
public sealed class WindowPlayer(float gameSeconds) : WindowDriver
{
    public const float DefaultSeconds = 240f;
    public const string KnockedOutPicture = "villain-knocked-out.png";
    public const string WonPicture = "level-won.png";
    // the end panel comes up a few seconds after the level is won
    private const int panelFrames = 60 * 5;

    private readonly ScriptedInput pointer = new();
    private readonly SemaphoreSlim frameWanted = new(0);
    private readonly SemaphoreSlim frameDone = new(0);
    private volatile bool playing = true;
    private Exception? failure;
    private PlayOutcome outcome;
    private bool knockedOutSeen;
    private int framesAfterPlay;

    public override IInputSource input => pointer;

    public bool won => outcome.won;

    public override void Start(Engine engine)
    {
        var player = new AutoPlayer(engine, pointer) { frameStep = WaitForFrame, trace = Console.WriteLine };
        var thread = new Thread(() => Play(player)) { IsBackground = true, Name = "window player" };
        thread.Start();
    }

    private void Play(AutoPlayer player)
    {
        try
        {
            outcome = player.Play(gameSeconds);
        }
        catch (Exception e)
        {
            failure = e;
        }
        playing = false;
        frameWanted.Release();
    }

    // The player's side of a frame: hand the turn to the window, take it back once the frame has run.
    private void WaitForFrame()
    {
        frameWanted.Release();
        frameDone.Wait();
    }

    public override bool Frame(Engine engine, float seconds)
    {
        if (playing) frameWanted.Wait();
        engine.Frame(seconds);
        WatchForKnockOut();
        if (playing)
        {
            frameDone.Release();
            return true;
        }
        if (++framesAfterPlay < panelFrames) return true;
        if (won) PlatformServices.screenCapture.CaptureScreenshot(WonPicture);
        return false;
    }

    private void WatchForKnockOut()
    {
        if (knockedOutSeen) return;
        foreach (var z in GameObject.FindObjectsOfType<Zada>())
        {
            if (!z.knocked) continue;
            knockedOutSeen = true;
            PlatformServices.screenCapture.CaptureScreenshot(KnockedOutPicture);
            return;
        }
    }

    /// <summary>One line on how the drive went.</summary>
    public string Report() => failure != null
        ? $"the player failed: {failure}"
        : string.Create(CultureInfo.InvariantCulture, $"level {Config.currentLevel}: {(won ? "won" : "NOT WON")} in {outcome.gameSeconds:F1} s game time; villain knocked out: {knockedOutSeen}");
}
