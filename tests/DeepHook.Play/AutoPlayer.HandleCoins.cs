using DeepHook.Blocks;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// Coins lying on a door's handle keep a battery off it, and a battery that touches a coin fuses to it and hangs
// there, since a coin of the grid stays in place: the hook's nose takes those coins before the battery comes.
public sealed partial class AutoPlayer
{
    // coins in the cells over the handle and beside it, diagonals included
    private const float handleCoinReach = 1.5f;
    private readonly Collider2D[] handleHits = new Collider2D[16];

    /// <summary>Takes a coin that lies on the handle, when the hook has a way to it; false when there is none to take.</summary>
    private bool ClearHandle(RockDoorHandle? handle, float end)
    {
        if (handle == null || CoinOnHandle(handle) is not { } coin) return false;
        trace?.Invoke($"{Time.time:F1} take the coin at {coin.mainRb.position} off the door handle at {handle.mainRb.position}");
        Fetch(coin, end);
        trace?.Invoke($"{Time.time:F1}   the coin {(Gone(coin) ? "is taken" : "stays")}");
        if (!Gone(coin)) Skip(coin);
        return true;
    }

    // The nearest coin over or beside the handle that the hook reaches by a way clear of masses.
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
            if (offset.Y < -0.5f || offset.Length() >= nearest) continue;
            grid.Read(coin.mainRb, null);
            // a way through a linked mass or a loose block would only stop the hook there
            if (!grid.FindRoute(hook.rb!.position, coin.mainRb.position, reach) || grid.FirstBlockOnRoute(FieldGrid.LinkedCost) >= 0) continue;
            best = coin;
            nearest = offset.Length();
        }
        return best;
    }
}
