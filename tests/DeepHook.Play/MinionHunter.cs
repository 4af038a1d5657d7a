using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// The villain's minions ram the hero and his friends until they die. The hook hauls a minion up like any
/// body, and pressed against the roof it is crushed, at a price to the roof's life; once the roof cannot pay
/// for another, the hook swings the minion onto a kill block instead.
/// </summary>
public static class MinionHunter
{
    // what one crushed minion takes from the roof, with a margin
    private static readonly float roofPrice = GameOverSensor.PressureCost(SmallZada.roofWeight, RockMachine.characterLife) + 0.1f;

    /// <summary>A minion worth hauling up to the roof now.</summary>
    public static bool Hunts(SmallZada minion) => Alive(minion) && RoofPays();

    /// <summary>A minion to swing onto a kill block the hook can bring it to, when the roof can pay for no more.</summary>
    public static bool Doomed(Func<Destroyable, bool> givenUp, Func<SmallZada, Rock, bool> reaches, out SmallZada minion, out Rock killer)
    {
        minion = null!;
        killer = null!;
        if (RoofPays()) return false;
        float best = float.MaxValue;
        foreach (var m in GameObject.FindObjectsOfType<SmallZada>())
        {
            if (!Alive(m) || givenUp(m) || m.rb.position.Y > Config.topLimit) continue;
            var block = NearestKiller(m.rb.position, out float distance);
            if (block == null || distance >= best || !reaches(m, block)) continue;
            best = distance;
            minion = m;
            killer = block;
        }
        return best < float.MaxValue;
    }

    private static bool RoofPays() => Config.gc!.canon!.life > roofPrice;

    private static bool Alive(SmallZada minion) =>
        minion.IsAlive() && minion.gameObject.activeInHierarchy && !minion.inDestroyProcess && minion.rb != null;

    private static Rock? NearestKiller(Vector2 from, out float distance)
    {
        Rock? best = null;
        distance = float.MaxValue;
        foreach (var block in GameObject.FindObjectsOfType<KillRock>())
        {
            if (!block.gameObject.activeInHierarchy || block.inDestroyProcess || block.mainRb == null) continue;
            float d = Vector2.Distance(block.mainRb.position, from);
            if (d >= distance) continue;
            distance = d;
            best = block;
        }
        return best;
    }
}
