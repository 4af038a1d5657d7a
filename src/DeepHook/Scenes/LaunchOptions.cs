using DeepHook.Core;

namespace DeepHook.Scenes;

/// <summary>What the player or a test asked for at start: the first scene and a level to play.</summary>
public sealed record LaunchOptions
{
    /// <summary>The scene to start in; none means the play scene when a level was asked for, else the start scene.</summary>
    public string? scene { get; init; }
    public int? level { get; init; }

    public string firstScene => scene ?? (level != null ? SceneCatalog.Main : SceneCatalog.Start);

    /// <summary>Why the game cannot start as asked (a scene it does not have, a level outside its level table); null when it can.</summary>
    public string? refusal
    {
        get
        {
            if (scene != null && !SceneCatalog.Names.Contains(scene))
                return $"unknown scene '{scene}'; the scenes are {string.Join(", ", SceneCatalog.Names)}";
            if (level is int asked && (asked < 0 || asked >= Config.levels.Length))
                return $"there is no level {asked}; the levels are 0 to {Config.levels.Length - 1}";
            return null;
        }
    }
}
