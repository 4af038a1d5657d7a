using DeepHook.Content.Characters;
using DeepHook.Content.Field;
using DeepHook.Content.Interface;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;
using G = DeepHook.Guide.GuideTexts;
using H = DeepHook.Scenes.MainSceneHud;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Scenes;

/// <summary>The play scene's teaching aids: the arrow that links two blocks and the slide panel.</summary>
internal static class MainSceneTutorial
{
    private const float arrowWidth = 0.45f;
    private static readonly Vector2 slideSize = new(900f, 1100f);
    private static readonly Vector2 pictureSize = new(420f);
    private static readonly Color hintColor = new(200, 210, 235);

    /// <summary>The arrow under the level controller: a tiled chevron line, its head in "End".</summary>
    public static void BuildArrow(GameObject controllerRoot, string name)
    {
        var go = controllerRoot.CreateChild(name);
        var line = go.Add<LineRenderer>();
        line.texture = SceneArt.ui.arrowLine.texture;
        line.textureMode = LineTextureMode.Tile;
        line.startWidth = line.endWidth = arrowWidth;
        line.positionCount = 2;
        line.sortingOrder = FieldOrders.selection;
        var head = go.CreateChild(Arrow.EndChild).Add<SpriteRenderer>();
        head.sprite = SceneArt.ui[UiPiece.ArrowHead];
        head.sortingOrder = FieldOrders.selection;
        go.Add<Arrow>();
    }

    /// <summary>
    /// The slide panel over everything: a dim background first, then one slide a point of play, each a
    /// picture over its text; the last, the hero, is shown only when asked for by its id.
    /// </summary>
    public static void BuildSlidePanel(Scene scene)
    {
        var root = H.ScreenCanvas(scene, P.CanvasTutorial, H.CoverOrder - 1);
        StartSceneUi.Cover(root, "Background", StartSceneUi.dim);
        var ui = SceneArt.ui;
        var chars = SceneArt.characters;
        Slide(root, "Grab", Portrait(chars.Friend(0)), ui.Icon(UiIcon.Hook), G.slideGrab);
        Slide(root, "Steer", ui.Icon(UiIcon.Hook), null, G.slideSteer);
        Slide(root, "Roof", ui.Icon(UiIcon.Life), null, G.slideRoof);
        Slide(root, "Hero", Portrait(chars.nilo), null, G.slideHero);
        root.Add<Tutorial>();
    }

    private static Sprite Portrait(CharacterSprites sprites) => sprites[CharacterState.Happy].frames[0].sprite;

    private static void Slide(GameObject root, string name, Sprite picture, Sprite? badge, string key)
    {
        var slide = StartSceneUi.Panel(root, name, slideSize, Vector2.Zero);
        StartSceneUi.Picture(slide, "Picture", picture, pictureSize, new Vector2(0f, 220f));
        if (badge != null) StartSceneUi.Picture(slide, "Badge", badge, pictureSize / 2f, new Vector2(170f, 90f));
        StartSceneUi.KeyLabel(slide, "Text", key, 60, Color.White, new Vector2(0f, -200f), new Vector2(800f, 360f));
        StartSceneUi.KeyLabel(slide, "Hint", G.slideLift, 40, hintColor, new Vector2(0f, -470f), new Vector2(800f, 80f));
    }
}
