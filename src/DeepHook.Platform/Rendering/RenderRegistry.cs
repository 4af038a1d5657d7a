using DeepHook.Platform.Core;

namespace DeepHook.Platform.Rendering;

/// <summary>
/// The engine's enabled renderers, kept in drawing order, and its cameras. The order persists from frame to
/// frame, so re-sorting a mostly unchanged scene is a single pass.
/// </summary>
internal sealed class RenderRegistry : EngineSystem
{
    private long serial;
    private Renderer?[] items = new Renderer?[1024];
    private int slots;
    private int holes;
    public readonly List<Camera> cameras = new();

    public static RenderRegistry Of(Engine engine) => engine.GetSystem<RenderRegistry>();

    /// <summary>Enabled renderers, valid after <see cref="SortForDrawing"/>.</summary>
    public ReadOnlySpan<Renderer?> drawOrder => items.AsSpan(0, slots);

    public int count => slots - holes;

    public void Add(Renderer renderer)
    {
        if (renderer.registryIndex >= 0) return;
        renderer.enabledSerial = ++serial;
        // without drawing (headless) nothing else compacts, and renderers coming and going would grow the array for ever
        if (slots == items.Length && holes > 0) Compact();
        if (slots == items.Length) Array.Resize(ref items, items.Length * 2);
        renderer.registryIndex = slots;
        items[slots++] = renderer;
    }

    public void Remove(Renderer renderer)
    {
        int i = renderer.registryIndex;
        if (i < 0 || i >= slots || items[i] != renderer) return;
        items[i] = null;
        renderer.registryIndex = -1;
        holes++;
    }

    /// <summary>Drops removed entries and orders the rest: sorting order, then farther first, then enable order.</summary>
    public void SortForDrawing()
    {
        Compact();
        for (int i = 0; i < slots; i++) items[i]!.sortDepth = items[i]!.transform.position.Z;
        for (int i = 1; i < slots; i++)
        {
            var r = items[i]!;
            int j = i - 1;
            while (j >= 0 && DrawsAfter(items[j]!, r))
            {
                items[j + 1] = items[j];
                items[j + 1]!.registryIndex = j + 1;
                j--;
            }
            items[j + 1] = r;
            r.registryIndex = j + 1;
        }
    }

    private void Compact()
    {
        if (holes == 0) return;
        int kept = 0;
        for (int i = 0; i < slots; i++)
        {
            var r = items[i];
            if (r == null) continue;
            r.registryIndex = kept;
            items[kept++] = r;
        }
        Array.Clear(items, kept, slots - kept);
        slots = kept;
        holes = 0;
    }

    private static bool DrawsAfter(Renderer a, Renderer b)
    {
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder > b.sortingOrder;
        if (a.sortDepth != b.sortDepth) return a.sortDepth < b.sortDepth;
        return a.enabledSerial > b.enabledSerial;
    }
}
