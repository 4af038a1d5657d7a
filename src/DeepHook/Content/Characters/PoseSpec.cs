using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>One drawn frame of a character: its face, its hands and how the body is squashed and moved.</summary>
internal readonly record struct PoseSpec(FaceSpec face, HandPose hands, Vector2 squash, Vector2 offset = default)
{
    public static PoseSpec Of(FaceSpec face, HandPose hands) => new(face, hands, Vector2.One);
}
