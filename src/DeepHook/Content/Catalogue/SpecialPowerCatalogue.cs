/*
 * Lists the powers a hook can carry, with their texts, units and value ranges. Build makes a new
 * array on each call, with every entry created by the Power helper, and RegistryContent stores it
 * beside the hook skins. Hook types name their powers by the number of a TSpecialPowers member.
 */
using DeepHook.Arsenal;

namespace DeepHook.Content.Catalogue;

/// <summary>
/// The power catalogue, one entry per power id. A hook type's strength of 1 to 10 maps onto min..max
/// (the drain powers read it inverted: a stronger power leaves less drain); a strength of 0 stands for
/// the entry's default.
/// </summary>
public static class SpecialPowerCatalogue
{
    /// <summary>
    /// The order carries meaning because the position stands for the power's id. Moving a row would
    /// make existing hook types pick up another power's text and range, so keep it in step with
    /// TSpecialPowers.
    /// </summary>
    public static HookSpecialPower[] Build() =>
    [
        Power("RockLaserNoElec", "Holding a laser block drains less electricity", 9f, "%", 0f, 1f),
        Power("ZadaNoElec", "Holding the villain drains less electricity", 9f, "%", 0f, 1f),
        Power("HookDmg", "The flying hook hits the first block it touches", 40f, "", 10f, 120f),
        Power("HookHealNiloCrap", "A soothing hook, nothing more", 0f, "", 0f, 1f, showVar: false),
        Power("ZadaNoRestore", "The knocked-out villain recovers more slowly while held", 5f, "", 0f, 10f),
        Power("RockMagnetNoEffect", "Magnet blocks no longer pull at the hook", 0f, "", 0f, 1f, showVar: false),
        Power("RockTimerPause", "Timer blocks stop counting while held", 0f, "", 0f, 1f, showVar: false),
        Power("RockRepulserNoElec", "Holding repulsers and attractors drains less electricity", 9f, "%", 0f, 1f),
        Power("HookHurtNilo", "The hook hurts the hero and his mother", 1f, "", 0.5f, 5f),
        Power("HookHurtFriend", "The hook hurts friends", 1f, "", 0.5f, 5f),
        Power("HookHurtSmallZada", "The hook hurts the villain's minions", 5f, "", 2f, 20f),
        Power("HookHurtSmallZadaSmallShooter", "The hook hurts the small shooters", 5f, "", 2f, 20f),
        Power("HookHurtSmallZadaBigShooter", "The hook hurts the big shooters", 5f, "", 2f, 20f),
        Power("CoinsMultiplier", "Coins touched by the hook count more", 1.5f, "x", 1f, 3f),
        Power("ShotDeflector", "Bombs fired at the hook are turned away", 5f, "°", 10f, 80f),
    ];

    /// <summary>
    /// showVar is true unless a row turns it off. The three rows that do so have no unit, a default
    /// of 0 and the range 0 to 1, so they have no telling figure to show.
    /// </summary>
    private static HookSpecialPower Power(string name, string description, float defaultMod, string unit, float min, float max, bool showVar = true) =>
        new()
        {
            name = name,
            description = description,
            defaultMod = defaultMod,
            unitDisplay = unit,
            showVar = showVar,
            min = min,
            max = max,
        };
}
