using DeepHook.Characters;
using DeepHook.Content.Audio;
using DeepHook.Content.Effects;
using DeepHook.Content.Interface;
using DeepHook.Content.Catalogue;
using DeepHook.Content.CharactersWiring;
using DeepHook.Content.Field;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Field;
using DeepHook.Guide;
using DeepHook.Levels;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using C = DeepHook.Guide.GameControllerCinematic;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Scenes;

/// <summary>
/// The intro scene "Cinematic": the jail on the left, the floor with its hole in the middle, the hero
/// held by the absorber above it and the sleeping clones on the ledge to the right.
/// </summary>
public static class CinematicScene
{
    public const int FirstLevel = C.FirstLevel;
    // The gate where the minions wait, high above the jail; they drop from its left end to the jail floor.
    private const float GateTop = 17.6f;
    private const float GateLeft = -50.5f;
    private const float GateRight = -26f;
    private const float JailFloorTop = -11f;
    // the villain walks past (3.21, -13) on his way to the hole at this height
    private const float LowerFloorTop = -14f;
    // The electric block that keeps the jail shut stands on a box, above the gate minions' line of fire.
    private const float PowerBoxTop = -8f;
    private const float FloorThickness = 1f;
    // The bridge the minions land on after their leap; the hero and his friends are not held by it.
    private const float BridgeTop = -8.4f;
    private const float BridgeLeft = -28f;
    private const float BridgeRight = 19.6f;
    private const float BridgeThickness = 0.3f;
    private const float RailWidth = 0.3f;
    // A layer nothing else uses: the bridge on it lets the minions' shots through.
    private const int BridgeLayer = 29;
    // The hole the floor block plugs, over the pit where the machine lays its field.
    private const float HoleLeft = 9.8f;
    private const float HoleRight = 14f;
    private const float LidLife = 60f;
    private const float LedgeLeft = 19.4f;
    private const float LedgeTop = -9.8f;
    private const float PitFloorTop = -48f;
    private static readonly Vector2 fieldOrigin = new(4f, -24f);
    // Characters drop onto their ground once the scene is ready, so that they feel it under their feet.
    private const float DropHeight = 1.5f;
    private static readonly Vector2 absorberAt = new(1.45f, -0.3f);
    private static readonly Vector2 heroAt = new(0.1f, -0.3f);
    private const int CueVoices = 16;
    private const int GroundOrder = 5;
    private const int LightOrder = 20;
    private const int CanvasOrder = 400;
    private static readonly Color groundColor = new(70, 62, 80);
    private static readonly Color red = new(255, 60, 50, 150);
    private static readonly Color blue = new(70, 140, 255, 150);

    public static void Build(Scene scene)
    {
        var controller = BuildController(scene);
        BuildCamera(scene);
        BuildIntroMusic(scene);
        var bridge = BuildGround(scene);
        var art = SceneArt.world;
        var chars = SceneArt.characters;
        var items = BodyTemplates.CustomItems(art.lifeBars, chars, art.items);
        var friends = BuildCast(scene, art, items);
        BuildBlocks(scene, art);
        BuildLights(scene, chars);
        var nilo = BuildAbsorber(scene, art);
        LetThrough(bridge, nilo);
        LetThrough(bridge, friends);
        BuildRockMachine(scene);
        BuildCanvas(scene, controller);
    }

    private static C BuildController(Scene scene)
    {
        var root = scene.Create(P.Controller);
        var gc = root.Add<C>();
        gc.forceLevel = FirstLevel;
        gc.isInGame = false;
        gc.resourceManagement = RegistryContent.Template();
        gc.global = new Prefab(P.GlobalName, global =>
        {
            global.Add<GlobalOptions>();
            GlobalServices.Add(global);
        });
        gc.enemyBombs = BombTemplates.Enemies(SceneArt.world.bombs);
        gc.camStartPos = new Vector3(-42f, 6f, -40f);
        gc.pathCamArrowsFollow =
        [
            new(-26f, -2f, -40f), new(-14f, -3f, -42f), new(0f, -4f, -42f), new(12f, -5f, -42f), new(22f, -6f, -40f),
        ];
        gc.pathCamArrowsFollowToHole =
        [
            new(11f, -18f, -45f), new(11f, -30f, -45f), new(11f, -34f, -42f), new(24f, -22f, -45f), new(40f, -8f, -45f),
        ];
        gc.camFollowCurve = Curves.Through(new(0f, 0f), new(0.5f, 0.35f), new(1f, 1f));
        GiveCues(gc, CinematicClips.Clips);
        root.Add<FXManager>();
        root.Add<ExplosionManager>();
        root.CreateChild(P.RockDescription).Add<RockDescriptionWatcher>();
        var sm = scene.Create(MainSceneEffects.SoundManagerPath).Add<SoundManager>();
        SoundManagerContent.Fill(sm, LevelThemes.ThemeOf(FirstLevel));
        // the story's cues share the blocks' voices, and come right on the heels of the blocks they follow
        sm.rockAs = new AudioSourceGroup(CueVoices, minDelayBetween: 0f);
        return gc;
    }

    private static void GiveCues(C gc, CinematicClips clips)
    {
        gc.redLightsOnOutOfJailAC = clips.jailAlarm;
        gc.smallZadaShooterJumpInRockArrows = clips.bigLeap;
        gc.smallZadaShooter2JumpInRockArrows = clips.smallLeap;
        gc.smallZadaShooterDestroysFloor = clips.floorBreaks;
        gc.redLightsOnNiloFallsAC = clips.heroFallsAlarm;
        gc.friendsRunningIntoHoleAC = clips.friendsRun;
        gc.miniNilosWakeUpAC = clips.clonesWake;
        gc.miniNilosFightOver = clips.clonesWin;
    }

    // The intro's music, faded in from silence; the hand-over to the first level fades it out.
    private static void BuildIntroMusic(Scene scene)
    {
        var go = scene.Create(LevelHandover.IntroAudioPath);
        var source = go.Add<AudioSource>();
        source.clip = CinematicClips.Clips.theme;
        source.loop = true;
        go.Add<FadeInAudio>();
    }

    private static void BuildCamera(Scene scene)
    {
        var go = scene.Create(P.MainCamera);
        go.tag = Camera.MainCameraTag;
        var camera = go.Add<Camera>();
        camera.orthographic = true;
        camera.backgroundColor = new Color(24, 20, 34);
        go.Add<MainCamera>();
        go.Add<CinematicLens>();
    }

    private static Collider2D BuildGround(Scene scene)
    {
        var floor = scene.Create("/envGroupFloor");
        Slab(floor, "gate", GateLeft, GateRight, GateTop, FloorThickness);
        Slab(floor, "jail", -74f, -20f, JailFloorTop, FloorThickness);
        Slab(floor, "step", -20.5f, -19.5f, JailFloorTop, FloorThickness);
        Slab(floor, "powerBox", -66.6f, -65.4f, PowerBoxTop, PowerBoxTop - JailFloorTop);
        Slab(floor, "left", -20f, HoleLeft, LowerFloorTop, FloorThickness);
        Slab(floor, "right", HoleRight, 42f, LowerFloorTop, FloorThickness);
        Slab(floor, "ledge", LedgeLeft, 42f, LedgeTop, LedgeTop - LowerFloorTop);
        var bridge = Slab(floor, "bridge", BridgeLeft, BridgeRight, BridgeTop, BridgeThickness);
        bridge.gameObject.layer = BridgeLayer;
        Physics2D.IgnoreLayerCollision(BridgeLayer, Layers.BULLETENEMY);
        // a rail at the ledge's edge keeps a fighter from tumbling into the hole, and lets the shots through
        Slab(floor, "rail", LedgeLeft, LedgeLeft + RailWidth, BridgeTop - BridgeThickness, BridgeTop - BridgeThickness - LedgeTop).gameObject.layer = BridgeLayer;
        Slab(floor, "end", 42f, 44f, 0f, -LowerFloorTop);
        Slab(floor, "pit", -10f, 36f, PitFloorTop, FloorThickness);
        return bridge;
    }

    // The gate minions slip between the prisoners rather than climb over them.
    private static void PassBetween(GameObject a, GameObject b)
    {
        foreach (var ca in a.GetComponentsInChildren<Collider2D>())
            foreach (var cb in b.GetComponentsInChildren<Collider2D>()) Physics2D.IgnoreCollision(ca, cb);
    }

    // The bridge carries the minions only: the hero and his friends fall and walk through it.
    private static void LetThrough(Collider2D bridge, GameObject root)
    {
        foreach (var c in root.GetComponentsInChildren<Collider2D>()) Physics2D.IgnoreCollision(bridge, c);
    }

    private static Collider2D Slab(GameObject parent, string name, float left, float right, float top, float thickness)
    {
        var go = parent.CreateChild(name);
        go.layer = Layers.LIMITS;
        go.transform.position = new Vector3((left + right) / 2f, top - thickness / 2f, 0f);
        go.Add<BoxCollider2D>().size = new Vector2(right - left, thickness);
        var sr = go.Add<SpriteRenderer>();
        var strip = SceneArt.world.roof.strip;
        sr.sprite = strip;
        sr.color = groundColor;
        sr.sortingOrder = GroundOrder;
        go.transform.localScale = new Vector3((right - left) / strip.size.X, thickness / strip.size.Y, 1f);
        var box = go.GetComponent<BoxCollider2D>()!;
        box.size = new Vector2(strip.size.X, strip.size.Y);
        return box;
    }

    private static GameObject BuildCast(Scene scene, WorldArt art, Prefab?[] items)
    {
        var bars = art.lifeBars;
        var chars = SceneArt.characters;
        var scale = BodyTemplates.lifeBarScale;
        var small = Place(scene.Create(C.SmallShooterPath), FighterTemplates.Shooter(chars, BodyTemplates.Colours(bars.minion), scale, 0), new(-38f, GateTop + DropHeight));
        var big = Place(scene.Create(C.BigShooterPath), FighterTemplates.Shooter(chars, BodyTemplates.Colours(bars.minion), scale, 1), new(-36.5f, GateTop + DropHeight));
        var jailed = scene.Create(C.JailedPath);
        Member(jailed, FighterTemplates.Villain(chars, BodyTemplates.Colours(bars.villain), scale), new(-30f, JailFloorTop + DropHeight));
        Member(jailed, FighterTemplates.Minion(chars, BodyTemplates.Colours(bars.minion), scale), new(-28f, JailFloorTop + DropHeight));
        Member(jailed, FighterTemplates.Minion(chars, BodyTemplates.Colours(bars.minion), scale), new(-26f, JailFloorTop + DropHeight));
        PassBetween(small, jailed);
        PassBetween(big, jailed);
        PassBetween(small, big);
        var friends = scene.Create(C.FriendsPath);
        foreach (float x in new[] { -12f, -6f, 0f }) Member(friends, CharacterTemplates.Friend(chars, BodyTemplates.Colours(bars.hero), scale), new(x, LowerFloorTop + DropHeight));
        var clones = scene.Create(C.MiniNilosPath);
        foreach (float x in new[] { 28.5f, 30.5f, 32.5f, 34.5f }) Member(clones, FighterTemplates.Clone(chars, BodyTemplates.Colours(bars.clone), scale), new(x, LedgeTop + DropHeight));
        return friends;
    }

    // A scene path names the character itself: the template's parts go under the object at that path.
    private static GameObject Place(GameObject at, Prefab template, Vector2 position)
    {
        var built = GameObject.Instantiate(template, at.transform.parent);
        built.name = at.name;
        built.transform.position = new Vector3(position, 0f);
        GameObject.DestroyImmediate(at);
        return built;
    }

    private static void Member(GameObject group, Prefab template, Vector2 position)
    {
        var built = GameObject.Instantiate(template, group.transform);
        built.transform.position = new Vector3(position, 0f);
    }

    private static void BuildBlocks(Scene scene, WorldArt art)
    {
        var kinds = BlockTemplates.Kinds(art.blocks);
        Block(scene.Create(C.RockElecPath), kinds[(int)TRocksExt.ELEC]!, new(-66f, PowerBoxTop + 0.5f));
        Block(scene.Create(C.RockExplosivePath), kinds[(int)TRocksExt.EXPLOSIVE]!, new(-44.5f, GateTop + 0.5f));
        // the lid fills the whole hole, so that the hole opens wide enough to swallow the hero; it hangs in
        // place and the friends may bump into it as they play: only a minion's shot breaks it
        var lid = Block(scene.Create(C.RockPart3Path), BlockTemplates.Plain(art.blocks), new((HoleLeft + HoleRight) / 2f, LowerFloorTop - 0.5f));
        lid.transform.localScale = new Vector3(HoleRight - HoleLeft, 1f, 1f);
        lid.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        var lidRock = lid.GetComponent<Rock>()!;
        lidRock.staticJoint = true;
        lidRock.life = LidLife;
    }

    private static GameObject Block(GameObject at, Prefab template, Vector2 position) => Place(at, template, position);

    private static void BuildLights(Scene scene, Content.Characters.CharacterArt chars)
    {
        Light(scene.Create(C.RedLightsJailPath), chars.glow, new(-28f, -6f), red);
        Light(scene.Create(C.BlueLightsJailPath), chars.glow, new(-28f, -6f), blue);
        Light(scene.Create(C.RedLightsNiloPath), chars.glow, new(0.8f, 2f), red);
        Light(scene.Create(C.BlueLightsNiloPath), chars.glow, new(0.8f, 2f), blue);
    }

    private static void Light(GameObject go, Sprite glow, Vector2 at, Color color)
    {
        go.transform.position = new Vector3(at, 0f);
        go.transform.localScale = new Vector3(6f, 6f, 1f);
        var sr = go.Add<SpriteRenderer>();
        sr.sprite = glow;
        sr.color = color;
        sr.sortingOrder = LightOrder;
    }

    private static GameObject BuildAbsorber(Scene scene, WorldArt art)
    {
        var go = scene.Create(C.AbsorberPath);
        go.layer = Layers.ROCK;
        go.transform.position = new Vector3(absorberAt, 0f);
        var sr = go.Add<SpriteRenderer>();
        sr.sprite = art.roof.absorber;
        sr.sortingOrder = GroundOrder + 1;
        // small, so that a minion's shot bursts right against its heart
        go.Add<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
        var rb = go.Add<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.constraints = RigidbodyConstraints2D.FreezeAll;
        var glow = go.CreateChild(Absorber.GlowChild).Add<SpriteRenderer>();
        glow.sprite = SceneArt.characters.glow;
        glow.color = new Color(140, 230, 255, 140);
        glow.transform.localScale = new Vector3(3f, 3f, 1f);
        glow.sortingOrder = GroundOrder;
        go.CreateChild(Absorber.ParticlesChild);
        go.Add<Absorber>();
        var hero = CharacterTemplates.Hero(SceneArt.characters, BodyTemplates.Colours(art.lifeBars.hero), BodyTemplates.lifeBarScale);
        var nilo = GameObject.Instantiate(hero);
        nilo.name = C.NiloPath.TrimStart('/');
        nilo.transform.position = new Vector3(heroAt, 0f);
        nilo.Add<FixedJoint2D>().connectedBody = rb;
        return nilo;
    }

    // The machine's field fills the pit under the hole: the first level, where the hero and his friends fall.
    private static void BuildRockMachine(Scene scene)
    {
        var root = scene.Create(P.RockMachine);
        root.transform.position = new Vector3(fieldOrigin, 0f);
        var looks = root.Add<FieldLooksInstaller>();
        looks.world = SceneArt.world;
        looks.characters = SceneArt.characters;
        MainSceneField.GiveTemplates(root.Add<RockMachineCinematic>(), SceneArt.world);
    }

    private static void BuildCanvas(Scene scene, C gc)
    {
        var canvas = scene.CreateUi(P.Canvas);
        canvas.Add<Canvas>().sortingOrder = CanvasOrder;
        canvas.Add<CanvasScaler>();
        var press = StartSceneUi.Cover(canvas, "Press", Color.Transparent);
        press.gameObject.Add<Button>().onClick.AddPersistentListener(gc.OnPlayerPress);
        var fade = StartSceneUi.Cover(canvas, "Fade", Color.Black);
        fade.raycastTarget = false;
        var skip = StartSceneUi.TextButton(canvas, "SkipButton", GuideTexts.skip, new Vector2(360f, 140f), Vector2.Zero, ButtonColor.Blue);
        var rt = skip.GetComponent<RectTransform>()!;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        skip.onClick.AddPersistentListener(gc.EndCinematic);
    }
}
