using DeepHook.Platform.Core;

namespace DeepHook.Platform.Rendering;

/// <summary>The engine's enabled renderers and cameras.</summary>
internal sealed class RenderRegistry : EngineSystem
{
    private long serial;
    public readonly List<Renderer> renderers = new();
    public readonly List<Camera> cameras = new();

    public static RenderRegistry Of(Engine engine) => engine.GetSystem<RenderRegistry>();

    public void Add(Renderer renderer)
    {
        renderer.enabledSerial = ++serial;
        renderer.registryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        int i = renderer.registryIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != renderer) return;
        int last = renderers.Count - 1;
        renderers[i] = renderers[last];
        renderers[i].registryIndex = i;
        renderers.RemoveAt(last);
        renderer.registryIndex = -1;
    }
}
