using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// An empty hook pushed into the seam between two anchored blocks is pinched there: each pushes it against the
// other, and no pull moves it. A bomb at one of them sets it free.
public sealed partial class AutoPlayer
{
    // inside the hook's round nose: a block that reaches this far in holds it
    private const float pinchProbe = 0.2f;
    private readonly Collider2D[] pinchHits = new Collider2D[8];

    /// <summary>Fires a bomb, bought if need be, at a breakable anchored block the hook sits in; false when it sits in none a shot reaches.</summary>
    private bool Unpinch()
    {
        if (Pincher() is not { } block) return false;
        if (Bomb() is not int kind)
        {
            if (!BuyBombs() || Bomb() is not int bought) return false;
            kind = bought;
        }
        trace?.Invoke($"{Time.time:F1}   the hook is pinched in the block at {block.mainRb.position}: a bomb sets it free");
        pointer.Release();
        Frames(tapGapFrames);
        FireBomb(kind, block.mainRb.position);
        return true;
    }

    // The breakable anchored block the hook's nose sits in that a shot from the launcher meets first.
    private Rock? Pincher()
    {
        var muzzle = Muzzle();
        int n = Physics2D.OverlapCircleNonAlloc(hook.rb!.position, pinchProbe, pinchHits, wallMask);
        for (int i = 0; i < n; i++)
        {
            if (pinchHits[i].isTrigger || pinchHits[i].GetComponent<Rock>() is not { } rock || !Breakable(rock)) continue;
            if (ShotFirstOnLine(muzzle, rock.mainRb.position) == rock) return rock;
        }
        return null;
    }
}
