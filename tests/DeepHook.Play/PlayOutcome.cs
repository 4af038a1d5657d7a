namespace DeepHook.Play;

/// <summary>How a level went: won or not, the game time it took, and the real time it was played in (the wait for the win panel left out).</summary>
public readonly record struct PlayOutcome(bool won, float gameSeconds, double wallSeconds);
