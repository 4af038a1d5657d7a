using DeepHook.Platform.Core;

namespace DeepHook.Platform.Rendering;

/// <summary>Fills a draw list with the world as the main camera sees it, in sorting order, without allocating.</summary>
public sealed class WorldDrawer : IDrawSource
{
    public int drawOrder => 0;

    private Renderer[] sorted = new Renderer[1024];
    private static readonly IComparer<Renderer> bySortingOrder = Comparer<Renderer>.Create(static (a, b) =>
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.enabledSerial.CompareTo(b.enabledSerial);
    });

    public void Collect(DrawList list)
    {
        var camera = Camera.main;
        if (camera == null) return;
        list.background = camera.backgroundColor;
        var view = camera.view;
        var renderers = RenderRegistry.Of(Engine.Current).renderers;
        int n = renderers.Count;
        if (sorted.Length < n) sorted = new Renderer[Math.Max(n, sorted.Length * 2)];
        renderers.CopyTo(sorted);
        Array.Sort(sorted, 0, n, bySortingOrder);
        for (int i = 0; i < n; i++) sorted[i].Collect(list, view);
        Array.Clear(sorted, 0, n);
    }
}
