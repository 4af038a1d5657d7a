using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Tweens;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>Something a canvas draws in its rectangle: an image or a text. Pointers hit it when it is a raycast target.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.White;
    /// <summary>Whether pointers stop at this graphic (an invisible one still stops them).</summary>
    public bool raycastTarget = true;

    private float drawnAlphaValue = 1f;
    private Tween fade;
    private RectTransform? rect;

    /// <summary>Set by a button's colour tint; multiplies the colour when drawn.</summary>
    internal Color tint = Color.White;

    /// <summary>
    /// An alpha the graphic is drawn with on top of its colour's, so a fade leaves <see cref="color"/> alone.
    /// </summary>
    public float drawnAlpha
    {
        get => drawnAlphaValue;
        set => drawnAlphaValue = Math.Clamp(value, 0f, 1f);
    }

    public RectTransform rectTransform =>
        rect ?? transform as RectTransform ?? throw new InvalidOperationException($"{gameObject.name} is not a UI object: give it a RectTransform.");

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Fades the drawn alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds, linearly.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        fade.Kill();
        if (duration <= 0f)
        {
            drawnAlpha = alpha;
            return;
        }
        fade = this.TweenDrawnAlpha(alpha, duration).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale);
    }

    protected internal override void Awake()
    {
        rect = RectTransform.Of(this);
        if (rect != null) rect.graphic = this;
    }

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.graphic == this) rect.graphic = null;
    }

    /// <summary>Adds this graphic's drawing to the list.</summary>
    internal abstract void Collect(DrawList list, in UiDrawContext context);

    /// <summary>The colour to draw: own colour, button tint, drawn alpha and the groups' alpha.</summary>
    internal Color DrawColor(Color baseColor, in UiDrawContext context)
    {
        var c = baseColor.ToVector4() * tint.ToVector4();
        c.W *= drawnAlphaValue * context.alpha;
        return new Color(c);
    }

    /// <summary>Whether a screen point falls on this graphic's rectangle.</summary>
    internal bool Contains(Vector2 screen, in UiSpace space)
    {
        var rt = rectTransform;
        return ScreenFrame.Of(rt, space).ToLocal(screen, out var local) && rt.rect.Contains(local);
    }
}
