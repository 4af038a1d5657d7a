namespace DeepHook.Scenes;

/// <summary>What the player or a test asked for at start: the first scene, a level to play, a random seed.</summary>
public sealed record LaunchOptions
{
    public const string StartScene = "start";

    public string scene { get; init; } = StartScene;
    public int? level { get; init; }
}
