/*
 * Builds the prefabs of the villain, his minions and shooters, and the hero's clone. Each public
 * method hands a prefab a callback that fills the root object: Body adds the layer, physics,
 * drawing and voice, then come an animator and the behaviour component with its settings. The
 * animations reach the drawings through child names, so the names given to Picture and the paths
 * given to the animation tracks must stay the same. Minions, shooters and clones share Looks and
 * Finish, while the villain has his own controller and extra children.
 */
using DeepHook.Characters;
using DeepHook.Content.Characters;
using DeepHook.Content.Effects;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.CharactersWiring;

/// <summary>
/// The templates of the villain's side and of the hero's clones: a round body the size of its drawing,
/// the drawing animated by state, a voice, and for the villain the aura and sparks of a conscious villain,
/// the stars of a knocked-out one and the crackle while the hook holds him.
/// </summary>
public static class FighterTemplates
{
    /// <summary>
    /// The child names double as animation paths: the same constant names the object in Picture and
    /// targets it in a track, so both sides change together.
    /// </summary>
    public const string VisualChild = "Visual";
    public const string AuraChild = "Aura";
    public const string SparkLeftChild = "SparkLeft";
    public const string SparkRightChild = "SparkRight";
    public const string ElecChild = "Elec";
    public const string DizzyChild = "Dizzy";
    public const string AngryState = "ZadaAngry";
    public const string DizzyState = "Dizzy";
    /// <summary>
    /// Sorting orders put the aura behind the body, and the sparks and stars in front of it.
    /// </summary>
    public const int auraOrder = 19;
    public const int bodyOrder = 20;
    public const int detailOrder = 21;
    public const float hurtSeconds = 0.3f;
    /// <summary>
    /// Six times the mass of the minions, shooters and clones, which all get 1.
    /// </summary>
    public const float villainMass = 6f;

    private static readonly Color hurtTint = new(255, 110, 110);
    /// <summary>
    /// The aura swings between these two while he is idle; in the angry state it swings from the
    /// bright one to white instead.
    /// </summary>
    private static readonly Color auraDim = new(170, 80, 255, 70);
    private static readonly Color auraBright = new(190, 110, 255, 150);
    private static readonly Color sparkOn = new(150, 235, 255, 255);
    private static readonly Color sparkOff = new(150, 235, 255, 40);

    /// <summary>The villain: children 1 to 3 shown while he is conscious, 4 his sparks, 5 his stars while knocked out.</summary>
    public static Prefab Villain(CharacterArt art, EnergybarColors bar, Vector2 barScale) => new("Zada", root =>
    {
        var sprites = art.zada;
        var particles = ParticleArt.Get();
        Body(root, Layers.ENEMY, sprites, villainMass);
        float r = sprites.bodySize / 2f;
        // Creation order matters here: Body has already made the drawing as child 0, so the aura
        // and the two spark pictures become 1 to 3, the particle sparks 4 and the stars 5. A new
        // child must go after these to keep the numbers.
        var aura = Picture(root, AuraChild, art.glow, auraOrder);
        aura.color = auraDim;
        aura.transform.localScale = new Vector3(sprites.bodySize * 0.9f, sprites.bodySize * 0.9f, 1f);
        // Offsets are in parts of the radius, so they follow the body's size. The spot lies about
        // 1.1 radii from the centre, just outside the collider: with a body size of 1 it is
        // (-0.275, 0.475).
        Picture(root, SparkLeftChild, particles.spark, detailOrder).transform.localPosition = new Vector3(-r * 0.55f, r * 0.95f, 0f);
        Picture(root, SparkRightChild, particles.spark, detailOrder).transform.localPosition = new Vector3(r * 0.55f, r * 0.95f, 0f);
        Sparks(particles, r).Lay(root.CreateChild(ElecChild));
        var dizzy = Picture(root, DizzyChild, art.zadaDizzy[0], detailOrder);
        dizzy.transform.localPosition = new Vector3(0f, r * 0.85f, 0f);
        // The stars have an animator of their own, apart from the one on the root. Its track uses
        // an empty path because the renderer sits on the same object as the animator.
        dizzy.gameObject.Add<Animator>().runtimeAnimatorController = Frames(DizzyState, "", art.zadaDizzy);
        // He starts out conscious, so the stars begin hidden.
        dizzy.gameObject.SetActive(false);
        HeldCrackle(particles, r).Lay(root.CreateChild(Zada.AliveOnHookChild));
        root.Add<Animator>().runtimeAnimatorController = VillainAnimations(sprites);
        // Finish is not used for him: only the bar is set here, and gameOverOnDeath keeps the
        // value that Zada itself gives it.
        var body = root.Add<Zada>();
        body.energyBarScale = barScale;
        body.energyBarColors = bar;
    });

    /// <summary>A plain minion.</summary>
    public static Prefab Minion(CharacterArt art, EnergybarColors bar, Vector2 barScale) => new("SmallZada", root =>
    {
        Body(root, Layers.ENEMY, art.smallZada, 1f);
        root.Add<Animator>().runtimeAnimatorController = Looks(art.smallZada, SmallZada.BaseState, SmallZada.HurtState);
        Finish(root.Add<SmallZada>(), bar, barScale);
    });

    /// <summary>A shooter: small bombs for kind 0, big ones for kind 1.</summary>
    public static Prefab Shooter(CharacterArt art, EnergybarColors bar, Vector2 barScale, int bombId) =>
        new(bombId == 0 ? "SmallZadaShooterSmall" : "SmallZadaShooterBig", root =>
        {
            // Only 0 selects the small shooter; every other value gets the big one's name, sprites
            // and type, while bombId itself is stored unchanged.
            var sprites = bombId == 0 ? art.smallZadaShooterSmall : art.smallZadaShooterBig;
            Body(root, Layers.ENEMY, sprites, 1f);
            root.Add<Animator>().runtimeAnimatorController = Looks(sprites, SmallZada.BaseState, SmallZada.HurtState, SmallZadaShooter.ShootState);
            var body = root.Add<SmallZadaShooter>();
            body.bombId = bombId;
            body.type = bombId == 0 ? SmallZadaTypes.SmallShooter : SmallZadaTypes.BigShooter;
            Finish(body, bar, barScale);
        });

    /// <summary>The hero's small clone.</summary>
    public static Prefab Clone(CharacterArt art, EnergybarColors bar, Vector2 barScale) => new("SmallNilo", root =>
    {
        Body(root, Layers.FRIEND, art.smallNilo, 1f);
        root.Add<Animator>().runtimeAnimatorController = Looks(art.smallNilo, SmallNilo.BaseState, SmallNilo.HurtState);
        Finish(root.Add<SmallNilo>(), bar, barScale);
    });

    /// <summary>
    /// Common base of all the fighters. The collider's radius is half of bodySize, so the physical
    /// circle matches the drawn body, and rotation is left free so that they can roll. It must run
    /// before other children are added, as it creates the drawing as the first child.
    /// </summary>
    private static void Body(GameObject root, int layer, CharacterSprites sprites, float mass)
    {
        root.layer = layer;
        root.Add<CircleCollider2D>().radius = sprites.bodySize / 2f;
        var rb = root.Add<Rigidbody2D>();
        rb.freezeRotation = false;
        rb.mass = mass;
        Picture(root, VisualChild, sprites.sprite, bodyOrder);
        root.Add<AudioSource>().playOnAwake = false;
    }

    // Losing a minion or a clone fails no level.
    private static void Finish(DestroyBase body, EnergybarColors bar, Vector2 barScale)
    {
        body.gameOverOnDeath = false;
        body.energyBarScale = barScale;
        body.energyBarColors = bar;
    }

    private static SpriteRenderer Picture(GameObject parent, string name, Sprite sprite, int order)
    {
        var sr = parent.CreateChild(name).Add<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return sr;
    }

    // Sparks about his head while he is awake (small and violet); arcs jumping from him while the hook holds him awake (the hold costs dear).
    private static ParticleRecipe Sparks(ParticleArt particles, float r) => Crackle(particles.spark, 10f, 0.15f, 0.35f, 0.4f, 1.2f, 0.12f, 0.26f, r * 0.8f, new Color(170, 120, 255));

    /// <summary>
    /// Compared with the sparks, these arcs come at a higher rate (18 against 10), larger and
    /// faster, and from the full radius instead of 0.8 of it.
    /// </summary>
    private static ParticleRecipe HeldCrackle(ParticleArt particles, float r) => Crackle(particles.arc, 18f, 0.1f, 0.25f, 0.5f, 2f, 0.3f, 0.6f, r, new Color(120, 230, 255));

    private static ParticleRecipe Crackle(Sprite sprite, float rate, float lifeMin, float lifeMax, float speedMin, float speedMax,
        float sizeMin, float sizeMax, float radius, Color color) => new()
    {
        sprite = sprite,
        duration = 1f,
        loop = true,
        rate = rate,
        lifetimeMin = lifeMin,
        lifetimeMax = lifeMax,
        speedMin = speedMin,
        speedMax = speedMax,
        sizeMin = sizeMin,
        sizeMax = sizeMax,
        radius = radius,
        startColor = color,
        sortingOrder = detailOrder,
        maxParticles = 60,
    };

    /// <summary>
    /// The effect parameter moves him between idle and angry: equal to effectHeld leads to angry,
    /// any other value leads back. No transition leads into the hurt or laugh state, so they have
    /// to be started by name.
    /// </summary>
    private static AnimatorController VillainAnimations(CharacterSprites sprites)
    {
        var controller = new AnimatorController("Zada");
        controller.AddParameter(Zada.EffectStateParameter, AnimatorControllerParameterType.Int);
        var idle = SpriteLoop(controller, Zada.BaseState, sprites[CharacterState.Idle]);
        Pulse(idle, AuraChild, auraDim, auraBright);
        // The two sparks get the same colours in opposite order, so one is bright while the other
        // is faint.
        Pulse(idle, SparkLeftChild, sparkOn, sparkOff);
        Pulse(idle, SparkRightChild, sparkOff, sparkOn);
        var angry = SpriteLoop(controller, AngryState, sprites[CharacterState.Angry]);
        Pulse(angry, AuraChild, auraBright, Color.White);
        idle.AddTransition(angry).When(Zada.EffectStateParameter, AnimatorConditionMode.Equals, Zada.effectHeld);
        angry.AddTransition(idle).When(Zada.EffectStateParameter, AnimatorConditionMode.NotEqual, Zada.effectHeld);
        // Hurt returns to idle even while he is held; the parameter then still equals effectHeld,
        // so the transition above takes him on to angry.
        Hurt(controller, Zada.HurtState, sprites[CharacterState.Hurt]).AddTransition(idle).AfterExitTime();
        // Laughing loops without a transition out, so it lasts until another state is played.
        SpriteLoop(controller, Zada.LaughState, sprites[CharacterState.Happy]);
        return controller;
    }

    // A shooter also has its firing look, played once per shot.
    private static AnimatorController Looks(CharacterSprites sprites, string baseState, string hurtState, string? shootState = null)
    {
        // Idle is built first because the hurt and shoot states need it as the target they fall
        // back to once they have played through.
        var controller = new AnimatorController(sprites.name);
        var idle = SpriteLoop(controller, baseState, sprites[CharacterState.Idle]);
        Hurt(controller, hurtState, sprites[CharacterState.Hurt]).AddTransition(idle).AfterExitTime();
        if (shootState != null) SpriteOnce(controller, shootState, sprites[CharacterState.Shoot]).AddTransition(idle).AfterExitTime();
        return controller;
    }

    /// <summary>
    /// A controller with a single looping state, for an object that only cycles through its frames.
    /// </summary>
    private static AnimatorController Frames(string state, string path, FrameAnimation frames)
    {
        var controller = new AnimatorController(state);
        SpriteLoop(controller, state, frames, path);
        return controller;
    }

    /// <summary>
    /// The state lasts as long as its frames, so the loop restarts just when the last frame has had
    /// its time.
    /// </summary>
    private static AnimatorState SpriteLoop(AnimatorController controller, string name, FrameAnimation frames, string path = VisualChild) =>
        controller.AddState(name, frames.duration, loop: true)
            .Animate<SpriteRenderer, Sprite?>(path, nameof(SpriteRenderer.sprite), SpriteKeys(frames));

    private static AnimatorState SpriteOnce(AnimatorController controller, string name, FrameAnimation frames) =>
        controller.AddState(name, frames.duration)
            .Animate<SpriteRenderer, Sprite?>(VisualChild, nameof(SpriteRenderer.sprite), SpriteKeys(frames));

    /// <summary>
    /// The length is fixed at hurtSeconds whatever the frames add up to, so a frame that would
    /// begin after 0.3 seconds is not seen. The tint ends on white, which gives the drawing its own
    /// colours back before idle, a state that has no colour track for it.
    /// </summary>
    private static AnimatorState Hurt(AnimatorController controller, string name, FrameAnimation frames) =>
        controller.AddState(name, hurtSeconds)
            .Animate<SpriteRenderer, Sprite?>(VisualChild, nameof(SpriteRenderer.sprite), SpriteKeys(frames))
            .Animate<SpriteRenderer, Color>(VisualChild, nameof(SpriteRenderer.color), new(0f, hurtTint), new(hurtSeconds, Color.White));

    /// <summary>
    /// Goes to the second colour at half the state's length and back at its end, so the loop has no
    /// jump. In a state of 1.2 seconds the keys lie at 0, 0.6 and 1.2. A longer set of frames
    /// therefore also slows the pulse.
    /// </summary>
    private static void Pulse(AnimatorState state, string path, Color from, Color to) =>
        state.Animate<SpriteRenderer, Color>(path, nameof(SpriteRenderer.color),
            new(0f, from), new(state.length / 2f, to), new(state.length, from));

    /// <summary>
    /// Turns frame lengths into start times by a running sum: lengths 0.2, 0.1 and 0.3 give keys at
    /// 0, 0.2 and 0.3. The last length produces no key, so how long that frame is held depends on
    /// the length of the state.
    /// </summary>
    private static AnimationKey<Sprite?>[] SpriteKeys(FrameAnimation frames)
    {
        var keys = new AnimationKey<Sprite?>[frames.count];
        float t = 0f;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = new AnimationKey<Sprite?>(t, frames[i]);
            t += frames.frames[i].length;
        }
        return keys;
    }
}
