using DeepHook.Blocks;
using DeepHook.Content.Effects;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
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
    public const string ZoneChild = RockRepulser.ZoneImageChild;
    /// <summary>How far batteries and conductors drag powerable blocks.</summary>
    public const float batteryReach = 2f;
    /// <summary>How far a powered powerable magnet drags unpowered ones.</summary>
    public const float magnetReach = 2.5f;
    public const float laserBeamWidth = 0.16f;
    public const float freeWheelRadius = 0.5f;
    /// <summary>The motorised wheel's share of its cell: its corners stay inside the cell as it turns.</summary>
    public const float turningWheelScale = 0.7f;
    /// <summary>The box every block needs, inside the free wheel's circle so that only the circle meets anything.</summary>
    public const float freeWheelBox = 0.7f;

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
        kinds[(int)TRocksExt.ROTATABLENOANCHOR] = FreeRotatable(art);
        kinds[(int)TRocksExt.ELEC] = Pulling("RockElec", root => Block<RockElec>(root, art).currentSpriteAnim1 = FieldLooks.Frames(art.elec), RockBattery.ZoneChild, batteryReach);
        kinds[(int)TRocksExt.BONUS] = SpecialBlockTemplates.Bonus(art);
        kinds[(int)TRocksExt.RESERVE] = Pulling("RockReserve", root => Block<RockReserve>(root, art).currentSpriteAnim1 = FieldLooks.Frames(art.reserve), RockBattery.ZoneChild, batteryReach);
        kinds[(int)TRocksExt.KILL] = SpecialBlockTemplates.Kill(art);
        kinds[(int)TRocksExt.ATTRACTOR] = Zoned("RockAttractor", art, art.attractor, art.attractorZone);
        kinds[(int)TRocksExt.DOORHANDLE] = Switching<RockDoorHandle>("RockDoorHandle", art, art.doorHandle);
        kinds[(int)TRocksExt.DOORPART] = Switching<RockDoorPart>("RockDoorPart", art, art.doorPart);
        kinds[(int)TRocksExt.BLUEFENCE] = Looping<RockHookNoColl>("RockBlueFence", art, art.blueFence);
        kinds[(int)TRocksExt.REDFENCE] = Looping<RockHookNoColl>("RockRedFence", art, art.redFence);
        kinds[(int)TRocksExt.ARROW] = Arrow(art);
        kinds[(int)TRocksExt.POWERABLEMAGNET] = Pulling("RockPowerableMagnet", root => SwitchLookOn(Block<RockPowerableMagnet>(root, art), art.powerableMagnet), RockPowerableMagnet.ZoneChild, magnetReach);
        kinds[(int)TRocksExt.EXPLOSIVE] = SpecialBlockTemplates.Explosive(art);
        kinds[(int)TRocksExt.TEXT] = SpecialBlockTemplates.Text(art);
        kinds[(int)TRocksExt.CONDUCTABLE] = Pulling("RockConductable", root => SwitchLookOn(Block<RockConductableLegacy>(root, art), art.conductor), RockConductableLegacy.ZoneChild, batteryReach);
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
        Trigger(root, RockRepulser.RepulseZoneChild, BlockArt.ZoneRadius);
    });

    /// <summary>A template with a circle trigger child of <paramref name="reach"/>: the zone a kind drags blocks in.</summary>
    private static Prefab Pulling(string name, Action<GameObject> build, string child, float reach) => new(name, root =>
    {
        build(root);
        Trigger(root, child, reach);
    });

    private static CircleCollider2D Trigger(GameObject root, string child, float reach)
    {
        var zone = root.CreateChild(child).Add<CircleCollider2D>();
        zone.radius = reach;
        zone.isTrigger = true;
        return zone;
    }

    // The turret turns on a base; the block sits on the carrier's first child.
    private static Prefab Laser(BlockArt art) => new("RockLaser", root =>
    {
        Carrier(root);
        var turret = root.CreateChild("Turret");
        // the look must be the turret's first child
        SwitchLookOn(Block<RockLaser>(turret, art), art.laserTurret);
        var beam = turret.CreateChild(RockLaser.LineChild).Add<LineRenderer>();
        beam.positionCount = 2;
        beam.startWidth = beam.endWidth = laserBeamWidth;
        beam.texture = art.laserBeam;
        beam.sortingOrder = FieldOrders.blockDetail;
        beam.enabled = false;
        LaserSparks().Lay(turret.CreateChild(RockLaser.HitChild));
        var stand = root.CreateChild(BaseChild).Add<SpriteRenderer>();
        stand.sprite = art.laserBaseAnchored;
        stand.sortingOrder = FieldOrders.block;
    });

    // the base body the turret or wheel turns on; the rock machine carries it with the field
    private static void Carrier(GameObject root)
    {
        root.layer = Layers.ROCK;
        root.Add<Rigidbody2D>().mass = Rock.defaultMass;
    }

    private static ParticleRecipe LaserSparks() => new()
    {
        sprite = ParticleArt.Get().spark,
        loop = true,
        duration = 1f,
        rate = 40f,
        lifetimeMin = 0.15f,
        lifetimeMax = 0.35f,
        speedMin = 1f,
        speedMax = 3f,
        sizeMin = 0.08f,
        sizeMax = 0.18f,
        startColor = new MinMaxGradient(new Color(255, 230, 230), new Color(255, 60, 80)),
        radius = 0.05f,
    };

    private static Prefab Rotatable(BlockArt art) => new("RockRotatable", root =>
    {
        Carrier(root);
        var wheel = root.CreateChild("Wheel");
        // small enough to turn in its cell between anchored neighbours
        wheel.transform.localScale = new Vector3(turningWheelScale, turningWheelScale, 1f);
        Block<RockRotatable>(wheel, art).currentSpriteAnim1 = FieldLooks.Frames(art.rotatable);
        var gear = wheel.CreateChild(GearChild).Add<SpriteRenderer>();
        gear.sprite = art.rotatableGear;
        gear.sortingOrder = FieldOrders.blockDetail;
    });

    private static Prefab FreeRotatable(BlockArt art) => new("RockRotatableNoAnchor", root =>
    {
        var wheel = Block<RockRotatableNoAnchor>(root, art);
        wheel.currentSpriteAnim1 = FieldLooks.Frames(art.rotatableFree);
        root.GetComponent<BoxCollider2D>()!.size = new Vector2(freeWheelBox, freeWheelBox);
        root.Add<CircleCollider2D>().radius = freeWheelRadius;
    });

    // the push zone covers the arrow's own cell
    private static Prefab Arrow(BlockArt art) => new("RockArrow", root =>
    {
        Block<RockArrow>(root, art).currentSpriteAnim1 = FieldLooks.Frames(art.arrow);
        var zone = root.CreateChild(RockArrow.PowerZoneChild).Add<BoxCollider2D>();
        zone.size = new Vector2(cell, cell);
        zone.isTrigger = true;
    });
}
