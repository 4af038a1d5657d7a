using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// The achievement kinds that content may name, by name. Content names a kind as text; only the names in
/// this table make a component, so content can never create an arbitrary type.
/// </summary>
public static class AchievementLogicKinds
{
    private static readonly Dictionary<string, Func<GameObject, AchievementLogic>> kinds = new(StringComparer.Ordinal)
    {
        [nameof(AchievementCollectItem)] = go => go.Add<AchievementCollectItem>(),
        [nameof(AchievementCollectAllLife)] = go => go.Add<AchievementCollectAllLife>(),
        [nameof(AchievementCollect115Electricity)] = go => go.Add<AchievementCollect115Electricity>(),
        [nameof(AchievementFirstFriendSaved)] = go => go.Add<AchievementFirstFriendSaved>(),
        [nameof(AchievementGetXFriendsLogic)] = go => go.Add<AchievementGetXFriendsLogic>(),
        [nameof(AchievementGetXFriendsUpsideDownLogic)] = go => go.Add<AchievementGetXFriendsUpsideDownLogic>(),
        [nameof(AchievementGetXSmallNilosLogic)] = go => go.Add<AchievementGetXSmallNilosLogic>(),
        [nameof(AchievementSaveNiloLessThan10PercentOfLife)] = go => go.Add<AchievementSaveNiloLessThan10PercentOfLife>(),
        [nameof(AchievementDestroyXMiniZadas)] = go => go.Add<AchievementDestroyXMiniZadas>(),
        [nameof(AchievementDestroyMiniZadaWithoutBombs)] = go => go.Add<AchievementDestroyMiniZadaWithoutBombs>(),
        [nameof(AchievementDestroy50PuzzlePieces)] = go => go.Add<AchievementDestroy50PuzzlePieces>(),
        [nameof(AchievementSpeedRunLogic)] = go => go.Add<AchievementSpeedRunLogic>(),
        [nameof(AchievementDestroyedRocksLogic)] = go => go.Add<AchievementDestroyedRocksLogic>(),
    };

    /// <summary>Adds the kind named <paramref name="logic"/> to <paramref name="target"/>; null, with a log line, for a name that is no kind.</summary>
    public static AchievementLogic? AddTo(GameObject target, string logic)
    {
        if (kinds.TryGetValue(logic, out var add)) return add(target);
        Log.Write($"No achievement kind is named \"{logic}\"; the achievement gets no component");
        return null;
    }
}
