/*
 * Builds particle recipes, one method per layer, that callers chain into whole effects. In the
 * burst layers scale multiplies speed and spawn radius but not lifetime or gravity, so a bigger
 * effect spreads faster in the same time. Particle size follows its own rule: Sparks, Glints and
 * Confetti keep a fixed size, Shards grow with the square root of scale (scale 4 doubles them),
 * and the rest grow in step with it. Sorting orders stack the layers, from Smoke and Dust at
 * effectsOrder - 1 up to Flash and Wave at + 3. AnyOf and Spread turn colour lists into the
 * gradients these layers take as tints.
 */
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Effects;

/// <summary>
/// The layers effects are made of, sized by a scale where 1 is a blast about two blocks across: fire,
/// flashes, blast rings, smoke, sparks, shards, glints, arcs and confetti.
/// </summary>
public static class EffectLayers
{
    /// <summary>
    /// Calls ParticleArt.Get() on every read instead of keeping the result in a static field, so
    /// the art is asked for when a recipe is built, not when this class is first touched.
    /// </summary>
    private static ParticleArt art => ParticleArt.Get();

    /// <summary>Billowing fire, the body of a blast: one colour of <paramref name="fire"/> per particle.</summary>
    public static ParticleRecipe Fire(MinMaxGradient fire, float scale, int count) => new()
    {
        sprite = art.puff,
        burst = count,
        lifetimeMin = 0.3f,
        lifetimeMax = 0.6f,
        speedMin = 1.5f * scale,
        speedMax = 6f * scale,
        sizeMin = 0.7f * scale,
        sizeMax = 1.3f * scale,
        radius = 0.3f * scale,
        startColor = fire,
        sizeOverLife = ParticleRecipe.Grow(0.8f, 1.8f),
        overLife = ParticleRecipe.FadeOut(0.4f),
    };

    /// <summary>The white instant of a blast.</summary>
    public static ParticleRecipe Flash(Color tint, float scale) => Single(art.flash, tint, 3.2f * scale, 0.12f, ParticleRecipe.Grow(0.6f, 1.3f));

    /// <summary>A ring that runs out from the centre.</summary>
    public static ParticleRecipe Wave(Color tint, float scale) => Single(art.ring, tint, 6f * scale, 0.3f, ParticleRecipe.Grow(0.15f, 1f));

    /// <summary>Slow dark puffs that hang after a blast.</summary>
    public static ParticleRecipe Smoke(Color tint, float scale, int count, float life = 0.6f) => new()
    {
        sprite = art.puff,
        burst = count,
        lifetimeMin = life * 0.7f,
        lifetimeMax = life,
        speedMin = 0.6f * scale,
        speedMax = 2.4f * scale,
        sizeMin = 0.7f * scale,
        sizeMax = 1.3f * scale,
        radius = 0.4f * scale,
        startColor = tint,
        gravity = -0.05f,
        sizeOverLife = ParticleRecipe.Grow(0.7f, 1.5f),
        overLife = ParticleRecipe.FadeOut(0.2f),
        sortingOrder = ParticleRecipe.effectsOrder - 1,
    };

    /// <summary>Fast hot points that arc down.</summary>
    public static ParticleRecipe Sparks(MinMaxGradient tint, float scale, int count, float life = 0.5f) => new()
    {
        sprite = art.spark,
        burst = count,
        lifetimeMin = life * 0.5f,
        lifetimeMax = life,
        speedMin = 4f * scale,
        speedMax = 12f * scale,
        sizeMin = 0.14f,
        sizeMax = 0.28f,
        radius = 0.15f * scale,
        startColor = tint,
        gravity = 0.5f,
        sizeOverLife = ParticleRecipe.Grow(1f, 0.3f),
        overLife = ParticleRecipe.FadeOut(0.6f),
        sortingOrder = ParticleRecipe.effectsOrder + 1,
    };

    /// <summary>Chips of stone or metal that tumble and fall.</summary>
    public static ParticleRecipe Shards(MinMaxGradient tint, float scale, int count, float life = 0.6f) => new()
    {
        sprite = art.shard,
        burst = count,
        lifetimeMin = life * 0.6f,
        lifetimeMax = life,
        speedMin = 2f * scale,
        speedMax = 7f * scale,
        sizeMin = 0.18f * MathF.Sqrt(scale),
        sizeMax = 0.4f * MathF.Sqrt(scale),
        radius = 0.35f * scale,
        startColor = tint,
        gravity = 1.4f,
        overLife = ParticleRecipe.FadeOut(0.7f),
    };

    /// <summary>Dust that drifts out of a crack.</summary>
    public static ParticleRecipe Dust(MinMaxGradient tint, float scale, int count, float life = 0.5f) => new()
    {
        sprite = art.puff,
        burst = count,
        lifetimeMin = life * 0.6f,
        lifetimeMax = life,
        speedMin = 0.5f * scale,
        speedMax = 2f * scale,
        sizeMin = 0.35f * scale,
        sizeMax = 0.7f * scale,
        radius = 0.4f * scale,
        startColor = tint,
        gravity = 0.2f,
        sizeOverLife = ParticleRecipe.Grow(0.6f, 1.4f),
        overLife = ParticleRecipe.FadeOut(0.2f),
        sortingOrder = ParticleRecipe.effectsOrder - 1,
    };

    /// <summary>Twinkling stars: coins, gems, power-ups.</summary>
    public static ParticleRecipe Glints(MinMaxGradient tint, float scale, int count, float life = 0.6f) => new()
    {
        sprite = art.glint,
        burst = count,
        lifetimeMin = life * 0.6f,
        lifetimeMax = life,
        speedMin = 1f * scale,
        speedMax = 4f * scale,
        sizeMin = 0.3f,
        sizeMax = 0.6f,
        radius = 0.3f * scale,
        startColor = tint,
        sizeOverLife = new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(0.25f, 1f), new Keyframe(1f, 0f)),
        overLife = null,
        sortingOrder = ParticleRecipe.effectsOrder + 2,
    };

    /// <summary>Crackling electric arcs.</summary>
    public static ParticleRecipe Arcs(MinMaxGradient tint, float scale, int count, float life = 0.25f) => new()
    {
        sprite = art.arc,
        burst = count,
        lifetimeMin = life * 0.5f,
        lifetimeMax = life,
        speedMin = 0.5f * scale,
        speedMax = 3f * scale,
        sizeMin = 0.4f * scale,
        sizeMax = 0.8f * scale,
        radius = 0.3f * scale,
        startColor = tint,
        overLife = ParticleRecipe.FadeOut(0.4f),
        sortingOrder = ParticleRecipe.effectsOrder + 2,
    };

    /// <summary>Paper bits that flutter down.</summary>
    public static ParticleRecipe Confetti(MinMaxGradient tint, float scale, int count, float life = 0.9f) => new()
    {
        sprite = art.confetti,
        burst = count,
        lifetimeMin = life * 0.6f,
        lifetimeMax = life,
        speedMin = 3f * scale,
        speedMax = 8f * scale,
        sizeMin = 0.2f,
        sizeMax = 0.35f,
        radius = 0.3f * scale,
        startColor = tint,
        gravity = 0.9f,
        overLife = ParticleRecipe.FadeOut(0.7f),
        sortingOrder = ParticleRecipe.effectsOrder + 1,
    };

    /// <summary>Each particle takes its own colour of these, mixed evenly.</summary>
    public static MinMaxGradient AnyOf(params Color[] colors) => MinMaxGradient.RandomColorOf(Spread(colors));

    /// <summary>A gradient through the colours at even steps.</summary>
    public static Gradient Spread(params Color[] colors)
    {
        // One key per colour, in the order given, so the order of the arguments sets the order
        // along the gradient. The caller's array is only read.
        var keys = new GradientColorKey[colors.Length];
        // Spaces the keys so the first colour sits at 0 and the last at 1: four colours land at 0,
        // 1/3, 2/3 and 1, and two at 0 and 1. A lone colour is handled apart because its divisor
        // would be 0, and 0 / 0 in floats gives NaN as the key's time. The 1f matters too: with
        // integer division every key but the last would fall at 0.
        for (int i = 0; i < colors.Length; i++) keys[i] = new GradientColorKey(colors[i], colors.Length == 1 ? 0f : i / (colors.Length - 1f));
        // Both alpha keys are 1, so the gradient adds no fade of its own along its length. Layers
        // fade through their recipe's overLife instead, except Glints, which sets that to null and
        // shrinks to zero size.
        return new Gradient(keys, [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
    }

    /// <summary>
    /// Shared by Flash and Wave: one particle, born at the exact centre with no speed, so the
    /// growth curve supplies the visible movement. Each minimum equals its maximum, which leaves no
    /// random spread in size or life. The callers scale size but pass a constant life: Flash at
    /// scale 0.8 gives size 2.56 and still lasts 0.12 s. The sorting order is the highest used by
    /// the layers here, and maxParticles allows four although one burst emits a single particle.
    /// </summary>
    private static ParticleRecipe Single(Platform.Rendering.Sprite sprite, Color tint, float size, float life, AnimationCurve grow) => new()
    {
        sprite = sprite,
        burst = 1,
        lifetimeMin = life,
        lifetimeMax = life,
        speedMin = 0f,
        speedMax = 0f,
        sizeMin = size,
        sizeMax = size,
        radius = 0f,
        startColor = tint,
        sizeOverLife = grow,
        overLife = ParticleRecipe.FadeOut(0.2f),
        sortingOrder = ParticleRecipe.effectsOrder + 3,
        maxParticles = 4,
    };
}
