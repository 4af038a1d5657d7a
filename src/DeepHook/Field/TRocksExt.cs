namespace DeepHook.Field;

/// <summary>Stand-in of the kind ids of the play field's bodies until the play field is built: the ids the hook tells apart.</summary>
public enum TRocksExt
{
    ROCKET = 0,
    MAGNET = 1,
    ELEC = 7,
    BONUS = 8,
    RESERVE = 9,
    COIN = 22,
    DEFAULT = -1,
    PUZZLE = -4,
    GIFT = -41,
}
