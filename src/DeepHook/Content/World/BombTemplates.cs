using DeepHook.Arsenal;
using DeepHook.Content.Art;
using DeepHook.Content.Effects;
using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// The templates of the fired bombs: the launcher's six kinds, each with its own picture, body size and
/// trail, and the two shooters' bombs. Bombs fly on BULLET, the shooters' on BULLETENEMY.
/// </summary>
public static class BombTemplates
{
    /// <summary>Bombs draw over the blocks and under the hook.</summary>
    public const int bombOrder = 30;
    public const float bombMass = 1f;
    public const float flightVolume = 0.35f;

    /// <summary>Body radius of each kind in world units, the size of its picture.</summary>
    public static readonly float[] radii = [0.33f, 0.3f, 0.27f, 0.34f, 0.28f, 0.19f];

    /// <summary>Small shooter's and big shooter's bombs: radius, blast radius and blast power.</summary>
    private static readonly (float radius, float blastRadius, float blastPower)[] enemyKinds = [(0.17f, 1f, 100f), (0.28f, 1.6f, 170f)];

    /// <summary>The launcher's templates by bomb kind; the life slot stays empty.</summary>
    public static Prefab?[] Kinds(BombArt art)
    {
        var kinds = new Prefab?[TBombs._TOTALCOUNT];
        for (int i = 0; i < TBombs._BOMBCOUNT; i++) kinds[i] = Kind(art, i);
        return kinds;
    }

    /// <summary>The shooters' two bomb templates.</summary>
    public static Prefab?[] Enemies(BombArt art) => [Enemy(art.enemySmall, 0), Enemy(art.enemyBig, 1)];

    private static Prefab Kind(BombArt art, int kind)
    {
        var sprite = art.fired[kind];
        float r = radii[kind];
        return new Prefab($"Bomb{kind}", root =>
        {
            root.layer = Layers.BULLET;
            Trail(kind).Lay(root.CreateChild("Trail")).main.simulationSpace = ParticleSystemSimulationSpace.World;
            Body(root, r);
            Picture(root, sprite);
            Sound(root);
            AddKind(root, kind).collRadius = r;
        });
    }

    private static Bomb AddKind(GameObject root, int kind) => kind switch
    {
        TBombs.NORMAL => root.Add<BombBig>(),
        TBombs.STICKY => root.Add<BombSticky>(),
        TBombs.BOUNCE => root.Add<BombBounce>(),
        TBombs.QUAKE => root.Add<BombQuake>(),
        TBombs.DEFUSED => root.Add<BombDefused>(),
        _ => root.Add<BombSmall>(),
    };

    private static Prefab Enemy(Sprite sprite, int id)
    {
        var (r, blastRadius, blastPower) = enemyKinds[id];
        return new Prefab($"EnemyBomb{id}", root =>
        {
            root.layer = Layers.BULLETENEMY;
            var visual = root.CreateChild("Visual");
            Picture(visual, sprite);
            EnemyTrail(r).Lay(visual.CreateChild("Trail")).main.simulationSpace = ParticleSystemSimulationSpace.World;
            Body(root, r);
            Sound(root);
            var bomb = root.Add<BombEnemy>();
            bomb.collRadius = r;
            bomb.explosionRadiusStart = blastRadius;
            bomb.explosionPowerStart = blastPower;
        });
    }

    private static void Body(GameObject root, float r)
    {
        var rb = root.Add<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = bombMass;
        rb.drag = Bomb.flightDrag;
        rb.freezeRotation = true;
        rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        root.Add<CircleCollider2D>().radius = r;
    }

    private static void Picture(GameObject go, Sprite sprite)
    {
        var sr = go.Add<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = bombOrder;
    }

    private static void Sound(GameObject root)
    {
        var source = root.Add<AudioSource>();
        source.loop = true;
        source.playOnAwake = false;
        source.volume = flightVolume;
    }

    /// <summary>How one kind's trail looks: its particle, a stream rate, two colours, sizes, lives, fall, spread and growth.</summary>
    private readonly record struct TrailLook(Func<ParticleArt, Sprite> sprite, float rate, Color from, Color to, float sizeMin, float sizeMax,
        float lifeMin, float lifeMax, float gravity = 0f, float speedMax = 0.4f, float growFrom = 1f, float growTo = 1f);

    /// <summary>Each kind leaves its own trail: fire, dripping goo, rings, violet arcs, a blinking fuse, short sparks.</summary>
    private static readonly TrailLook[] trails =
    [
        new(p => p.puff, 50f, new(255, 220, 120), new(255, 80, 30), 0.25f, 0.4f, 0.25f, 0.4f, growTo: 0.2f),
        new(p => p.puff, 24f, new(150, 240, 90), new(60, 170, 40), 0.12f, 0.22f, 0.5f, 0.8f, gravity: 0.6f),
        new(p => p.ring, 14f, new(160, 235, 255), new(40, 180, 240), 0.2f, 0.3f, 0.3f, 0.45f, growFrom: 0.6f, growTo: 1.6f),
        new(p => p.arc, 30f, new(220, 180, 255), new(150, 80, 230), 0.2f, 0.35f, 0.15f, 0.3f, speedMax: 1.2f),
        new(p => p.glint, 10f, new(255, 240, 160), new(250, 170, 30), 0.2f, 0.3f, 0.2f, 0.3f),
        new(p => p.spark, 40f, new(255, 200, 230), new(240, 120, 180), 0.08f, 0.14f, 0.15f, 0.25f),
    ];

    private static ParticleRecipe Trail(int kind) => Stream(trails[kind], 0.05f);

    private static ParticleRecipe Stream(TrailLook look, float radius) =>
        new()
        {
            sprite = look.sprite(ParticleArt.Get()),
            loop = true,
            duration = 1f,
            rate = look.rate,
            shape = ParticleSystemShapeType.Circle,
            radius = radius,
            speedMin = 0f,
            speedMax = look.speedMax,
            sizeMin = look.sizeMin,
            sizeMax = look.sizeMax,
            lifetimeMin = look.lifeMin,
            lifetimeMax = look.lifeMax,
            gravity = look.gravity,
            startColor = new MinMaxGradient(look.from, look.to),
            sizeOverLife = look.growFrom == look.growTo ? null : ParticleRecipe.Grow(look.growFrom, look.growTo),
            sortingOrder = bombOrder - 1,
            maxParticles = 80,
        };

    /// <summary>The shooters' bombs trail red smoke the size of the bomb.</summary>
    private static ParticleRecipe EnemyTrail(float r) =>
        Stream(new(p => p.puff, 36f, new(255, 110, 90), new(170, 20, 40), r * 1.1f, r * 1.6f, 0.25f, 0.4f, speedMax: 0.3f, growTo: 0.3f), r * 0.3f);
}
