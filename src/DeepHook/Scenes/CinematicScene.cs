using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>
/// Stand-in of the intro scene "Cinematic" until the cinematic is built: a dark screen that hands over
/// to the play scene at the first level on its first frame, as the cinematic does when it ends.
/// </summary>
public static class CinematicScene
{
    public const int FirstLevel = 0;

    public static void Build(Scene scene)
    {
        var camera = scene.Create(StartScene.CameraPath);
        camera.tag = Camera.MainCameraTag;
        camera.transform.position = new Vector3(0, 0, -10);
        camera.Add<Camera>().backgroundColor = StartSceneUi.coverColor;
        scene.Create("/Cinematic").Add<HandOver>();
    }

    private sealed class HandOver : MonoBehaviourBase
    {
        protected override void Start()
        {
            Config.currentLevel = FirstLevel;
            SceneManager.LoadScene(SceneCatalog.Main);
        }
    }
}
