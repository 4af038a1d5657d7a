using DeepHook.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the puzzle popup until the screens are built: it pauses the game and resumes it on closing when asked to.</summary>
public class UIPuzzle : UIBase
{
    /// <summary>The piece that blinks.</summary>
    public int flashingId = -1;

    public void ShowAndFlash(bool closeResumes, int idToFocus)
    {
        closeWillResume = closeResumes;
        flashingId = idToFocus;
        Config.Pause();
        Show(closeResumes);
    }

    public override void Hide()
    {
        HideSimple();
        if (closeWillResume) Config.Resume();
    }
}
