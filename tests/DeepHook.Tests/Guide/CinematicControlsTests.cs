/*
 * Drives the intro scene with taps, blows and hand-started watchers, and checks when each one
 * takes effect. xUnit creates the class anew for each test case, so every case gets its own
 * freshly booted game with the same seed. The skip button is judged by its anchored height, which
 * is 0 when it is in place and negative when hidden. Watchers are coroutines, so they are wrapped
 * in Until, which reports when they end.
 */
using System.Collections;
using DeepHook.Characters;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.UI;
using DeepHook.Scenes;
using DeepHook.Tests.Harness;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Guide;

/// <summary>The intro's skip button, its absorber and the watchers its story waits on, in a running intro.</summary>
public sealed class CinematicControlsTests : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the scene is already booted when
    /// the constructor runs its frames and reads the controller.
    /// </summary>
    private readonly GameHarness game = GameHarness.Boot(SceneCatalog.Cinematic, seed: 5);
    private readonly GameControllerCinematic gc;

    public CinematicControlsTests()
    {
        game.Frames(2);
        gc = (GameControllerCinematic)DeepHook.Core.Config.gc!;
    }

    public void Dispose() => game.Dispose();

    private float SkipY => game.Find(GameControllerCinematic.SkipButtonPath).GetComponent<RectTransform>()!.anchoredPosition.Y;

    // a tap in the middle of the screen, away from the skip button at the bottom
    private void TapScreen()
    {
        game.pointer.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));
        game.Frames(3);
    }

    /// <summary>
    /// The division is between whole numbers: a height of 1000 would give -166.
    /// </summary>
    [Fact]
    public void The_skip_button_waits_hidden_a_sixth_of_the_screen_below_its_place() =>
        Assert.Equal(-(Screen.height / 6), SkipY);

    /// <summary>
    /// The checks fall about 0.5, 3.5 and 4.5 seconds after the tap, so the last two enclose the
    /// four-second mark.
    /// </summary>
    [Fact]
    public void A_press_brings_the_skip_button_in_and_it_slides_out_four_seconds_later()
    {
        TapScreen();
        game.Seconds(0.5f);
        Assert.Equal(0f, SkipY, 1);
        game.Seconds(3f);
        Assert.Equal(0f, SkipY, 1);
        game.Seconds(1f);
        Assert.Equal(-(Screen.height / 6), SkipY, 1);
    }

    /// <summary>
    /// The second tap sends the button away. The check 3.5 seconds after the third tap comes about
    /// 4.6 seconds after the first, so a timer still running from the first would have hidden the
    /// button by then.
    /// </summary>
    [Fact]
    public void A_third_press_brings_the_button_back_and_restarts_the_four_seconds()
    {
        TapScreen();
        game.Seconds(0.5f);
        TapScreen();
        game.Seconds(0.5f);
        Assert.Equal(-(Screen.height / 6), SkipY, 1);
        TapScreen();
        game.Seconds(3.5f);
        Assert.Equal(0f, SkipY, 1);
        game.Seconds(1f);
        Assert.Equal(-(Screen.height / 6), SkipY, 1);
    }

    /// <summary>
    /// The limit itself does not release: 10 keeps the joint and the glow, while 10.01 sets the
    /// flag and switches both off.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.01f, true)]
    public void The_absorber_lets_the_hero_go_only_on_a_blow_above_ten(float damage, bool releases)
    {
        var absorber = game.Find(GameControllerCinematic.AbsorberPath).GetComponent<Absorber>()!;
        var joint = game.Find(GameControllerCinematic.NiloPath).GetComponent<FixedJoint2D>()!;
        absorber.DmgTaken(damage);
        Assert.Equal(releases, absorber.watchableFlag);
        Assert.Equal(!releases, joint.enabled);
        Assert.Equal(!releases, absorber.transform.Find(Absorber.GlowChild)!.gameObject.activeSelf);
    }

    // Runs a watcher on the controller and answers how long it took to end, or null when it did not within the limit.
    private float? Watch(IEnumerator watcher, float limit)
    {
        bool ended = false;
        // The wait is polled once a frame in game time, so the answer is exact only to about a
        // frame.
        gc.StartRoutine(Until(watcher, () => ended = true));
        float start = Time.time;
        while (!ended && Time.time - start < limit) game.Frames(1);
        return ended ? Time.time - start : null;
    }

    private static IEnumerator Until(IEnumerator watcher, Action done)
    {
        // The outer routine resumes only when the inner one has finished, so done marks its true
        // end.
        yield return watcher;
        done();
    }

    private Smart SleepingClone() => game.Find(GameControllerCinematic.MiniNilosPath).transform.GetChild(0).GetComponent<Smart>()!;

    /// <summary>
    /// A null target counts as destroyed and is seen after one frame, 1/60 s. The other watcher
    /// makes its first test only after half a second, even though its condition already holds.
    /// </summary>
    [Fact]
    public void A_watched_event_already_true_is_seen_at_the_first_test_only()
    {
        Assert.Equal(1f / 60f, Watch(gc.WatchDestructionDestroyable(null), 1f)!.Value, 2);
        Assert.Equal(0.5f, Watch(gc.WatchSmartForActions(SleepingClone(), true), 1f)!.Value, 1);
    }

    /// <summary>
    /// The watcher tests at 0.5 and 1.0 seconds. The blow at 0.7 is thus still unseen at 0.9 and
    /// has been seen by 1.1.
    /// </summary>
    [Fact]
    public void The_absorber_watcher_sees_the_release_at_its_next_half_second()
    {
        var absorber = game.Find(GameControllerCinematic.AbsorberPath).GetComponent<Absorber>()!;
        bool ended = false;
        gc.StartRoutine(Until(gc.WatchAbsorberFlag(), () => ended = true));
        game.Seconds(0.7f);
        absorber.DmgTaken(50f);
        game.Seconds(0.2f);
        Assert.False(ended);
        game.Seconds(0.2f);
        Assert.True(ended);
    }
}
