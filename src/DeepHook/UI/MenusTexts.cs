namespace DeepHook.UI;

/// <summary>The keys of the pause menu's and the options' texts.</summary>
[TextKeys]
public static class MenusTexts
{
    public const string buttonResume = "buttonResume";
    public const string buttonPuzzle = "buttonPuzzle";
    public const string buttonHackFlush = "buttonHackFlush";
}
