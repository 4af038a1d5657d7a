using DeepHook.Characters;
using DeepHook.Field;

namespace DeepHook.Play;

/// <summary>
/// Friends and power-ups come before the hero so that they come along, but when the hook has failed two of
/// them one after the other, with nothing delivered in between and no bomb in hand to open their ways, they
/// are not worth the level: the hero goes first whenever his way is open, and the others come back into
/// favour with the next delivery. A minion hunted and given up, or the same body failed again, does not count.
/// </summary>
internal sealed class HeroCall
{
    private const int patience = 2;
    private int failedInARow;
    private Destroyable? lastFailed;

    /// <summary>Forgets the last level.</summary>
    public void Reset()
    {
        failedInARow = 0;
        lastFailed = null;
    }

    /// <summary>Counts the outcome of one fetch of <paramref name="body"/>.</summary>
    public void Count(Destroyable body, bool delivered)
    {
        if (delivered)
        {
            Reset();
            return;
        }
        if (body is SmallZada || body == lastFailed) return;
        lastFailed = body;
        failedInARow++;
    }

    /// <summary>The route-cost bias of <paramref name="body"/>: the usual one, or for the hero after repeated failures one that puts him before any open way.</summary>
    public int Bias(Destroyable body, int usual) =>
        failedInARow >= patience && body is Diamond { type: Diamond.heroType } && AutoPlayer.Bomb() == null ? -FieldGrid.WallCost : usual;
}
