namespace DeepHook.Field;

/// <summary>The type of a block, also the ids of a level's block-type chance list; bodies that are no block answer NORMAL.</summary>
public enum TRocks
{
    NORMAL = 0,
    EXPLOSIVE = 1,
    /// <summary>A block the hook delivers: power-ups, coins, advert rewards.</summary>
    POWERUP = 2,
    /// <summary>A chance id only; no block carries it.</summary>
    ELEC = 3,
    /// <summary>An anchored breakable block of the level grid.</summary>
    STATIC = 4,
    BOUNCING = 5,
    SUPERBOUNCE = 6,
    /// <summary>A chance id only; no block carries it.</summary>
    BONUS = 7,
}
