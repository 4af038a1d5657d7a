using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Field;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// The hero given up on may lie packed under loose blocks the hook cannot shove aside: rather than wait
// for the skip to end, the hook takes the top one of them away, one at a time, and the way down opens.
public sealed partial class AutoPlayer
{
    // how far to either side of the hero and above him a block lies on him
    private const float pileHalfWidth = 1.2f;
    private const float pileHeight = 3.5f;
    // a block the hook failed this often is left where it is
    private const int uncoverTries = 2;
    private readonly Dictionary<Rock, int> uncoverTried = new();

    private bool UncoverHero(float end)
    {
        if (Hero() is not { } hero || !GivenUp(hero) || TopLooseOver(hero.GetRb().position) is not { } block) return false;
        uncoverTried[block] = uncoverTried.GetValueOrDefault(block) + 1;
        trace?.Invoke($"{Time.time:F1} take the loose block at {block.mainRb.position} off the hero at {hero.GetRb().position}");
        Fetch(block, end);
        return true;
    }

    private Rock? TopLooseOver(Vector2 hero)
    {
        Rock? top = null;
        foreach (var r in GameObject.FindObjectsOfType<Rock>())
        {
            var at = r.mainRb.position;
            if (Gone(r) || r is RockExplosive || r is KillRock || r.mainRb.isKinematic || FieldGrid.Linked(r) || !r.IsGrabbable()) continue;
            if (Math.Abs(at.X - hero.X) > pileHalfWidth || at.Y <= hero.Y || at.Y > hero.Y + pileHeight) continue;
            if (uncoverTried.GetValueOrDefault(r) >= uncoverTries) continue;
            if (top == null || at.Y > top.mainRb.position.Y) top = r;
        }
        return top;
    }
}
