/*
 * Boots the real play scene at level 0 and checks that its camera, managers, backdrop and decor
 * are laid out and wired as the game expects. Objects are looked up by the path constants the game
 * code uses, so a moved or renamed object fails here. The second test lets the level start and
 * looks for its song.
 */
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Scenes;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Effects;

public sealed class PlaySceneEffectsTests
{
    [Fact]
    public void The_play_scene_lays_the_camera_managers_backdrop_and_decor_where_the_game_looks_them_up()
    {
        using var run = Hub.Boot("main", level: 0);
        var game = run.game;
        game.Frames(2);

        var camera = game.Find(GameControllerPaths.MainCamera);
        Assert.Equal(Camera.MainCameraTag, camera.tag);
        Assert.Same(camera.GetComponent<Camera>(), Camera.main);
        Assert.NotNull(camera.GetComponent<MainCamera>());
        var view = camera.GetComponent<MainCamera>()!;
        // Bounds the view in world units: a little over 17 wide, with its top edge about 3 above
        // the roof line.
        Assert.InRange(view.topRightWorld.X - view.bottomLeftWorld.X, 17f, 17.5f);
        Assert.InRange(view.topRightWorld.Y, MainSceneRoof.RoofLine + 2.5f, MainSceneRoof.RoofLine + 3.5f);

        Assert.Same(game.Find(GameControllerPaths.Controller).GetComponent<FXManager>(), GameObject.FindObjectOfType<FXManager>());
        // The full in-play count shows that the manager took this scene for one that plays a
        // level.
        Assert.Equal(FXManager.inPlayCopies, Pools.rockBreakPsPool!.list.Count);
        Assert.Same(game.Find(MainSceneEffects.SoundManagerPath).GetComponent<SoundManager>(), Config.sm);
        Assert.NotNull(game.Find(MainSceneEffects.ScrollingPath).GetComponent<Scroller>());
        Assert.NotNull(game.Find(GameControllerPaths.City).GetComponent<City>());
        // Index 0 makes the city the first child among its siblings.
        Assert.Equal(0, game.Find(GameControllerPaths.City).transform.GetSiblingIndex());
        Assert.NotNull(game.Find(MainSceneEffects.SidesPath).GetComponent<SimpleScroller>());
        // The beam may be inactive and missed by the lookup by path, so it is then sought through
        // its parent's transform.
        var beam = GameObject.Find(MainSceneEffects.BeamPath) ?? FindInactive("/Roof", "Beam");
        Assert.NotNull(beam!.GetComponent<Animator>()!.runtimeAnimatorController);
    }

    [Fact]
    public void The_level_song_plays_once_the_level_starts()
    {
        using var run = Hub.Boot("main", level: 0);
        run.game.Seconds(4f);

        var song = Config.sm!.SongAS.aSource;
        Assert.True(song.isPlaying);
        // Level 0 must play the first entry of the song list, and the very same clip object.
        Assert.Same(Config.sm.LevelSongs[0], song.clip);
    }

    /// <summary>
    /// Reaches a child through its parent, which must itself be found by path; if either is missing
    /// the result is null.
    /// </summary>
    private static GameObject? FindInactive(string parent, string child) => GameObject.Find(parent)?.transform.Find(child)?.gameObject;
}
