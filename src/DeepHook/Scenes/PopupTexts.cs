/*
 * Names the text keys of the popups shown during play, so that callers use constants in place of
 * loose strings. Each value repeats its constant's name and stands for a text, not the wording
 * itself.
 */
using DeepHook.UI;

namespace DeepHook.Scenes;

/// <summary>The keys of the texts of the popups over play.</summary>
[TextKeys]
internal static class PopupTexts
{
    /// <summary>
    /// The elec keys serve one popup's title, line, offers and refusals; the prize keys further
    /// down name rewards.
    /// </summary>
    public const string elecTitle = "elecTitle";
    public const string elecLine = "elecLine";
    public const string elecReserve = "elecReserve";
    public const string elecBuyReserve = "elecBuyReserve";
    public const string elecWatchVideo = "elecWatchVideo";
    public const string elecNoCoins = "elecNoCoins";
    public const string elecNoVideo = "elecNoVideo";
    public const string coinsLost = "coinsLost";
    public const string gameOverTap = "gameOverTap";
    public const string changeHook = "changeHook";
    public const string prizeCoins = "prizeCoins";
    public const string prizeAchievements = "prizeAchievements";
    public const string prizePuzzle = "prizePuzzle";
    public const string prizeFriends = "prizeFriends";
    public const string prizePerfect = "prizePerfect";
    public const string succeedPerfect = "succeedPerfect";
    public const string succeedNotPerfect = "succeedNotPerfect";
}
