using DeepHook.UI;

namespace DeepHook.Scenes;

/// <summary>The keys of the start scene's own texts: the start screen, its panels, the map's popups and the hooks screen.</summary>
[TextKeys]
internal static class StartSceneTexts
{
    public const string earlyAccessTitle = "earlyAccessTitle";
    public const string earlyAccessLine = "earlyAccessLine";
    public const string buttonOk = "buttonOk";
    public const string hooksTitle = "hooksTitle";
    public const string buttonGo = "buttonGo";
    public const string achievementsTitle = "achievementsTitle";
    public const string buttonClose = "buttonClose";
    public const string startSubtitle = "startSubtitle";
    public const string buttonPlay = "buttonPlay";
    public const string playModeTitle = "playModeTitle";
    public const string buttonLevelMap = "buttonLevelMap";
    public const string buttonSurvival = "buttonSurvival";
    public const string optionsTitle = "optionsTitle";
    public const string buttonBack = "buttonBack";
}
