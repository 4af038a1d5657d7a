namespace DeepHook.Levels;

/// <summary>One entry of a chance list: a cumulative threshold or a weight, depending on the list.</summary>
public sealed class RockRange
{
    public int id;
    public float chance;

    public RockRange()
    {
    }

    public RockRange(int id, float chance)
    {
        this.id = id;
        this.chance = chance;
    }
}
