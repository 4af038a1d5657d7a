using DeepHook.Blocks;
using DeepHook.Content.Effects;
using DeepHook.Content.World;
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
