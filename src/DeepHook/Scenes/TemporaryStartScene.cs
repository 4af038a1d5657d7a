/*
 * Fills a scene with a camera, a title and a disc moved by a Bobber, then lets PresentationDemo
 * and UiDemo add their own objects to the same scene. The disc's picture is computed pixel by
 * pixel in MakeDisc, so it needs no image file.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>A stand-in start screen that shows the loop running: the title and a sprite bobbing on a routine.</summary>
public static class TemporaryStartScene
{
    public const string Title = "DeepHook";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("/Main Camera");
        camera.tag = Camera.MainCameraTag;
        camera.transform.position = new Vector3(0, 0, -10);
        var cam = camera.Add<Camera>();
        cam.backgroundColor = new Color(18, 22, 38);

        var title = scene.Create("/Title");
        title.transform.position = new Vector3(0, 6, 0);
        var text = title.Add<TextMesh>();
        text.text = Title;
        text.characterSize = 2.2f;
        text.color = new Color(255, 214, 90);

        var ball = scene.Create("/Bobber");
        var renderer = ball.Add<SpriteRenderer>();
        renderer.sprite = Sprite.Create(MakeDisc(128, new Color(90, 200, 255)), 32f, "bobber");
        ball.Add<Bobber>();

        PresentationDemo.Build(scene);
        UiDemo.Build(scene);
    }

    private static Texture MakeDisc(int size, Color color)
    {
        var texture = new Texture(size, size, "disc");
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, hence the 0.5. At size 128 the radius is 64,
                // and the corner pixel lies about 89.8 away, which gives coverage 0.
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                // Falls from 1 to 0 over the last pixel before the rim, which smooths the edge.
                float coverage = Math.Clamp(r - d, 0f, 1f);
                // Full brightness at the centre, down to 0.65 at the rim.
                float shade = 1f - 0.35f * (d / r);
                texture.SetPixel(x, y, new Color(color.R / 255f * shade, color.G / 255f * shade, color.B / 255f * shade, coverage));
            }
        // Called once, after all the pixels are set.
        texture.Apply();
        return texture;
    }
}
