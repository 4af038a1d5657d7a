using DeepHook.Characters;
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
    private const float JailFloorTop = -11f;
    private const float LowerFloorTop = -14.6f;
    private const float FloorThickness = 1f;
    private const float HoleLeft = 12.9f;
    private const float HoleRight = 14f;
    private const float PitFloorTop = -64f;
    private const float LedgeTop = -9.8f;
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
        BuildGround(scene);
        var art = SceneArt.world;
        var chars = SceneArt.characters;
        var items = BodyTemplates.CustomItems(art.lifeBars, chars, art.items);
        BuildCast(scene, art, items);
        BuildBlocks(scene, art);
        BuildLights(scene, chars);
        BuildAbsorber(scene, art);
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
        gc.camStartPos = new Vector3(-52f, -4f, -40f);
        gc.pathCamArrowsFollow =
        [
            new(-26f, -3f, -40f), new(-16f, -5f, -42f), new(-2f, -6f, -42f), new(12f, -7f, -42f), new(22f, -6f, -40f),
        ];
        gc.pathCamArrowsFollowToHole =
        [
            new(8f, -24f, -45f), new(6.3f, -44f, -45f), new(6.3f, -58f, -45f), new(24f, -30f, -45f), new(40f, -8f, -45f),
        ];
        gc.camFollowCurve = Curves.Through(new(0f, 0f), new(0.5f, 0.35f), new(1f, 1f));
        root.Add<FXManager>();
        root.Add<ExplosionManager>();
        root.CreateChild(P.RockDescription).Add<RockDescriptionWatcher>();
        SoundManagerContent.Fill(scene.Create(MainSceneEffects.SoundManagerPath).Add<SoundManager>(), LevelThemes.ThemeOf(FirstLevel));
        return gc;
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

    private static void BuildGround(Scene scene)
    {
        var floor = scene.Create("/envGroupFloor");
        Slab(floor, "jail", -74f, -20f, JailFloorTop);
        Slab(floor, "step", -20.5f, -19.5f, JailFloorTop);
        Slab(floor, "left", -20f, HoleLeft, LowerFloorTop);
        Slab(floor, "right", HoleRight, 42f, LowerFloorTop);
        Slab(floor, "ledge", 19f, 34f, LedgeTop);
        Slab(floor, "pit", -10f, 30f, PitFloorTop);
    }

    private static void Slab(GameObject parent, string name, float left, float right, float top)
    {
        var go = parent.CreateChild(name);
        go.layer = Layers.LIMITS;
        go.transform.position = new Vector3((left + right) / 2f, top - FloorThickness / 2f, 0f);
        go.Add<BoxCollider2D>().size = new Vector2(right - left, FloorThickness);
        var sr = go.Add<SpriteRenderer>();
        var strip = SceneArt.world.roof.strip;
        sr.sprite = strip;
        sr.color = groundColor;
        sr.sortingOrder = GroundOrder;
        go.transform.localScale = new Vector3((right - left) / strip.size.X, FloorThickness / strip.size.Y, 1f);
        go.GetComponent<BoxCollider2D>()!.size = new Vector2(strip.size.X, strip.size.Y);
    }

    private static void BuildCast(Scene scene, WorldArt art, Prefab?[] items)
    {
        var bars = art.lifeBars;
        var chars = SceneArt.characters;
        var scale = BodyTemplates.lifeBarScale;
        Place(scene.Create(C.SmallShooterPath), FighterTemplates.Shooter(chars, BodyTemplates.Colours(bars.minion), scale, 0), new(-40f, -10.3f));
        Place(scene.Create(C.BigShooterPath), FighterTemplates.Shooter(chars, BodyTemplates.Colours(bars.minion), scale, 1), new(-38.5f, -10.3f));
        var jailed = scene.Create(C.JailedPath);
        Member(jailed, FighterTemplates.Villain(chars, BodyTemplates.Colours(bars.villain), scale), new(-52f, -10.2f));
        Member(jailed, FighterTemplates.Minion(chars, BodyTemplates.Colours(bars.minion), scale), new(-54f, -10.3f));
        Member(jailed, FighterTemplates.Minion(chars, BodyTemplates.Colours(bars.minion), scale), new(-50f, -10.3f));
        var friends = scene.Create(C.FriendsPath);
        foreach (float x in new[] { -12f, -6f, 0f }) Member(friends, CharacterTemplates.Friend(chars, BodyTemplates.Colours(bars.hero), scale), new(x, LowerFloorTop + 0.6f));
        var clones = scene.Create(C.MiniNilosPath);
        foreach (float x in new[] { 25f, 27f, 29f, 31f }) Member(clones, FighterTemplates.Clone(chars, BodyTemplates.Colours(bars.clone), scale), new(x, LedgeTop + 0.5f));
    }

    // A scene path names the character itself: the template's parts go under the object at that path.
    private static void Place(GameObject at, Prefab template, Vector2 position)
    {
        var built = GameObject.Instantiate(template, at.transform.parent);
        built.name = at.name;
        built.transform.position = new Vector3(position, 0f);
        GameObject.Destroy(at);
    }

    private static void Member(GameObject group, Prefab template, Vector2 position)
    {
        var built = GameObject.Instantiate(template, group.transform);
        built.transform.position = new Vector3(position, 0f);
    }

    private static void BuildBlocks(Scene scene, WorldArt art)
    {
        var kinds = BlockTemplates.Kinds(art.blocks);
        Block(scene.Create(C.RockElecPath), kinds[(int)TRocksExt.ELEC]!, new(-66f, JailFloorTop + 0.5f));
        Block(scene.Create(C.RockExplosivePath), kinds[(int)TRocksExt.EXPLOSIVE]!, new(-43.8f, JailFloorTop + 0.5f));
        Block(scene.Create(C.RockPart3Path), BlockTemplates.Plain(art.blocks), new((HoleLeft + HoleRight) / 2f, LowerFloorTop - 0.5f));
    }

    private static void Block(GameObject at, Prefab template, Vector2 position) => Place(at, template, position);

    private static void BuildLights(Scene scene, Content.Characters.CharacterArt chars)
    {
        Light(scene.Create(C.RedLightsJailPath), chars.glow, new(-50f, -6f), red);
        Light(scene.Create(C.BlueLightsJailPath), chars.glow, new(-50f, -6f), blue);
        Light(scene.Create(C.RedLightsNiloPath), chars.glow, new(1.45f, 2.5f), red);
        Light(scene.Create(C.BlueLightsNiloPath), chars.glow, new(1.45f, 2.5f), blue);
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

    private static void BuildAbsorber(Scene scene, WorldArt art)
    {
        var go = scene.Create(C.AbsorberPath);
        go.layer = Layers.ROCK;
        go.transform.position = new Vector3(1.45f, 0.6f, 0f);
        var sr = go.Add<SpriteRenderer>();
        sr.sprite = art.roof.absorber;
        sr.sortingOrder = GroundOrder + 1;
        go.Add<BoxCollider2D>().size = new Vector2(1.4f, 0.8f);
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
        nilo.transform.position = new Vector3(1.45f, -0.6f, 0f);
        nilo.Add<FixedJoint2D>().connectedBody = rb;
    }

    // The machine's field lies far below the story, where no camera path goes.
    private static void BuildRockMachine(Scene scene)
    {
        var root = scene.Create(P.RockMachine);
        root.transform.position = new Vector3(-100f, -200f, 0f);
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
