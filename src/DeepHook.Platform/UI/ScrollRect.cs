using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>
/// A scroll view: dragging moves the content inside the viewport, horizontally and or vertically. Past an
/// end an elastic view gives way less and less and springs back once let go; a flung view glides on while
/// its inertia lasts. It never snaps to pages by itself: paging is the owner's, through the normalised
/// position (0 at the left or bottom end, 1 at the right or top end, beyond either while pulled past it).
/// It moves in real time, so it also works while the game is paused.
/// </summary>
public sealed class ScrollRect : MonoBehaviourBase, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float stopSpeed = 1f;
    private const float rubberStiffness = 0.55f;
    private const float dragVelocityBlend = 10f;

    /// <summary>The rectangle that moves; a child of the viewport.</summary>
    public RectTransform? content;
    /// <summary>The window onto the content; the scroll view's own rectangle when none.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Seconds an elastic view takes, roughly, to spring back.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Share of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Raised with the normalised position whenever the content or the view moved.</summary>
    public readonly UIEvent<Vector2> onValueChanged = new();

    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private bool dragging;
    private Rect viewBounds;
    private Rect contentBounds;
    private Rect previousViewBounds;
    private Rect previousContentBounds;
    private Vector2 previousPosition;

    /// <summary>Content units per second the view is gliding at.</summary>
    public Vector2 velocity { get; set; }

    private RectTransform viewRect => viewport ?? (RectTransform)transform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            return NormalizedPosition(0);
        }
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            return NormalizedPosition(1);
        }
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Stops a glide.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null || !isActiveAndEnabled) return;
        UpdateBounds();
        // Counted from where the pointer went down, so the content stays under the finger past the drag threshold.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.pressPosition, out pointerStartLocal)) return;
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, out var local)) return;
        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewBounds.width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && dt > 0f && (offset != Vector2.Zero || velocity != Vector2.Zero)) Settle(offset, dt);
        if (dragging && inertia && dt > 0f)
        {
            var dragVelocity = (content.anchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, dragVelocity, MathF.Min(1f, dt * dragVelocityBlend));
        }
        if (viewBounds != previousViewBounds || contentBounds != previousContentBounds || content.anchoredPosition != previousPosition)
        {
            previousViewBounds = viewBounds;
            previousContentBounds = contentBounds;
            previousPosition = content.anchoredPosition;
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    /// <summary>Springs back from past an end, or glides on and slows down.</summary>
    private void Settle(Vector2 offset, float dt)
    {
        var position = content!.anchoredPosition;
        var v = velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            float off = axis == 0 ? offset.X : offset.Y;
            float speed = axis == 0 ? v.X : v.Y;
            float p = axis == 0 ? position.X : position.Y;
            if (movementType == MovementType.Elastic && off != 0f)
            {
                p = SmoothDamp(p, p + off, ref speed, elasticity, dt);
                if (MathF.Abs(speed) < stopSpeed) speed = 0f;
            }
            else if (inertia)
            {
                speed *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(speed) < stopSpeed) speed = 0f;
                p += speed * dt;
            }
            else speed = 0f;
            if (axis == 0)
            {
                position.X = p;
                v.X = speed;
            }
            else
            {
                position.Y = p;
                v.Y = speed;
            }
        }
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        velocity = v;
        SetContentAnchoredPosition(position);
    }

    private float NormalizedPosition(int axis)
    {
        float viewMin = axis == 0 ? viewBounds.xMin : viewBounds.yMin, viewSize = axis == 0 ? viewBounds.width : viewBounds.height;
        float contentMin = axis == 0 ? contentBounds.xMin : contentBounds.yMin, contentSize = axis == 0 ? contentBounds.width : contentBounds.height;
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (content == null) return;
        UpdateBounds();
        float viewMin = axis == 0 ? viewBounds.xMin : viewBounds.yMin, viewSize = axis == 0 ? viewBounds.width : viewBounds.height;
        float contentMin = axis == 0 ? contentBounds.xMin : contentBounds.yMin, contentSize = axis == 0 ? contentBounds.width : contentBounds.height;
        float delta = viewMin - value * (contentSize - viewSize) - contentMin;
        if (MathF.Abs(delta) <= 0.01f) return;
        var position = content.anchoredPosition;
        var v = velocity;
        if (axis == 0)
        {
            position.X += delta;
            v.X = 0f;
        }
        else
        {
            position.Y += delta;
            v.Y = 0f;
        }
        content.anchoredPosition = position;
        velocity = v;
        UpdateBounds();
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position == current) return;
        content.anchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>How far the content must move so that it covers the view, after a move of <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var min = contentBounds.min + delta;
        var max = contentBounds.max + delta;
        if (horizontal)
        {
            if (min.X > viewBounds.xMin) offset.X = viewBounds.xMin - min.X;
            else if (max.X < viewBounds.xMax) offset.X = viewBounds.xMax - max.X;
        }
        if (vertical)
        {
            if (max.Y < viewBounds.yMax) offset.Y = viewBounds.yMax - max.Y;
            else if (min.Y > viewBounds.yMin) offset.Y = viewBounds.yMin - min.Y;
        }
        return offset;
    }

    /// <summary>The view and the content in the view's local space; content smaller than the view counts as the view's size.</summary>
    private void UpdateBounds()
    {
        var view = viewRect;
        view.Sync();
        viewBounds = view.rect;
        if (content == null)
        {
            contentBounds = default;
            return;
        }
        content.Sync();
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var toView = view.worldToLocalMatrix;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            xMin = MathF.Min(xMin, p.X);
            yMin = MathF.Min(yMin, p.Y);
            xMax = MathF.Max(xMax, p.X);
            yMax = MathF.Max(yMax, p.Y);
        }
        var pivot = content.pivot;
        float width = xMax - xMin, height = yMax - yMin;
        if (width < viewBounds.width)
        {
            xMin -= (viewBounds.width - width) * pivot.X;
            width = viewBounds.width;
        }
        if (height < viewBounds.height)
        {
            yMin -= (viewBounds.height - height) * pivot.Y;
            height = viewBounds.height;
        }
        contentBounds = new Rect(xMin, yMin, width, height);
    }

    /// <summary>How far content pulled <paramref name="overStretching"/> past an end actually goes.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * rubberStiffness / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
