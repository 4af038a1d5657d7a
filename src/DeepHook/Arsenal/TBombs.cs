namespace DeepHook.Arsenal;

/// <summary>The bomb kinds; they index the bomb table.</summary>
public enum TBombs
{
    NORMAL = 0,
    STICKY = 1,
    BOUNCE = 2,
    QUAKE = 3,
    DEFUSED = 4,
    SMALL = 5,
    LIFE = 6,
}
