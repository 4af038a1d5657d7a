namespace DeepHook.Platform.Rendering;

/// <summary>What a draw command draws.</summary>
public enum DrawKind : byte
{
    /// <summary>A textured quad given by its four screen corners and a region of the texture.</summary>
    Quad,
    /// <summary>A run of text in one colour.</summary>
    Text,
    /// <summary>A quad whose texture coordinates (<see cref="DrawCommand.uv"/>) may run past the texture's edges and repeat.</summary>
    RepeatQuad,
}
