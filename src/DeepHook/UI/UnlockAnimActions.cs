namespace DeepHook.UI;

/// <summary>The plan of the level map's unlock effects after a won level, made anew at every build of the map.</summary>
public sealed class UnlockAnimActions
{
    /// <summary>Levels closed before the win that open with their friends requirement met.</summary>
    public readonly List<int> fullToNone = new();
    /// <summary>Levels closed before the win that open still lacking friends.</summary>
    public readonly List<int> fullToFriend = new();
    /// <summary>Kept empty: no step fills or reads it.</summary>
    public readonly List<int> friendToNone = new();
    /// <summary>Open levels waiting for friends before this play; each new friend brings them one nearer.</summary>
    public readonly List<int> levelsWithFriendsRequired = new();
}
