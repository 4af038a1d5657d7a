using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Opens the hero's way through an explosive block linked into the field: the hook cannot shove it aside,
/// so it takes the block and holds it where it lies until the hook's current sets it off.
/// </summary>
internal sealed class ChargeSetter(AutoPlayer player, Digger digger)
{
    // a blast this near a friend or the hero would hurt them more than it helps
    private const float spareDistance = 2.5f;

    /// <summary>Sets off the first explosive in the way to the hero; false when the body is not the hero or none may go off.</summary>
    public bool Set(Destroyable target, float end)
    {
        if (target is not Diamond { type: Diamond.heroType } || digger.ChargeInTheWay(target) is not { } charge) return false;
        var at = charge.mainRb.position;
        if (at.Y > Config.topLimit - AutoPlayer.roofBlastMargin || NearAFriend(at)) return false;
        player.trace?.Invoke($"{Time.time:F1} set off the explosive at {at} on the way to the hero");
        player.Detonate(charge, end);
        return true;
    }

    private static bool NearAFriend(Vector2 at)
    {
        foreach (var d in GameObject.FindObjectsOfType<Diamond>())
            if (!AutoPlayer.Gone(d) && Vector2.Distance(d.GetRb().position, at) < spareDistance) return true;
        return false;
    }
}
