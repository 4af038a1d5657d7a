using DeepHook.Platform.Core;

namespace DeepHook.Platform.Rendering;

/// <summary>The engine's draw sources in order; the host asks it for the whole frame's draw list.</summary>
public sealed class FrameDrawing : EngineSystem
{
    private readonly List<IDrawSource> sources = new();

    public FrameDrawing() => sources.Add(new WorldDrawer());

    public static FrameDrawing Of(Engine engine) => engine.GetSystem<FrameDrawing>();

    public void Register(IDrawSource source)
    {
        if (sources.Contains(source)) return;
        sources.Add(source);
        sources.Sort(static (a, b) => a.drawOrder.CompareTo(b.drawOrder));
    }

    /// <summary>Clears the list and fills it with this frame's drawing.</summary>
    public void Collect(DrawList list)
    {
        list.Clear();
        foreach (var source in sources) source.Collect(list);
    }
}
