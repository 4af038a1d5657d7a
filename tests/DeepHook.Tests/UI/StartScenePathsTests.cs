/*
 * Guards the links between the start scene's object tree and the screens that look their parts up
 * in it. A `MenuRig` supplies the start screen, the level map and its buttons, and the tests
 * assert that the looked-up fields are filled. A last set of cases searches the scene by full
 * path. Renaming or moving an object in the scene without changing its lookup shows up here as a
 * null.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>The start scene holds every object its screens look up, and the screens find them.</summary>
public sealed class StartScenePathsTests
{
    [Fact]
    public void The_start_screen_finds_every_page_of_the_start_scene()
    {
        using var rig = new MenuRig();
        var start = rig.start;
        Assert.NotNull(start.uiLevels);
        Assert.NotNull(start.uiHooks);
        Assert.NotNull(start.uiOptions);
        Assert.NotNull(start.uiPlay);
        Assert.NotNull(start.hookButtonImage);
        Assert.NotNull(start.elecPs);
        Assert.NotNull(start.uiEarlyAccess);
        // Besides being found, the start screen must be the same instance that `Config.bs` and the
        // levels page hold, or they would act on different screens.
        Assert.Same(start, Config.bs!.uiStart);
        Assert.Same(start, start.uiLevels!.uiStart);
    }

    [Fact]
    public void The_level_map_finds_its_parts_and_its_buttons_theirs()
    {
        using var rig = new MenuRig();
        var map = rig.map;
        Assert.NotNull(map.cv);
        Assert.NotNull(map.contentRt);
        Assert.NotNull(map.sr);
        Assert.NotNull(map.leftBtn);
        Assert.NotNull(map.rightBtn);
        Assert.NotNull(map.loadingScreenGO);
        Assert.NotNull(map.uiAchievementsList);
        Assert.NotNull(map.friendCount);
        Assert.NotNull(map.friendCount!.countText);
        var button = rig.Button(0);
        // One array covers the parts of a single button, the first, as a sample of how buttons are
        // built.
        Assert.All(new object?[]
        {
            button.btn, button.smallHeadsTrans, button.MagnetImage, button.img, button.bgImg, button.txt, button.lockCover,
            button.selected, button.needMoreFriend, button.needMoreFriendText, button.perfect, button.perfectAnim, button.lockedLevel,
            button.puzzleCollectedIconGO, button.puzzleCollectedImg, button.partialUnlockPsGo, button.fullUnlockPsGo,
        }, Assert.NotNull);
        // The button's head icons are children of this transform, and nine are expected.
        Assert.Equal(9, button.smallHeadsTrans!.childCount);
    }

    [Theory]
    [InlineData("/Canvas/StartPanel/HookMenuButton/HookImage")]
    [InlineData("/Canvas/StartPanel/PlayButton")]
    [InlineData("/CanvasLevelPanel/LevelsPanel/Scroll View/Viewport/Content")]
    [InlineData("/CanvasLevelPanel/LevelsPanel/FriendCount/FriendCountText")]
    [InlineData("/CanvasLevelPanel/LevelsPanel/Back")]
    [InlineData("/CanvasLevelPanel/LevelsPanel/Right")]
    public void The_start_scene_holds_the_path(string path)
    {
        // Each path gets a rig of its own, so a missing object fails just its own case.
        using var rig = new MenuRig();
        Assert.NotNull(GameObject.Find(path));
    }
}
