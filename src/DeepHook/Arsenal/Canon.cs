using System.Collections;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// The launcher on "/Canon": it turns the pointer into shots and steering (Canon.Input.cs), and keeps the
/// level's counters: the roof's life, the level's electricity with the reserve behind it, and the bombs.
/// </summary>
public partial class Canon : MonoBehaviourBase
{
    public const string ObjectPath = "/Canon";
    public const int bombPoolSize = 20;
    private const int devBombCount = 50;

    /// <summary>Bomb counts by bomb kind.</summary>
    public readonly int[] inventory = new int[TBombs._TOTALCOUNT];
    /// <summary>The roof's life; 1 shows as 100.</summary>
    public float life = 1f;
    /// <summary>The level's electricity; may end one drain below 0.</summary>
    public float elec = 1f;
    /// <summary>The held body costs electricity even when only the magnet holds it.</summary>
    public bool decElecOnAttached;
    public float attachedObjectConsumptionMult = 1f;

    public Transform? startTrans;
    public Vector2 startPos;
    /// <summary>One bomb template per bomb kind; an entry may be empty.</summary>
    public Prefab?[] bombsGo = new Prefab?[TBombs._TOTALCOUNT];
    public Bomb?[] bombs = Array.Empty<Bomb?>();
    public BombSelector? bombSelector;
    public Beam? beam;
    public TrucTechno? trucTechno;
    public HookHead? hookHead;
    public LineRenderer? line, lineRebound;
    public GameObject? moveTarget;

    private float elecMult = 1f;
    private bool generatorOn;

    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    protected override void Awake()
    {
        useDpiDrag = Screen.dpi > 0f;
        MakeBombPools();
        startTrans = transform.Find("start");
        startPos = startTrans != null ? HookHead.Flat(startTrans.position) : HookHead.Flat(transform.position);
        line = transform.Find("line")?.GetComponent<LineRenderer>();
        lineRebound = transform.Find("lineRebound")?.GetComponent<LineRenderer>();
        FillInventory();
        bombSelector = GameObject.Find("/Canvas/BombCanvas/Panel")?.GetComponent<BombSelector>();
        hookHead = GameObject.Find("/Chains Holder/HookHead")?.GetComponent<HookHead>();
        moveTarget = GameObject.Find("/moveTarget");
        moveTarget?.SetActive(false);
        beam = GameObject.Find("/Roof/Beam")?.GetComponent<Beam>();
        trucTechno = GameObject.Find("/Roof/TrucTechno")?.GetComponent<TrucTechno>();
        SetLinePoints(line, startPos, startPos);
        StartRoutine(TrackPointerHistory());
    }

    protected override void Start()
    {
        bombSelector?.SelectButton(-1, true);
        for (int i = 0; i < inventory.Length; i++) bombSelector?.SetBombCount(i, inventory[i]);
        AddStartingBombs();
        StartRoutine(DetectBlockedDestination());
        HideBeam();
    }

    private void MakeBombPools()
    {
        bombs = new Bomb?[bombsGo.Length];
        for (int i = 0; i < Pools.bombPools.Length && i < bombsGo.Length; i++)
        {
            var template = bombsGo[i];
            if (template == null) continue;
            var pool = new PoolSystemTrackAll(bombPoolSize, template);
            Pools.bombPools[i] = pool;
            bombs[i] = pool.list.Count > 0 ? pool.list[0].GetComponent<Bomb>() : null;
            if (bombs[i] != null && Config.im.IsAlive() && i < Config.im.bombImages.Length) bombs[i]!.icon = Config.im.bombImages[i];
        }
    }

    private void FillInventory()
    {
        int count = gc is { hackTestLevelsBombs: true } ? devBombCount : 0;
        Array.Fill(inventory, count);
    }

    private void AddStartingBombs()
    {
        var level = Config.currentLevel >= 0 && Config.currentLevel < Config.levels.Length ? Config.GetCurrentLevel() : null;
        if (level == null) return;
        for (int i = 0; i < level.startingBombs.Length; i++)
            if (level.startingBombs[i] > 0) AddBombRaw(i, level.startingBombs[i]);
    }

    public void FlushInventory() => Array.Clear(inventory);

    public int GetInventoryTotalCount()
    {
        int sum = 0;
        foreach (int n in inventory) sum += n;
        return sum;
    }

    /// <summary>Adds bombs of a kind that the launcher fires; other kinds change nothing, and an id the bomb table lacks is logged.</summary>
    public void AddBomb(int id, int qty)
    {
        if (BombDesc.Of(id) is not { hasPowerup: true }) return;
        AddBombRaw(id, qty);
    }

    public void AddBombRaw(int id, int qty)
    {
        if (id < 0 || id >= inventory.Length) return;
        inventory[id] += qty;
        bombSelector?.SetBombCountAdd(id, inventory[id]);
    }

    public void SetElec(float qty) => elec = qty;

    public void SetElecMult(float mult) => elecMult = mult;

    public float GetElecMult() => elecMult;

    public void IncElec(float qty, bool flash)
    {
        if (gc?.elecWheel != null) gc.elecWheel.pausedForAnim = true;
        elec += qty;
        gc?.SetElecText(elec);
        if (!generatorOn) return;
        generatorOn = false;
        gc?.HideRoofGenerator();
    }

    /// <summary>One drain: the level's electricity first, then the reserve through the roof generator.</summary>
    public void DecElec(float qty)
    {
        float effective = elecMult * qty * attachedObjectConsumptionMult;
        hookHead?.cable?.SetSpeed(effective);
        if (elec <= 0f)
        {
            if (gc?.generatorWheel is { pausedForAnim: true }) return;
            if (!generatorOn && gc is not { levelOver: true })
            {
                generatorOn = true;
                Config.sm?.GeneratorStarted();
                gc?.ShowRoofGenerator();
            }
            var settings = Config.playerSettings;
            settings.generatorElec = Math.Max(0f, settings.generatorElec - effective);
            gc?.SetElecGenText(settings.generatorElec);
            return;
        }
        if (gc?.elecWheel is { pausedForAnim: true }) return;
        elec -= effective;
        gc?.SetElecText(elec);
    }

    public void IncLife(float amount)
    {
        if (gc?.lifeWheel != null) gc.lifeWheel.pausedForAnim = true;
        life += amount;
        gc?.TopLifeTextFlashAdd();
        gc?.SetLifeFill(life);
    }

    /// <summary>Roof damage; true when the roof has no life left. A life gain still rolling up takes no damage.</summary>
    public bool DecLife(float amount)
    {
        if (gc?.lifeWheel is { pausedForAnim: true }) return false;
        life -= amount;
        gc?.SetLifeFill(life);
        return life <= 0f;
    }

    /// <summary>The blast at the launcher when the roof gives way.</summary>
    public void Explode()
    {
        Config.sm?.TopExplode();
        if (Config.im.IsAlive()) gc?.fxManager?.TopExplodeAt(Config.im.topExplosionPosition);
    }

    /// <summary>The hook's steering destination becomes where it is.</summary>
    public void ResetControlDestination()
    {
        if (hookHead?.rb != null) controlDestination = hookHead.rb.position;
    }

    /// <summary>The steering destination becomes the magnet target's position.</summary>
    public void SetControlDestinationToTarget()
    {
        var target = hookHead?.headMagnet?.targetRb;
        if (target != null) controlDestination = target.position;
    }

    public void ShowBeam()
    {
        beam?.Show(true);
        if (hookHead != null) hookHead.helpOn = false;
    }

    public void HideBeam()
    {
        beam?.Show(false);
        if (hookHead != null && hookHead.GetConnectedDestroyable(false) is { } d && d.IsAbsorbable()) hookHead.helpOn = true;
    }

    /// <summary>The destination reached for outside the side edges, where the hook cannot follow, is dropped after a while.</summary>
    private IEnumerator DetectBlockedDestination()
    {
        controlDestination = Vector2.Zero;
        while (true)
        {
            if (hookHead?.rb != null) controlDestDiff = hookHead.rb.position - controlDestination;
            yield return Config.wait;
            if (controlDestDiff.Length() >= 0.4f && controlDestDiff.Length() - lastControlDestDiff.Length() < 0.3f && OutsideSides(controlDestination.X))
                ResetControlDestination();
            lastControlDestDiff = controlDestDiff;
        }
    }

    private static bool OutsideSides(float x) => Config.rm.IsAlive() && (x < Config.rm!.leftEdge || x > Config.rm.rightEdge);
}
