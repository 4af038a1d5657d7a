namespace DeepHook.Characters;

/// <summary>The kinds of minion, by which a hook power hurts one while it holds it.</summary>
public enum SmallZadaTypes
{
    Default = 0,
    SmallShooter = 1,
    BigShooter = 2,
}
