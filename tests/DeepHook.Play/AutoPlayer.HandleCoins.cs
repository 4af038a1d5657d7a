using DeepHook.Blocks;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// Coins lying on a door's handle keep a battery off it, and a battery that touches a coin fuses to it and hangs
// there, since a coin of the grid stays in place: the hook's nose takes the coins on the handle and on the
// battery's way before the battery comes.
public sealed partial class AutoPlayer
{
    // coins in the cells over the handle and beside it, diagonals included
    private const float handleCoinReach = 1.5f;
    // coins in the four cells round a corner of the battery's way
    private const float wayCoinReach = 0.75f;
    private readonly Collider2D[] handleHits = new Collider2D[16];
    private readonly RockCoin?[] wayCoins = new RockCoin?[8];

    /// <summary>Takes a coin that lies on the handle or on the battery's way to it, when the hook has a way to it; false when there is none to take.</summary>
    private bool ClearHandle(RockDoorHandle? handle, RockBattery? battery, float end)
    {
        if (handle == null || (CoinOnHandle(handle) ?? CoinOnWay(battery, handle)) is not { } coin) return false;
        trace?.Invoke($"{Time.time:F1} take the coin at {coin.mainRb.position} off the battery's way to the door handle at {handle.mainRb.position}");
        Fetch(coin, end);
        trace?.Invoke($"{Time.time:F1}   the coin {(Gone(coin) ? "is taken" : "stays")}");
        if (!Gone(coin)) Skip(coin);
        return true;
    }

    // The nearest coin over or beside the handle that the hook reaches.
    private RockCoin? CoinOnHandle(RockDoorHandle handle)
    {
        var at = handle.mainRb.position;
        int n = Physics2D.OverlapCircleNonAlloc(at, handleCoinReach, handleHits, ~0);
        RockCoin? best = null;
        float nearest = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            if (handleHits[i].GetComponent<RockCoin>() is not { } coin || !Available(coin)) continue;
            var offset = coin.mainRb.position - at;
            if (offset.Y < -0.5f || offset.Length() >= nearest || !HookReaches(coin)) continue;
            best = coin;
            nearest = offset.Length();
        }
        return best;
    }

    // The first coin along the battery's way to the handle that the hook reaches.
    private RockCoin? CoinOnWay(RockBattery? battery, RockDoorHandle handle)
    {
        if (battery == null) return null;
        grid.Read(battery.mainRb, null, battery.gameObject.layer, arrows: true);
        if (!grid.FindRoute(battery.mainRb.position, handle.mainRb.position, reach)) return null;
        int found = 0;
        for (int i = 0; i < grid.RouteLength && found < wayCoins.Length; i++)
        {
            int n = Physics2D.OverlapCircleNonAlloc(grid.RoutePoint(i), wayCoinReach, handleHits, ~0);
            for (int k = 0; k < n && found < wayCoins.Length; k++)
                if (handleHits[k].GetComponent<RockCoin>() is { } coin && Available(coin) && Array.IndexOf(wayCoins, coin, 0, found) < 0) wayCoins[found++] = coin;
        }
        RockCoin? first = null;
        for (int i = 0; i < found && first == null; i++)
            if (HookReaches(wayCoins[i]!)) first = wayCoins[i];
        Array.Clear(wayCoins);
        return first;
    }

    // The hook has a way to the coin clear of masses: a way through a linked mass or a loose block would only stop it there.
    private bool HookReaches(RockCoin coin)
    {
        grid.Read(coin.mainRb, null);
        return grid.FindRoute(hook.rb!.position, coin.mainRb.position, reach) && grid.FirstBlockOnRoute(FieldGrid.LinkedCost) < 0;
    }
}
