using DeepHook.Platform.Rendering;

namespace DeepHook.Content.Characters;

/// <summary>One frame of a frame animation: the sprite and the seconds it stays shown.</summary>
public readonly record struct AnimationFrame(Sprite sprite, float length);
