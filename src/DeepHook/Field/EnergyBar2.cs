using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Tweens;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>
/// The small life bar over a character: a frame (the root's renderer), a background ("EnergyLevelBG") and
/// the filled part ("EnergyLevel"), drawn stretched and kept flush with the bar's left end. Hidden at full life.
/// </summary>
public sealed class EnergyBar2 : MonoBehaviourBase
{
    public const string FillChild = "EnergyLevel";
    public const string BackgroundChild = "EnergyLevelBG";
    public const float flashSeconds = 0.6f;

    public SpriteRenderer sr = null!;
    public SpriteRenderer srBorder = null!;
    public SpriteRenderer srBg = null!;
    /// <summary>The filled part's drawing size at full life.</summary>
    public Vector2 originalSize;
    /// <summary>The life that fills the bar.</summary>
    public float lifeTotal;
    public Color flashColor = Color.White;
    public Color originalBgColor;
    public Tween? flash;
    public Transform bar = null!;

    protected override void Awake()
    {
        bar = transform.Find(FillChild)!;
        sr = bar.GetComponent<SpriteRenderer>()!;
        srBorder = GetComponent<SpriteRenderer>()!;
        srBg = transform.Find(BackgroundChild)!.GetComponent<SpriteRenderer>()!;
        originalBgColor = srBg.color;
        originalSize = sr.size ?? sr.sprite?.size ?? Vector2.One;
    }

    /// <summary>Shows <paramref name="life"/> out of <see cref="lifeTotal"/>; a bar without a total draws empty.</summary>
    public void SetLife(float life)
    {
        float width = lifeTotal > 0f ? Math.Clamp(originalSize.X * life / lifeTotal, 0f, originalSize.X) : 0f;
        sr.size = new Vector2(width, originalSize.Y);
        var local = bar.localPosition;
        bar.localPosition = new Vector3((originalSize.X - width) * -0.5f, local.Y, local.Z);
        gameObject.SetActive(life < lifeTotal);
    }

    public void SetScale(Vector3 sc) => transform.localScale = sc;

    public void SetColors(EnergybarColors colors)
    {
        sr.color = colors.bar;
        srBg.color = colors.bg;
        srBorder.color = colors.border;
    }

    /// <summary>The background flashes to <see cref="flashColor"/> and back without end; a running flash goes on.</summary>
    public void StartFlash()
    {
        if (flash is { } running && running.IsActive()) return;
        srBg.color = originalBgColor;
        flash = srBg.TweenColor(flashColor, flashSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Stops the flash; the background takes the template's colour again.</summary>
    public void StopFlash()
    {
        flash?.Kill();
        srBg.color = originalBgColor;
        flash = null;
    }
}
