namespace DeepHook.UI;

/// <summary>The keys of the pause menu's and the options' texts.</summary>
[TextKeys]
public static class MenusTexts
{
    public const string buttonResume = "buttonResume";
    public const string buttonPuzzle = "buttonPuzzle";
    public const string buttonHackFlush = "buttonHackFlush";
    public const string optionsSound = "optionsSound";
    public const string optionsLanguage = "optionsLanguage";
    public const string optionsRate = "optionsRate";
    public const string optionsMaker = "optionsMaker";
}
