/*
 * Gives the play scene's code compile-time names for its texts, so a misspelt key fails to build
 * instead of failing at lookup. Each value is a key and not the wording shown to the player, and
 * each one repeats its constant's name. Rename both together, along with the text stored under
 * that key.
 */
using DeepHook.UI;

namespace DeepHook.Scenes;

/// <summary>The keys of the play scene's own texts: start messages, end panels, popups and hints.</summary>
[TextKeys]
internal static class MainSceneTexts
{
    /// <summary>
    /// Start messages come in pairs, a title and a line, for Nilo, Zada, survival and Mommy; a new
    /// kind of start needs both.
    /// </summary>
    public const string startNiloTitle = "startNiloTitle";
    public const string startNiloLine = "startNiloLine";
    public const string startZadaTitle = "startZadaTitle";
    public const string startZadaLine = "startZadaLine";
    public const string startSurvivalTitle = "startSurvivalTitle";
    public const string startSurvivalLine = "startSurvivalLine";
    public const string startMommyTitle = "startMommyTitle";
    public const string startMommyLine = "startMommyLine";
    public const string levelLost = "levelLost";
    public const string niloSaved = "niloSaved";
    public const string zadaCaught = "zadaCaught";
    public const string mommySaved = "mommySaved";
    public const string buttonRetry = "buttonRetry";
    public const string buttonMenu = "buttonMenu";
    public const string buttonNext = "buttonNext";
    public const string buttonLevels = "buttonLevels";
    public const string rateTitle = "rateTitle";
    public const string buttonRate = "buttonRate";
    public const string shareTitle = "shareTitle";
    public const string buttonShare = "buttonShare";
    public const string socialTitle = "socialTitle";
    public const string buttonNotNow = "buttonNotNow";
    public const string giftTitle = "giftTitle";
    public const string giftTap = "giftTap";
    public const string buttonGreat = "buttonGreat";
    public const string doubleTap = "doubleTap";
}
