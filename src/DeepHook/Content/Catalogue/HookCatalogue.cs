/*
 * Holds the hook types as compact rows and expands them into the skins and the name list that the
 * registry stores. Names and Build both walk the same table in the same order, so the name at a
 * position belongs to the skin at that position. Build has each row make its own skin, with new
 * bonuses and a new power list, so changes to a returned skin don't reach the table.
 */
using DeepHook.Arsenal;

namespace DeepHook.Content.Catalogue;

/// <summary>
/// The hook types in id order: name, price, whether sharing may grant it, its weight when a gift picks a
/// hook, its stat biases (speed, force, magnet, electricity; 50 neutral) and its powers with strengths.
/// Type 0 is the hook every player starts with.
/// </summary>
public static class HookCatalogue
{
    /// <summary>
    /// The position is the hook's id, so inserting or reordering rows renumbers the hooks after
    /// them; a new hook belongs at the end. Names are joined with commas, so a name must not
    /// contain one. Example: Lodestone is id 3, costs 1500, is sharable, has gift weight 1, and
    /// trades speed (40) for magnet (80), with RockMagnetNoEffect at strength 5.
    /// </summary>
    private static readonly Entry[] entries =
    [
        new("Rookie Claw", 0, false, 0f, 50, 50, 50, 50),
        new("Copper Grip", 600, false, 1f, 45, 60, 45, 50),
        new("Swift Barb", 900, false, 1f, 70, 40, 50, 50),
        new("Lodestone", 1500, true, 1f, 40, 50, 80, 50, (TSpecialPowers.RockMagnetNoEffect, 5)),
        new("Spark Saver", 1800, false, 1f, 50, 45, 50, 80, (TSpecialPowers.RockLaserNoElec, 6)),
        new("Battering Ram", 2200, true, 0.8f, 35, 80, 50, 50, (TSpecialPowers.HookDmg, 4)),
        new("Coin Sifter", 2500, false, 0.6f, 50, 50, 50, 40, (TSpecialPowers.CoinsMultiplier, 3)),
        new("Timekeeper", 2800, true, 0.8f, 55, 50, 50, 50, (TSpecialPowers.RockTimerPause, 5)),
        new("Insulator", 3200, false, 0.7f, 50, 50, 45, 70, (TSpecialPowers.RockRepulserNoElec, 6), (TSpecialPowers.RockLaserNoElec, 4)),
        new("Warden", 3500, true, 0.6f, 50, 65, 50, 50, (TSpecialPowers.ZadaNoRestore, 5), (TSpecialPowers.ZadaNoElec, 4)),
        new("Minion Bane", 3800, false, 0.6f, 60, 60, 30, 50, (TSpecialPowers.HookHurtSmallZada, 5)),
        new("Shooter Bane", 4200, true, 0.5f, 55, 55, 45, 50, (TSpecialPowers.HookHurtSmallZadaSmallShooter, 6), (TSpecialPowers.HookHurtSmallZadaBigShooter, 4)),
        new("Deflector", 4600, false, 0.5f, 50, 50, 40, 60, (TSpecialPowers.ShotDeflector, 5)),
        new("Wrecker", 5000, false, 0.4f, 30, 90, 50, 35, (TSpecialPowers.HookDmg, 8), (TSpecialPowers.HookHurtFriend, 2)),
        new("Golden Lure", 5500, true, 0.4f, 50, 45, 70, 50, (TSpecialPowers.CoinsMultiplier, 6), (TSpecialPowers.HookHurtNilo, 2)),
        new("Stormrider", 6000, false, 0.3f, 85, 40, 50, 65, (TSpecialPowers.RockLaserNoElec, 8), (TSpecialPowers.RockRepulserNoElec, 8)),
        new("Warlord", 7000, false, 0.2f, 50, 75, 60, 50, (TSpecialPowers.ZadaNoElec, 8), (TSpecialPowers.ZadaNoRestore, 8), (TSpecialPowers.HookHurtSmallZada, 8)),
        new("Abyssal Crown", 9000, false, 0.1f, 70, 70, 70, 70, (TSpecialPowers.CoinsMultiplier, 8), (TSpecialPowers.ShotDeflector, 7), (TSpecialPowers.RockMagnetNoEffect, 5)),
    ];

    /// <summary>The names in id order, comma-separated, as the registry takes them.</summary>
    public static string Names() => string.Join(",", Array.ConvertAll(entries, e => e.name));

    /// <summary>A fresh copy of the catalogue.</summary>
    public static HookSkin[] Build() => Array.ConvertAll(entries, e => e.ToSkin());

    /// <summary>
    /// The four stat values are positional floats, so swapping two of them still compiles. Powers
    /// come last as any number of pairs; a row without them, such as Rookie Claw, gets an empty
    /// array.
    /// </summary>
    private sealed record Entry(string name, int price, bool sharable, float giftChance, float speed, float force, float magnet, float elec,
        params (TSpecialPowers power, float mod)[] powers)
    {
        /// <summary>
        /// Each power is stored as its enum number, which ties the skin to the ids of the power
        /// catalogue. A row without powers yields an empty list, not null.
        /// </summary>
        public HookSkin ToSkin() => new()
        {
            name = name,
            price = price,
            sharable = sharable,
            giftChance = giftChance,
            bonuses = new HookBonuses { speed = speed, force = force, magnet = magnet, elec = elec },
            specialPowers = Array.ConvertAll(powers, p => new HookSpecialPowerSelection { specialPower = (int)p.power, mod = p.mod }).ToList(),
        };
    }
}
