using DeepHook.Blocks;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Field;

/// <summary>
/// The pooled templates of the blocks: the plain block, whose box collider is the field's cell (1 x 1),
/// and one template per block kind. Each block has its look on its first child, a hidden "Selection" and,
/// where it can hide coins, "nuggets".
/// </summary>
public static class BlockTemplates
{
    public const float cell = 1f;
    public const string VisualChild = "Visual";
    public const string BaseChild = "Base";
    public const string GearChild = "Gear";
    public const string FrameChild = "Frame";
    public const string ZoneChild = "MagnetZoneImage";

    /// <summary>The plain block of the grid.</summary>
    public static Prefab Plain(BlockArt art) => new("Rock", root => Block<Rock>(root, art, nuggets: true));

    /// <summary>The templates of the 23 block kinds, by kind id.</summary>
    public static Prefab?[] Kinds(BlockArt art)
    {
        var kinds = new Prefab?[(int)TRocksExt._TOTALCOUNT];
        kinds[(int)TRocksExt.ROCKET] = SpecialBlockTemplates.Rocket(art);
        kinds[(int)TRocksExt.MAGNET] = Switching<RockMagnet>("RockMagnet", art, art.magnet);
        kinds[(int)TRocksExt.TIMER] = SpecialBlockTemplates.Timer(art);
        kinds[(int)TRocksExt.LASER] = Laser(art);
        kinds[(int)TRocksExt.REPULSER] = Zoned("RockRepulser", art, art.repulser, art.repulserZone);
        kinds[(int)TRocksExt.ROTATABLE] = Rotatable(art);
        kinds[(int)TRocksExt.ROTATABLENOANCHOR] = Looping<RockRotatableNoAnchor>("RockRotatableNoAnchor", art, art.rotatableFree);
        kinds[(int)TRocksExt.ELEC] = Looping<RockElec>("RockElec", art, art.elec);
        kinds[(int)TRocksExt.BONUS] = SpecialBlockTemplates.Bonus(art);
        kinds[(int)TRocksExt.RESERVE] = Looping<RockReserve>("RockReserve", art, art.reserve);
        kinds[(int)TRocksExt.KILL] = SpecialBlockTemplates.Kill(art);
        kinds[(int)TRocksExt.ATTRACTOR] = Zoned("RockAttractor", art, art.attractor, art.attractorZone);
        kinds[(int)TRocksExt.DOORHANDLE] = Switching<RockDoorHandle>("RockDoorHandle", art, art.doorHandle);
        kinds[(int)TRocksExt.DOORPART] = Switching<RockDoorPart>("RockDoorPart", art, art.doorPart);
        kinds[(int)TRocksExt.BLUEFENCE] = Looping<RockHookNoColl>("RockBlueFence", art, art.blueFence);
        kinds[(int)TRocksExt.REDFENCE] = Looping<RockHookNoColl>("RockRedFence", art, art.redFence);
        kinds[(int)TRocksExt.ARROW] = Looping<RockArrow>("RockArrow", art, art.arrow);
        kinds[(int)TRocksExt.POWERABLEMAGNET] = Switching<RockPowerableMagnet>("RockPowerableMagnet", art, art.powerableMagnet);
        kinds[(int)TRocksExt.EXPLOSIVE] = SpecialBlockTemplates.Explosive(art);
        kinds[(int)TRocksExt.TEXT] = SpecialBlockTemplates.Text(art);
        kinds[(int)TRocksExt.CONDUCTABLE] = Switching<RockConductableLegacy>("RockConductable", art, art.conductor);
        kinds[(int)TRocksExt.AD] = SpecialBlockTemplates.Advert(art);
        kinds[(int)TRocksExt.COIN] = SpecialBlockTemplates.Coin(art);
        return kinds;
    }

    /// <summary>A block on <paramref name="root"/>: layer, 1 x 1 box, body, the component, then its look, selection and nuggets.</summary>
    public static T Block<T>(GameObject root, BlockArt art, bool nuggets = false) where T : Rock, new()
    {
        root.layer = Layers.ROCK;
        root.Add<BoxCollider2D>().size = new Vector2(cell, cell);
        var body = root.Add<Rigidbody2D>();
        body.mass = Rock.defaultMass;
        var visual = root.CreateChild(VisualChild).Add<SpriteRenderer>();
        visual.sortingOrder = FieldOrders.block;
        var selection = root.CreateChild(Rock.SelectionChild).Add<SpriteRenderer>();
        selection.sprite = art.selection;
        selection.sortingOrder = FieldOrders.selection;
        if (nuggets) root.CreateChild(Rock.NuggetsChild).Add<SpriteRenderer>().sortingOrder = FieldOrders.nuggets;
        return root.Add<T>();
    }

    private static Prefab Looping<T>(string name, BlockArt art, FrameSequence look) where T : Rock, new() =>
        new(name, root => Block<T>(root, art).currentSpriteAnim1 = FieldLooks.Frames(look));

    private static Prefab Switching<T>(string name, BlockArt art, SwitchLook look) where T : Rock, new() =>
        new(name, root => SwitchLookOn(Block<T>(root, art), look));

    private static void SwitchLookOn(Rock block, SwitchLook look)
    {
        block.currentSpriteAnimSwitch = new SpriteAnimSwitch { framesOff = FieldLooks.Frames(look.off), framesOn = FieldLooks.Frames(look.on) };
        // the still off look must show too, so the off frames always play
        block.animSwitchOffAnimated = true;
    }

    private static Prefab Zoned(string name, BlockArt art, SwitchLook look, Sprite zone) => new(name, root =>
    {
        SwitchLookOn(Block<RockRepulser>(root, art), look);
        var image = root.CreateChild(ZoneChild).Add<SpriteRenderer>();
        image.sprite = zone;
        image.color = new Color(255, 255, 255, 90);
        image.sortingOrder = FieldOrders.spotZone;
    });

    // The turret turns on a base; the block sits on the carrier's first child.
    private static Prefab Laser(BlockArt art) => new("RockLaser", root =>
    {
        SwitchLookOn(Block<RockLaser>(root.CreateChild("Turret"), art), art.laserTurret);
        var stand = root.CreateChild(BaseChild).Add<SpriteRenderer>();
        stand.sprite = art.laserBaseAnchored;
        stand.sortingOrder = FieldOrders.block;
    });

    private static Prefab Rotatable(BlockArt art) => new("RockRotatable", root =>
    {
        var wheel = root.CreateChild("Wheel");
        Block<RockRotatable>(wheel, art).currentSpriteAnim1 = FieldLooks.Frames(art.rotatable);
        var gear = wheel.CreateChild(GearChild).Add<SpriteRenderer>();
        gear.sprite = art.rotatableGear;
        gear.sortingOrder = FieldOrders.blockDetail;
    });
}
