using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The advert block: a coin reward hauled to the roof like a power-up, paid into the level's buffer when its
/// turn in the roof's collect animation comes. Holding it costs the hook no electricity.
/// </summary>
public class RockAd : Rock
{
    public const string ParticlesChild = "Ps_Battery";
    public const float adLife = 50f;
    /// <summary>What the hook's delivery reads as the advert reward.</summary>
    public const int adPowerup = -7;

    /// <summary>The coin reward, set by the rock machine.</summary>
    public int amount;
    public ParticleSystem? ps;

    // the template's start colours, read once: the block's own start colour is overwritten by every reset
    private Gradient? startColours;

    protected override void Awake()
    {
        base.Awake();
        ps = transform.Find(ParticlesChild)?.GetComponent<ParticleSystem>();
        startColours = ps?.main.startColor.gradient;
    }

    public override void Initialize()
    {
        SetKind(TRocksExt.AD);
        SetLife(adLife);
        base.Initialize();
        type = TRocks.POWERUP;
        extId = TRocksExt.AD;
        powerUp = adPowerup;
        powered = true;
        if (currentSpriteAnim1.Length > 0) topSr.sprite = currentSpriteAnim1[0].sprite;
        topSr.sortingOrder = Config.im.rockExtImageOrder;
        SpriteAnimator1();
    }

    public override void PostInit()
    {
        base.PostInit();
        hiddenQty = amount;
        FixPs();
    }

    /// <summary>A richer block glows denser and further along its particles' colour range.</summary>
    public void FixPs()
    {
        if (ps == null) return;
        float max = gc?.rockAdRewardMax ?? 0;
        float k = max > 0f ? Mathf.Clamp01(amount / max) : 1f;
        ps.emission.rateOverTime = 1f + 100f * k;
        if (startColours != null) ps.main.startColor = new MinMaxGradient(startColours.Evaluate(0.5f + 0.5f * k));
    }

    public override void OnHookAttached(bool fromMagnetism = false)
    {
        base.OnHookAttached(fromMagnetism);
        var hook = gc?.hookHead;
        if (hook.IsAlive()) hook!.powered = true;
        var canon = gc?.canon;
        if (canon.IsAlive()) canon!.decElecOnAttached = false;
    }
}
