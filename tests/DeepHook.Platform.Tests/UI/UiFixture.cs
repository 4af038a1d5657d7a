/*
 * Gives UI tests an engine that moves only when Frames is called, a scripted pointer as its input,
 * and helpers that place objects by pixel. The base constructor and fields are ready before a
 * derived constructor's body runs, so derived classes can build canvases and run frames there. The
 * test runner makes a new instance for each test and disposes it afterwards, so tests do not share
 * an engine.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.UI;

/// <summary>An engine with scripted input and helpers that build small canvases in screen pixels.</summary>
public class UiFixture : IDisposable
{
    /// <summary>
    /// Sixty frames make one second, which lets tests count time in frames.
    /// </summary>
    protected const float frame = 1 / 60f;
    /// <summary>
    /// The fixed seed keeps random values the same from run to run.
    /// </summary>
    protected readonly Engine engine = new(seed: 1, rethrowErrors: true);
    protected readonly ScriptedInput pointer = new();

    protected UiFixture() => engine.GetSystem<InputSystem>().source = pointer;

    public virtual void Dispose() => engine.Dispose();

    protected void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) engine.Frame(frame);
    }

    protected static Canvas MakeCanvas(string name, int order = 0)
    {
        var go = new GameObject(name, new RectTransform());
        var canvas = go.Add<Canvas>();
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>A UI object under <paramref name="parent"/> at a box counted from the parent's lower-left corner (on a canvas: screen pixels).</summary>
    protected static GameObject Box(Component parent, string name, float x, float y, float width, float height)
    {
        var go = parent.gameObject.AddUiChild(name);
        var rt = go.Rect();
        // With both anchors on one point the size delta is the size itself, and with the pivot on
        // that corner the anchored position is the box's lower-left corner.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = new Vector2(x, y);
        return go;
    }

    protected static Image ImageBox(Component parent, string name, float x, float y, float width, float height) =>
        Box(parent, name, x, y, width, height).Add<Image>();

    /// <summary>Records the pointer events an object receives.</summary>
    public sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> events = new();
        public Vector2 lastPosition;

        public void OnPointerDown(PointerEventData e) => Note("down", e);
        public void OnPointerUp(PointerEventData e) => Note("up", e);
        public void OnPointerClick(PointerEventData e) => Note("click", e);
        public void OnBeginDrag(PointerEventData e) => Note("begin", e);
        public void OnDrag(PointerEventData e) => Note("drag", e);
        public void OnEndDrag(PointerEventData e) => Note("end", e);

        private void Note(string what, PointerEventData e)
        {
            // Repeats in a row are noted once, so a drag over many frames reads as down, begin,
            // drag, end however many steps it took. The position is still updated on each event.
            if (events.Count == 0 || events[^1] != what) events.Add(what);
            lastPosition = e.position;
        }
    }
}
