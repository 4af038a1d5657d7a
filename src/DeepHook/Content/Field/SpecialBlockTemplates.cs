using DeepHook.Blocks;
using DeepHook.Content.Effects;
using DeepHook.Content.World;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Field;

/// <summary>
/// The templates of the collectible and self-acting blocks: coin, advert, kill, timer, explosive, rocket and
/// bonus blocks, with the particle and flash children their kinds look for.
/// </summary>
public static class SpecialBlockTemplates
{
    public static readonly Color advertLow = new(120, 200, 255);
    public static readonly Color advertHigh = new(255, 215, 60);
    public static readonly Color killSparkLow = new(255, 40, 90);
    public static readonly Color killSparkHigh = new(190, 60, 255);
    public static readonly Color emberLow = new(255, 200, 60);
    public static readonly Color emberHigh = new(255, 70, 20);
    /// <summary>The rocket's thrust, force units per second of physics step: its block weighs some 5 units, so it climbs.</summary>
    public const int rocketThrustMin = 300, rocketThrustMax = 650;
    public const int rocketInstability = 220;
    public const float tongueWidth = 0.22f;
    public const int tonguePoints = 12;
    /// <summary>The crumbs a bonus block of each group sheds: bombs orange, life pink, electricity blue, a mix gold.</summary>
    private static readonly (Color low, Color high)[] bonusParticleColours =
    [
        (new Color(255, 170, 60), new Color(255, 90, 40)),
        (new Color(255, 120, 190), new Color(255, 60, 110)),
        (new Color(120, 220, 255), new Color(60, 140, 255)),
        (new Color(255, 230, 90), new Color(190, 110, 255)),
    ];

    public static Prefab Coin(BlockArt art) => new("RockCoin", root =>
        BlockTemplates.Block<RockCoin>(root, art).currentSpriteAnim1 = FieldLooks.Frames(art.coin));

    /// <summary>The advert block: delivered at the roof, glowing from blue to gold as its reward grows.</summary>
    public static Prefab Advert(BlockArt art) => new("RockAd", root =>
    {
        var ad = BlockTemplates.Block<RockAd>(root, art);
        ad.currentSpriteAnim1 = FieldLooks.Frames(art.advert);
        ad.collectable = true;
        Glow(advertLow, advertHigh, 0.35f).Lay(root.CreateChild(RockAd.ParticlesChild));
    });

    /// <summary>The kill block: its frames run through the animator "KillBlock", which damage slows, over a mist of sparks.</summary>
    public static Prefab Kill(BlockArt art) => new("KillRock", root =>
    {
        var kill = BlockTemplates.Block<KillRock>(root, art);
        kill.currentSpriteAnim1 = FieldLooks.Frames(art.kill);
        root.Add<Animator>().runtimeAnimatorController = KillAnimation(art.kill);
        Sparks(killSparkLow, killSparkHigh).Lay(root.CreateChild(KillRock.ParticlesChild));
    });

    /// <summary>The timer block with its beep flash (child "flash") over it; it ends in its kind's burst, not a blast, so the levels' villains and friends beside it live on.</summary>
    public static Prefab Timer(BlockArt art) => new("RockTimer", root =>
    {
        BlockTemplates.Block<RockTimer>(root, art).currentSpriteAnim1 = FieldLooks.Frames(art.timer);
        var flash = root.CreateChild(RockTimer.FlashChild).Add<SpriteRenderer>();
        flash.sprite = art.timerFlash;
        flash.sortingOrder = FieldOrders.blockDetail;
    });

    /// <summary>The explosive crate: it explodes when it breaks, and sheds embers while it heats.</summary>
    public static Prefab Explosive(BlockArt art) => new("RockExplosive", root =>
    {
        var crate = BlockTemplates.Block<RockExplosive>(root, art);
        crate.currentSpriteAnim1 = FieldLooks.Frames(art.explosive);
        crate.isExtExplosive = true;
        var embers = Sparks(emberLow, emberHigh);
        embers.rate = 14f;
        embers.gravity = -0.3f;
        embers.Lay(root.CreateChild(RockExplosive.ParticlesChild));
    });

    /// <summary>The rocket block with its flame and its engine's source; its thrust beats the field's gravity.</summary>
    public static Prefab Rocket(BlockArt art) => new("RockRocket", root =>
    {
        var rocket = BlockTemplates.Block<RockRocket>(root, art);
        rocket.currentSpriteAnim1 = FieldLooks.Frames(art.rocket);
        rocket.MinSpeed = rocketThrustMin;
        rocket.MaxSpeed = rocketThrustMax;
        rocket.Instability = rocketInstability;
        var engine = root.Add<AudioSource>();
        engine.loop = true;
        engine.volume = 0.5f;
    });

    /// <summary>
    /// The bonus block: its first child is the belly ("Ventre"), tinted by the group; one particle child per
    /// group that has particles; the tongue, hidden between shots.
    /// </summary>
    public static Prefab Bonus(BlockArt art) => new("RockBonus", root =>
    {
        BlockTemplates.Block<RockBonus>(root, art);
        root.transform.GetChild(0).gameObject.name = RockBonus.MouthChild;
        for (int g = 0; g < RockBonus.particleChildren.Length; g++)
        {
            var (low, high) = bonusParticleColours[g];
            var crumbs = Glow(low, high, 0.4f);
            crumbs.rate = 0.15f;
            crumbs.With("Sub", Glow(high, low, 0.2f));
            crumbs.Lay(root.CreateChild(RockBonus.particleChildren[g]));
        }
        Tongue(root.CreateChild(RockBonus.TongueChild), art);
        root.Add<Animator>().runtimeAnimatorController = BonusAnimation();
    });

    private static void Tongue(GameObject go, BlockArt art)
    {
        var line = go.Add<LineRenderer>();
        line.texture = art.tongue;
        line.textureMode = LineTextureMode.Tile;
        line.startWidth = line.endWidth = tongueWidth;
        line.positionCount = tonguePoints;
        line.sortingOrder = FieldOrders.blockDetail;
        go.CreateChild(Blocks.Tongue.StartChild).Add<SpriteRenderer>().sortingOrder = FieldOrders.blockDetail;
        go.CreateChild(Blocks.Tongue.EndChild).Add<SpriteRenderer>().sortingOrder = FieldOrders.selection;
        go.Add<Tongue>();
    }

    // Idle breathing, a gulp that swells the belly, and a stretch as the tongue shoots.
    private static AnimatorController BonusAnimation()
    {
        var controller = new AnimatorController(RockBonus.IdleState);
        controller.AddState(RockBonus.IdleState, 1.6f, loop: true)
            .Animate<Transform, Vector3>(RockBonus.MouthChild, nameof(Transform.localScale),
                new(0f, Vector3.One), new(0.8f, new Vector3(1.05f, 0.96f, 1f)), new(1.6f, Vector3.One));
        controller.AddState(RockBonus.GrowState, 0.35f)
            .Animate<Transform, Vector3>(RockBonus.MouthChild, nameof(Transform.localScale),
                new(0f, Vector3.One), new(0.12f, new Vector3(1.3f, 1.3f, 1f)), new(0.35f, Vector3.One));
        controller.AddState(RockBonus.TongueState, 0.3f)
            .Animate<Transform, Vector3>(RockBonus.MouthChild, nameof(Transform.localScale),
                new(0f, Vector3.One), new(0.15f, new Vector3(0.9f, 1.15f, 1f)), new(0.3f, Vector3.One));
        return controller;
    }

    /// <summary>The letter block: a face, the character (child "text") and a glowing frame round it with a few sparks.</summary>
    public static Prefab Text(BlockArt art) => new("RockText", root =>
    {
        var text = BlockTemplates.Block<RockText>(root, art);
        var letters = new Sprite?[art.letters.Length];
        Array.Copy(art.letters, letters, letters.Length);
        text.letters = letters;
        text.tile = art.letterTile;
        var letter = root.CreateChild(RockText.TextChild).Add<SpriteRenderer>();
        letter.color = art.letterColors[0];
        letter.sortingOrder = FieldOrders.blockDetail;
        var frame = root.CreateChild(RockText.ContourChild).Add<SpriteRenderer>();
        frame.sprite = art.letterFrame;
        frame.sortingOrder = FieldOrders.blockKind;
        var glow = root.CreateChild(RockText.ContourGlowChild).Add<SpriteRenderer>();
        glow.sprite = art.letterGlow;
        glow.sortingOrder = FieldOrders.blockKind;
        var sparks = Glow(Color.White, Color.White, 0.45f);
        sparks.rate = 2f;
        sparks.Lay(root.CreateChild(RockText.GlowChild));
    });

    private static AnimatorController KillAnimation(FrameSequence frames)
    {
        var looks = FieldLooks.Frames(frames);
        float total = 0f;
        var keys = new AnimationKey<Sprite?>[looks.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            keys[i] = new AnimationKey<Sprite?>(total, looks[i].sprite);
            total += looks[i].length;
        }
        var controller = new AnimatorController(KillRock.KillState);
        controller.AddState(KillRock.KillState, total, loop: true)
            .Animate<SpriteRenderer, Sprite?>(BlockTemplates.VisualChild, nameof(SpriteRenderer.sprite), keys);
        return controller;
    }

    private static ParticleRecipe Sparks(Color low, Color high)
    {
        var sparks = Glow(low, high, 0.45f);
        sparks.sprite = ParticleArt.Get().spark;
        sparks.rate = 8f;
        return sparks;
    }

    // A slow stream of sparks rising off a block, coloured along a range from low to high.
    private static ParticleRecipe Glow(Color low, Color high, float radius) => new()
    {
        sprite = ParticleArt.Get().glint,
        loop = true,
        duration = 1f,
        rate = 4f,
        lifetimeMin = 0.5f,
        lifetimeMax = 1f,
        speedMin = 0.3f,
        speedMax = 0.8f,
        sizeMin = 0.08f,
        sizeMax = 0.18f,
        radius = radius,
        startColor = new MinMaxGradient(Gradient.Between(low, high)),
        sortingOrder = FieldOrders.blockDetail,
        maxParticles = 120,
    };
}
