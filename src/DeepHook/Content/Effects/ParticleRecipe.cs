using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Effects;

/// <summary>
/// How one particle system of an effect looks and moves: a burst at the start of its cycle (the count the
/// effect manager scales by the chain multiplier) or a stream, with child layers for flashes, rings and
/// smoke. Children never outlive the root, so a pooled copy is not taken back while a layer still shows.
/// </summary>
public sealed class ParticleRecipe
{
    /// <summary>Effects draw over the blocks and bodies of the field.</summary>
    public const int effectsOrder = 40;

    public Sprite? sprite;
    public float duration = 0.1f;
    public bool loop;
    public float lifetimeMin = 0.4f;
    public float lifetimeMax = 0.8f;
    public float speedMin = 2f;
    public float speedMax = 6f;
    public float sizeMin = 0.15f;
    public float sizeMax = 0.35f;
    public MinMaxGradient startColor = Color.White;
    public float gravity;
    /// <summary>Particles emitted at once when the cycle starts.</summary>
    public int burst;
    /// <summary>Particles a second over the cycle.</summary>
    public float rate;
    public ParticleSystemShapeType shape = ParticleSystemShapeType.Circle;
    public float radius = 0.25f;
    public float coneAngle = 25f;
    /// <summary>Degrees the cone points away from up.</summary>
    public float aim;
    /// <summary>Colour over the particle's life, multiplied in; none keeps the start colour.</summary>
    public Gradient? overLife = FadeOut();
    /// <summary>Size over the particle's life; none keeps the start size.</summary>
    public AnimationCurve? sizeOverLife;
    public int sortingOrder = effectsOrder;
    public int maxParticles = 200;
    public readonly List<(string name, ParticleRecipe layer)> layers = [];

    /// <summary>A template whose copies play this recipe when they are activated.</summary>
    public Prefab Template(string name, Action<GameObject>? finish = null) => new(name, root =>
    {
        Lay(root);
        finish?.Invoke(root);
    });

    /// <summary>Adds the particle system, its renderer and its layers to an object.</summary>
    public ParticleSystem Lay(GameObject go)
    {
        var ps = go.Add<ParticleSystem>();
        SetMain(ps.main);
        SetEmission(ps.emission);
        SetShape(ps.shape);
        if (overLife != null)
        {
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.color = overLife;
        }
        if (sizeOverLife != null)
        {
            ps.sizeOverLifetime.enabled = true;
            ps.sizeOverLifetime.size = new MinMaxCurve(1f, sizeOverLife);
        }
        var renderer = go.Add<ParticleSystemRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = sortingOrder;
        foreach (var (name, layer) in layers) layer.Lay(go.CreateChild(name));
        return ps;
    }

    /// <summary>Adds a child layer; answers this recipe, for chaining.</summary>
    public ParticleRecipe With(string name, ParticleRecipe layer)
    {
        layers.Add((name, layer));
        return this;
    }

    /// <summary>Seconds from the start until the last particle of the root has gone: its cycle and its longest life.</summary>
    public float lastingSeconds => duration + MathF.Max(lifetimeMin, lifetimeMax);

    /// <summary>Full colour, gone by the end of life.</summary>
    public static Gradient FadeOut(float holdUntil = 0.5f) => new(
        [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, holdUntil), new GradientAlphaKey(0f, 1f)]);

    /// <summary>Grows from <paramref name="from"/> to <paramref name="to"/> times the start size over the life.</summary>
    public static AnimationCurve Grow(float from, float to) => AnimationCurve.Linear(0f, from, 1f, to);

    private void SetMain(MainModule main)
    {
        main.duration = duration;
        main.loop = loop;
        main.startLifetime = new MinMaxCurve(lifetimeMin, lifetimeMax);
        main.startSpeed = new MinMaxCurve(speedMin, speedMax);
        main.startSize = new MinMaxCurve(sizeMin, sizeMax);
        main.startColor = startColor;
        main.gravityModifier = gravity;
        main.maxParticles = maxParticles;
        main.playOnAwake = true;
    }

    private void SetEmission(EmissionModule emission)
    {
        emission.rateOverTime = rate;
        if (burst > 0) emission.SetBursts(new Burst(0f, burst));
    }

    private void SetShape(ShapeModule s)
    {
        s.shapeType = shape;
        s.radius = radius;
        s.angle = coneAngle;
        s.rotation = new Vector3(0f, 0f, -aim);
    }
}
