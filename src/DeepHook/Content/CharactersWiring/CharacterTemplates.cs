using DeepHook.Characters;
using DeepHook.Content.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.CharactersWiring;

/// <summary>
/// The templates of the hero, his mother and a friend: a round body the size of its drawing, the drawing
/// itself (the rock machine hands the face's frames over when it lays the body), a light behind it that
/// glows while the hook holds it, a flinch when hurt, the call-for-help sign and ring, and a voice.
/// </summary>
public static class CharacterTemplates
{
    public const string VisualChild = "Visual";
    public const string GlowChild = "Glow";
    public const int glowOrder = 19;
    public const int bodyOrder = 20;
    public const int ringOrder = 21;
    public const int signOrder = 40;
    public const float signLift = 0.1f;
    public const float basicGlowSeconds = 1.6f;
    public const float strongGlowSeconds = 0.8f;
    public const float bigGlowSeconds = 1.2f;
    public const float hurtSeconds = 0.3f;

    private static readonly Color hurtTint = new(255, 120, 120);
    private static readonly Color noLight = new(255, 255, 255, 0);
    private static readonly Color softLight = new(255, 255, 255, 90);
    private static readonly Color fullLight = Color.White;

    /// <summary>The hero: delivering him wins the level.</summary>
    public static Prefab Hero(CharacterArt art, EnergybarColors bar, Vector2 barScale) =>
        Rescued("Nilo", art.nilo, art, Diamond.heroType, art.glowHero, bar, barScale);

    /// <summary>The hero's mother: delivering her wins the level.</summary>
    public static Prefab Mother(CharacterArt art, EnergybarColors bar, Vector2 barScale) =>
        Rescued("Mommy", art.mommy, art, Diamond.motherType, art.glowHero, bar, barScale);

    /// <summary>A friend; its face comes with the frames the rock machine hands over.</summary>
    public static Prefab Friend(CharacterArt art, EnergybarColors bar, Vector2 barScale) =>
        Rescued("Friend", art.Friend(0), art, Diamond.friendType, art.glowStrong, bar, barScale);

    private static Prefab Rescued(string name, CharacterSprites sprites, CharacterArt art, int type, Sprite strongGlow, EnergybarColors bar, Vector2 barScale) =>
        new(name, root =>
        {
            root.layer = Layers.FRIEND;
            root.Add<CircleCollider2D>().radius = sprites.bodySize / 2f;
            root.Add<Rigidbody2D>();
            Picture(root, VisualChild, sprites.sprite, bodyOrder);
            Picture(root, GlowChild, art.glow, glowOrder).color = noLight;
            root.Add<AudioSource>().playOnAwake = false;
            if (type == Diamond.friendType) FriendSign(root, art, sprites.bodySize);
            else Picture(root, Diamond.HeroSignChild, art.helpSign, signOrder).transform.localPosition = new Vector3(0f, sprites.bodySize / 2f + signLift, 0f);
            root.Add<Animator>().runtimeAnimatorController = Animations(name, art.glow, strongGlow);
            var body = root.Add<Diamond>();
            body.type = type;
            if (type == Diamond.friendType) body.completesLevel = false;
            // electricity flows into the hero and his mother through the blocks that touch them
            body.powerable = type != Diamond.friendType;
            // a lost friend costs a socket, not the level
            body.gameOverOnDeath = type != Diamond.friendType;
            body.energyBarColors = bar;
            body.energyBarScale = barScale;
        });

    // The sign stands above the head, the ring around the body; the body lets both follow it and shows them together.
    private static void FriendSign(GameObject root, CharacterArt art, float bodySize)
    {
        var sign = Picture(root, Diamond.FriendSignChild, art.helpSign, signOrder);
        sign.transform.localPosition = new Vector3(0f, Diamond.signHeight, 0f);
        Picture(sign.gameObject, Diamond.FriendSignPaddingChild, art.helpRing, ringOrder).transform.localScale = new Vector3(bodySize, bodySize, 1f);
    }

    private static SpriteRenderer Picture(GameObject parent, string name, Sprite sprite, int order)
    {
        var sr = parent.CreateChild(name).Add<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return sr;
    }

    private static AnimatorController Animations(string name, Sprite glow, Sprite strongGlow)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter(Diamond.EffectStateParameter, AnimatorControllerParameterType.Int);
        controller.AddState(Diamond.FriendBasicGlow, basicGlowSeconds, loop: true)
            .Animate<SpriteRenderer, Sprite?>(GlowChild, nameof(SpriteRenderer.sprite), new AnimationKey<Sprite?>(0f, glow))
            .Animate<SpriteRenderer, Color>(GlowChild, nameof(SpriteRenderer.color),
                new(0f, noLight), new(basicGlowSeconds / 2f, softLight), new(basicGlowSeconds, noLight));
        controller.AddState(Diamond.FriendStrongGlow, strongGlowSeconds, loop: true)
            .Animate<SpriteRenderer, Sprite?>(GlowChild, nameof(SpriteRenderer.sprite), new AnimationKey<Sprite?>(0f, strongGlow))
            .Animate<SpriteRenderer, Color>(GlowChild, nameof(SpriteRenderer.color),
                new(0f, softLight), new(strongGlowSeconds / 2f, fullLight), new(strongGlowSeconds, softLight));
        controller.AddState(Diamond.NiloBigGlow, bigGlowSeconds, loop: true)
            .Animate<SpriteRenderer, Sprite?>(GlowChild, nameof(SpriteRenderer.sprite), new AnimationKey<Sprite?>(0f, strongGlow))
            .Animate<SpriteRenderer, Color>(GlowChild, nameof(SpriteRenderer.color),
                new(0f, fullLight), new(bigGlowSeconds / 2f, softLight), new(bigGlowSeconds, fullLight));
        Hurt(controller, Diamond.NiloHurt);
        Hurt(controller, Diamond.FriendsHurt);
        return controller;
    }

    // A red flinch of the drawing; the glow goes dark meanwhile.
    private static void Hurt(AnimatorController controller, string state) =>
        controller.AddState(state, hurtSeconds)
            .Animate<SpriteRenderer, Color>(VisualChild, nameof(SpriteRenderer.color), new(0f, hurtTint), new(hurtSeconds, Color.White))
            .Animate<Transform, Vector3>(VisualChild, nameof(Transform.localScale),
                new(0f, new Vector3(1.1f, 0.85f, 1f)), new(hurtSeconds, Vector3.One))
            .Animate<SpriteRenderer, Color>(GlowChild, nameof(SpriteRenderer.color), new AnimationKey<Color>(0f, noLight));
}
