using DeepHook.Platform.Core;
using DeepHook.Platform.Input;

namespace DeepHook.Desktop;

/// <summary>
/// Plays the window in place of the mouse, as a scripted player under test does: the game reads its input,
/// and the window hands it each frame to run, so that it sees the real renderer draw every frame it plays.
/// </summary>
public abstract class WindowDriver
{
    /// <summary>What the game reads for the pointer.</summary>
    public abstract IInputSource input { get; }

    /// <summary>Called once the first scene is on its way.</summary>
    public abstract void Start(Engine engine);

    /// <summary>Runs the window's next frame of <paramref name="seconds"/>; false once the drive is over and the window may close.</summary>
    public abstract bool Frame(Engine engine, float seconds);
}
