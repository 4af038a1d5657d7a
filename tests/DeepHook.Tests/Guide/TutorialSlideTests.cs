/*
 * Drives the play scene's slide panel and block arrow through a field rig that each test gets
 * afresh and disposes of at its end. The slide tests show a slide, let time pass, tap the middle
 * of the screen and read which child of the panel is active. The arrow test ties a line to two
 * blocks and destroys one of them.
 */
using DeepHook.Core;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Tests.Field;
using DeepHook.Tests.Levels;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Guide;

/// <summary>The play scene's slide panel and the arrow that links two blocks.</summary>
public sealed class TutorialSlideTests : IDisposable
{
    private readonly FieldRig rig = new();
    private Tutorial panel => rig.gc.tutorial!;

    public void Dispose() => rig.run.Dispose();

    private void Lift()
    {
        rig.game.pointer.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));
        rig.game.Frames(3);
    }

    /// <summary>
    /// Child 0 is not a slide, so slide n is child n + 1: an active child 3 gives 2. No active
    /// slide gives -1.
    /// </summary>
    private int ShownSlide()
    {
        int shown = -1;
        for (int i = 1; i < panel.transform.childCount; i++)
            if (panel.transform.GetChild(i).gameObject.activeSelf) shown = i - 1;
        return shown;
    }

    /// <summary>
    /// Time scale is 0 while the slide is up, so the second cannot be counted in scaled time. The
    /// first lift comes at 0.5 s and is ignored; the next comes past 1.1 s and closes the panel.
    /// </summary>
    [Fact]
    public void A_slide_stops_the_game_and_a_lift_closes_it_only_after_a_second()
    {
        panel.ShowSlide(1);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(1, ShownSlide());
        rig.game.Seconds(0.5f);
        Lift();
        Assert.True(panel.gameObject.activeSelf);
        rig.game.Seconds(0.6f);
        Lift();
        Assert.False(panel.gameObject.activeSelf);
        Assert.True(rig.gc.uiStartMessage!.activeSelf);
    }

    /// <summary>
    /// At the check 1.1 s have passed since the first show but only 0.5 s since the second, so a
    /// restarted wait would leave the panel not yet hidable.
    /// </summary>
    [Fact]
    public void A_second_show_does_not_put_off_the_first_ones_second()
    {
        panel.ShowSlide(0);
        rig.game.Seconds(0.6f);
        panel.ShowSlide(2);
        rig.game.Seconds(0.5f);
        Assert.True(panel.hidable);
        Assert.Equal(2, ShownSlide());
    }

    [Fact]
    public void A_random_slide_is_never_the_last()
    {
        // Two less than the child count, as child 0 is no slide: 5 children hold slides 0 to 3.
        int last = panel.transform.childCount - 2;
        for (int i = 0; i < 60; i++)
        {
            panel.ShowRandomSlide();
            Assert.NotEqual(last, ShownSlide());
        }
    }

    [Fact]
    public void The_arrow_follows_its_blocks_and_hides_once_when_one_leaves_the_field()
    {
        var a = rig.Block(1, col: 2);
        var b = rig.Block(1, col: 12);
        var arrow = rig.gc.tutorialArrow!;
        arrow.SetFromTo(a, b);
        arrow.Show(true);
        rig.game.Frames(1);
        var line = arrow.GetComponent<LineRenderer>()!;
        Assert.Equal(new Vector3(a.mainRb.position, 0f), line.GetPosition(0));
        Assert.Equal(new Vector3(b.mainRb.position, 0f), line.GetPosition(1));
        var log = CapturedLog.During(() =>
        {
            b.DmgTaken(1000f, allowSmallDmg: true);
            rig.game.Seconds(3f);
        });
        Assert.False(arrow.showing);
        Assert.False(arrow.gameObject.activeSelf);
        Assert.Single(log, line => line == "hide");
    }
}
