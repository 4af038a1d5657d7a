using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>
/// The window's first picture: only a camera in the start screen's cover colour, cheap enough to draw at
/// once while the real first scene is built behind it.
/// </summary>
internal static class CoverScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.Create(StartScene.CameraPath);
        camera.tag = Camera.MainCameraTag;
        camera.transform.position = new Vector3(0, 0, -10);
        camera.Add<Camera>().backgroundColor = StartSceneUi.coverColor;
    }
}
