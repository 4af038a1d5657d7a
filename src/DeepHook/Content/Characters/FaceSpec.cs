using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>One expression: eyes, brows, mouth, where the eyes look and whether the character sweats.</summary>
internal readonly record struct FaceSpec(EyeShape eyes, BrowShape brows, MouthShape mouth, Vector2 look = default, bool sweat = false);
