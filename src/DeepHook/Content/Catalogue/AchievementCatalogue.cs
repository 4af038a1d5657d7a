using DeepHook.Content.Interface;
using DeepHook.Scenes;
using DeepHook.UI;

namespace DeepHook.Content.Catalogue;

/// <summary>
/// The achievements, in catalogue order (an entry's id is its position): level challenges (type 0) belong
/// to one level and pay at the win; global ones (type 1) gather progress over every play.
/// </summary>
public static class AchievementCatalogue
{
    public const int levelChallenge = 0;
    public const int global = 1;
    /// <summary>Placeholder games-services ids: the real ones come from the services' console.</summary>
    public const string gpgPrefix = "placeholder_";

    public static Achievement[] Build() =>
    [
        Global(0, "first_friend_saved", nameof(AchievementFirstFriendSaved), 1, 100, UiIcon.Friends),
        // Advanced by the level map's friend counter, not by a kind.
        Global(1, "save_all_the_friends", "", 1, 2000, UiIcon.Star),
        Challenge(2, "level_6_destroy_all_the_rocks", nameof(AchievementDestroyedRocksLogic), 5, 300, UiIcon.Force),
        Challenge(3, "level_10_destroy_mini_zada_without_bombs", nameof(AchievementDestroyMiniZadaWithoutBombs), 9, 300, UiIcon.Hook),
        Challenge(4, "level_11_absorb_all_the_life_blocks", nameof(AchievementCollectAllLife), 10, 300, UiIcon.Life),
        Challenge(5, "level_16_complete_in_less_than_19_seconds", nameof(AchievementSpeedRunLogic), 15, 400, UiIcon.Speed),
        Challenge(6, "level_32_collect_115_electricity", nameof(AchievementCollect115Electricity), 29, 500, UiIcon.Electricity),
        Global(7, "save_30_friends_by_the_feet", nameof(AchievementGetXFriendsUpsideDownLogic), 30, 500, UiIcon.Friends),
        Global(8, "save_50_small_nilos", nameof(AchievementGetXSmallNilosLogic), 50, 500, UiIcon.Friends),
        Global(9, "destroy_50_puzzle_pieces", nameof(AchievementDestroy50PuzzlePieces), 50, 300, UiIcon.PuzzlePiece),
        Global(10, "destroy_100_mini_zadas", nameof(AchievementDestroyXMiniZadas), 100, 800, UiIcon.Trophy),
        Global(11, "save_nilo_with_less_then_10_of_life", nameof(AchievementSaveNiloLessThan10PercentOfLife), 1, 300, UiIcon.Life),
    ];

    private static Achievement Global(int id, string name, string logic, float max, int coins, UiIcon icon) =>
        Entry(id, name, global, -1, logic, max, coins, icon);

    private static Achievement Challenge(int id, string name, string logic, int level, int coins, UiIcon icon) =>
        Entry(id, name, levelChallenge, level, logic, 1, coins, icon);

    private static Achievement Entry(int id, string name, int type, int level, string logic, float max, int coins, UiIcon icon) => new()
    {
        id = id,
        gameCenter_id = name,
        gpg_id = gpgPrefix + "achievement_" + name,
        hms_id = gpgPrefix + "achievement_" + name,
        type = type,
        lvlId = level,
        levels = level >= 0 ? [level] : [],
        logic = logic,
        max = max,
        coinsReward = coins,
        sprites = [SceneArt.ui.Icon(icon)],
    };
}
