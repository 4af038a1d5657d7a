using DeepHook.Content.Field;
using DeepHook.Content.Interface;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Scenes;

/// <summary>The play scene's teaching aids: the arrow that links two blocks.</summary>
internal static class MainSceneTutorial
{
    private const float arrowWidth = 0.45f;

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
}
