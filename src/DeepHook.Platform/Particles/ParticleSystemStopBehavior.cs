namespace DeepHook.Platform.Particles;

/// <summary>What stopping a particle system does to the particles already out.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>Emission stops; live particles play out.</summary>
    StopEmitting,
    /// <summary>Emission stops and every particle is removed.</summary>
    StopEmittingAndClear,
}
