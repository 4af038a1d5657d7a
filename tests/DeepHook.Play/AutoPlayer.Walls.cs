using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// Getting through walls: bombs aimed where they meet the wall, bombs bought when the launcher is empty, and
// without bombs an explosive block carried to the wall and held there until the hook's current sets it off.
public sealed partial class AutoPlayer
{
    // a held explosive heats on the hook's current: the coolest takes about 20 s to go off
    private const float fuseSeconds = 24f;
    // how far from the wall in the way a block worth breaking may be, and how near it the explosive must come
    private const float breachRadius = 3f;
    private const float blastReach = 3f;
    private const int fuseCheckFrames = 10;

    private const int storeFrames = 30;
    internal const float roofBlastMargin = 5f;
    private const int bombsPerVisit = 6;
    // a wall that has swallowed this many purchases will not break for more: the coins keep for later levels
    private const int maxStoreVisits = 4;
    private const int maxPanelFrames = 60 * 10;

    private const float idleTellSeconds = 10f;
    private const float bombRadius = 0.3f;
    // the cells that meet at a corner of the route lie within this of it
    private const float wallCellReach = 0.75f;
    private readonly Collider2D[] wallHits = new Collider2D[32];
    private readonly RaycastHit2D[] shotHits = new RaycastHit2D[8];
    private float idleTold = float.MinValue;
    private GameController? storeLevel;
    private int storeVisits;

    /// <summary>
    /// Walls shut every body in: a bomb at the wall, or first the loose block that would catch the shot; with
    /// no bomb, an explosive block carried there, or bombs bought with the wallet. False when nothing can be done.
    /// </summary>
    private bool OpenWall(Vector2 wall, float end)
    {
        // a blast that near the roof hurts the roof more than the wall
        if (wall.Y > Config.topLimit - roofBlastMargin) return false;
        if (Bomb() is int kind)
        {
            var aim = BombAim(wall, out var blocker);
            if (blocker != null) Fetch(blocker, end);
            else FireBomb(kind, aim);
            return true;
        }
        return BlastWall(wall, end) || (ShotOpens(wall) && BuyBombs());
    }

    // Coins go on bombs only where a shot meets a breakable block of the wall, or first a block the hook can take out
    // of its line or an anchored one the shots break on the way, as the aim does.
    private bool ShotOpens(Vector2 wall)
    {
        var muzzle = Muzzle();
        int shotMask = Physics2D.GetLayerCollisionMask(Layers.BULLET);
        if (WeakestOfWall(wall, breachRadius, muzzle, shotMask, out var inTheWay, out _) != null) return true;
        return inTheWay != null && (Removable(inTheWay) || Breakable(inTheWay));
    }

    /// <summary>The hook could not come home with what it holds (a block still linked into the field, a body wedged in a gap): the load goes.</summary>
    private void DropStuckLoad()
    {
        if (hook.state == HookStates.READY || hook.moveToLaunchPos || Held() is not { } held) return;
        trace?.Invoke($"{Time.time:F1} let go of {held.gameObject.name} at {held.position}");
        LetGo();
        Frames(tapGapFrames);
    }

    // a double tap lets the load go
    private void LetGo()
    {
        var at = PressAt(hook.rb!.position);
        pointer.Tap(at);
        Frames(3);
        pointer.Tap(at);
    }

    /// <summary>
    /// With no bomb to fire at the wall: takes the explosive block the hook reaches most cheaply, carries it to
    /// the breakable block at <paramref name="wall"/> and holds it there until it blows; false when there is none to take.
    /// </summary>
    private bool BlastWall(Vector2 wall, float end)
    {
        if (BreakableWallAt(wall) is not { } block || CheapestCharge() is not { } charge) return false;
        trace?.Invoke($"{Time.time:F1} carry the explosive at {charge.mainRb.position} to the wall at {block.mainRb.position}");
        if (!SendHook(charge)) return true;
        Steer(charge, block, Math.Min(end, Time.time + approachSeconds + haulSeconds));
        // one still linked into the field blows where it is, which opens the field there too
        if (hook.IsConnectedWith(charge.GetRb())) HoldUntilBlown(charge, end);
        return true;
    }

    private void HoldUntilBlown(Rock charge, float end)
    {
        var at = Screen(hook.rb!.position);
        pointer.Press(at);
        float until = Math.Min(end, Time.time + fuseSeconds);
        while (!Ended && Time.time < until && !Gone(charge))
        {
            Frames(fuseCheckFrames);
            if (!PopupUp()) continue;
            // out of electricity while it heats: once refilled the hook holds on
            pointer.Release();
            Frames(tapGapFrames);
            for (int answers = 0; answers < maxAnswers && AnswerPopup(); answers++) { }
            if (Ended || PopupUp() || !hook.IsConnectedWith(charge.GetRb())) break;
            pointer.Press(Screen(hook.rb!.position));
        }
        pointer.Release();
        trace?.Invoke($"{Time.time:F1}   {(Gone(charge) ? "the explosive went off" : "the explosive held")}");
        Frames(tapGapFrames);
    }

    // The breakable block near the wall in the way that the hook gets closest to; the field's unbreakable blocks and fences are no use.
    private Rock? BreakableWallAt(Vector2 wall)
    {
        grid.Read(null, null);
        var muzzle = hook.rb!.position;
        int n = Physics2D.OverlapCircleNonAlloc(wall, breachRadius, wallHits, wallMask);
        Rock? best = null;
        int bestCost = FieldGrid.WallCost;
        for (int i = 0; i < n; i++)
        {
            if (wallHits[i].GetComponent<Rock>() is not { destructable: true } rock || rock is RockCoin || rock.mainRb is not { isKinematic: true } body) continue;
            if (!grid.FindRoute(muzzle, body.position, blastReach) || grid.RouteCost >= bestCost) continue;
            bestCost = grid.RouteCost;
            best = rock;
        }
        return best;
    }

    private RockExplosive? CheapestCharge()
    {
        grid.Read(null, null);
        var muzzle = hook.rb!.position;
        RockExplosive? best = null;
        int bestCost = FieldGrid.WallCost;
        foreach (var block in GameObject.FindObjectsOfType<RockExplosive>())
        {
            if (block.mainRb == null || block.inDestroyProcess || !block.gameObject.activeInHierarchy || !Available(block)) continue;
            if (!grid.FindRoute(muzzle, block.mainRb.position, reach) || grid.RouteCost >= bestCost) continue;
            bestCost = grid.RouteCost;
            best = block;
        }
        return best;
    }

    /// <summary>
    /// Opens the store from the bottom panel and buys <paramref name="count"/> bombs of <paramref name="kind"/>,
    /// or with no kind the cheapest the wallet pays for; false when the wallet pays for none, or the level had
    /// its share of visits.
    /// </summary>
    internal bool BuyBombs(int? kind = null, int count = bombsPerVisit)
    {
        if (storeLevel != gc)
        {
            storeLevel = gc;
            storeVisits = 0;
        }
        if (storeVisits >= maxStoreVisits || !WalletPays(kind) || GameObject.Find(BombSelector.PanelPath + "/" + BombSelector.StoreButtonName) is not { activeInHierarchy: true } open) return false;
        storeVisits++;
        TapUi(open);
        Frames(storeFrames);
        var store = GameObject.Find(BombStore.ObjectPath)?.GetComponent<BombStore>();
        if (store == null) return false;
        var button = BuyButton(store, kind);
        int bought = 0;
        for (; button != null && bought < count && button.btn is { interactable: true }; bought++) TapUi(button.gameObject);
        trace?.Invoke($"{Time.time:F1} bought {bought} bombs of kind {button?.id}, wallet {Config.playerSettings?.coins}");
        CloseStore(store);
        return bought > 0;
    }

    // Whether the wallet pays for a bomb of the kind, or with no kind for any bomb.
    internal static bool WalletPays(int? kind)
    {
        if (Config.playerSettings is not { } wallet) return false;
        for (int k = 0; k < TBombs._BOMBCOUNT; k++)
            if ((kind == null || kind == k) && wallet.canBuy(Config.bombDescs[k].price)) return true;
        return false;
    }

    // The button that sells the kind, or with no kind the cheapest one the wallet pays for.
    private static BombBuyButton? BuyButton(BombStore store, int? kind)
    {
        BombBuyButton? best = null;
        foreach (var b in store.buttons)
            if (b.btn is { interactable: true } && (kind == null || b.id == kind) && (best == null || b.GetPrice() < best.GetPrice())) best = b;
        return best;
    }

    // a tap on the backdrop above the panel closes the store
    private void CloseStore(BombStore store)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        store.gameObject.Rect().GetWorldCorners(corners);
        float top = Math.Max(corners[1].Y, corners[2].Y), bottom = Math.Min(corners[0].Y, corners[3].Y);
        pointer.Tap(new Vector2((corners[0].X + corners[2].X) / 2f, bottom + (top - bottom) * 0.85f));
        Frames(storeFrames);
    }

    /// <summary>After a win the level-succeeded panel pays the level's coins, friends and piece into the wallet, as a player sees it do.</summary>
    private void AwaitWinnings()
    {
        for (int i = 0; i < maxPanelFrames && GameObject.FindObjectsOfType<UILevelSucceed>().Length == 0; i++) Frame();
        Frames(tapGapFrames);
    }

    /// <summary>
    /// Where a bomb should go to open the wall: the weakest breakable block of the wall itself that a shot
    /// reaches, else a breakable block near it that one reaches; with no free line, the wall, and then
    /// <paramref name="blocker"/> is what the hook can take out of the line first (a loose block, or a coin,
    /// off which shots glance). A breakable anchored block in the line is shot at on the way.
    /// </summary>
    private Vector2 BombAim(Vector2 wall, out Rock? blocker)
    {
        var muzzle = Muzzle();
        int shotMask = Physics2D.GetLayerCollisionMask(Layers.BULLET);
        blocker = null;
        var weakest = WeakestOfWall(wall, wallCellReach, muzzle, shotMask, out var inTheWay, out var weakestAt);
        if (weakest is { } clear) return clear;
        if (inTheWay is { } first)
        {
            if (Removable(first)) blocker = first;
            if (blocker != null) return wall;
            if (Breakable(first)) return weakestAt;
        }
        if (WeakestOfWall(wall, breachRadius, muzzle, shotMask, out _, out _) is { } near) return near;
        if (FirstOnLine(muzzle, wall, shotMask) is { } onLine && Removable(onLine)) blocker = onLine;
        return wall;
    }

    private Vector2 Muzzle()
    {
        var start = gc.canon!.startTrans;
        return start != null ? new Vector2(start.position.X, start.position.Y) : hook.rb!.position;
    }

    // The block a shot from the launcher meets first on its way to the point.
    private Rock? ShotFirstOnLine(Vector2 from, Vector2 to) => FirstOnLine(from, to, Physics2D.GetLayerCollisionMask(Layers.BULLET));

    private static bool Breakable(Rock block) => block is { destructable: true } and not RockCoin && block.mainRb is { isKinematic: true };

    // The hook takes a loose block out of the line, and a coin runs up its cable at a touch.
    private bool Removable(Rock block) =>
        Available(block) && (block is RockCoin || (block.mainRb is { isKinematic: false } && block.IsGrabbable()));

    /// <summary>
    /// The position of the breakable anchored block of least life within <paramref name="radius"/> of the
    /// wall that a shot from the muzzle meets first; null when none, and then <paramref name="inTheWay"/>
    /// is what a shot at the weakest of them, at <paramref name="weakestAt"/>, meets instead.
    /// </summary>
    private Vector2? WeakestOfWall(Vector2 wall, float radius, Vector2 muzzle, int shotMask, out Rock? inTheWay, out Vector2 weakestAt)
    {
        weakestAt = wall;
        int n = Physics2D.OverlapCircleNonAlloc(wall, radius, wallHits, wallMask);
        Rock? best = null, weakest = null;
        inTheWay = null;
        for (int i = 0; i < n; i++)
        {
            if (wallHits[i].GetComponent<Rock>() is not { } rock || !Breakable(rock)) continue;
            if (weakest == null || rock.life < weakest.life) weakest = rock;
            if (best != null && rock.life >= best.life) continue;
            if (FirstOnLine(muzzle, rock.mainRb.position, shotMask) == rock) best = rock;
        }
        if (best != null) return best.mainRb.position;
        if (weakest == null) return null;
        weakestAt = weakest.mainRb.position;
        inTheWay = FirstOnLine(muzzle, weakestAt, shotMask);
        return null;
    }

    // A way for the hook to bring the body next to the block.
    private bool Reaches(Destroyable body, Rock block)
    {
        var rb = body.GetRb();
        grid.Read(rb, null);
        return grid.FindRoute(rb.position, block.mainRb.position, reach) && grid.RouteCost < FieldGrid.WallCost;
    }

    // Nothing to fetch and no wall to open; the trace shows the field now and then.
    private void Idle(Vector2? wall)
    {
        if (trace != null && Time.time - idleTold > idleTellSeconds)
        {
            idleTold = Time.time;
            trace($"{Time.time:F1} nothing to do{(wall is { } at ? $": the wall at {at} stays" : "")}");
            sketchGrid.Read(null, null);
            trace(FieldSketch.Draw(sketchGrid, hook.rb!.position, wall ?? Vector2.Zero, wall));
        }
        Frames(idleFrames);
    }

    // Waits while the shot flies; the trace tells where it blew.
    private void WatchShot(int frames)
    {
        Bomb? shot = null;
        if (trace != null)
            foreach (var b in GameObject.FindObjectsOfType<Bomb>())
                if (b.gameObject.activeInHierarchy && !b.isDestroyed && (shot == null || b.lifeTime < shot.lifeTime)) shot = b;
        var last = shot?.rb?.position;
        for (int i = 0; i < frames; i++)
        {
            Frame();
            if (shot == null) continue;
            if (shot.isDestroyed)
            {
                trace!($"{Time.time:F1}   the bomb blew at {last}");
                shot = null;
            }
            else last = shot.rb?.position;
        }
        if (shot != null) trace!($"{Time.time:F1}   the bomb flies on at {last}");
    }

    private Rock? FirstOnLine(Vector2 from, Vector2 to, int mask) => FirstColliderOnLine(from, to, mask)?.GetComponent<Rock>();

    /// <summary>The first solid collider a bomb fired from <paramref name="from"/> towards <paramref name="to"/> meets.</summary>
    internal Collider2D? FirstColliderOnShotLine(Vector2 from, Vector2 to) => FirstColliderOnLine(from, to, Physics2D.GetLayerCollisionMask(Layers.BULLET));

    private Collider2D? FirstColliderOnLine(Vector2 from, Vector2 to, int mask) => FirstColliderOnLine(from, to, mask, bombRadius, out _, out _);

    // The first solid collider a circle of the radius meets on the line, how far along it the circle's centre is
    // when it touches, and the face's normal there.
    private Collider2D? FirstColliderOnLine(Vector2 from, Vector2 to, int mask, float radius, out float nearest, out Vector2 normal)
    {
        var way = to - from;
        float length = way.Length();
        nearest = float.MaxValue;
        normal = Vector2.Zero;
        if (length < 0.01f) return null;
        int n = Physics2D.CircleCastNonAlloc(from, radius, way / length, shotHits, length, mask);
        Collider2D? first = null;
        for (int i = 0; i < n; i++)
        {
            var c = shotHits[i].collider;
            if (c == null || c.isTrigger || shotHits[i].distance >= nearest) continue;
            nearest = shotHits[i].distance;
            normal = shotHits[i].normal;
            first = c;
        }
        return first;
    }
}
