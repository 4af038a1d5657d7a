/*
 * Builds the launcher, hook, cable, roof devices and controller parts, and sets which physics
 * layers ignore each other. Build first reads the roof's height, since the camera and launcher are
 * placed from it, then makes the launcher and hands its muzzle to the hook and cable builders,
 * which start there. Several steps accept an object or component that is already present and fill
 * in what it lacks, so this builder can follow others that laid part of the scene. Pictures come
 * from SceneArt.world, and the layer rules go to the static Physics2D.
 */
using DeepHook.Arsenal;
using DeepHook.Content.Catalogue;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>Lays the launcher, the hook head with its magnet and sensors, the cable and the roof devices in the play scene.</summary>
public static class MainSceneArsenal
{
    public const string HookHeadPath = "/Chains Holder/HookHead";
    public const string CablePath = "/cable";
    public const string MoveTargetPath = "/moveTarget";
    public const string BombPanelPath = BombSelector.PanelPath;
    public const string ControllerPath = "/GameController";
    public const string MainCameraPath = "/Main Camera";
    /// <summary>The roof's height when the level controller has not laid the roof yet.</summary>
    public const float DefaultRoofY = 11.6f;
    public const int CableLinks = 40;
    /// <summary>How stiffly a cable link keeps its spacing, in oscillations per second.</summary>
    private const float CableStiffness = 15f;
    private const float CameraSize = 15.2f;
    // The hook parks once it rises half a unit above the roof line and then climbs to the muzzle, so the
    // muzzle sits above that; the delivery zone reaches just below the park height.
    private const float LauncherAboveRoof = 1.4f;
    /// <summary>
    /// Puts the muzzle 1.4 - 0.4 = 1 unit above the roof line, half a unit over the height at which
    /// the hook parks.
    /// </summary>
    private const float MuzzleBelowLauncher = 0.4f;
    /// <summary>
    /// Draw order is counted from the hook head at 40: the magnet zone is at 37, the beam at 38,
    /// the ship at 41, the launcher at 42 and the target marker at 43. Lines use 35, behind these.
    /// </summary>
    private const int HookOrder = 40;
    private const int LineOrder = 35;
    private const float RoofBounceHalfSpan = 12f;
    /// <summary>
    /// Reaches 0.2 beyond the hook's own collider, whose radius is 0.5.
    /// </summary>
    private const float DeflectorRadius = 0.7f;

    /// <summary>Every path the arsenal looks up; a test walks them.</summary>
    public static readonly string[] Paths =
    [
        HookHeadPath, HookHeadPath + "/Visual", HookHeadPath + "/Visual/HookShip", HookHeadPath + "/Visual/ps_MagnetConnection",
        HookHeadPath + "/HookTrail", HookHeadPath + "/Magnet", HookHeadPath + "/MagnetVisual", HookHeadPath + "/FrontSensor",
        HookHeadPath + "/UPSIGN", CablePath, Canon.ObjectPath, Canon.ObjectPath + "/start", Canon.ObjectPath + "/line",
        Canon.ObjectPath + "/lineRebound", MoveTargetPath, "/Roof/Beam", "/Roof/TrucTechno", "/Roof/Generator",
        "/Roof/HookSensor", BombPanelPath, ControllerPath + "/HookHeadColliderFixer", ControllerPath + "/MagnetTarget",
    ];

    public static void Build(Scene scene)
    {
        var art = SceneArt.world;
        float roofY = RoofY(scene);
        EnsureCamera(scene, roofY);
        var canon = BuildCanon(scene, art, roofY);
        BuildRoof(scene, art, roofY);
        BuildHook(scene, art, canon);
        BuildCable(scene, art, canon);
        BuildMoveTarget(scene, art);
        BuildControllerParts(scene, art);
        BuildRoofBounceEdge(scene);
        MainSceneBombs.Build(scene);
        IgnoreChainCollisions();
    }

    /// <summary>The speed stat's mass divisor: a faster hook type is lighter.</summary>
    private static AnimationCurve SpeedBonusCurve() => Curves.Through(new Vector2(0f, 1f), new Vector2(1f, 2.5f));

    /// <summary>The component on <paramref name="go"/>, added when no builder has added it yet.</summary>
    private static T Own<T>(GameObject go) where T : Component, new() => go.GetComponent<T>() ?? go.Add<T>();

    /// <summary>
    /// Takes the first root object named "Roof" and reads its y; nested objects are not searched.
    /// Without one the result is DefaultRoofY, which BuildRoof then gives to the roof it creates.
    /// </summary>
    private static float RoofY(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
            if (root.name == "Roof") return root.transform.position.Y;
        return DefaultRoofY;
    }

    /// <summary>
    /// Adds a camera only when no root object has one in its hierarchy, so a camera laid earlier
    /// keeps its settings.
    /// </summary>
    private static void EnsureCamera(Scene scene, float roofY)
    {
        foreach (var root in scene.GetRootGameObjects())
            if (root.GetComponentInChildren<Camera>() != null) return;
        var go = scene.Create(MainCameraPath);
        go.tag = Camera.MainCameraTag;
        // An orthographic size is half the view's height, so this puts the top of the view 1.5
        // above the roof: at roof height 11.6 the camera is at y -2.1 and sees up to 13.1.
        go.transform.position = new Vector3(0f, roofY + 1.5f - CameraSize, -10f);
        var cam = go.Add<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = CameraSize;
    }

    private static Transform BuildCanon(Scene scene, WorldArt art, float roofY)
    {
        var go = scene.Create(Canon.ObjectPath);
        go.transform.position = new Vector3(0f, roofY + LauncherAboveRoof, 0f);
        Sprite(go, art.roof.launcher, HookOrder + 2);
        var start = go.CreateChild("start");
        start.transform.localPosition = new Vector3(0f, -MuzzleBelowLauncher, 0f);
        Line(go.CreateChild("line"), art.hooks.aimLine, 0.15f, new Color(255, 255, 255, 200));
        Line(go.CreateChild("lineRebound"), art.hooks.aimLine, 0.15f, new Color(255, 220, 120, 200));
        Own<Canon>(go).bombsGo = BombTemplates.Kinds(art.bombs);
        return start.transform;
    }

    private static void BuildRoof(Scene scene, WorldArt art, float roofY)
    {
        var roof = scene.Create("/Roof");
        // A position of zero is taken to mean that the roof is new. A roof that already lay at
        // height 0 passes the test too, but then roofY is 0 and it stays where it is.
        if (roof.transform.position == Vector3.Zero) roof.transform.position = new Vector3(0f, roofY, 0f);
        var beam = roof.CreateChild("Beam");
        Sprite(beam, art.roof.beam, HookOrder - 2).color = new Color(140, 220, 255, 160);
        beam.transform.localPosition = new Vector3(0f, -1.5f, 0f);
        beam.Add<Beam>();
        beam.SetActive(false);
        var absorber = roof.CreateChild("TrucTechno");
        absorber.transform.localPosition = new Vector3(0f, -1.8f, 0f);
        Sprite(absorber, art.roof.absorber, HookOrder + 1);
        Sprite(absorber.CreateChild("Mouth"), art.roof.absorberMouth, HookOrder + 2);
        var body = absorber.Add<Rigidbody2D>();
        body.isKinematic = true;
        absorber.Add<BoxCollider2D>().size = new Vector2(2f, 0.8f);
        absorber.Add<TrucTechno>();
        var generator = roof.CreateChild("Generator");
        // A generator that already has a picture keeps its place, its sprite and its active state;
        // one without is given them and starts inactive.
        if (generator.GetComponent<SpriteRenderer>() == null)
        {
            generator.transform.localPosition = new Vector3(6f, 0.6f, 0f);
            Sprite(generator, art.roof.generatorIdle, HookOrder + 1);
            generator.SetActive(false);
        }
        var sensor = roof.CreateChild("HookSensor");
        sensor.transform.localPosition = new Vector3(0f, -0.4f, 0f);
        var trigger = sensor.Add<BoxCollider2D>();
        trigger.isTrigger = true;
        // With its centre 0.4 below the roof line the zone runs from 1.2 below to 0.4 above, so a
        // hook parked half a unit above has its centre just outside it.
        trigger.size = new Vector2(19f, 1.6f);
        sensor.Add<HookSensor>();
    }

    private static void BuildHook(Scene scene, WorldArt art, Transform muzzle)
    {
        var hook = scene.Create(HookHeadPath);
        hook.layer = Layers.HOOK;
        hook.transform.position = muzzle.position;
        var body = hook.Add<Rigidbody2D>();
        body.gravityScale = 0f;
        hook.Add<CircleCollider2D>().radius = 0.5f;
        var visual = hook.CreateChild("Visual");
        Sprite(visual, art.hooks.Head(0).detached, HookOrder);
        var ship = visual.CreateChild("HookShip");
        ship.transform.localPosition = new Vector3(art.hooks.shipOffset, 0f);
        Sprite(ship, art.hooks.ship, HookOrder + 1);
        var spark = visual.CreateChild("ps_MagnetConnection");
        ParticlesOf(spark, art.hooks.cableSpark, 0.3f);
        spark.SetActive(false);
        hook.CreateChild("HookTrail").SetActive(false);
        var magnet = hook.CreateChild("Magnet");
        var range = magnet.Add<CircleCollider2D>();
        range.isTrigger = true;
        // The magnet's trigger is off at first, so the head detects nothing through it until the
        // collider is enabled.
        range.enabled = false;
        var dots = magnet.CreateChild("Line");
        Line(dots, art.hooks.dottedLine, 0.3f, new Color(150, 220, 255, 220)).positionCount = 3;
        magnet.Add<HeadMagnet>();
        var zone = hook.CreateChild("MagnetVisual");
        // Transparent at first, so the zone is laid but not seen until its colour changes.
        Sprite(zone, art.hooks.magnetRange, HookOrder - 3).color = Color.Transparent;
        zone.Add<HeadMagnetVisualZone>();
        var sensor = hook.CreateChild("FrontSensor");
        sensor.layer = Layers.HOOK;
        sensor.transform.localPosition = new Vector3(art.hooks.noseOffset, 0f);
        var nose = sensor.Add<CircleCollider2D>();
        nose.isTrigger = true;
        nose.radius = 0.35f;
        sensor.Add<HookHeadFrontSensor>();
        hook.CreateChild("UPSIGN");
        var deflector = hook.CreateChild("BombDeflector");
        var deflectZone = deflector.Add<CircleCollider2D>();
        deflectZone.isTrigger = true;
        deflectZone.radius = DeflectorRadius;
        deflector.Add<BombDeflector>();
        var head = Own<HookHead>(hook);
        // Entry i of both arrays comes from the same head in the art, so one index picks the
        // detached and the attached look of a hook.
        head.detachedLooks = Looks(art, attached: false);
        head.attachedLooks = Looks(art, attached: true);
        head.nearFreezeDist = 0.1f;
    }

    private static Sprite?[] Looks(WorldArt art, bool attached)
    {
        var looks = new Sprite?[art.hooks.count];
        for (int i = 0; i < looks.Length; i++) looks[i] = attached ? art.hooks.heads[i].attached : art.hooks.heads[i].detached;
        return looks;
    }

    /// <summary>
    /// Lays the links as children of the cable, all on the muzzle and kinematic, each joined to the
    /// one before. The order of the children matters, because a link finds its predecessor by child
    /// index.
    /// </summary>
    private static void BuildCable(Scene scene, WorldArt art, Transform muzzle)
    {
        var go = scene.Create(CablePath);
        go.layer = Layers.CHAIN;
        var line = Line(go, art.hooks.cable, 0.28f, Color.White);
        line.textureMode = LineTextureMode.Tile;
        for (int i = 0; i < CableLinks; i++)
        {
            var link = go.CreateChild("Link" + i);
            link.layer = Layers.CHAIN;
            link.transform.position = muzzle.position;
            var rb = link.Add<Rigidbody2D>();
            // the end rides on the hook: heavy enough that the chain it drags does not hold it back
            rb.mass = i == CableLinks - 1 ? 1f : 0.05f;
            rb.drag = 1.5f;
            rb.isKinematic = true;
            // The first link has no predecessor and gets a hinge without a connected body. For the
            // others, child i - 1 is the previous link, because the sparks are children of their
            // links and not of the cable; another child put in among the links would shift the
            // count.
            if (i == 0) link.Add<HingeJoint2D>().connectedBody = null;
            else SpaceFrom(link, go.transform.GetChild(i - 1).GetComponent<Rigidbody2D>()!);
            // Every sixth link from number 3 carries a spark: 3, 9, 15, 21, 27, 33 and 39, the
            // last being the end that rides on the hook.
            if (i % 6 != 3) continue;
            var spark = link.CreateChild("Spark");
            ParticlesOf(spark, art.hooks.cableSpark, 0.25f);
        }
        var cable = go.Add<Cable>();
        cable.endJointOffset = new Vector3(0f, 0.6f, 0f);
    }

    // Each link keeps a spacing from the one before, centre to centre, set by the cable as it pays out. A
    // stiff spring rather than a rigid rod: links reeled onto the muzzle lie on one point, where a rod has
    // no direction to hold.
    private static void SpaceFrom(GameObject link, Rigidbody2D previous)
    {
        var spacer = link.Add<SpringJoint2D>();
        // Both automatic settings are off because the links are created on one point: a distance
        // measured there would be zero, and the spring would hold the links together.
        spacer.autoConfigureConnectedAnchor = false;
        spacer.autoConfigureDistance = false;
        spacer.frequency = CableStiffness;
        // A ratio of 1 is critical damping: a link returns to its spacing without swinging past
        // it.
        spacer.dampingRatio = 1f;
        spacer.connectedBody = previous;
    }

    private static void BuildMoveTarget(Scene scene, WorldArt art)
    {
        var go = scene.Create(MoveTargetPath);
        Sprite(go, art.hooks.moveTarget, LineOrder + 1);
    }

    private static void BuildControllerParts(Scene scene, WorldArt art)
    {
        var controller = scene.Create(ControllerPath);
        if (controller.GetComponent<GameController>() is { } gc)
        {
            // A curve that already has keys is kept; the enemy bombs are replaced in any case.
            // Without a GameController on the object both steps are skipped.
            if (gc.speedBonusCurve.length == 0) gc.speedBonusCurve = SpeedBonusCurve();
            gc.enemyBombs = BombTemplates.Enemies(art.bombs);
        }
        var fixer = scene.Create(ControllerPath + "/HookHeadColliderFixer");
        fixer.layer = Layers.LIMITS;
        var edge = fixer.Add<EdgeCollider2D>();
        edge.points = [Vector2.Zero, new Vector2(0.01f, 0f), new Vector2(0.02f, 0f), new Vector2(0.03f, 0f)];
        Own<HookHeadColliderFixer>(fixer);
        var marker = scene.Create(ControllerPath + "/MagnetTarget");
        Sprite(marker.CreateChild("Image"), art.hooks.targetMarker, HookOrder + 3);
        ParticlesOf(marker.CreateChild("Particle System"), art.hooks.targetParticle, 0.3f);
        Own<MagnetTarget>(marker);
    }

    /// <summary>
    /// The roof's bounce edge along the lower face of the roof sensor: the shooters' bombs blow up on it and
    /// hurt the roof. Only they meet it, so the blocks still press on the sensor itself.
    /// </summary>
    private static void BuildRoofBounceEdge(Scene scene)
    {
        var top = scene.Create(Bomb.RoofSensorPath);
        // The lower face is half the box's height below its centre: a height of 1.6 gives -0.8.
        // Without a box collider the edge lies at 0.
        float face = -(top.GetComponent<BoxCollider2D>()?.size.Y ?? 0f) / 2f;
        var go = scene.Create(Bomb.TopBouncePath);
        go.layer = Layers.BULLETONLY;
        go.transform.localPosition = new Vector3(0f, face, 0f);
        go.Add<EdgeCollider2D>().points = [new Vector2(-RoofBounceHalfSpan, 0f), new Vector2(RoofBounceHalfSpan, 0f)];
        // The third argument is true for ignore, so each of the 32 layers is ignored except
        // BULLETENEMY, for which the collision is switched on explicitly.
        for (int layer = 0; layer < 32; layer++) Physics2D.IgnoreLayerCollision(Layers.BULLETONLY, layer, layer != Layers.BULLETENEMY);
        // the player's bombs leave the muzzle through the parked hook
        Physics2D.IgnoreLayerCollision(Layers.BULLET, Layers.HOOK);
    }

    /// <summary>The chain and the fixer's edge only follow the hook: nothing in the field collides with the chain.</summary>
    private static void IgnoreChainCollisions()
    {
        // The loop includes CHAIN itself, so the links, which start on one point, do not push each
        // other apart.
        for (int layer = 0; layer < 32; layer++) Physics2D.IgnoreLayerCollision(Layers.CHAIN, layer);
    }

    /// <summary>
    /// Reuses a renderer that is already on the object, so drawing a second time changes its sprite
    /// and order instead of adding another.
    /// </summary>
    private static SpriteRenderer Sprite(GameObject go, Sprite sprite, int order)
    {
        var sr = go.GetComponent<SpriteRenderer>() ?? go.Add<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return sr;
    }

    private static LineRenderer Line(GameObject go, Texture texture, float width, Color color)
    {
        var line = go.Add<LineRenderer>();
        line.texture = texture;
        line.textureMode = LineTextureMode.Tile;
        line.startWidth = width;
        line.endWidth = width;
        line.color = color;
        line.sortingOrder = LineOrder;
        line.positionCount = 2;
        return line;
    }

    private static void ParticlesOf(GameObject go, Sprite sprite, float size)
    {
        var ps = go.Add<ParticleSystem>();
        ps.main.startSize = size;
        ps.main.startLifetime = 0.4f;
        // Particles stay still until code starts them, which lets them be laid beforehand on links
        // and markers without a burst at load.
        ps.main.playOnAwake = false;
        go.Add<ParticleSystemRenderer>().sprite = sprite;
    }
}
