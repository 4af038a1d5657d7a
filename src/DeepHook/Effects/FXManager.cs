using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using Microsoft.Xna.Framework;

namespace DeepHook.Effects;

/// <summary>
/// Shows the particle effects of play by the name of their event. Each effect is a copy taken from a pool
/// made when the manager wakes, placed, and given back once it has played; blasts are reddened and
/// enlarged by the chain multiplier of what exploded. A request allocates nothing while its pool has free
/// copies.
/// </summary>
public sealed class FXManager : MonoBehaviourBase
{
    /// <summary>Copies of most effects while a level is played.</summary>
    public const int inPlayCopies = 10;
    public const int inPlayPowerupCopies = 5;
    public const int inPlayBodyCopies = 2;
    public const int inPlayFusionCopies = 6;
    /// <summary>Outside play a single copy, except for the effects used in numbers there.</summary>
    public const int outOfPlayCopies = 1;
    public const int outOfPlayCrowdCopies = 30;
    public const int explosiveKind = 18;
    public const int bombKinds = 6;
    public const int blockKinds = 23;
    /// <summary>The chain multiplier at which a bomb's blast is at its largest and reddest.</summary>
    public const float bombFullChain = 20f;
    /// <summary>The chain multiplier at which a block's blast is at its largest.</summary>
    public const float blockFullChain = 10f;
    private const float bombTintPerChain = 0.2f;
    private const int initialReturns = 128;

    /// <summary>The roof-damage effect, moved and replayed for every hit.</summary>
    public ParticleSystem? psTopDmg;
    /// <summary>The launcher's blast.</summary>
    public ParticleSystem? psTopExplode;

    /// <summary>A copy waiting to go back to its pool.</summary>
    private struct PendingReturn
    {
        public ParticleSystem? effect;
        public PoolSystemExplosion? effectPool;
        public GameObject? plain;
        public PoolSystem? plainPool;
        public float wait;
        public int frame;
    }

    private PendingReturn[] returns = new PendingReturn[initialReturns];
    private int returnCount;

    /// <summary>Copies handed out and not back yet.</summary>
    public int pendingReturns => returnCount;

    protected override void Awake()
    {
        var im = Config.im;
        if (!im.IsAlive())
        {
            Log.Write("The effect manager woke without the content registry; no effect will show");
            return;
        }
        BuildPools(im, PlayLevel.isInGame);
        psTopDmg = SingleEffect(im.psTopDmgExplosion);
        psTopExplode = SingleEffect(im.psTopExplosion);
    }

    protected override void Update()
    {
        int frame = Time.frameCount;
        float dt = Time.deltaTime;
        for (int i = returnCount - 1; i >= 0; i--)
        {
            ref var pending = ref returns[i];
            if (pending.frame == frame) continue;
            pending.wait -= dt;
            if (pending.wait > 0f) continue;
            GiveBack(in pending);
            returns[i] = returns[--returnCount];
            returns[returnCount] = default;
        }
    }

    /// <summary>A player's bomb blast: one colour of its gradient, redder and larger along a chain.</summary>
    public void ExplodeAt(Vector2 pos, int bombId, float size, float power, float mult)
    {
        var pool = (uint)bombId < (uint)bombKinds ? Pools.bombExplosionPsPool[bombId] : null;
        var copy = pool?.GetObject(0);
        if (copy == null) return;
        TintOnce(copy.main, bombTintPerChain * mult);
        if (mult > 0f) SetFirstBurst(copy, pool!.GetBurstCopy(), Mathf.Clamp01(mult / bombFullChain), halfSpan: true);
        Place(copy.transform, pos);
        ReturnLater(copy, pool!, LastingSeconds(copy));
    }

    /// <summary>A blast from the given pool, larger along a chain; a pool marked for it also drives its first child's colour and burst.</summary>
    public void ExplodeAtFromPool(PoolSystemExplosion pool, Vector2 pos, float size, float power, float mult)
    {
        var copy = pool.GetObject(0);
        if (copy == null) return;
        float k = Mathf.Clamp01(mult / blockFullChain);
        float wait = LastingSeconds(copy);
        var child = pool.alterSub ? DrivenChild(copy) : null;
        if (child != null)
        {
            if (mult > 0f) DriveChild(child, pool, k, mult);
            wait += LongestLife(child.main);
        }
        if (mult > 0f) SetFirstBurst(copy, pool.GetBurstCopy(), k, halfSpan: false);
        Place(copy.transform, pos);
        ReturnLater(copy, pool, wait);
    }

    /// <summary>A blast from the given pool with the template's counts.</summary>
    public void ExplodeAtFromPool(PoolSystemExplosion pool, Vector2 pos) => ExplodeAtFromPool(pool, pos, 0f, 0f, 0f);

    public void DiamondExplodeAt(Vector2 pos, float radius) => Burst(Pools.diamondExplosionPsPool, pos);

    public void MommyExplodeAt(Vector2 pos, float radius) => Burst(Pools.mommyExplosionPsPool, pos);

    public void SmallDiamondExplodeAt(Vector2 pos, float radius) => Burst(Pools.smallDiamondExplosionPsPool, pos);

    public void ZadaExplodeAt(Vector2 pos, float radius) => Burst(Pools.zadaExplosionPsPool, pos);

    public void PuzzleExplodeAt(Vector2 pos, float radius) => Burst(Pools.puzzleExplosionPsPool, pos);

    public void GiftExplodeAt(Vector2 pos, float radius) => Burst(Pools.giftExplosionPsPool, pos);

    /// <summary>Two blocks welding, at their contact point.</summary>
    public void FusionAt(Vector2 pos, float radius) => Burst(Pools.fusionPsPool, pos);

    /// <summary>A block crumbling.</summary>
    public void RockBreakAt(Vector2 pos, float radius) => PlainBurst(Pools.rockBreakPsPool, pos);

    /// <summary>A block or body hit.</summary>
    public void RockDmgAt(Vector2 pos, float radius) => PlainBurst(Pools.rockDmgPsPool, pos);

    /// <summary>The launcher's blast; the one effect is moved and replayed.</summary>
    public void TopExplodeAt(Vector2 pos) => PlaySingle(psTopExplode, pos);

    /// <summary>The roof struck; the one effect is moved and replayed.</summary>
    public void TopDmgAt(Vector2 pos) => PlaySingle(psTopDmg, pos);

    /// <summary>A charging link from the pool, already sparking; the caller sets its ends. Nothing times it: it ends itself.</summary>
    public Recharge GetAndStartRechargePs(PoolSystem psys) => psys.GetObject(0)!.GetComponent<Recharge>()!;

    /// <summary>A charging link gives itself back.</summary>
    public void EndPs(PoolSystem psys, GameObject obj) => psys.DestroyObjectPool(obj);

    private void Burst(PoolSystemExplosion? pool, Vector2 pos)
    {
        var copy = pool?.GetObject(0);
        if (copy == null) return;
        Place(copy.transform, pos);
        ReturnLater(copy, pool!, LastingSeconds(copy));
    }

    private void PlainBurst(PoolSystem? pool, Vector2 pos)
    {
        var copy = pool?.GetObject(0);
        if (copy == null) return;
        Place(copy.transform, pos);
        var system = copy.GetComponent<ParticleSystem>();
        float wait = system != null ? LastingSeconds(system) : 0f;
        Queue(new PendingReturn { plain = copy, plainPool = pool, wait = wait, frame = Time.frameCount });
    }

    private void ReturnLater(ParticleSystem copy, PoolSystemExplosion pool, float wait) =>
        Queue(new PendingReturn { effect = copy, effectPool = pool, wait = wait, frame = Time.frameCount });

    private void Queue(in PendingReturn pending)
    {
        if (returnCount == returns.Length) Array.Resize(ref returns, returns.Length * 2);
        returns[returnCount++] = pending;
    }

    private static void GiveBack(in PendingReturn pending)
    {
        if (pending.effect != null && pending.effect.IsAlive()) pending.effectPool!.DestroyObjectPool(pending.effect);
        else if (pending.plain.IsAlive()) pending.plainPool!.DestroyObjectPool(pending.plain!);
    }

    private static void PlaySingle(ParticleSystem? effect, Vector2 pos)
    {
        if (!effect.IsAlive()) return;
        effect!.gameObject.SetActive(true);
        Place(effect.transform, pos);
        effect.Play();
    }

    private static void Place(Transform t, Vector2 pos) => t.position = new Vector3(pos.X, pos.Y, 0f);

    /// <summary>
    /// The whole blast in one colour drawn from its gradient, shifted toward red by <paramref name="t"/>;
    /// a start colour of another kind stays as it is.
    /// </summary>
    private static void TintOnce(MainModule main, float t)
    {
        var start = main.startColor;
        Color c;
        if (start.mode == ParticleSystemGradientMode.RandomColor) c = start.Evaluate(Rng.value);
        else if (start.mode == ParticleSystemGradientMode.TwoGradients)
        {
            float time = Rng.value;
            float blend = Rng.value;
            c = start.Evaluate(time, blend);
        }
        else return;
        var v = c.ToVector4();
        main.startColor = new Color(v.X + t, v.Y - t / 2f, v.Z - t / 2f, v.W);
    }

    /// <summary>
    /// Burst 0 becomes a quarter of the template's largest count plus a share of it growing with
    /// <paramref name="k"/>: half of it for a bomb, all of it for a block.
    /// </summary>
    private static void SetFirstBurst(ParticleSystem copy, Burst template, float k, bool halfSpan)
    {
        if (copy.emission.burstCount == 0) return;
        int max = template.maxCount;
        int span = halfSpan ? max / 2 : max;
        int count = (int)(max / 4 + k * span);
        copy.emission.SetBurst(0, new Burst(template.time, count, count));
    }

    private static ParticleSystem? DrivenChild(ParticleSystem copy) =>
        copy.transform.childCount > 0 ? copy.transform.GetChild(0).GetComponent<ParticleSystem>() : null;

    /// <summary>The driven child turns from cyan to red along a chain, its components left unclamped, and bursts larger.</summary>
    private static void DriveChild(ParticleSystem child, PoolSystemExplosion pool, float k, float mult)
    {
        var main = child.main;
        if (main.startColor.mode == ParticleSystemGradientMode.Color)
        {
            float alpha = main.startColor.color.A / 255f;
            main.startColor = new Color(0.2f * mult, 1f - 0.1f * mult, 1f - 0.1f * mult, alpha);
        }
        SetFirstBurst(child, pool.GetSubBurstCopy(), k, halfSpan: false);
    }

    /// <summary>How long after its start an effect has shown its last particle: its cycle and its longest life.</summary>
    private static float LastingSeconds(ParticleSystem system) => system.main.duration + LongestLife(system.main);

    private static float LongestLife(MainModule main) => MathF.Max(main.startLifetime.constantMin, main.startLifetime.constantMax);

    /// <summary>Makes every effect pool, in the order of the table; a template the registry lacks leaves its pool empty.</summary>
    private static void BuildPools(ImageManagement im, bool inPlay)
    {
        int Copies(int play) => inPlay ? play : outOfPlayCopies;
        int Crowd(int play) => inPlay ? play : outOfPlayCrowdCopies;
        for (int i = 0; i < bombKinds; i++)
        {
            Pools.bombExplosionPsPool[i] = Effects(Item(im.psBombExplosion, i), Copies(inPlayCopies), nameof(im.psBombExplosion));
            Pools.enemyBombExplosionPsPool[i] = Effects(Item(im.psEnemyBombExplosion, i), Copies(inPlayCopies), nameof(im.psEnemyBombExplosion));
        }
        for (int k = 0; k < blockKinds; k++)
            Pools.rockExtPsPool[k] = Effects(Item(im.psRockExtExplosion, k), k == explosiveKind ? Crowd(inPlayCopies) : Copies(inPlayCopies), nameof(im.psRockExtExplosion));
        if (Pools.rockExtPsPool[explosiveKind] is { } explosive) explosive.alterSub = true;
        Pools.rockBreakPsPool = Objects(im.psRockBreak, Crowd(inPlayCopies), nameof(im.psRockBreak));
        Pools.rockDmgPsPool = Objects(im.psRockDmg, Crowd(inPlayCopies), nameof(im.psRockDmg));
        Pools.rockExplodePsPool = Effects(im.psRockExplosion, Copies(inPlayCopies), nameof(im.psRockExplosion));
        Pools.rockAnchorExplodePsPool = Effects(im.psRockAnchorExplosion, Copies(inPlayCopies), nameof(im.psRockAnchorExplosion));
        Pools.rockPowerupExplodePsPool = Effects(im.psRockPowerupExplosion, Copies(inPlayPowerupCopies), nameof(im.psRockPowerupExplosion));
        Pools.smallDiamondExplosionPsPool = Effects(im.psSmallDiamondExplosion, Copies(inPlayCopies), nameof(im.psSmallDiamondExplosion));
        Pools.diamondExplosionPsPool = Effects(im.psDiamondExplosion, Copies(inPlayBodyCopies), nameof(im.psDiamondExplosion));
        Pools.mommyExplosionPsPool = Effects(im.psMommyExplosion, Copies(inPlayBodyCopies), nameof(im.psMommyExplosion));
        Pools.zadaExplosionPsPool = Effects(im.psZadaExplosion, Copies(inPlayBodyCopies), nameof(im.psZadaExplosion));
        Pools.smallZadaExplosionPsPool = Effects(im.psSmallZadaExplosion, Copies(inPlayBodyCopies), nameof(im.psSmallZadaExplosion));
        Pools.smallZadaShooterBigExplosionPsPool = Effects(im.psSmallZadaShooterBigExplosion, Copies(inPlayBodyCopies), nameof(im.psSmallZadaShooterBigExplosion));
        Pools.smallZadaShooterSmallExplosionPsPool = Effects(im.psSmallZadaShooterSmallExplosion, Copies(inPlayBodyCopies), nameof(im.psSmallZadaShooterSmallExplosion));
        Pools.smallNiloExplosionPsPool = Effects(im.psSmallNiloExplosion, Copies(inPlayBodyCopies), nameof(im.psSmallNiloExplosion));
        Pools.puzzleExplosionPsPool = Effects(im.psPuzzleExplosion, Copies(inPlayBodyCopies), nameof(im.psPuzzleExplosion));
        Pools.giftExplosionPsPool = Effects(im.psGiftExplosion, Copies(inPlayBodyCopies), nameof(im.psGiftExplosion));
        Pools.fusionPsPool = Effects(im.psFusion, Copies(inPlayFusionCopies), nameof(im.psFusion));
        Pools.rechargeLinkPsPool = Objects(im.psRechargeLink, Copies(inPlayFusionCopies), nameof(im.psRechargeLink));
    }

    private static Prefab? Item(Prefab[] templates, int index) => index < templates.Length ? templates[index] : null;

    private static PoolSystemExplosion? Effects(Prefab? template, int copies, string field) =>
        Present(template, field) ? new PoolSystemExplosion(copies, template!) : null;

    private static PoolSystem? Objects(Prefab? template, int copies, string field) =>
        Present(template, field) ? new PoolSystem(copies, template!) : null;

    private static bool Present(Prefab? template, string field)
    {
        if (template != null) return true;
        Log.Write($"The registry has no effect template for {field}; that effect shows nothing");
        return false;
    }

    private static ParticleSystem? SingleEffect(Prefab? template)
    {
        if (template == null) return null;
        var copy = GameObject.Instantiate(template);
        copy.SetActive(false);
        return copy.GetComponent<ParticleSystem>();
    }
}
