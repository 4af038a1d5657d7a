using DeepHook.Content.Catalogue;
using DeepHook.Content.Field;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>
/// Lays the rock machine with its templates, the world limits and the roof sensor in the play scene. The
/// field is 17 cells of 1 unit wide; its top edge is the roof's lower edge and its bottom edge the upper
/// side of the base, near the bottom of the view; rows are fed in below it.
/// </summary>
public static class MainSceneField
{
    public const string DmgVisualPath = GameOverSensor.DmgVisualPath;
    public const string LimitsPath = "/Limits";
    /// <summary>The field's bottom edge: bodies below it are still in the feed zone, out of view.</summary>
    public const float BottomEdge = -16f;
    public const float TopEdge = MainSceneRoof.RoofLine;
    public const float LimitThickness = 2f;
    public const float LimitSpan = 24f;
    public const float WallHeight = 90f;
    public const float WallThickness = 1f;
    public const int DmgVisualOrder = 115;

    public static void Build(Scene scene)
    {
        SetLayerRules();
        BuildLimits(scene);
        BuildRockMachine(scene);
        scene.Create(GameControllerPaths.Controller).Add<ExplosionManager>().explosionShakeFactor = Curves.Through(new(0f, 0.2f), new(1f, 1f));
        BuildDmgVisual(scene);
    }

    /// <summary>What a red fence stops: the blocks, loose or anchored, and the world's walls.</summary>
    public static readonly int[] redFenceStops = [Layers.ROCK, Layers.ROCKTHROUGH, Layers.SAFE, Layers.BOUNCING, Layers.UNATTACHABLE, Layers.LIMITS];

    // A block that stops colliding sits on NOCOLLISION; nothing touches it there.
    private static void SetLayerRules()
    {
        for (int layer = 0; layer < 32; layer++)
        {
            Physics2D.IgnoreLayerCollision(Layers.NOCOLLISION, layer);
            Physics2D.IgnoreLayerCollision(Layers.EVERYTHINGBUTROCKS, layer, Array.IndexOf(redFenceStops, layer) < 0);
        }
    }

    private static void BuildLimits(Scene scene)
    {
        var top = Limit(scene, RockMachine.TopPath, new Vector2(0f, TopEdge + LimitThickness / 2f), new Vector2(LimitSpan, LimitThickness));
        // the roof must be within the blasts' reach and count as solid for cover and sight
        top.layer = Layers.UNATTACHABLE;
        top.Add<GameOverSensor>();
        Limit(scene, RockMachine.BasePath, new Vector2(0f, BottomEdge - LimitThickness / 2f), new Vector2(LimitSpan, LimitThickness)).Add<LimitDestroy>();
        float wallY = (TopEdge + Config.worldBottomLimit) / 2f;
        Limit(scene, RockMachine.LeftLimitPath, new Vector2(-LimitSpan / 2f, wallY), new Vector2(WallThickness, WallHeight)).Add<LimitDestroy>();
        Limit(scene, RockMachine.RightLimitPath, new Vector2(LimitSpan / 2f, wallY), new Vector2(WallThickness, WallHeight)).Add<LimitDestroy>();
        scene.Create(RockMachine.SidesPath);
    }

    private static GameObject Limit(Scene scene, string path, Vector2 centre, Vector2 size)
    {
        var limit = scene.Create(path);
        limit.layer = Layers.LIMITS;
        limit.transform.position = new Vector3(centre, 0f);
        limit.Add<BoxCollider2D>().size = size;
        return limit;
    }

    private static void BuildRockMachine(Scene scene)
    {
        var root = scene.Create(GameControllerPaths.RockMachine);
        var art = SceneArt.world;
        var looks = root.Add<FieldLooksInstaller>();
        looks.world = art;
        looks.characters = SceneArt.characters;
        GiveTemplates(root.Add<RockMachine>(), art);
    }

    /// <summary>The rock machine's templates: the plain block, the block kinds, the spots and the bodies.</summary>
    public static void GiveTemplates(RockMachine machine, WorldArt art)
    {
        machine.triangle = BlockTemplates.Plain(art.blocks);
        machine.rockExt = BlockTemplates.Kinds(art.blocks);
        machine.spot = BodyTemplates.MagnetSpot(art.items);
        machine.killSpot = BodyTemplates.KillSpot();
        machine.customItems = BodyTemplates.CustomItems(art.lifeBars, SceneArt.characters, art.items);
    }

    // The roof's damage picture: the roof strip flushed red, shown for a moment when the roof is hit.
    private static void BuildDmgVisual(Scene scene)
    {
        var visual = scene.Create(DmgVisualPath);
        visual.transform.position = new Vector3(0f, TopEdge + SceneArt.world.roof.strip.size.Y / 2f, 0f);
        var sr = visual.Add<SpriteRenderer>();
        sr.sprite = SceneArt.world.roof.strip;
        sr.color = new Color(255, 60, 40, 120);
        sr.sortingOrder = DmgVisualOrder;
    }
}
