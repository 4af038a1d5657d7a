namespace DeepHook.Play;

/// <summary>How a level went: won or not, and the game time it took.</summary>
public readonly record struct PlayOutcome(bool won, float gameSeconds);
