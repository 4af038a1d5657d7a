using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Tests.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Guide;

/// <summary>The hooks screen's fingers, one on each stat the wallet can pay until a first point is bought.</summary>
public sealed class HookStatFingerTests
{
    [Fact]
    public void Each_affordable_stat_gets_a_blinking_finger_until_a_first_point_is_bought()
    {
        using var rig = new MenuRig();
        var settings = Config.playerSettings;
        settings.coins = settings.getNextStatCost(HookBonuses.SPEED);
        rig.Tap("/Canvas/StartPanel/HookMenuButton");
        var hooks = Config.bs!.uiStart!.uiHooks!;
        var button = hooks.statsSpeed!.button!;
        var speed = Assert.Single(hooks.tutorialItemTracker, t => t!.isButtonOnCurrentAction(button))!;

        // shown on the button for a second, hidden a quarter, in real time
        bool seenShown = false, seenHidden = false;
        for (int frame = 0; frame < 90; frame++)
        {
            rig.game.Frames(1);
            var visual = speed.visual!;
            if (!visual.activeSelf)
            {
                seenHidden |= seenShown;
                continue;
            }
            seenShown = true;
            Assert.Equal(Flat(button.transform.position), Flat(visual.transform.position));
        }
        Assert.True(seenShown && seenHidden, "the finger blinks");

        rig.Tap("/CanvasHooks/Speed/Button", 0.1f);
        rig.game.Frames(2);
        Assert.All(hooks.tutorialItemTracker, t => Assert.False(t!.gameObject.activeSelf));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
