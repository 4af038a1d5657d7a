using DeepHook.Arsenal;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.Play;

/// <summary>
/// Keeps the roof alive while the field rises: once the roof has lost life, the hook goes first for what
/// heals it, for bombs while the launcher has none, and, when the roof is near its end, for the hero, who
/// ends the level whatever friends are left.
/// </summary>
public sealed class RoofGuard
{
    private const float woundedLife = 0.85f;
    private const float dangerLife = 0.5f;
    // the field rises only while pushing: a rest about to end counts too
    private const float restSoon = 2.5f;
    private const int lifeFirst = 10;

    private static GameController gc => Config.gc!;

    /// <summary>What the target choice adds to a body's route cost: less for what the wounded roof needs now.</summary>
    public int Bias(Destroyable body, int usual)
    {
        float life = gc.canon!.life;
        if (body is Rock { powerUp: TBombs.LIFE } && life < woundedLife) return -usual - lifeFirst;
        if (body is Rock { powerUp: >= 0 and < TBombs._BOMBCOUNT } && FieldRising() && !Armed()) return -usual;
        if (body is Diamond { type: Diamond.heroType } && life < dangerLife) return -usual;
        return usual;
    }

    internal static bool FieldRising()
    {
        var rm = Config.rm;
        if (!rm.IsAlive() || rm!.isInitial || (rm.end && rm.pushBuffer <= 0f)) return false;
        return rm.isMoving || rm.pushBuffer > 0f || rm.waitBuffer < restSoon;
    }

    private static bool Armed()
    {
        var inventory = gc.canon!.inventory;
        for (int kind = 0; kind < TBombs._BOMBCOUNT; kind++)
            if (inventory[kind] > 0) return true;
        return false;
    }
}
