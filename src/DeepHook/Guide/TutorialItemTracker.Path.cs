using System.Collections;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Pathfinding;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Tweens;
using Microsoft.Xna.Framework;

namespace DeepHook.Guide;

// The finger's view of the field: a grid of cells one unit apart, rescanned a row per frame, and the
// path the finger walks over it from the hook head to the body or up to the top.
public partial class TutorialItemTracker
{
    /// <summary>The finger walks its paths at this many world units per second.</summary>
    public const float pathSpeed = 10f;
    public const int pathPointsPerSegment = 10;

    /// <summary>Walkability of each cell, [x, y], y counting rows from the top.</summary>
    public bool[,]? tilesmap;
    public float startLeft;
    public float startTop;
    public Vector2 startGrid;
    /// <summary>The end of the straight way up; its y stays, its x follows each straight path.</summary>
    public Vector2 topAbsorb;
    /// <summary>The finger's running path animation; cleared only when the presentation ends.</summary>
    public Tween? pathTween;
    /// <summary>The last route, in cells, then in world points.</summary>
    public readonly List<Point> path = new();
    public Vector3[] pathWorld = [];
    public GridAStar? grid;

    private readonly Vector3[] wayUp = new Vector3[2];
    private readonly Action<int> wpChanged;
    private readonly Action<int> wpChangedAbsorb;
    private readonly Action donePath;
    private readonly Action donePathAbsorb;

    public void RefreshGrid()
    {
        if (tilesmap != null && Config.rm.IsAlive() && gameObject.activeInHierarchy) StartRoutine(GridRefresh(tilesmap));
    }

    public Point worldToGrid(Vector2 pos) =>
        new((int)MathF.Round(pos.X - startGrid.X), (int)MathF.Round(MathF.Abs(pos.Y - startGrid.Y)));

    public Vector2 gridToWorld(Point pos) => gridToWorld(pos.X, pos.Y);

    public Vector2 gridToWorld(int x, int y) => new(startLeft + x, startTop - y);

    /// <summary>Finds the route from the hook head to <paramref name="dest"/>; empty when there is none yet.</summary>
    public void LoadPathTo(Vector2 dest)
    {
        path.Clear();
        var head = gc?.hookHead?.rb;
        if (grid != null && head != null)
        {
            var start = worldToGrid(head.position);
            var target = worldToGrid(dest);
            if (grid.Contains(start) && grid.Contains(target)) grid.FindPath(start, target, path);
        }
        pathToVectors();
    }

    private void InitPathFinding()
    {
        var rm = Config.rm!;
        tilesmap = new bool[(int)MathF.Floor(rm.rightEdge - rm.leftEdge), (int)MathF.Floor(rm.topEdge - rm.bottomEdge)];
    }

    private IEnumerator GridRefresh(bool[,] map)
    {
        var rm = Config.rm!;
        float w = Pools.rockPool?.objectWidth ?? 1f;
        startLeft = rm.leftEdge + w / 2f;
        startTop = rm.topEdge - w / 2f;
        startGrid = new Vector2(startLeft, startTop);
        int height = map.GetLength(1);
        for (int r = 0; r < height; r++)
        {
            ScanRow(map, r);
            yield return null;
        }
        grid = new GridAStar(map);
    }

    private void ScanRow(bool[,] map, int r)
    {
        for (int x = 0; x < map.GetLength(0); x++)
        {
            Config.collWork = Physics2D.OverlapPoint(gridToWorld(x, r), Config.layersTutorial);
            map[x, r] = Config.collWork == null || IsAbsorbableAt(Config.collWork) || (ShouldYield(x, r) && !IsBlockedByFront(x, r));
        }
    }

    private static bool IsAbsorbableAt(Collider2D collider)
    {
        Config.desWork = collider.GetComponent<Destroyable>();
        return Config.desWork != null && Config.desWork.IsAbsorbable();
    }

    private static bool ShouldYield(int x, int y) => Contains(Config.currentLevelObj?.tutorialPathFindingRocksYield, x, y);

    private bool IsBlockedByFront(int x, int y) => Contains(front?.blockedCoords, x, y);

    private static bool Contains(Point[]? cells, int x, int y)
    {
        if (cells == null) return false;
        foreach (var cell in cells)
            if (cell.X == x && cell.Y == y) return true;
        return false;
    }

    private void pathToVectors()
    {
        if (pathWorld.Length != path.Count) pathWorld = path.Count == 0 ? [] : new Vector3[path.Count];
        for (int i = 0; i < path.Count; i++) pathWorld[i] = new Vector3(gridToWorld(path[i]), 0f);
    }

    /// <summary>The finger appears at the hook head and walks the route, or straight up when nothing is above it.</summary>
    private void StartPathHint()
    {
        if (visual == null) return;
        visual.SetActive(true);
        var head = gc?.hookHead?.rb;
        if (head != null) PlaceFinger(new Vector3(head.position, 0f));
        var at = visual.transform.position;
        var e = front!;
        if (e.state == 1 && HasDirectAbsorbPath(Flat(at)))
        {
            pathTween = StraightUp(at, false);
            return;
        }
        pathTween = Walk(pathWorld).OnWaypointChange(e.state == 1 ? wpChangedAbsorb : wpChanged).OnComplete(donePath);
    }

    // The straight way up at the x of `from`; the finger first goes on to `from` when it is not there yet.
    private Tween StraightUp(Vector3 from, bool goToFromFirst)
    {
        topAbsorb.X = from.X;
        wayUp[0] = from;
        wayUp[1] = new Vector3(topAbsorb, 0f);
        ReadOnlySpan<Vector3> points = goToFromFirst ? wayUp : wayUp.AsSpan(1);
        return Walk(points).OnComplete(donePathAbsorb);
    }

    private Tween Walk(ReadOnlySpan<Vector3> points) =>
        visual!.transform.TweenPath(points, pathSpeed, PathType.CatmullRom, pathPointsPerSegment)
            .SetSpeedBased().SetEase(Ease.Linear).SetUpdate(false);

    private void WpChanged(int i)
    {
        if (i < pathWorld.Length && !IsTrackingAllowed()) OnBlinkDone();
    }

    private void WpChangedAbsorb(int i)
    {
        if (i >= pathWorld.Length || !IsTrackingAllowed() || front is not { state: 1 } || !HasDirectAbsorbPath(Flat(pathWorld[i]))) return;
        pathTween?.Kill();
        pathTween = StraightUp(pathWorld[i], true);
    }

    private void DonePath()
    {
        pathTween?.Kill();
        fingerFollowCr = StartRoutine(FingerFollowRb());
    }

    private void DonePathAbsorb()
    {
        pathTween?.Kill();
        fingerFollowCr = StartRoutine(SimpleDelayCr());
    }

    /// <summary>Nothing of the field stands straight above <paramref name="src"/>.</summary>
    private bool HasDirectAbsorbPath(Vector2 src)
    {
        float reach = Config.rm.IsAlive() ? Config.rm!.playDimensions.Y : 0f;
        Config.rcWork = Physics2D.Raycast(src, Vector2.UnitY, reach, Config.layersTutorial);
        return !Config.rcWork;
    }
}
