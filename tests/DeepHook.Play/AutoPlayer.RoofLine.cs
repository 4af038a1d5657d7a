using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// Power-ups the rising field is about to crush at the roof are a short haul from delivery: they go first, the
// roof's life first of all, since the mass that carries them up is about to cost the roof what they give. The
// finger keeps under the roof line there, since a press above it calls the hook home.
public sealed partial class AutoPlayer
{
    // how far under the roof line a power-up is taken before anything else
    private const float roofLineBand = 2.2f;
    // a fetch elsewhere takes about this long: one started later comes back too late
    private const float holdSeconds = 20f;
    private const float tapDepth = 3.5f;
    // only a roof's life this near the band is waited for
    private const float holdDistance = 2.5f;
    // the column over a power-up that must be clear, from just above it
    private const float coverGap = 0.6f;
    private const float coverWidth = 0.6f;
    private const int fusedGroupSearch = 30;
    private const float underRoofLine = 1.5f;
    private readonly List<Rigidbody2D> groupWork = new();

    /// <summary>
    /// Fetches the power-up nearest the roof line while the field rises, and keeps the hook home while one is
    /// about to come that near; false when none is.
    /// </summary>
    private bool CatchAtRoofLine(float end)
    {
        if (NearRoofLine(0f) is { } powerup && RoofGuard.FieldRising() && Exposed(powerup))
        {
            trace?.Invoke($"{Time.time:F1} the power-up at {powerup.mainRb.position} nears the roof line");
            FetchUnderRoof(powerup, end);
            return true;
        }
        if (NearRoofLine(holdSeconds) is not { } coming) return false;
        if (trace != null && Time.time - idleTold > idleTellSeconds)
        {
            idleTold = Time.time;
            trace($"{Time.time:F1} wait for the power-up at {coming.mainRb.position} to rise to the roof line");
        }
        Frames(idleFrames);
        return true;
    }

    /// <summary>Fetches the block; the roof's panel takes taps just under the roof line, so the hook is sent under it.</summary>
    internal void FetchUnderRoof(Rock block, float end)
    {
        var at = block.mainRb.position;
        Fetch(block, end, spots.Near(new Vector2(at.X, Math.Min(at.Y, Config.topLimit - tapDepth)), null, at));
    }

    // The power-up the field brings within the band under the roof line in the next seconds, life first.
    private Rock? NearRoofLine(float seconds)
    {
        var rm = Config.rm;
        if (!rm.IsAlive() || rm!.end) return null;
        float rest = rm.isMoving ? 0f : Math.Max(0f, rm.waitBuffer);
        float rise = Math.Max(0f, seconds - rest) * rm.currentMoveSpeed;
        Rock? best = null;
        foreach (var r in GameObject.FindObjectsOfType<Rock>())
        {
            if (r.type != TRocks.POWERUP || r.powerUp < 0 || r.mainRb == null || !r.IsGrabbable() || !Available(r)) continue;
            float below = Config.topLimit - roofLineBand - r.mainRb.position.Y;
            if (below > rise || (seconds > 0f && (below > holdDistance || r.powerUp != TBombs.LIFE))) continue;
            if (best == null || Before(r, best)) best = r;
        }
        return best;
    }

    // Nothing but power-ups and coins between the block and the roof line: the hook comes down on it from above.
    private bool Exposed(Rock powerup)
    {
        var at = powerup.mainRb.position;
        float bottom = at.Y + coverGap, height = Config.topLimit - bottom;
        if (height <= 0f) return true;
        int n = Physics2D.OverlapBoxNonAlloc(new Vector2(at.X, bottom + height / 2f), new Vector2(coverWidth, height), 0f, wallHits, wallMask);
        for (int i = 0; i < n; i++)
        {
            if (wallHits[i].isTrigger || wallHits[i].GetComponent<Rock>() is not { } r || r is RockCoin) continue;
            if (r.type != TRocks.POWERUP) return false;
        }
        return true;
    }

    // A power-up caught on the way to another one it is fused with: the haul brings both home.
    private bool FusedWith(Rigidbody2D caught, Destroyable target)
    {
        if (target is not Rock { type: TRocks.POWERUP } wanted || caught.GetComponent<Rock>() is not { type: TRocks.POWERUP } held) return false;
        groupWork.Clear();
        int budget = fusedGroupSearch;
        return held.FindRock(groupWork, wanted.mainRb, ref budget);
    }

    // The finger comes down by the hook; on the hook's way out it stays well under the roof line, since a
    // finger above the line calls the hook home.
    private void PressByHook(bool outward)
    {
        var at = hook.rb!.position;
        var hold = outward ? new Vector2(at.X, Math.Min(at.Y, Config.topLimit - underRoofLine)) : at;
        pointer.Press(PressAt(spots.Near(hold, null, at)));
    }

    // the roof's life before bombs, then the one nearer the roof
    private static bool Before(Rock a, Rock b)
    {
        bool aLife = a.powerUp == TBombs.LIFE, bLife = b.powerUp == TBombs.LIFE;
        if (aLife != bLife) return aLife;
        return a.mainRb.position.Y > b.mainRb.position.Y;
    }
}
