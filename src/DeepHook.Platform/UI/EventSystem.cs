/*
 * Turns touch and mouse state into press, click and drag events on UI objects. Each OnInput
 * prepares the UI, starts a new pass and feeds either the touches or the mouse through Move,
 * Press, Drag and Release; pointers that the pass did not stamp are then let go. A pointer's state
 * lives in a slot that Find hands out at the press and Free gives back after the release, so the
 * pressed and dragged objects carry over between frames. HandlerOf picks the object for an event,
 * and Send calls its live handlers.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>
/// Routes the pointers to the UI each frame, before any Update: every finger (or the mouse when no finger
/// is down) goes to the top-most raycast target under it. A handler is looked for on the object hit, then
/// up its parents; every handler component of the object found gets the event. Down, up and click go to
/// the pressed object; after the pointer has moved <see cref="pixelDragThreshold"/> pixels, begin-drag,
/// drag and end-drag go to the dragged one (and the press no longer counts as a click).
/// </summary>
public sealed class EventSystem : EngineSystem
{
    /// <summary>The pointer id of the mouse.</summary>
    public const int mousePointerId = -1;
    public const int defaultDragThreshold = 10;
    private const int maxPointers = 11;

    private readonly Engine engine;
    private readonly UiSystem ui;
    /// <summary>
    /// These objects are reused for later pointers, so a handler that keeps a reference to its
    /// event data will see the contents change.
    /// </summary>
    private readonly PointerEventData[] pointers = new PointerEventData[maxPointers];
    private readonly bool[] inUse = new bool[maxPointers];
    /// <summary>
    /// The pass in which each slot's pointer was last reported; a slot in use with an older number
    /// has been lost.
    /// </summary>
    private readonly int[] seenAt = new int[maxPointers];
    private int pass;
    /// <summary>
    /// The frame for which mouseOver was found, so repeated questions within a frame cost one
    /// raycast. It starts at -1 to force the first probe.
    /// </summary>
    private int mouseProbeFrame = -1;
    private GameObject? mouseOver;
    private int dragThreshold = defaultDragThreshold;

    public EventSystem()
    {
        engine = Engine.Current;
        ui = engine.GetSystem<UiSystem>();
        for (int i = 0; i < maxPointers; i++) pointers[i] = new PointerEventData();
    }

    /// <summary>The running engine's event system.</summary>
    public static EventSystem current => Engine.Current.GetSystem<EventSystem>();

    /// <summary>Pixels a pointer must move from its press before a drag begins.</summary>
    public int pixelDragThreshold
    {
        get => dragThreshold;
        set => dragThreshold = Math.Max(0, value);
    }

    public override int order => -90;

    /// <summary>Whether the mouse pointer is over a UI raycast target.</summary>
    public bool IsPointerOverGameObject()
    {
        if (!engine.HasSystem<InputSystem>()) return false;
        if (mouseProbeFrame != Time.frameCount)
        {
            mouseOver = RaycastAt(engine.GetSystem<InputSystem>().state.mousePosition);
            mouseProbeFrame = Time.frameCount;
        }
        return mouseOver != null;
    }

    /// <summary>Whether the finger <paramref name="pointerId"/> (or the mouse, for -1) is over a UI raycast target this frame.</summary>
    public bool IsPointerOverGameObject(int pointerId)
    {
        if (pointerId == mousePointerId) return IsPointerOverGameObject();
        var data = Find(pointerId, allocate: false);
        // A tracked pointer answers from the hit stored by its last Move; only an untracked finger
        // needs a raycast of its own.
        if (data != null) return data.pointerEnter != null;
        if (!engine.HasSystem<InputSystem>()) return false;
        foreach (var t in engine.GetSystem<InputSystem>().currentTouches)
            if (t.fingerId == pointerId) return RaycastAt(t.position) != null;
        return false;
    }

    /// <summary>The object of the top-most raycast target under a screen point, if any.</summary>
    public GameObject? RaycastAt(Vector2 screen)
    {
        // The UI must be prepared before a raycast. OnInput does this once for its whole pass,
        // which is why the Process methods raycast directly.
        ui.Prepare();
        return ui.Raycast(screen)?.gameObject;
    }

    protected internal override void OnInput()
    {
        if (!engine.HasSystem<InputSystem>()) return;
        var input = engine.GetSystem<InputSystem>();
        ui.Prepare();
        pass++;
        var touches = input.currentTouches;
        // One finger is enough to leave the mouse out. A mouse press in progress then goes
        // unstamped and is released below without a click.
        if (touches.Count > 0)
        {
            for (int i = 0; i < touches.Count; i++) ProcessTouch(touches[i]);
        }
        else ProcessMouse(input);
        ReleaseLostPointers();
    }

    private void ProcessTouch(Touch touch)
    {
        // Only a beginning touch may take a slot. A finger whose start was not seen, or found no
        // free slot, is ignored until it begins again.
        var data = Find(touch.fingerId, allocate: touch.phase == TouchPhase.Began);
        if (data == null) return;
        seenAt[SlotOf(data)] = pass;
        var over = ui.Raycast(touch.position)?.gameObject;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                // A finger id that begins again while still pressed first gets its up and end-drag
                // events, so the old object is not left held.
                if (data.pressed) Release(data, over);
                data.Reset(touch.fingerId);
                Move(data, touch.position, over);
                Press(data, over);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Move(data, touch.position, over);
                if (data.pressed) Drag(data);
                break;
            default:
                Move(data, touch.position, over);
                // A finger the device lost was not lifted on purpose: it lets go without clicking.
                if (touch.phase == TouchPhase.Canceled) data.eligibleForClick = false;
                Release(data, over);
                Free(data);
                break;
        }
    }

    private void ProcessMouse(InputSystem input)
    {
        bool down = input.state.mouseButtons[0];
        bool wasDown = input.WasDown(0);
        if (!down && !wasDown) return;
        // Only the frame in which the button goes down takes a slot. A press that was let go
        // because touches took over therefore does not resume when they end.
        var data = Find(mousePointerId, allocate: down && !wasDown);
        if (data == null) return;
        seenAt[SlotOf(data)] = pass;
        var position = input.state.mousePosition;
        var over = ui.Raycast(position)?.gameObject;
        if (down && !wasDown)
        {
            data.Reset(mousePointerId);
            Move(data, position, over);
            Press(data, over);
        }
        else if (down)
        {
            Move(data, position, over);
            if (data.pressed) Drag(data);
        }
        else
        {
            Move(data, position, over);
            Release(data, over);
            Free(data);
        }
    }

    /// <summary>A pointer the device stopped reporting (the source switched from mouse to touch) is let go.</summary>
    private void ReleaseLostPointers()
    {
        for (int i = 0; i < maxPointers; i++)
        {
            if (!inUse[i] || seenAt[i] == pass) continue;
            pointers[i].eligibleForClick = false;
            // With nothing under the pointer no click can follow, but the pressed object still
            // gets its up event and a dragged one its end-drag.
            Release(pointers[i], null);
            inUse[i] = false;
        }
    }

    private static void Move(PointerEventData data, Vector2 position, GameObject? over)
    {
        // The delta is zero until the press is recorded, so a new press does not report a jump
        // from the slot's former position.
        data.delta = data.pressed ? position - data.position : Vector2.Zero;
        data.position = position;
        data.pointerEnter = over;
    }

    private void Press(PointerEventData data, GameObject? over)
    {
        data.pressed = true;
        data.eligibleForClick = true;
        data.dragging = false;
        // Set before the potential-drag event below, so a handler that clears it there lets the
        // drag start with the first movement.
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.rawPointerPress = over;
        // The object that took the down event is the pressed one. If there is none, the nearest
        // click handler is used, so objects that handle only clicks still work.
        data.pointerPress = SendUpward(over, PointerEvent.Down, data) ?? HandlerOf(over, PointerEvent.Click);
        data.pointerDrag = HandlerOf(over, PointerEvent.Drag);
        if (data.pointerDrag != null) Send(data.pointerDrag, PointerEvent.InitializePotentialDrag, data);
    }

    private void Drag(PointerEventData data)
    {
        // A still pointer sends no drag events, even in the middle of a drag.
        if (data.pointerDrag == null || data.delta == Vector2.Zero) return;
        if (!data.dragging && ShouldStartDrag(data))
        {
            // The handler runs before the dragging flag is set, and the first drag event follows
            // in the same pass.
            Send(data.pointerDrag, PointerEvent.BeginDrag, data);
            data.dragging = true;
        }
        if (!data.dragging) return;
        // A drag that belongs to another object, such as a scroll area around a button, takes the
        // press away: the button gets its up event now and no click later. An object that is both
        // pressed and dragged keeps its press.
        if (data.pointerPress != data.pointerDrag)
        {
            Send(data.pointerPress, PointerEvent.Up, data);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        Send(data.pointerDrag, PointerEvent.Drag, data);
    }

    private void Release(PointerEventData data, GameObject? over)
    {
        var pressedObject = data.pointerPress;
        Send(pressedObject, PointerEvent.Up, data);
        // The click needs the pressed object to be the nearest click handler under the pointer at
        // release. Sliding off and letting go elsewhere cancels it; sliding back first does not.
        if (pressedObject != null && data.eligibleForClick && pressedObject == HandlerOf(over, PointerEvent.Click))
            Send(pressedObject, PointerEvent.Click, data);
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        // End-drag comes after up and click, and pointerDrag is cleared only once it has been
        // sent.
        if (data.dragging) Send(data.pointerDrag, PointerEvent.EndDrag, data);
        data.dragging = false;
        data.pointerDrag = null;
        data.pressed = false;
    }

    /// <summary>
    /// Compares squares, which spares a square root: with a threshold of 10, a move of (6, 8) gives
    /// 100 and starts the drag. The cast comes before the product, so a large threshold cannot
    /// overflow an int.
    /// </summary>
    private bool ShouldStartDrag(PointerEventData data) =>
        !data.useDragThreshold || (data.pressPosition - data.position).LengthSquared() >= (float)dragThreshold * dragThreshold;

    private PointerEventData? Find(int id, bool allocate)
    {
        for (int i = 0; i < maxPointers; i++)
            if (inUse[i] && pointers[i].pointerId == id) return pointers[i];
        if (!allocate) return null;
        for (int i = 0; i < maxPointers; i++)
        {
            if (inUse[i]) continue;
            inUse[i] = true;
            pointers[i].Reset(id);
            return pointers[i];
        }
        // All slots are taken, so the caller ignores this pointer.
        return null;
    }

    private int SlotOf(PointerEventData data) => Array.IndexOf(pointers, data);

    private void Free(PointerEventData data) => inUse[SlotOf(data)] = false;

    /// <summary>The object that handles <paramref name="kind"/>: the one hit or the nearest parent with a live handler.</summary>
    private static GameObject? HandlerOf(GameObject? start, PointerEvent kind)
    {
        if (!start.IsAlive()) return null;
        for (var t = start!.transform; t != null; t = t.parent)
            if (HasHandler(t.gameObject, kind)) return t.gameObject;
        return null;
    }

    /// <summary>
    /// A disabled handler does not count, so the search goes on to the parent. A Button that is
    /// enabled but not interactable does count, and so keeps the click from reaching what lies
    /// behind it in the hierarchy.
    /// </summary>
    private static bool HasHandler(GameObject go, PointerEvent kind)
    {
        var list = go.componentList;
        for (int i = 0; i < list.Count; i++)
            if (Handles(list[i], kind) && IsLive(list[i])) return true;
        return false;
    }

    private GameObject? SendUpward(GameObject? start, PointerEvent kind, PointerEventData data)
    {
        var handler = HandlerOf(start, kind);
        Send(handler, kind, data);
        return handler;
    }

    private void Send(GameObject? target, PointerEvent kind, PointerEventData data)
    {
        if (!target.IsAlive()) return;
        var list = target!.componentList;
        // The count and each component's state are checked anew at every step, because an earlier
        // handler may have disabled or removed a later one.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (Handles(c, kind) && IsLive(c)) Invoke(c, kind, data);
        }
    }

    /// <summary>
    /// The casts rely on Handles having accepted the same component and kind. A failing handler is
    /// logged and the remaining ones still run, unless rethrowErrors is set.
    /// </summary>
    private void Invoke(Component c, PointerEvent kind, PointerEventData data)
    {
        try
        {
            switch (kind)
            {
                case PointerEvent.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
                case PointerEvent.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
                case PointerEvent.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
                case PointerEvent.InitializePotentialDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(data); break;
                case PointerEvent.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
                case PointerEvent.Drag: ((IDragHandler)c).OnDrag(data); break;
                case PointerEvent.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
            }
        }
        catch (Exception e) when (!engine.rethrowErrors)
        {
            Log.Write($"{c}: {kind} failed: {e}");
        }
    }

    private static bool Handles(Component c, PointerEvent kind) => kind switch
    {
        PointerEvent.Down => c is IPointerDownHandler,
        PointerEvent.Up => c is IPointerUpHandler,
        PointerEvent.Click => c is IPointerClickHandler,
        PointerEvent.InitializePotentialDrag => c is IInitializePotentialDragHandler,
        PointerEvent.BeginDrag => c is IBeginDragHandler,
        PointerEvent.Drag => c is IDragHandler,
        PointerEvent.EndDrag => c is IEndDragHandler,
        _ => false,
    };

    /// <summary>
    /// Behaviours must also be enabled; a plain component only has to exist on an active object.
    /// </summary>
    private static bool IsLive(Component c) => c is Behaviour b ? b.isActiveAndEnabled : !c.isDestroyed && c.gameObject.activeInHierarchy;

    /// <summary>
    /// A new kind needs a case in both Handles and Invoke: without the first it finds no handler,
    /// without the second nothing is called.
    /// </summary>
    private enum PointerEvent
    {
        Down,
        Up,
        Click,
        InitializePotentialDrag,
        BeginDrag,
        Drag,
        EndDrag,
    }
}
