namespace DeepHook.Arsenal;

/// <summary>The powers a hook type can carry; indexes the registry's power catalogue.</summary>
public enum TSpecialPowers
{
    RockLaserNoElec = 0,
    ZadaNoElec = 1,
    HookDmg = 2,
    HookHealNiloCrap = 3,
    ZadaNoRestore = 4,
    RockMagnetNoEffect = 5,
    RockTimerPause = 6,
    RockRepulserNoElec = 7,
    HookHurtNilo = 8,
    HookHurtFriend = 9,
    HookHurtSmallZada = 10,
    HookHurtSmallZadaSmallShooter = 11,
    HookHurtSmallZadaBigShooter = 12,
    CoinsMultiplier = 13,
    ShotDeflector = 14,
}
