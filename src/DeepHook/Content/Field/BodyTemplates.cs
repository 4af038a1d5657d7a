using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Content.Characters;
using DeepHook.Content.CharactersWiring;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Field;

/// <summary>The templates of what the field lays besides blocks: magnet and kill spots, characters, gifts, puzzle pieces, life bars.</summary>
public static class BodyTemplates
{
    public const float spotBodyRadius = 0.5f;
    public static readonly Vector2 lifeBarScale = new(0.9f, 0.9f);

    public static Prefab MagnetSpot(FieldItemArt items) => new("MagnetSpot", root =>
    {
        SpotBody<MagnetSpot>(root);
        // the zone child is scaled to the spot's radius, so its picture is drawn one unit across per unit of radius
        var zone = root.CreateChild(Blocks.MagnetSpot.ZoneChild).CreateChild("Picture").Add<SpriteRenderer>();
        zone.sprite = items.spotZone;
        zone.color = items.spotZoneColor;
        zone.sortingOrder = FieldOrders.spotZone;
        zone.transform.localScale = new Vector3(1f / FieldItemArt.SpotZoneRadius, 1f / FieldItemArt.SpotZoneRadius, 1f);
        Sign(root, Blocks.MagnetSpot.AttractionChild, items.spotAttraction);
        Sign(root, Blocks.MagnetSpot.RepulsionChild, items.spotRepulsion);
    });

    // the pull or push decoration over the spot; the spot shows the one of its sign
    private static void Sign(GameObject root, string child, Sprite sprite)
    {
        var sign = root.CreateChild(child).Add<SpriteRenderer>();
        sign.sprite = sprite;
        sign.sortingOrder = FieldOrders.spot;
    }

    public static Prefab KillSpot() => new("KillSpot", root => SpotBody<Spot>(root));

    /// <summary>The bodies laid from the grid, by the rock machine's item index; only the hero, his mother and the villain fail the level by dying.</summary>
    public static Prefab?[] CustomItems(LifeBarArt bars, CharacterArt characters, FieldItemArt items) =>
    [
        CharacterTemplates.Hero(characters, Colours(bars.hero), lifeBarScale),
        CharacterTemplates.Friend(characters, Colours(bars.hero), lifeBarScale),
        CollectibleTemplates.Gift(items),
        FighterTemplates.Villain(characters, Colours(bars.villain), lifeBarScale),
        FighterTemplates.Clone(characters, Colours(bars.clone), lifeBarScale),
        CollectibleTemplates.PuzzlePart(items),
        FighterTemplates.Minion(characters, Colours(bars.minion), lifeBarScale),
        CharacterTemplates.Mother(characters, Colours(bars.mother), lifeBarScale),
        FighterTemplates.Shooter(characters, Colours(bars.minion), lifeBarScale, 0),
        FighterTemplates.Shooter(characters, Colours(bars.minion), lifeBarScale, 1),
    ];

    /// <summary>The life bar: the frame on the root, its background and the stretched fill as children.</summary>
    public static Prefab LifeBar(LifeBarArt art) => new("EnergyBar", root =>
    {
        var frame = root.Add<SpriteRenderer>();
        frame.sprite = art.frame;
        frame.sortingOrder = FieldOrders.lifeBarFrame;
        var background = root.CreateChild(EnergyBar2.BackgroundChild).Add<SpriteRenderer>();
        background.sprite = art.background;
        background.color = art.hero.bg;
        background.sortingOrder = FieldOrders.lifeBarBackground;
        var fill = root.CreateChild(EnergyBar2.FillChild).Add<SpriteRenderer>();
        fill.sprite = art.fill;
        fill.size = art.fill.size;
        fill.color = art.hero.bar;
        fill.sortingOrder = FieldOrders.lifeBarFill;
        root.Add<EnergyBar2>().flashColor = art.flash;
    });

    public static EnergybarColors Colours(LifeBarColors colours) => new() { bg = colours.bg, border = colours.border, bar = colours.bar };

    private static void SpotBody<T>(GameObject root) where T : Spot, new()
    {
        root.layer = Layers.MAGNETABLE;
        var trigger = root.Add<CircleCollider2D>();
        trigger.radius = spotBodyRadius;
        trigger.isTrigger = true;
        root.Add<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        root.CreateChild(BlockTemplates.VisualChild).Add<SpriteRenderer>().sortingOrder = FieldOrders.spot;
        root.Add<T>();
    }
}
