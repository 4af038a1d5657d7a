using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>A control that can be pressed: interactable or not, its target graphic tinted by its state.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The graphic that shows the state; the graphic on the same object unless set.</summary>
    public Graphic? targetGraphic;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    /// <summary>When off, the target graphic keeps its own colour in every state.</summary>
    public bool tintTransition = true;
    private bool interactableValue = true;
    private bool pressed;

    /// <summary>When off, the control ignores presses and shows its disabled tint.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            UpdateTint();
        }
    }

    /// <summary>Interactable itself and not switched off by a canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactableValue) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            if (t is not RectTransform { group: { enabled: true } g }) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        pressed = false;
        UiSystem.Of(Engine.Current).Add(this);
        UpdateTint();
    }

    protected internal override void OnDisable()
    {
        pressed = false;
        UiSystem.Of(Engine.Current).Remove(this);
        UpdateTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pressed = true;
        UpdateTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        UpdateTint();
    }

    internal void UpdateTint()
    {
        if (targetGraphic == null) return;
        if (!tintTransition)
        {
            targetGraphic.tint = Color.White;
            return;
        }
        var state = !IsInteractable() ? colors.disabledColor : pressed && isActiveAndEnabled ? colors.pressedColor : colors.normalColor;
        targetGraphic.tint = new Color(Vector4.Clamp(state.ToVector4() * colors.colorMultiplier, Vector4.Zero, Vector4.One));
    }
}
