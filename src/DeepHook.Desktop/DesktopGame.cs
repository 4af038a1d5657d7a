/*
 * Hosts the engine in a desktop window. The constructor sets up the window and engine; Initialize
 * builds what needs the graphics device and launches the first scene. After that Update steps the
 * engine by one fixed frame, and Draw collects the engine's draw list and renders it, both using
 * the letterbox of the current back buffer. A run that reaches its end sets finishing in Update
 * and Draw acts on it, so the last picture is rendered before the screenshot is read and the
 * window closes.
 */
using System.Globalization;
using DeepHook.Desktop.Audio;
using DeepHook.Desktop.Services;
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Services;
using DeepHook.Scenes;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace DeepHook.Desktop;

/// <summary>
/// The window: runs the platform's frame 60 times a second, draws the world and feeds input. With a frame
/// count it runs frames as fast as the machine allows, each still 1/60 s of game time. A frame that throws
/// is logged and play goes on with the next one.
/// </summary>
public sealed class DesktopGame : Game
{
    private const int defaultWindowWidth = 540;
    private const int defaultWindowHeight = 960;
    private const float frameSeconds = 1f / 60f;

    private readonly HostOptions options;
    private readonly string fontPath;
    private readonly GraphicsDeviceManager graphics;
    private readonly Engine engine;
    private readonly DrawList drawList = new();
    /// <summary>
    /// Initialize fills these in, since the graphics device does not exist in the constructor;
    /// Update and Draw run only after it.
    /// </summary>
    private DesktopInput input = null!;
    private DrawListRenderer renderer = null!;
    private FontSystem fonts = null!;
    private BackBufferPixels backBuffer = null!;
    /// <summary>
    /// Counts updates, failed ones included, so a run with a frame limit ends even when frames
    /// throw.
    /// </summary>
    private int framesRun;
    private bool finishing;
    private bool firstFrameDrawn;
    private KeyboardState previousKeys;
    private readonly LoggedCondition updateFault = new();
    private readonly LoggedCondition drawFault = new();

    /// <summary>False when the machine has no sound device: the game then runs silent.</summary>
    public bool audioAvailable { get; private set; }

    private readonly WindowDriver? driver;

    /// <param name="driver">Plays the window in place of the mouse; none for a person at the window.</param>
    public DesktopGame(HostOptions options, string fontPath, WindowDriver? driver = null)
    {
        this.options = options;
        this.driver = driver;
        this.fontPath = fontPath;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = defaultWindowWidth,
            PreferredBackBufferHeight = defaultWindowHeight,
            SynchronizeWithVerticalRetrace = options.frames == null,
        };
        // Without a fixed step each Update is followed by one Draw, with no waiting. The engine
        // still gets frameSeconds, never the measured time, so game time does not depend on the
        // machine's speed.
        IsFixedTimeStep = options.frames == null;
        TargetElapsedTime = TimeSpan.FromSeconds(frameSeconds);
        Window.AllowUserResizing = true;
        Window.Title = StartScene.Title;
        IsMouseVisible = true;
        engine = new Engine(options.seed ?? Environment.TickCount);
    }

    protected override void Initialize()
    {
        base.Initialize();
        // Muting skips the probe, so audioAvailable is false then too, whether or not there is a
        // sound device.
        audioAvailable = !options.mute && ProbeAudio();
        DesktopAudio.Attach(engine, audioAvailable);
        fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(fontPath));
        renderer = new DrawListRenderer(GraphicsDevice, fonts);
        backBuffer = new BackBufferPixels(GraphicsDevice);
        input = new DesktopInput(this);
        // The window's input is built even when a driver replaces it as the source, because Update
        // sets its letterbox every frame.
        engine.GetSystem<InputSystem>().source = driver != null ? driver.input : input;
        Activated += (_, _) => engine.NotifyFocus(true);
        Deactivated += (_, _) => engine.NotifyFocus(false);
        // The cover stays until the first successful Draw calls LeaveCover with the same launch
        // options.
        SceneCatalog.LaunchBehindCover(engine, options.launch);
        driver?.Start(engine);
    }

    /// <summary>The first audio call throws when there is no sound device; find out once, here.</summary>
    private static bool ProbeAudio()
    {
        try
        {
            // Four zero bytes are two 16-bit mono samples, enough to make the sound system open
            // without playing anything.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return true;
        }
        catch (NoAudioHardwareException)
        {
            Log.Write("No sound device was found; the game runs silent.");
            return false;
        }
    }

    protected override void Update(GameTime gameTime)
    {
        try
        {
            HandleHostKeys();
            // Set before the engine's frame, so that pointer positions are converted with the
            // window's present size after a resize.
            input.letterbox = CurrentLetterbox();
            if (driver == null) engine.Frame(frameSeconds);
            else if (!driver.Frame(engine, frameSeconds)) finishing = true;
            updateFault.Clear();
        }
        catch (Exception e)
        {
            // Only the first of a run of failing frames is logged; a frame that succeeds clears
            // the condition, and the next failure is logged again.
            if (!updateFault.holds) updateFault.Report($"Frame {framesRun} failed; play goes on: {e}");
        }
        framesRun++;
        if (Application.quitRequested) Exit();
        // With a limit of 3, the third update brings framesRun to 3, and the Draw after it saves
        // the screenshot and exits.
        if (options.frames is int limit && framesRun >= limit) finishing = true;
        base.Update(gameTime);
    }

    private void HandleHostKeys()
    {
        var keys = Keyboard.GetState();
        bool altEnter = keys.IsKeyDown(Keys.Enter) && (keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt));
        // Alt+Enter counts on the frame Enter goes down, so holding both keys toggles once, and
        // pressing Alt with Enter already held does nothing.
        if ((Pressed(keys, Keys.F11) || (altEnter && !previousKeys.IsKeyDown(Keys.Enter))) && IsActive) ToggleFullScreen();
        if (Pressed(keys, Keys.F12)) PlatformServices.screenCapture.CaptureScreenshot($"deephook-{DateTime.Now:yyyyMMdd-HHmmss}");
        // Must come after the checks above: Pressed compares against the keys of the previous
        // update.
        previousKeys = keys;
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);

    private void ToggleFullScreen()
    {
        graphics.IsFullScreen = !graphics.IsFullScreen;
        if (graphics.IsFullScreen)
        {
            graphics.PreferredBackBufferWidth = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Width;
            graphics.PreferredBackBufferHeight = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height;
        }
        else
        {
            graphics.PreferredBackBufferWidth = defaultWindowWidth;
            graphics.PreferredBackBufferHeight = defaultWindowHeight;
        }
        // The mode and size set above take effect together here. Leaving full screen returns to
        // the default window size.
        graphics.ApplyChanges();
        Screen.fullScreen = graphics.IsFullScreen;
    }

    private Letterbox CurrentLetterbox() =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Draw(GameTime gameTime)
    {
        var box = CurrentLetterbox();
        // The renderer leaves the viewport narrowed to the letterbox, so it is widened again for
        // the black clear to reach the bars.
        GraphicsDevice.Viewport = new Viewport(0, 0, GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        GraphicsDevice.Clear(Color.Black);
        try
        {
            FrameDrawing.Of(engine).Collect(drawList);
            renderer.Draw(drawList, box);
            // Has to follow the renderer, when the back buffer holds this frame's finished
            // picture.
            PlatformServices.screenCapture.WritePending(backBuffer);
            drawFault.Clear();
            if (!firstFrameDrawn) OnFirstFrameDrawn();
        }
        catch (Exception e)
        {
            if (!drawFault.holds) drawFault.Report($"Drawing frame {framesRun} failed; play goes on: {e}");
        }
        // Stands outside the try, so a run that is finishing still ends when its last frame fails
        // to draw.
        if (finishing)
        {
            if (options.screenshot != null) SaveScreenshot(options.screenshot);
            Exit();
        }
        base.Draw(gameTime);
    }

    private void OnFirstFrameDrawn()
    {
        // Set before the calls below, so that if one throws, later frames do not repeat them.
        firstFrameDrawn = true;
        SceneCatalog.LeaveCover(options.launch);
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"First frame drawn {Application.secondsSinceLaunch:0.000} s after launch"));
    }

    private void SaveScreenshot(string path)
    {
        if (!backBuffer.TryRead(out int width, out int height, out byte[] rgba))
        {
            Log.Write($"The frame could not be read back; no screenshot at {path}.");
            return;
        }
        try
        {
            // The full path gives a bare file name the current directory as its folder; a path
            // with no parent gives null and skips the creation.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, PngEncoder.Encode(width, height, rgba));
            Log.Write($"Screenshot saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Checked at start; a folder that went away since costs the picture, never the save.
            Log.Write($"The screenshot could not be written to {path} ({e.Message})");
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The engine hears of the quit while it is still whole; Dispose releases it later.
        engine.NotifyQuit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) engine.Dispose();
        base.Dispose(disposing);
    }
}
