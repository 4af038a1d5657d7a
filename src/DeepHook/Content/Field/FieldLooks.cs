/*
 * Copies the loaded art into the ImageManagement registry, in the shapes that registry holds. Fill
 * is the way in: FieldLooksInstaller calls it once IsFilled has answered false. It sets the block
 * looks, the items and the life bar, then the characters if their art is there, and the
 * description pictures last. Frames and Anim turn a FrameSequence into registry animations, and
 * SpecialBlockTemplates uses Frames for its blocks too.
 */
using DeepHook.Blocks;
using DeepHook.Content.Characters;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Field;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;

namespace DeepHook.Content.Field;

/// <summary>
/// The registry's looks of what the field lays: block covers and anchors, the animated block kinds, bonus
/// groups, power-up icons, spots, gifts, puzzle pieces, the characters' faces and the life bar.
/// </summary>
public static class FieldLooks
{
    /// <summary>
    /// FillBlocks hands these same three instances to the registry it fills, so a change to one
    /// reaches whatever uses it. The powerup material bounces slightly, and the nothing material
    /// neither grips nor bounces.
    /// </summary>
    public static readonly PhysicsMaterial2D powerupMaterial = new("RockPowerup") { friction = 0.6f, bounciness = 0.1f };
    public static readonly PhysicsMaterial2D normalMaterial = new("RockNormal") { friction = 0.5f };
    public static readonly PhysicsMaterial2D nothingMaterial = new("RockNothing") { friction = 0f, bounciness = 0f };

    /// <summary>True once <paramref name="im"/> carries the field's looks.</summary>
    public static bool IsFilled(ImageManagement im) => im.blockBaseTopImages.Length > 0;

    /// <summary>
    /// Null characters leave the hero, mother, friend and face entries as they were. IsFilled looks
    /// only at the block covers, so after such a call the installer counts the registry as filled
    /// and does not come back for the characters.
    /// </summary>
    public static void Fill(ImageManagement im, WorldArt world, CharacterArt? characters)
    {
        FillBlocks(im, world.blocks);
        FillItems(im, world);
        im.energyPrefab = BodyTemplates.LifeBar(world.lifeBars);
        im.zadaEbColors = BodyTemplates.Colours(world.lifeBars.villain);
        if (characters != null) FillCharacters(im, characters);
        BlockDescriptionPictures.Fill(im, world, characters);
    }

    /// <summary>A registry frame list from the art's frames and lengths.</summary>
    public static SpriteAnimFrame[] Frames(FrameSequence sequence)
    {
        // The frame count alone sets the length, so seconds needs an entry for each frame: extra
        // ones are ignored and a missing one throws. An empty sequence gives an empty array.
        var frames = new SpriteAnimFrame[sequence.frames.Length];
        for (int i = 0; i < frames.Length; i++) frames[i] = new SpriteAnimFrame { sprite = sequence.frames[i], length = sequence.seconds[i] };
        return frames;
    }

    /// <summary>
    /// Wraps the list in a new SpriteAnim, for registry entries that hold an animation object
    /// instead of a bare frame array.
    /// </summary>
    public static SpriteAnim Anim(FrameSequence sequence) => new() { frames = Frames(sequence) };

    private static void FillBlocks(ImageManagement im, BlockArt blocks)
    {
        // IsFilled reads this array, so an art set without cover sets leaves the registry counted
        // as unfilled. ConvertAll keeps the order, so a set's index in the art is its index in the
        // registry.
        im.blockBaseTopImages = Array.ConvertAll(blocks.coverSets, set => new BlockBaseImages { sprites = set });
        im.blockBaseTopImageOrder = FieldOrders.block;
        im.nuggetSprites = blocks.nuggets;
        im.blockAncrageImages = Array.ConvertAll(blocks.anchors, pair => new AnchorSpriteList { on = pair.on, off = pair.off });
        im.undestructableBlockAnim = Frames(blocks.unbreakable);
        im.undestructableBlockAnchorAnim = Frames(blocks.unbreakableAnchored);
        im.undestructableBlockImageOrder = FieldOrders.block;
        im.rockBouncingSpriteAnim = Frames(blocks.bouncing);
        im.rockBouncingHardSpriteAnim = Frames(blocks.bouncingHard);
        im.rockBouncingImageOrder = FieldOrders.block;
        im.rockSuperBounceSpriteAnim = Frames(blocks.superBounce);
        im.rockSuperBounceHardSpriteAnim = Frames(blocks.superBounceHard);
        im.rockSuperBounceImageOrder = FieldOrders.block;
        im.rockExplosiveSpriteAnim = Frames(blocks.explosive);
        im.rockExplosiveImages = blocks.explosiveHeat;
        // Explosive pictures draw at 12, over the plain block layer at 10 and the nuggets at 11,
        // where the bouncing and unbreakable kinds stay at 10.
        im.rockExplosiveImageOrder = FieldOrders.blockKind;
        im.rockExtImageOrder = FieldOrders.blockKind;
        im.poweredSpriteAnimSwitchOn = Frames(blocks.poweredOn);
        im.poweredSpriteLifeVisual = blocks.poweredLife;
        // Each group keeps its index from the art and pairs its colour with its own animation.
        im.bonusGroups = Array.ConvertAll(blocks.bonusGroups, look => new BonusGroup { color = look.color, anim = Anim(look.anim) });
        im.tongueStart = blocks.tongueStart;
        im.tongueEnd = blocks.tongueEnd;
        im.randomTextColorText = blocks.letterColors;
        im.randomTextColorContour = blocks.letterFrameColors;
        im.rockPhysicsPowerup = powerupMaterial;
        im.rockPhysicsNormal = normalMaterial;
        im.rockPhysicNothing = nothingMaterial;
        im.goldSpriteAnim = Frames(blocks.elec);
    }

    private static void FillItems(ImageManagement im, WorldArt world)
    {
        var items = world.items;
        im.magnetSpotSpriteAnim = Anim(items.spotAttract);
        im.magnetSpotInverseSpriteAnim = Anim(items.spotRepel);
        // Both signs of the spot share order 5, which keeps them under the blocks at 10 and over
        // the spot zone at 4.
        im.magnetSpotImageOrder = im.magnetSpotInverseImageOrder = FieldOrders.spot;
        // The gift has a single still picture, but the registry entry is an animation, so it
        // becomes one frame lasting one second. The puzzle piece below is wrapped the same way.
        im.giftSpriteAnim = new SpriteAnim { frames = [new SpriteAnimFrame { sprite = items.giftBox, length = 1f }] };
        im.giftImageOrder = FieldOrders.collectible;
        im.puzzlePartSpriteAnim = new SpriteAnim { frames = [new SpriteAnimFrame { sprite = items.puzzlePiece, length = 1f }] };
        im.puzzlePartImageOrder = FieldOrders.collectible;
        im.bombImages = world.bombs.icons;
        im.bombImagesFired = world.bombs.fired;
        im.customPowerupImages = world.bombs.customPowerups;
    }

    private static void FillCharacters(ImageManagement im, CharacterArt characters)
    {
        im.diamondSpriteAnim = Idle(characters.nilo);
        im.mommySpriteAnim = Idle(characters.mommy);
        im.diamondImageOrder = FieldOrders.character;
        var friends = new SpriteAnim[characters.friends.Count];
        // A friend's place in the art list becomes its index in the registry, so reordering the
        // list changes which friend an index shows.
        for (int i = 0; i < friends.Length; i++) friends[i] = Idle(characters.friends[i]);
        im.smallDiamondSpriteAnims = friends;
        im.smallDiamondImageOrder = FieldOrders.character;
        // The two faces travel in the same on and off pair type that the block anchors use.
        im.zadaFaces = new AnchorSpriteList { on = characters.zadaFaceOn, off = characters.zadaFaceOff };
    }

    /// <summary>
    /// Takes the idle state's frames from a character's sprites. The animation's count decides how
    /// many are copied, not the length of its frames, so the count must not exceed the frames there
    /// are.
    /// </summary>
    private static SpriteAnim Idle(CharacterSprites sprites)
    {
        var animation = sprites[CharacterState.Idle];
        var frames = new SpriteAnimFrame[animation.count];
        for (int i = 0; i < frames.Length; i++) frames[i] = new SpriteAnimFrame { sprite = animation.frames[i].sprite, length = animation.frames[i].length };
        return new SpriteAnim { frames = frames };
    }
}
