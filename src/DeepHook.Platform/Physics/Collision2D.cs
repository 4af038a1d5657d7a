namespace DeepHook.Platform.Physics;

/// <summary>What a collision callback receives about the contact.</summary>
public sealed class Collision2D
{
}
