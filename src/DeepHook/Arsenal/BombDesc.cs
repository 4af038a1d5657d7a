namespace DeepHook.Arsenal;

/// <summary>What a bomb kind costs, how many a pick-up grants and whether the launcher holds it.</summary>
public sealed class BombDesc
{
    /// <summary>Coins one bomb costs in the bomb store.</summary>
    public int price;
    /// <summary>Bombs a delivered power-up block of the kind adds.</summary>
    public int addAmount;
    /// <summary>The kind is a bomb the launcher holds; the inventory and the bottom panel ignore the others.</summary>
    public bool hasPowerup = true;
    /// <summary>The kind's particle burst range, least and most.</summary>
    public short[] psRangeBursts = { 100, 100 };

    public BombDesc() { }

    public BombDesc(int price, int addAmount, bool hasPowerup = true, short burstMin = 100, short burstMax = 100)
    {
        this.price = price;
        this.addAmount = addAmount;
        this.hasPowerup = hasPowerup;
        psRangeBursts = new[] { burstMin, burstMax };
    }

    /// <summary>The entry of <paramref name="id"/>, or none with a log line for an id the table lacks (the reserve, or a damaged id).</summary>
    public static BombDesc? Of(int id)
    {
        var table = DeepHook.Core.Config.bombDescs;
        if ((uint)id < (uint)table.Length) return table[id];
        DeepHook.Platform.Core.Log.Write($"power-up id {id} has no bomb entry; it is ignored");
        return null;
    }
}
