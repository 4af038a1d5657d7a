using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using Microsoft.Xna.Framework;
using static DeepHook.Content.Effects.EffectLayers;

namespace DeepHook.Content.Effects;

/// <summary>
/// The particle templates of every effect of play. Blasts take one colour of their gradient per blast (the
/// effect manager picks it and reddens it along a chain); each block kind breaks in its own hue and
/// material; characters burst into gem shards, the villain's side into violet smoke.
/// </summary>
public static class EffectTemplates
{
    public const int BombKinds = 6;
    public const int BlockKinds = 23;
    /// <summary>The explosive block's kind id: its blast drives a child emitter by the chain multiplier.</summary>
    public const int ExplosiveKind = 18;

    private static readonly Color white = new(255, 250, 235);
    private static readonly Color smoke = new(46, 40, 52, 200);
    private static readonly Color stone = new(150, 136, 124);
    private static readonly Color stoneDark = new(96, 88, 84);
    private static readonly Color steel = new(170, 180, 196);
    private static readonly Color gold = new(255, 205, 70);
    private static readonly Color electric = new(120, 225, 255);
    private static readonly Color violet = new(150, 70, 220);

    /// <summary>The bombs' own hues, by bomb kind: normal, sticky, bounce, quake, defused, small.</summary>
    private static readonly Color[] bombHues =
    [
        new(255, 90, 40), new(110, 230, 80), new(60, 190, 255), new(170, 100, 255), new(255, 190, 50), new(255, 120, 190),
    ];

    /// <summary>Each block kind's hue and what it breaks into, by kind id.</summary>
    private static readonly (Color hue, Debris debris)[] blockKinds =
    [
        (new(236, 72, 56), Debris.Fire),      // rocket
        (new(220, 50, 50), Debris.Metal),     // magnet
        (new(250, 200, 40), Debris.Sparks),   // timer
        (new(255, 40, 60), Debris.Arcs),      // laser
        (new(255, 140, 30), Debris.Wave),     // repulser
        (new(40, 170, 170), Debris.Metal),    // rotatable
        (new(40, 170, 170), Debris.Metal),    // free rotatable
        (electric, Debris.Arcs),              // electricity block
        (new(240, 90, 190), Debris.Confetti), // bonus block
        (new(50, 150, 255), Debris.Arcs),     // reserve
        (new(255, 30, 40), Debris.Fire),      // kill block
        (new(160, 80, 240), Debris.Wave),     // attractor
        (new(214, 168, 80), Debris.Metal),    // door handle
        (steel, Debris.Metal),                // door part
        (new(60, 150, 255), Debris.Sparks),   // blue fence
        (new(255, 70, 70), Debris.Sparks),    // red fence
        (new(150, 240, 60), Debris.Stone),    // arrow
        (new(54, 100, 210), Debris.Arcs),     // powerable magnet
        (new(210, 40, 36), Debris.Fire),      // explosive
        (new(235, 225, 210), Debris.Stone),   // letter block
        (new(196, 112, 64), Debris.Sparks),   // conductor
        (new(150, 60, 220), Debris.Glints),   // advert block
        (gold, Debris.Glints),                // coin
    ];

    private enum Debris { Stone, Metal, Sparks, Arcs, Fire, Wave, Glints, Confetti }

    /// <summary>A player's bomb blast of a kind: fire in the kind's hue around a white-hot core.</summary>
    public static Prefab BombBlast(int kind)
    {
        var hue = bombHues[kind];
        float scale = kind == 5 ? 0.6f : 1f;
        return Fire(AnyOf(white, Lighter(hue), hue, new Color(255, 60, 30)), scale, 40)
            .With("Flash", Flash(white, scale))
            .With("Wave", Wave(Lighter(hue), scale))
            .With("Sparks", Sparks(AnyOf(white, Lighter(hue)), scale, 24))
            .With("Smoke", Smoke(smoke, scale, 8))
            .Template($"BombBlast{kind}");
    }

    /// <summary>A shooter's bomb blast: the kind's hue soured with the villain's violet.</summary>
    public static Prefab EnemyBombBlast(int kind)
    {
        var hue = Color.Lerp(bombHues[kind], violet, 0.5f);
        return Fire(AnyOf(new Color(255, 200, 255), hue, violet), 0.8f, 32)
            .With("Flash", Flash(new Color(255, 210, 255), 0.8f))
            .With("Sparks", Sparks(AnyOf(new Color(255, 120, 220), violet), 0.8f, 18))
            .With("Smoke", Smoke(new Color(50, 20, 60, 210), 0.8f, 8))
            .Template($"EnemyBombBlast{kind}");
    }

    /// <summary>A block kind breaking: bits of its hue and material.</summary>
    public static Prefab BlockKindBreak(int kind)
    {
        if (kind == ExplosiveKind) return ExplosiveBlast();
        var (hue, debris) = blockKinds[kind];
        var look = Material(debris, hue);
        return look.With("Dust", Dust(Dim(hue), 0.7f, 6, 0.45f)).Template($"BlockBreak{kind}");
    }

    /// <summary>
    /// The explosive block's blast. Its first child is the spark layer the effect manager drives: cool
    /// white-blue for a lone blast, burning red along a long chain.
    /// </summary>
    public static Prefab ExplosiveBlast() =>
        Fire(AnyOf(white, new Color(255, 200, 80), new Color(255, 90, 30), new Color(200, 30, 20)), 1.3f, 44)
            .With("Sparks", Sparks(new Color(0.4f, 1f, 1f), 1.3f, 30))
            .With("Flash", Flash(white, 1.3f))
            .With("Wave", Wave(new Color(255, 170, 90), 1.3f))
            .With("Smoke", Smoke(smoke, 1.2f, 10))
            .Template("ExplosiveBlast");

    /// <summary>A block crumbling without a blast: stone chips and dust.</summary>
    public static Prefab BlockBreak() =>
        Shards(new MinMaxGradient(stoneDark, stone), 0.8f, 10)
            .With("Dust", Dust(new MinMaxGradient(new Color(120, 110, 100, 180), new Color(170, 160, 150, 160)), 0.8f, 6))
            .Template("BlockBreak");

    /// <summary>A block hit: a few chips and a puff.</summary>
    public static Prefab BlockDamage() =>
        Shards(new MinMaxGradient(stoneDark, stone), 0.5f, 5, 0.4f)
            .With("Dust", Dust(new Color(150, 140, 130, 150), 0.5f, 3, 0.35f))
            .Template("BlockDamage");

    /// <summary>A plain block caught in a blast: stone thrown out of a fiery puff.</summary>
    public static Prefab BlockBlast() =>
        Shards(new MinMaxGradient(stoneDark, stone), 1f, 16)
            .With("Fire", Fire(AnyOf(new Color(255, 220, 150), new Color(255, 130, 50)), 0.6f, 10))
            .With("Dust", Dust(new Color(110, 100, 96, 190), 0.9f, 6))
            .Template("BlockBlast");

    /// <summary>An anchored block blown apart: bolts and metal sparks.</summary>
    public static Prefab AnchorBlast() =>
        Sparks(AnyOf(white, new Color(255, 210, 120), steel), 0.9f, 26)
            .With("Shards", Shards(new MinMaxGradient(new Color(90, 96, 110), steel), 0.9f, 12))
            .With("Dust", Dust(new Color(110, 100, 96, 190), 0.8f, 5))
            .Template("AnchorBlast");

    /// <summary>A power-up or bonus block bursting: gold glints and energy sparks.</summary>
    public static Prefab PowerupBlast() =>
        Glints(AnyOf(white, gold, new Color(255, 240, 140)), 1f, 16)
            .With("Sparks", Sparks(AnyOf(new Color(255, 236, 90), gold), 0.8f, 20))
            .With("Flash", Flash(new Color(255, 240, 170), 0.7f))
            .Template("PowerupBlast");

    /// <summary>Two blocks welding: a crackle of arcs at the seam.</summary>
    public static Prefab Fusion() =>
        Arcs(AnyOf(white, electric), 0.7f, 6)
            .With("Sparks", Sparks(AnyOf(white, electric), 0.4f, 12, 0.3f))
            .Template("Fusion");

    /// <summary>A laser turret breaking: red arcs and sparks.</summary>
    public static Prefab LaserBreak() =>
        Arcs(AnyOf(white, new Color(255, 60, 80)), 0.8f, 8)
            .With("Sparks", Sparks(AnyOf(new Color(255, 150, 150), new Color(255, 40, 60)), 0.7f, 18))
            .Template("LaserBreak");

    /// <summary>A body of the hero's side bursting into gem shards and glints.</summary>
    public static Prefab GemBurst(string name, float scale, params Color[] gem) =>
        Shards(AnyOf(gem), scale, 22)
            .With("Glints", Glints(AnyOf(white, Lighter(gem[0])), scale, 10))
            .With("Flash", Flash(Lighter(gem[0]), scale * 0.8f))
            .With("Wave", Wave(gem[0], scale * 0.8f))
            .Template(name);

    /// <summary>A body of the villain's side bursting into violet smoke and sparks.</summary>
    public static Prefab VillainBurst(string name, float scale, Color accent) =>
        Smoke(new Color(150, 80, 210, 210), scale, 14, 0.7f)
            .With("Sparks", Sparks(AnyOf(accent, violet, new Color(255, 140, 230)), scale, 22))
            .With("Arcs", Arcs(AnyOf(new Color(255, 170, 255), violet), scale, 5))
            .With("Flash", Flash(new Color(230, 180, 255), scale * 0.8f))
            .Template(name);

    /// <summary>A collectible popping into confetti of its colours.</summary>
    public static Prefab ConfettiBurst(string name, params Color[] colors) =>
        Confetti(AnyOf(colors), 1f, 26)
            .With("Glints", Glints(AnyOf(white, gold), 0.8f, 8))
            .Template(name);

    /// <summary>The launcher blowing up under the roof: a large copper-and-fire blast.</summary>
    public static Prefab LauncherBlast() =>
        Fire(AnyOf(white, new Color(255, 200, 90), new Color(255, 110, 40), new Color(180, 40, 20)), 1.8f, 60)
            .With("Flash", Flash(white, 1.8f))
            .With("Wave", Wave(new Color(255, 180, 110), 1.8f))
            .With("Shards", Shards(AnyOf(new Color(214, 168, 80), new Color(196, 112, 64), new Color(90, 60, 40)), 1.6f, 24, 0.8f))
            .With("Smoke", Smoke(smoke, 1.7f, 14, 0.8f))
            .Template("LauncherBlast");

    /// <summary>The roof struck: sparks of copper and dust falling from the hit.</summary>
    public static Prefab RoofHit() =>
        Sparks(AnyOf(white, new Color(255, 200, 110), new Color(214, 168, 80)), 0.8f, 22)
            .With("Dust", Dust(new Color(140, 110, 90, 180), 0.8f, 6))
            .Template("RoofHit");

    /// <summary>
    /// The charging link: a stream of sparks that the link aims at the body it charges each frame. Its
    /// particles live one second divided by the link's speed factor, so they cover the gap exactly.
    /// </summary>
    public static Prefab RechargeLink()
    {
        var stream = new ParticleRecipe
        {
            sprite = ParticleArt.Get().spark,
            loop = true,
            duration = 1f,
            rate = 40f,
            lifetimeMin = 1f,
            lifetimeMax = 1f,
            speedMin = 0f,
            speedMax = 0.3f,
            sizeMin = 0.15f,
            sizeMax = 0.3f,
            radius = 0.15f,
            startColor = AnyOf(white, electric, new Color(255, 236, 90)),
            sizeOverLife = new(new Platform.Maths.Keyframe(0f, 0.4f), new Platform.Maths.Keyframe(0.5f, 1f), new Platform.Maths.Keyframe(1f, 0.3f)),
            overLife = ParticleRecipe.FadeOut(0.8f),
            maxParticles = 100,
        };
        return stream.Template("RechargeLink", root =>
        {
            root.GetComponent<ParticleSystem>()!.velocityOverLifetime.enabled = true;
            root.Add<Recharge>().psMult = 2f;
        });
    }

    private static ParticleRecipe Material(Debris debris, Color hue) => debris switch
    {
        Debris.Stone => Shards(AnyOf(hue, Dim(hue), stone), 0.9f, 14),
        Debris.Metal => Shards(AnyOf(hue, steel, Dim(hue)), 0.9f, 12).With("Sparks", Sparks(AnyOf(white, Lighter(hue)), 0.7f, 12)),
        Debris.Sparks => Sparks(AnyOf(white, Lighter(hue), hue), 0.9f, 26).With("Shards", Shards(AnyOf(hue, Dim(hue)), 0.7f, 6)),
        Debris.Arcs => Arcs(AnyOf(white, Lighter(hue), hue), 0.9f, 8).With("Sparks", Sparks(AnyOf(white, hue), 0.8f, 18)),
        Debris.Fire => Fire(AnyOf(white, Lighter(hue), hue), 0.7f, 20).With("Shards", Shards(AnyOf(hue, Dim(hue)), 0.8f, 8)),
        Debris.Wave => Sparks(AnyOf(white, hue), 0.9f, 20).With("Wave", Wave(hue, 0.7f)),
        Debris.Glints => Glints(AnyOf(white, Lighter(hue), hue), 0.9f, 14).With("Sparks", Sparks(AnyOf(white, hue), 0.6f, 12)),
        _ => Confetti(AnyOf(hue, Lighter(hue), gold, electric), 0.9f, 22).With("Glints", Glints(AnyOf(white, hue), 0.7f, 6)),
    };

    private static Color Lighter(Color c) => Color.Lerp(c, Color.White, 0.45f);

    private static Color Dim(Color c) => new(Color.Lerp(c, Color.Black, 0.35f).ToVector3());
}
