/*
 * Checks how cameras map points between world, screen and viewport, and which camera counts as the
 * main one. MakeCamera builds a tagged camera in either projection, and the tests compare
 * converted points through AssertNear. A viewport point runs from 0 to 1 across the view, with the
 * depth in front of the camera as its Z.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);

    public void Dispose() => engine.Dispose();

    private static Camera MakeCamera(bool orthographic, Vector3 at)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = at;
        var camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = 15f;
        camera.fieldOfView = 60f;
        return camera;
    }

    public static TheoryData<bool, Vector3, Vector3> Points => new()
    {
        { true, new Vector3(0, 0, -10), new Vector3(3.5f, -7.25f, 0) },
        { true, new Vector3(2, 5, -10), new Vector3(-8.5f, 20f, 0) },
        { false, new Vector3(0, 0, -10), new Vector3(3.5f, -2.25f, 0) },
        { false, new Vector3(1, 1, -4), new Vector3(-1f, 2.5f, 3f) },
    };

    /// <summary>
    /// The depth in Z has to survive each conversion, or the way back could not tell which point
    /// along the view ray was meant.
    /// </summary>
    [Theory]
    [MemberData(nameof(Points))]
    public void World_screen_and_viewport_points_convert_back_and_forth(bool orthographic, Vector3 cameraAt, Vector3 world)
    {
        var camera = MakeCamera(orthographic, cameraAt);
        var screen = camera.WorldToScreenPoint(world);
        AssertNear(world, camera.ScreenToWorldPoint(screen));
        var viewport = camera.WorldToViewportPoint(world);
        AssertNear(world, camera.ViewportToWorldPoint(viewport));
        AssertNear(screen, camera.ViewportToScreenPoint(camera.ScreenToViewportPoint(screen)));
    }

    [Fact]
    public void The_orthographic_view_spans_twice_its_size_in_height_around_the_camera()
    {
        var camera = MakeCamera(true, new Vector3(0, 2, -10));
        // The camera sits at Y 2 with size 15, so the view's top is 17 and its bottom -13; Z is
        // 10, from -10 to 0.
        AssertNear(new Vector3(0.5f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(0, 17, 0)));
        AssertNear(new Vector3(0.5f, 0f, 10f), camera.WorldToViewportPoint(new Vector3(0, -13, 0)));
        float halfWidth = 15f * Screen.width / Screen.height;
        // Depth 0 lands on the camera's own plane, hence Z -10.
        AssertNear(new Vector3(-halfWidth, -13, -10), camera.ViewportToWorldPoint(Vector3.Zero));
    }

    [Fact]
    public void Moving_a_perspective_camera_closer_makes_the_world_bigger_on_screen()
    {
        var camera = MakeCamera(false, new Vector3(0, 0, -10));
        float far = camera.WorldToScreenPoint(new Vector3(1, 0, 0)).X - Screen.width / 2f;
        // Halving the distance from 10 to 5 doubles the offset from the screen's centre, so the
        // ratio is 2.
        camera.transform.position = new Vector3(0, 0, -5);
        float near = camera.WorldToScreenPoint(new Vector3(1, 0, 0)).X - Screen.width / 2f;
        Assert.Equal(2f, near / far, 3);
    }

    /// <summary>
    /// The tagged camera wins although it was created second; once it is disabled, the enabled
    /// untagged one takes over.
    /// </summary>
    [Fact]
    public void The_main_camera_is_the_one_tagged_so()
    {
        var plain = new GameObject("other").AddComponent<Camera>();
        var main = MakeCamera(true, Vector3.Zero);
        Assert.Same(main, Camera.main);
        main.enabled = false;
        Assert.Same(plain, Camera.main);
    }

    /// <summary>
    /// The tolerance grows with the expected length but never drops below 0.001, since screen
    /// points in the hundreds carry larger float errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
    }
}
