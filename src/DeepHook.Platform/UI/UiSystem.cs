/*
 * Keeps registries of enabled canvases and selectables and turns them into draw calls and pointer
 * hits. Refresh runs at the end of a frame, or from Draw if that frame has had none: it places
 * root canvases, sorts the draw roots into one array, then rebuilds layouts and tints. Two drawers
 * share that array, each taking its own side of the world, and Walk descends from each canvas
 * passing alpha and clipping down. Raycast reads the same array and the same tree backwards, so
 * what is drawn last is hit first.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Tweens;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>
/// Keeps the enabled canvases, brings their rectangles and layouts up to date at the end of each frame,
/// sorts them for drawing and for pointers, and draws them: camera and world canvases of negative order
/// behind the world, the others over it.
/// </summary>
internal sealed class UiSystem : EngineSystem
{
    /// <summary>
    /// Doubles as the mark by which a CanvasDrawer knows its pass, so it must differ from
    /// overWorldOrder.
    /// </summary>
    private const int behindWorldOrder = -100;
    private const int overWorldOrder = 100;

    private readonly List<Canvas> canvases = new();
    private readonly List<Selectable> selectables = new();
    private Canvas[] sorted = new Canvas[16];
    private int sortedCount;
    /// <summary>
    /// Frame count of the last Refresh; -1 makes the first Draw refresh.
    /// </summary>
    private int refreshedFrame = -1;

    public UiSystem()
    {
        var engine = Engine.Current;
        var drawing = FrameDrawing.Of(engine);
        drawing.Register(new CanvasDrawer(this, behindWorldOrder));
        drawing.Register(new CanvasDrawer(this, overWorldOrder));
        engine.GetSystem<TweenSystem>();
    }

    /// <summary>The UI of an engine, with its pointer router.</summary>
    public static UiSystem Of(Engine engine)
    {
        engine.GetSystem<EventSystem>();
        return engine.GetSystem<UiSystem>();
    }

    public void Add(Canvas canvas)
    {
        // A canvas listed twice would be drawn twice, and Remove takes out only one entry.
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void Add(Selectable selectable)
    {
        if (!selectables.Contains(selectable)) selectables.Add(selectable);
    }

    public void Remove(Selectable selectable) => selectables.Remove(selectable);

    protected internal override void OnEndOfFrame() => Refresh();

    protected internal override void OnShutdown()
    {
        canvases.Clear();
        selectables.Clear();
    }

    /// <summary>Places the root canvases, takes in moved and re-parented rectangles, and sorts the canvases.</summary>
    public void Prepare()
    {
        // The list must not change during this loop: adding or removing a canvas while it is
        // enumerated throws.
        foreach (var canvas in canvases)
        {
            if (!canvas.isRootCanvas) continue;
            canvas.DriveRoot();
            canvas.rect!.SyncTree();
        }
        Sort();
    }

    /// <summary>Everything <see cref="Prepare"/> does, then the layouts and the buttons' tints.</summary>
    public void Refresh()
    {
        Prepare();
        foreach (var canvas in canvases)
            if (canvas.isRootCanvas) LayoutRebuilder.Rebuild(canvas.rect!);
        // A selectable's tint also depends on canvas groups above it, which do not notify it when
        // they change, so tints are recomputed here.
        foreach (var selectable in selectables) selectable.UpdateTint();
        refreshedFrame = Time.frameCount;
    }

    private void Sort()
    {
        sortedCount = 0;
        if (sorted.Length < canvases.Count) sorted = new Canvas[Math.Max(canvases.Count, sorted.Length * 2)];
        foreach (var canvas in canvases)
            if (canvas.isDrawRoot) sorted[sortedCount++] = canvas;
        // canvases left over from an earlier order would keep their scenes alive
        Array.Clear(sorted, sortedCount, sorted.Length - sortedCount);
        // a span sorted by a static method allocates nothing; an IComparer would be wrapped in a new delegate each call
        sorted.AsSpan(0, sortedCount).Sort(DrawOrder.Compare);
    }

    public void Draw(DrawList list, bool behindWorld)
    {
        // Both drawers call this in a frame; the second finds the frame already refreshed and
        // reuses the sorted array.
        if (refreshedFrame != Time.frameCount) Refresh();
        for (int i = 0; i < sortedCount; i++)
        {
            var canvas = sorted[i];
            if ((DrawOrder.Bucket(canvas) == DrawOrder.behindWorld) != behindWorld || UiSpace.Of(canvas.rootCanvas) is not { } space) continue;
            // Groups above the canvas are folded in here because Walk starts at the canvas itself
            // and applies only groups from there down.
            var context = new UiDrawContext { space = space, alpha = InheritedAlpha(canvas), clip = -1, blocksRaycasts = true };
            Walk(list, canvas.rect!, context, canvas);
        }
    }

    /// <summary>
    /// The context is a struct passed by value, so changes made for one branch reach its children
    /// but not its siblings.
    /// </summary>
    private static void Walk(DrawList list, RectTransform rt, UiDrawContext context, Canvas drawRoot)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        // A nested canvas that is a draw root has its own entry in the sorted array; entering it
        // here would draw it twice.
        if (rt.canvas is { } own && own != drawRoot && (!own.enabled || own.isDrawRoot)) return;
        // A group of 0.4 under an inherited 0.5 gives 0.2, or 0.4 when it ignores its parents.
        if (rt.group is { enabled: true } group) context.alpha = group.ignoreParentGroups ? group.alpha : context.alpha * group.alpha;
        if (context.alpha <= 0f) return;
        if (rt.graphic is { isActiveAndEnabled: true } graphic) graphic.Collect(list, context);
        if (rt.particles is { isActiveAndEnabled: true } particles) particles.CollectUi(list, context);
        // Applied after the object's own graphic is collected, so a mask clips its children but
        // not itself. Nested masks intersect; an empty result skips the branch.
        if (rt.mask is { enabled: true })
        {
            var box = ScreenFrame.Of(rt, context.space).Bounds(rt.rect);
            if (context.clipped) box = context.clipRect.Intersect(box);
            if (box.width <= 0f || box.height <= 0f) return;
            context.clipped = true;
            context.clipRect = box;
            context.clip = list.AddClip(ToPixels(box));
        }
        foreach (var child in rt.childList)
            if (child is RectTransform r) Walk(list, r, context, drawRoot);
    }

    /// <summary>The top-most raycast target under a screen point, in the order the canvases are drawn, reversed.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (int i = sortedCount - 1; i >= 0; i--)
        {
            var canvas = sorted[i];
            // The array dates from the last sort, so a canvas disabled since then may still be in
            // it and is checked again.
            if (!canvas.receivesInput || !canvas.isActiveAndEnabled || UiSpace.Of(canvas.rootCanvas) is not { } space) continue;
            var context = new UiDrawContext { space = space, alpha = 1f, clip = -1, blocksRaycasts = InheritedBlocking(canvas) };
            var hit = RaycastNode(canvas.rect!, screen, context, canvas);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Graphic? RaycastNode(RectTransform rt, Vector2 screen, UiDrawContext context, Canvas drawRoot)
    {
        if (!rt.gameObject.activeInHierarchy) return null;
        if (rt.canvas is { } own && own != drawRoot && (!own.enabled || own.isDrawRoot)) return null;
        // A group that does not block leaves the descent running, since a deeper group that
        // ignores its parents can block again.
        if (rt.group is { enabled: true } group)
            context.blocksRaycasts = group.ignoreParentGroups ? group.blocksRaycasts : context.blocksRaycasts && group.blocksRaycasts;
        if (rt.mask is { enabled: true } && !ScreenFrame.Of(rt, context.space).Bounds(rt.rect).Contains(screen)) return null;
        var children = rt.childList;
        // Children go last to first and before the object's own graphic, the reverse of Walk's
        // order.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is not RectTransform r) continue;
            var hit = RaycastNode(r, screen, context, drawRoot);
            if (hit != null) return hit;
        }
        if (context.blocksRaycasts && rt.graphic is { raycastTarget: true, isActiveAndEnabled: true } graphic && graphic.Contains(screen, context.space))
            return graphic;
        return null;
    }

    private static float InheritedAlpha(Canvas canvas)
    {
        float alpha = 1f;
        for (var t = canvas.transform.parent; t != null; t = t.parent)
        {
            if (t is not RectTransform { group: { enabled: true } g }) continue;
            // Multiplied before the break, so a group that ignores its parents still counts
            // itself: 0.5 below such a group of 0.8 gives 0.4, whatever lies higher.
            alpha *= g.alpha;
            if (g.ignoreParentGroups) break;
        }
        return alpha;
    }

    private static bool InheritedBlocking(Canvas canvas)
    {
        for (var t = canvas.transform.parent; t != null; t = t.parent)
        {
            if (t is not RectTransform { group: { enabled: true } g }) continue;
            if (!g.blocksRaycasts) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    /// <summary>
    /// Rounds the edges outwards, not the size, so no partly covered pixel is lost: 10.4 to 20.2
    /// becomes x 10, width 11, while rounding up the width 9.8 alone would end at 20.
    /// </summary>
    private static Rectangle ToPixels(Rect box)
    {
        int x = (int)MathF.Floor(box.xMin), y = (int)MathF.Floor(box.yMin);
        return new Rectangle(x, y, (int)MathF.Ceiling(box.xMax) - x, (int)MathF.Ceiling(box.yMax) - y);
    }

    /// <summary>Camera and world canvases of negative order first, then the others, overlays last; by order, then by creation.</summary>
    private static class DrawOrder
    {
        public const int behindWorld = 0;
        private const int overWorld = 1;
        private const int overlay = 2;

        public static int Bucket(Canvas canvas) =>
            canvas.rootCanvas.isOverlay ? overlay : canvas.sortingOrder < 0 ? behindWorld : overWorld;

        /// <summary>
        /// The bucket outranks the sorting order: an overlay of order -5 still comes after a world
        /// canvas of order 10. The creation serial settles ties because the span sort is not
        /// stable.
        /// </summary>
        public static int Compare(Canvas a, Canvas b)
        {
            int byBucket = Bucket(a).CompareTo(Bucket(b));
            if (byBucket != 0) return byBucket;
            int byOrder = a.sortingOrder.CompareTo(b.sortingOrder);
            return byOrder != 0 ? byOrder : a.gameObject.creationSerial.CompareTo(b.gameObject.creationSerial);
        }
    }

    private sealed class CanvasDrawer(UiSystem ui, int order) : IDrawSource
    {
        public int drawOrder => order;

        public void Collect(DrawList list) => ui.Draw(list, order == behindWorldOrder);
    }
}
