/*
 * Checks the achievement toast in a level and the achievements list in the menu. The toast tests
 * let the start message pass, after which the level's task appears and stops the game by setting
 * `Time.timeScale` to 0. Its slide and hold must therefore run on real time, and the waits are
 * chosen around those phases. The list test saves progress first and then opens the list, so the
 * rows have to reflect it.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Tests.Controller;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

public sealed class UIAchievementTests
{
    [Fact]
    public void The_task_toast_slides_in_holds_the_game_and_hides_on_real_time()
    {
        // The start message is left up here so that the toast can be caught as it appears.
        using var level = LevelRun.Start(5, pastMessage: false);
        level.Seconds(LevelRun.pastStartMessage);
        var toast = level.gc.goUiAchievement!.GetComponent<UIAchievement>()!;
        var panel = toast.rt!;
        Assert.True(toast.isShowing);
        Assert.Equal(0f, Time.timeScale);
        Assert.StartsWith("Level challenge:\nDestroy every block", toast.text!.text);

        // The start message closed somewhere in the last frames; wait for the slide-in's end.
        level.Seconds(0.4f);
        Assert.Equal(toast.endPos, panel.anchoredPosition.Y, 1);
        // This comes within the toast's first second, so it must not start the slide-out;
        // `blocked` stays true.
        toast.HideAnim();
        Assert.True(toast.blocked, "a request during the first second is ignored");
        // With the 0.4 s above, about 2.7 s have passed: beyond the 2.5 s hold but before the
        // slide-out ends, so the game is still stopped.
        level.Seconds(2.3f);
        Assert.True(panel.anchoredPosition.Y > toast.endPos, "sliding away after 2.5 s in view");
        Assert.Equal(0f, Time.timeScale);

        level.Seconds(0.5f);
        Assert.False(toast.isShowing);
        Assert.False(toast.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_completion_while_a_toast_is_up_shows_nothing_of_its_own()
    {
        using var level = LevelRun.Start(5, pastMessage: false);
        level.Seconds(LevelRun.pastStartMessage);
        var toast = level.gc.goUiAchievement!.GetComponent<UIAchievement>()!;
        var task = toast.text!.text;

        // The toast on screen keeps its place: the completion must not overwrite its text.
        level.gc.ShowAchievement(Config.im.achievements[0], true, -1, -1, true);

        Assert.Equal(task, toast.text.text);
    }

    [Fact]
    public void The_list_shows_every_achievement_with_its_saved_progress_and_reward()
    {
        using var menu = new MenuRig();
        var saved = Config.playerProgression.achievements;
        // Two records are saved, one completed and one partial; the achievements without a record
        // must still get rows.
        saved.Add(new PlayerAchievement { id = 0, progression = 1, completed = true });
        saved.Add(new PlayerAchievement { id = 7, progression = 2.5f });
        menu.map.OnShowAchievementsList();
        menu.game.Frames(2);

        var rows = GameObject.Find(UIStart.LevelMapPath + "/" + UILevels.AchievementsListPath + "/" + UIAchievementsList.ContainerPath)!
            .GetComponentsInChildren<UIAchievementsListItem>().Select(r => r.txt!.text).ToArray();

        Assert.Equal(Config.im.achievements.Length, rows.Length);
        Assert.Equal("First friend saved", rows[0]);
        Assert.Equal("Save every friend of every level", rows[1]);
        Assert.Equal("Level 6: Destroy every block of the level", rows[2]);
        // The colour may be any six hex digits; what matters is that 2.5 keeps its decimal and
        // stands against the maximum of 30.
        Assert.Matches(@"^Friends saved by the feet: <color=#[0-9A-F]{6}>2\.5/30</color>$", rows[7]);
        // Achievement 8 has no saved record and so reads as 0 of 50.
        Assert.EndsWith(">0/50</color>", rows[8]);
    }
}
