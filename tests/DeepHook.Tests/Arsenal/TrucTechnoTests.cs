/*
 * Drives the canon's absorber in an arena on simulated time and reads the result from its local
 * height, its active flag and, at game over, its parent and physics body. The waits between calls
 * matter, because the slide advances as game time passes.
 */
using DeepHook.Arsenal;
using DeepHook.Platform.Core;

namespace DeepHook.Tests.Arsenal;

public sealed class TrucTechnoTests
{
    [Fact]
    public void The_absorber_slides_out_slides_back_and_switches_off_and_a_show_cancels_the_slide_in()
    {
        using var a = new Arena();
        var absorber = a.canon.trucTechno!;
        absorber.Show();
        a.game.Seconds(0.6f);
        Assert.Equal(absorber.trucTechnoOutPos, absorber.transform.localPosition.Y, 2);
        absorber.Hide();
        // This wait is shorter than the 0.8 seconds allowed for a whole slide in below, so the
        // next Show arrives while the absorber is still moving back.
        a.game.Seconds(0.3f);
        absorber.Show();
        a.game.Seconds(0.6f);
        Assert.True(absorber.gameObject.activeSelf);
        Assert.Equal(absorber.trucTechnoOutPos, absorber.transform.localPosition.Y, 2);
        absorber.Hide();
        a.game.Seconds(0.8f);
        Assert.False(absorber.gameObject.activeSelf);
    }

    [Fact]
    public void At_game_over_the_absorber_breaks_off_and_falls()
    {
        using var a = new Arena();
        var absorber = a.canon.trucTechno!;
        absorber.Show();
        a.game.Seconds(0.2f);
        float y = absorber.transform.position.Y;
        absorber.OnBreakChain();
        a.game.Seconds(0.5f);
        Assert.Null(absorber.transform.parent);
        Assert.False(absorber.rb!.isKinematic);
        Assert.True(absorber.transform.position.Y < y - 0.3f);
    }
}
