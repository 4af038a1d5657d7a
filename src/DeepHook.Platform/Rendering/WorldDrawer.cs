using DeepHook.Platform.Core;

namespace DeepHook.Platform.Rendering;

/// <summary>Fills a draw list with the world as the main camera sees it, in drawing order, without allocating.</summary>
public sealed class WorldDrawer : IDrawSource
{
    public int drawOrder => 0;

    public void Collect(DrawList list)
    {
        var camera = Camera.main;
        if (camera == null) return;
        list.background = camera.backgroundColor;
        var view = camera.view;
        var registry = RenderRegistry.Of(Engine.Current);
        registry.SortForDrawing();
        foreach (var renderer in registry.drawOrder) renderer!.Collect(list, view);
    }
}
