using DeepHook.Content.Effects;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Tests.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Effects;

/// <summary>A headless run with the registry and an effect manager, built for play or for a scene that plays no level.</summary>
internal sealed class EffectRig : IDisposable
{
    public const float Frame60 = 1f / 60f;

    private readonly Hub.Run run;

    public readonly FXManager fx;

    public EffectRig(bool inPlay)
    {
        run = Hub.Headless(withRecords: true, withRegistry: true);
        Controllers.Asleep(isInGame: inPlay);
        fx = new GameObject("Effects").Add<FXManager>();
    }

    public void Frames(int count, float seconds = Frame60)
    {
        for (int i = 0; i < count; i++) run.engine.Frame(seconds);
    }

    /// <summary>A blast template whose first burst holds <paramref name="maxCount"/> particles, with a driven first child of its own burst.</summary>
    public static Prefab Blast(int maxCount, Color childColor, float life = 0.4f, float duration = 0.1f) =>
        new ParticleRecipe { burst = maxCount, lifetimeMin = life / 2f, lifetimeMax = life, duration = duration, maxParticles = 500 }
            .With("Driven", new ParticleRecipe { burst = maxCount, startColor = childColor, lifetimeMin = 0.1f, lifetimeMax = 0.2f, maxParticles = 500 })
            .Template("Blast");

    public static int FirstBurst(ParticleSystem system) => system.emission.GetBurst(0).maxCount;

    public void Dispose() => run.Dispose();
}
