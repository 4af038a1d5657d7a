using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Platform.Particles;

/// <summary>Steps every enabled particle system once a frame, after the animators.</summary>
internal sealed class ParticleSimulation : EngineSystem
{
    private readonly SlotList<ParticleSystem> systems = new();
    private uint seeds = 0x2545F491u;

    public override int order => 300;

    public static ParticleSimulation Of(Engine engine) => engine.GetSystem<ParticleSimulation>();

    /// <summary>A fresh seed for each new system, the same sequence in every run.</summary>
    public uint NextSeed() => seeds = seeds * 747796405u + 2891336453u;

    public void Add(ParticleSystem system) => systems.Add(system);

    public void Remove(ParticleSystem system) => systems.Remove(system);

    protected internal override void OnAfterUpdate()
    {
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            s.Simulate((s.main.useUnscaledTime ? unscaled : scaled) * s.main.simulationSpeed);
        }
    }
}
