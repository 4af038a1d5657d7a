using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Particles;

/// <summary>A particle system's main settings: its cycle, the particles' start values and how it simulates.</summary>
public sealed class MainModule
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;
    /// <summary>Starts a new cycle when one ends.</summary>
    public bool loop = true;
    /// <summary>Seconds a particle lives.</summary>
    public MinMaxCurve startLifetime = 5f;
    /// <summary>World units per second along the emission direction.</summary>
    public MinMaxCurve startSpeed = 5f;
    /// <summary>Width and height in world units.</summary>
    public MinMaxCurve startSize = 1f;
    public MinMaxGradient startColor = Color.White;
    /// <summary>Scale of the world's gravity (9.81 units per second squared, downward) on the particles.</summary>
    public float gravityModifier;
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    /// <summary>Rate of the system's clock against game time.</summary>
    public float simulationSpeed = 1f;
    /// <summary>Runs on real time, so it plays on while the game is paused.</summary>
    public bool useUnscaledTime;
    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool playOnAwake = true;
    /// <summary>Emission stops while this many particles are alive.</summary>
    public int maxParticles = 1000;

    public float startLifetimeMultiplier
    {
        get => startLifetime.multiplier;
        set => startLifetime.multiplier = value;
    }

    public float startSpeedMultiplier
    {
        get => startSpeed.multiplier;
        set => startSpeed.multiplier = value;
    }

    public float startSizeMultiplier
    {
        get => startSize.multiplier;
        set => startSize.multiplier = value;
    }
}
