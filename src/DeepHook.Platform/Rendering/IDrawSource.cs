namespace DeepHook.Platform.Rendering;

/// <summary>Something that adds to the frame's drawing: the world through the camera, the UI canvases on top.</summary>
public interface IDrawSource
{
    /// <summary>Sources draw in ascending order: the world at 0, the UI above it.</summary>
    int drawOrder { get; }

    void Collect(DrawList list);
}
