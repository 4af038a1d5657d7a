using DeepHook.Content.Effects;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Scenes;

/// <summary>Lays the camera, the effect and sound managers, the scrolling shaft, its walls and skyline, and the decor in the play scene.</summary>
public static class MainSceneEffects
{
    public const string SoundManagerPath = "/SoundManager";
    public const string ScrollingPath = "/ScrollingBG";
    public const string SidesPath = "/Limits/Sides";
    public const string BeamPath = "/Roof/Beam";

    /// <summary>The field's 17 columns fill the 9:16 view with a hair to spare; the roof and its counters sit at the top.</summary>
    public const float CameraSize = 15.2f;
    public static readonly Vector3 cameraRest = new(0f, MainSceneRoof.RoofLine + 2.8f - CameraSize, -10f);

    // Shakes: a blast never swings the view more than half a unit; the push trembles it slightly.
    public const float explosionShakeMax = 0.5f;
    public const float camShakeForceUp = 0.04f;
    public const float camShakeSpeedUp = 0.04f;

    // The backdrop behind everything of the field, farthest first.
    private const int tileOrder = -100;
    private const int farCityOrder = -99;
    private const int hazeOrder = -98;
    private const int skylineOrder = -97;
    private const int groundOrder = -96;
    private const int wallOrder = -90;

    /// <summary>Enough tiles that the shaft stays closed from the roof to below the view while they cycle.</summary>
    private const int tileCount = 10;
    private const int wallRows = 10;
    /// <summary>Wall rows overlap by this much when they come round.</summary>
    private const float wallOverlap = 0.1f;
    /// <summary>The shaft's first tile reaches a little into the skyline's ground, so no seam shows.</summary>
    private const float tileUnderCity = 0.5f;
    private const float wallInset = 0.5f;

    public static void Build(Scene scene)
    {
        var camera = BuildCamera(scene);
        BuildManagers(scene);
        var shaft = SceneArt.world.shaft;
        BuildShaft(scene, shaft, camera);
        BuildWalls(scene, shaft);
        BuildBeam(scene);
    }

    private static Camera BuildCamera(Scene scene)
    {
        var go = scene.Create(P.MainCamera);
        go.tag = Camera.MainCameraTag;
        go.transform.position = cameraRest;
        var camera = go.Add<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        go.Add<MainCamera>();
        return camera;
    }

    // The effect manager lives on the level controller's object, where the controller and the explosions find it.
    private static void BuildManagers(Scene scene)
    {
        var controller = scene.Create(P.Controller);
        controller.Add<FXManager>();
        if (controller.GetComponent<GameController>() is { } gc)
        {
            // The camera's shakes are tuned on the level controller.
            gc.explosionShakeMax = explosionShakeMax;
            gc.camShakeForceUp = camShakeForceUp;
            gc.camShakeSpeedUp = camShakeSpeedUp;
        }
        SoundManagerContent.Fill(scene.Create(SoundManagerPath).Add<SoundManager>(), LevelThemes.ThemeOf(Config.currentLevel));
    }

    private static void BuildShaft(Scene scene, ShaftArt shaft, Camera camera)
    {
        var root = scene.Create(ScrollingPath);
        var cityObject = root.CreateChild("City");
        float cityY = MainSceneRoof.RoofLine - ShaftArt.SkylineHeight / 2f;
        cityObject.transform.position = new Vector3(0f, cityY, 0f);
        var city = cityObject.Add<City>();
        city.TheTheme = -1;
        city.cam = camera;
        city.Themes = Themes(shaft);
        // Laid in the level's theme, so the skyline looks right even before the level controller writes the theme in.
        var first = shaft.Theme((int)LevelThemes.ThemeOf(Config.currentLevel));
        city.BGSprite = Layer(cityObject, first.skylines[0], skylineOrder);
        float cityBottom = cityY - ShaftArt.SkylineHeight / 2f;
        city.Gr1 = Layer(cityObject.CreateChild("Gr1"), shaft.layers[0], farCityOrder);
        city.Gr2 = Layer(cityObject.CreateChild("Gr2"), shaft.layers[1], hazeOrder);
        city.Gr3 = Layer(cityObject.CreateChild("Gr3"), shaft.layers[2], groundOrder);
        StandOn(city.Gr1, cityBottom + 0.6f);
        StandOn(city.Gr2, cityBottom + 0.4f);
        StandOn(city.Gr3, cityBottom - 0.3f);
        foreach (var layer in (ReadOnlySpan<SpriteRenderer>)[city.BGSprite, city.Gr1, city.Gr2, city.Gr3]) layer.color = first.colorSets[0].skyline;
        float step = ShaftArt.TileHeight - Scroller.tileOverlap;
        float top = cityBottom + tileUnderCity - ShaftArt.TileHeight / 2f;
        for (int i = 0; i < tileCount; i++)
        {
            var tile = root.CreateChild($"Tile{i}");
            tile.transform.position = new Vector3(0f, top - i * step, 0f);
            Layer(tile, shaft.tiles[i % shaft.tiles.Length], tileOrder);
        }
        root.Add<Scroller>();
        camera.backgroundColor = first.colorSets[0].background;
    }

    private static void BuildWalls(Scene scene, ShaftArt shaft)
    {
        var sides = scene.Create(SidesPath);
        float x = 8.5f + ShaftArt.WallWidth / 2f - wallInset;
        float step = ShaftArt.WallHeight - wallOverlap;
        SpriteRenderer? measure = null;
        for (int i = 0; i < wallRows; i++)
        {
            var row = sides.CreateChild($"Row{i}");
            row.transform.position = new Vector3(0f, MainSceneRoof.RoofLine - ShaftArt.WallHeight / 2f - i * step, 0f);
            var left = Layer(row.CreateChild("Left"), shaft.wallLeft, wallOrder);
            left.transform.localPosition = new Vector3(-x, 0f, 0f);
            Layer(row.CreateChild("Right"), shaft.wallRight, wallOrder).transform.localPosition = new Vector3(x, 0f, 0f);
            measure ??= left;
        }
        var scroller = sides.GetComponent<SimpleScroller>() ?? sides.Add<SimpleScroller>();
        scroller.spriteForCompute = measure;
        scroller.offsetQueueY = wallOverlap;
    }

    // The launcher lays the beam's look and behaviour; its animations are the decor's.
    private static void BuildBeam(Scene scene)
    {
        var beam = scene.Create(BeamPath);
        (beam.GetComponent<Animator>() ?? beam.Add<Animator>()).runtimeAnimatorController = BeamAnimation.Controller();
    }

    private static City.MyTheme[] Themes(ShaftArt shaft)
    {
        var themes = new City.MyTheme[shaft.themes.Length];
        for (int t = 0; t < themes.Length; t++)
        {
            var art = shaft.themes[t];
            var colors = new City.TheColors[art.colorSets.Length];
            for (int c = 0; c < colors.Length; c++) colors[c] = new City.TheColors { Colors = [art.colorSets[c].skyline, art.colorSets[c].background] };
            themes[t] = new City.MyTheme { ThemeColors = colors, ThemeSprites = art.skylines };
        }
        return themes;
    }

    private static SpriteRenderer Layer(GameObject go, Sprite sprite, int order)
    {
        var renderer = go.Add<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>Puts a layer's bottom edge at <paramref name="y"/>.</summary>
    private static void StandOn(SpriteRenderer layer, float y) =>
        layer.transform.position = new Vector3(0f, y + layer.sprite!.bounds.size.Y / 2f, 0f);
}
