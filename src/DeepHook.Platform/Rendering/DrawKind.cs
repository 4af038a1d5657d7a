namespace DeepHook.Platform.Rendering;

/// <summary>What a draw command draws.</summary>
public enum DrawKind : byte
{
    /// <summary>A textured quad given by its four screen corners.</summary>
    Quad,
    /// <summary>A run of text in one colour.</summary>
    Text,
}
