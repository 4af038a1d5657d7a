using DeepHook.Core;
using DeepHook.Field;

namespace DeepHook.Arsenal;

// Cutting a held chain of sticky bombs loose from what they stick to.
public partial class HookHead
{
    /// <summary>At most this many sticky bombs are freed in one go.</summary>
    public const int maxConnectedBombs = 30;

    /// <summary>The work list of <see cref="DetachBombs"/>.</summary>
    public readonly List<BombSticky> connectedBombs = new(maxConnectedBombs);

    /// <summary>
    /// When the joint holds a sticky bomb, frees its chain: each sticky bomb joined to it, either way, lets go
    /// for a moment, and their joints to the walls and to blocks are cut.
    /// </summary>
    public void DetachBombs()
    {
        var held = fj?.connectedBody?.GetComponent<BombSticky>();
        if (held == null) return;
        connectedBombs.Clear();
        FreeChain(held);
    }

    private void FreeChain(BombSticky bomb)
    {
        if (connectedBombs.Count >= maxConnectedBombs || connectedBombs.Contains(bomb)) return;
        bomb.SetUnstickForAMoment();
        connectedBombs.Add(bomb);
        foreach (var onIt in bomb.fjsInversed)
            if (onIt != null) FreeChain(onIt);
        for (int i = 0; i < BombSticky.jointCount; i++)
        {
            var joint = bomb.fjs[i];
            if (!joint.enabled || joint.connectedBody == null) continue;
            var other = joint.connectedBody.gameObject;
            var sticky = other.GetComponent<BombSticky>();
            if (sticky != null) FreeChain(sticky);
            else if (other.layer == Layers.LIMITS || other.GetComponent<Rock>() != null) bomb.Unlink(i);
        }
    }
}
