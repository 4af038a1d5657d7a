namespace DeepHook.Scenes;

/// <summary>What the player or a test asked for at start: the first scene and a level to play.</summary>
public sealed record LaunchOptions
{
    /// <summary>The scene to start in; none means the play scene when a level was asked for, else the start scene.</summary>
    public string? scene { get; init; }
    public int? level { get; init; }

    public string firstScene => scene ?? (level != null ? SceneCatalog.Main : SceneCatalog.Start);
}
