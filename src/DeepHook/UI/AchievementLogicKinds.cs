using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// The achievement kinds that content may name, by name. Content names a kind as text; only the names in
/// this table make a component, so content can never create an arbitrary type.
/// </summary>
public static class AchievementLogicKinds
{
    // Each kind joins the table when it is built.
    private static readonly Dictionary<string, Func<GameObject, AchievementLogic>> kinds = new(StringComparer.Ordinal);

    /// <summary>Adds the kind named <paramref name="logic"/> to <paramref name="target"/>; null, with a log line, for a name that is no kind.</summary>
    public static AchievementLogic? AddTo(GameObject target, string logic)
    {
        if (kinds.TryGetValue(logic, out var add)) return add(target);
        Log.Write($"No achievement kind is named \"{logic}\"; the achievement gets no component");
        return null;
    }
}
