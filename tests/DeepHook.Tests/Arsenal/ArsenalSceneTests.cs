/*
 * Checks that each path listed in the arsenal and bomb path tables leads to an object in the
 * active play scene, so a renamed or moved object fails with its path in the message.
 */
using DeepHook.Platform.Core;
using DeepHook.Scenes;

namespace DeepHook.Tests.Arsenal;

public sealed class ArsenalSceneTests
{
    [Fact]
    public void The_play_scene_holds_every_path_the_arsenal_looks_up()
    {
        using var a = new Arena();
        foreach (var path in MainSceneArsenal.Paths) Assert.True(Resolve(path) != null, $"missing {path}");
        foreach (var path in MainSceneBombs.Paths) Assert.True(Resolve(path) != null, $"missing {path}");
    }

    /// <summary>Finds an object by absolute path whether or not it is active.</summary>
    private static GameObject? Resolve(string path)
    {
        // Only the first slash splits: "/Canvas/A/B" gives the root name "Canvas" and the rest
        // "A/B", which Transform.Find takes as a nested path.
        var parts = path.TrimStart('/').Split('/', 2);
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (root.name == parts[0]) return parts.Length == 1 ? root : root.transform.Find(parts[1])?.gameObject;
        return null;
    }
}
