using DeepHook.Arsenal;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Bombs the shooting minions: a shooter fires at the roof whenever its way up is clear and wears it down
/// long before the hook has dug its way to the hero, and the hook cannot hold it long enough to crush it.
/// A bomb that strikes it first on its line of fire takes it out, the strongest held first, so that fewer shots do.
/// </summary>
internal sealed class ShooterBomber(AutoPlayer player)
{
    private const float retrySeconds = 1f;
    // the bombs that hurt a minion, strongest first; the quake's blast only unlinks
    private static readonly int[] kinds = [TBombs.DEFUSED, TBombs.NORMAL, TBombs.BOUNCE, TBombs.STICKY, TBombs.SMALL];

    private float nextShot;

    /// <summary>Forgets the last level.</summary>
    public void Reset() => nextShot = 0f;

    /// <summary>Fires at a shooter in the line of fire; true when it fired.</summary>
    public bool Turn(Vector2 muzzle)
    {
        if (Time.time < nextShot || AutoPlayer.FirstHeld(kinds) is not int kind) return false;
        nextShot = Time.time + retrySeconds;
        foreach (var shooter in GameObject.FindObjectsOfType<SmallZadaShooter>())
        {
            if (!shooter.gameObject.activeInHierarchy || shooter.inDestroyProcess || shooter.rb is not { } body || body.position.Y > Config.topLimit) continue;
            if (player.FirstColliderOnShotLine(muzzle, body.position)?.attachedRigidbody != body) continue;
            // a battery the door needs breaks in the blast, and with it the way to the hero
            if (player.batteryNeeded && AutoPlayer.NearBattery(body.position)) continue;
            player.trace?.Invoke($"{Time.time:F1} bomb the shooter at {body.position}");
            player.FireBomb(kind, body.position);
            return true;
        }
        return false;
    }
}
