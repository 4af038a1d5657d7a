namespace DeepHook.Arsenal;

/// <summary>What a bomb kind costs, how many a pick-up grants and whether the launcher fires it.</summary>
public sealed class BombDesc
{
    public int price;
    public int addAmount;
    public bool hasPowerup = true;

    public BombDesc() { }

    public BombDesc(int price, int addAmount, bool hasPowerup = true)
    {
        this.price = price;
        this.addAmount = addAmount;
        this.hasPowerup = hasPowerup;
    }
}
