/*
 * Checks what survives a scene change, when a load completes and how objects are found by path.
 * Scenes are registered with a name, an index and a callback that builds their objects.
 * LoadSceneNow sets up the starting scene, while LoadScene and LoadSceneAsync take effect as later
 * frames run. The path tests need no registered scene and build straight into the active one.
 */
using System.Collections;
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);

    public void Dispose() => engine.Dispose();

    public sealed class Counter : MonoBehaviourBase
    {
        public int ticks;

        public void Begin() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            // The loop has no exit of its own, so ticks stops rising only when the engine drops
            // the routine.
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Loading_a_scene_destroys_its_objects_and_their_routines_but_keeps_persistent_ones()
    {
        SceneManager.Register("one", 0, scene => scene.Create("/Roof/CanvasGold/ElecText").AddComponent<Counter>());
        SceneManager.Register("two", 1, scene => scene.Create("/Other"));
        engine.LoadSceneNow("one");
        var doomed = GameObject.Find("/Roof/CanvasGold/ElecText")!.GetComponent<Counter>()!;
        doomed.Begin();
        // Created after scene one has loaded, so without DontDestroyOnLoad it would belong to that
        // scene and go with it.
        var kept = new GameObject("Global").AddComponent<Counter>();
        GameObject.DontDestroyOnLoad(kept.gameObject);
        kept.Begin();

        SceneManager.LoadScene(1);
        engine.Frame(1 / 60f);
        // Read after the frame that performs the load, so the next frame would reveal a routine
        // that outlived its object.
        int ticksAtLoad = doomed.ticks;
        engine.Frame(1 / 60f);

        Assert.False(doomed.IsAlive());
        Assert.Equal(ticksAtLoad, doomed.ticks);
        Assert.True(kept.IsAlive());
        // Begin ticks once at once, and each of the two frames adds one, so the kept routine
        // didn't miss a frame during the load.
        Assert.Equal(3, kept.ticks);
        Assert.NotNull(GameObject.Find("/Other"));
        Assert.NotNull(GameObject.Find("/Global"));
        Assert.Equal("two", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void An_async_load_is_done_a_frame_later()
    {
        SceneManager.Register("one", 0, scene => scene.Create("/A"));
        SceneManager.Register("two", 1, scene => scene.Create("/B"));
        engine.LoadSceneNow("one");

        var operation = SceneManager.LoadSceneAsync("two");
        engine.Frame(1 / 60f);
        Assert.False(operation.isDone);
        engine.Frame(1 / 60f);
        Assert.True(operation.isDone);
        Assert.NotNull(GameObject.Find("/B"));
    }

    /// <summary>
    /// A leading slash ties the path to a root object, so "/CanvasGold" fails although an object of
    /// that name exists further down. Without the slash, the path may match at any depth.
    /// </summary>
    [Theory]
    [InlineData("/Roof/CanvasGold/ElecText", "ElecText")]
    [InlineData("CanvasGold/ElecText", "ElecText")]
    [InlineData("ElecText", "ElecText")]
    [InlineData("/CanvasGold", null)]
    [InlineData("/Roof/Missing", null)]
    public void Find_by_absolute_and_relative_paths(string path, string? expected)
    {
        var scene = SceneManager.GetActiveScene();
        scene.Create("/Roof/CanvasGold/ElecText");
        Assert.Equal(expected, GameObject.Find(path)?.name);
    }

    [Fact]
    public void Find_skips_inactive_objects_but_transform_find_sees_them()
    {
        var roof = SceneManager.GetActiveScene().Create("/Roof");
        var text = roof.CreateChild("DoubleTap/Text");
        // Only the parent is switched off. The text object's own flag is untouched, so Find must
        // take the state of its ancestors into account.
        text.transform.parent!.gameObject.SetActive(false);

        Assert.Null(GameObject.Find("/Roof/DoubleTap/Text"));
        Assert.Same(text.transform, roof.transform.Find("DoubleTap/Text"));
    }
}
