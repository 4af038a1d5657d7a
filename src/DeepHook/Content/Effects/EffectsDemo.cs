/*
 * Runs two endless routines side by side on a scene without a field. Awake publishes the roof
 * line, then Start looks up the effect manager, camera and two scrollers by path and starts the
 * routines only if the effect manager was found. Show steps a shared counter through eight
 * displays, which also picks the kind of bomb, block or burst, while Push scrolls the shaft at
 * longer intervals. Camera, scrollers and sound manager are optional: a missing one only drops its
 * part of the display.
 */
using System.Collections;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Effects;

/// <summary>
/// While the play scene has no field yet, shows the effects and sounds of play across the empty shaft:
/// every blast, break and burst with its cue, chains that redden, the roof hit, and now and then a push
/// that scrolls the shaft and trembles the camera. It removes itself from a scene that has a field.
/// </summary>
public sealed class EffectsDemo : MonoBehaviourBase
{
    public const string fieldPath = "/RockMachine";
    private const float showEvery = 0.9f;
    private const float pushEvery = 9f;
    private const float pushSeconds = 2.5f;
    private const float pushSpeed = 4f;
    private const float roofY = 11.6f;

    /// <summary>The roof line the field would report as its top; the backdrop recycles against it.</summary>
    public float roofLine = roofY;

    private FXManager? fx;
    private MainCamera? cam;
    private Scroller? shaft;
    private SimpleScroller? walls;
    /// <summary>
    /// Displays begun so far. ShowNext raises it before the display runs, so Chain and Burst see
    /// the raised value.
    /// </summary>
    private int next;

    // Before anything starts: the backdrop reads the field's top line when it starts.
    protected override void Awake()
    {
        if (GameObject.Find(fieldPath) == null) Config.topLimit = roofLine;
    }

    protected override void Start()
    {
        if (GameObject.Find(fieldPath) != null)
        {
            Destroy(gameObject);
            return;
        }
        fx = GameObject.Find(GameControllerPaths.Controller)?.GetComponent<FXManager>();
        cam = GameObject.Find(GameControllerPaths.MainCamera)?.GetComponent<MainCamera>();
        shaft = GameObject.Find("/ScrollingBG")?.GetComponent<Scroller>();
        walls = GameObject.Find("/Limits/Sides")?.GetComponent<SimpleScroller>();
        // Both routines stay unstarted without the effect manager, which is what lets ShowNext,
        // Chain and Burst use fx! without a check.
        if (fx == null) return;
        StartRoutine(Show());
        StartRoutine(Push());
    }

    private IEnumerator Show()
    {
        var pause = Wait.Seconds(showEvery);
        while (true)
        {
            yield return pause;
            ShowNext();
        }
    }

    private IEnumerator Push()
    {
        var rest = Wait.Seconds(pushEvery);
        while (true)
        {
            yield return rest;
            // Fetched anew for each push; without it the shaft still scrolls, only the shake is
            // left out.
            var gc = Config.gc;
            Config.sm?.StartRockMoveUp();
            if (gc != null) cam?.StartShake(gc.camShakeForceUp, gc.camShakeSpeedUp);
            // Moves by frame time, so a push covers about 4 x 2.5 = 10 units at any frame rate.
            // With the rest before it, a push starts roughly every 11.5 seconds.
            for (float t = 0f; t < pushSeconds; t += Time.deltaTime)
            {
                float amount = pushSpeed * Time.deltaTime;
                shaft?.MoveUp(amount);
                walls?.MoveUp(amount);
                yield return null;
            }
            Config.sm?.StopRockMoveUp();
            cam?.StopShake();
        }
    }

    private void ShowNext()
    {
        var sm = Config.sm;
        var at = new Vector2(Rng.Range(-6.5f, 6.5f), Rng.Range(-11f, 7f));
        switch (next++ % 8)
        {
            case 0:
                // On the first case of round k the raised counter is 8k + 1, so next / 8 is k and
                // each round shows the following bomb kind.
                int bomb = (next / 8) % FXManager.bombKinds;
                float chain = Rng.Range(1f, 20f);
                fx!.ExplodeAt(at, bomb, 0f, 0f, chain);
                // The cue's second argument is half the chain but at least 1: a chain of 1.5 gives
                // 1, a chain of 20 gives 10.
                sm?.BombExplode(bomb, MathF.Max(1f, chain * 0.5f));
                cam?.Shake(0.4f, 0.05f);
                break;
            case 1:
            case 5:
                // The raised counter is 8k + 2 in case 1 and 8k + 6 in case 5, so next / 4 gives
                // 2k and 2k + 1: the two cases together walk the block kinds in order without
                // skipping one.
                int kind = (next / 4) % FXManager.blockKinds;
                // A kind without a pool shows no particles, but its cue still plays.
                if (Pools.rockExtPsPool[kind] is { } blocks) fx!.ExplodeAtFromPool(blocks, at, 0f, 0f, 1f);
                sm?.RockExplode(kind, 1f);
                break;
            case 2:
                Chain(at);
                break;
            case 3:
                Burst(at, sm);
                break;
            case 4:
                fx!.RockBreakAt(at, 0.1f);
                fx.RockDmgAt(at + new Vector2(1.5f, 0.5f), 0.1f);
                fx.FusionAt(at + new Vector2(-1.5f, 0f), 0f);
                sm?.RockBreak();
                sm?.PowerupFusion();
                break;
            case 6:
                if (Pools.rockExtPsPool[22] is { } coins) fx!.ExplodeAtFromPool(coins, at);
                sm?.CoinCollected();
                if (Pools.rockPowerupExplodePsPool is { } powerups) fx!.ExplodeAtFromPool(powerups, at + new Vector2(2f, 1f));
                sm?.PowerUpAbsorption();
                break;
            default:
                // Only the random x is kept; the height is fixed just under the roof line, 11.6 -
                // 0.6 = 11 by default.
                fx!.TopDmgAt(new Vector2(at.X, roofLine - 0.6f));
                sm?.RockBreakTop();
                break;
        }
    }

    /// <summary>Three explosive blocks going off in a chain, redder and larger each time.</summary>
    private void Chain(Vector2 at)
    {
        var pool = Pools.rockExtPsPool[FXManager.explosiveKind];
        if (pool == null) return;
        for (int i = 0; i < 3; i++)
        {
            // Gives 2, 6 and 10 for the three blasts, and so 1, 3 and 5 for their cues. All three
            // go off in the same frame, set apart by position alone.
            float mult = 2f + i * 4f;
            fx!.ExplodeAtFromPool(pool, at + new Vector2(i * 2.2f - 2.2f, i * 0.8f), 0f, 0f, mult);
            Config.sm?.RockExplode(FXManager.explosiveKind, MathF.Max(1f, mult * 0.5f));
        }
        cam?.Shake(0.6f, 0.05f);
    }

    private void Burst(Vector2 at, SoundManager? sm)
    {
        // Here the raised counter is 8k + 4, so next / 8 is the round k and the five bursts take
        // turns, one a round.
        switch ((next / 8) % 5)
        {
            case 0: fx!.DiamondExplodeAt(at, 0f); sm?.ExplodeNilo(); break;
            case 1: fx!.SmallDiamondExplodeAt(at, 0f); sm?.ExplodeFriend(); break;
            case 2: fx!.ZadaExplodeAt(at, 0f); sm?.ExplodeZada(); break;
            case 3: fx!.GiftExplodeAt(at, 0f); sm?.GiftExplode(); break;
            default: fx!.PuzzleExplodeAt(at, 0f); sm?.PuzzleExplode(); break;
        }
    }
}
