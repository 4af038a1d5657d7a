using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

// The selected hook type: its look, its stats turned into physical values, and its special powers.
public partial class HookHead
{
    public const float minSteerForce = 1800f;
    public const float steerForceRange = 12700f;
    public const float maxSteerForce = minSteerForce + steerForceRange;
    private const float biasPointsPerStatPoint = 0.2f;
    private const float hookDrag = 20f;

    /// <summary>Applies the selected hook type: its look, the hook button's picture, the stats and the held body's drain.</summary>
    public void SetVisual()
    {
        FillCatalogueLooks();
        SetSprite(true, SelectedHook());
        canon?.bombSelector?.btnHook?.RefreshVisual();
        SetBonuses();
        OnSkinChanged();
    }

    /// <summary>Recomputes the stats, the powers and the physical values of the selected hook type.</summary>
    public void SetBonuses()
    {
        var im = Config.im;
        if (!im.IsAlive() || Config.playerSettings == null) return;
        var skin = SelectedSkin();
        var bias = skin?.bonuses ?? Neutral;
        float vMagnet = StatValue(HookBonuses.MAGNETISM, bias, im.baseBonuses);
        float vElec = StatValue(HookBonuses.ELECTRICITY, bias, im.baseBonuses);
        headMagnet?.SetRadius(im.bonusMagnetCurve.Evaluate(vMagnet / 100f) * im.bonusMagnetMax / 100f);
        currentElecConsump = im.bonusElecCurve.Evaluate(vElec / 100f) * im.bonusElecMax;
        SetPowers(skin);
        float vSpeed = StatValue(HookBonuses.SPEED, bias, im.baseBonuses);
        float vForce = StatValue(HookBonuses.FORCE, bias, im.baseBonuses);
        ApplyForces(vSpeed, vForce);
        if (headMagnet != null) headMagnet.strength = vForce * 120f + 1000f;
    }

    /// <summary>Hook types the catalogue gives no picture take the world art's head of their id, so every type shows its own.</summary>
    private void FillCatalogueLooks()
    {
        if (!Config.im.IsAlive()) return;
        var skins = Config.im.skins;
        for (int id = 0; id < skins.Length; id++)
        {
            skins[id].attachedAndUI ??= Look(attachedLooks, id);
            skins[id].detached ??= Look(detachedLooks, id);
        }
    }

    private static readonly HookBonuses Neutral = new() { speed = 50f, force = 50f, magnet = 50f, elec = 50f };

    /// <summary>One stat's value: the base, raised toward 100 by the bought points and the type's bias.</summary>
    public static float StatValue(int id, HookBonuses bias, HookBonuses baseBonuses)
    {
        float extra = Misc.ConvertStatFrom100ToPlusMinus(bias.GetFromId(id), biasPointsPerStatPoint);
        float own = Config.playerSettings.getStatAmount(id, extra);
        float b = baseBonuses.GetFromId(id);
        return b + own * (100f - b) / 100f;
    }

    private void ApplyForces(float vSpeed, float vForce)
    {
        var f = currentHookForces;
        f.xForceMax = vForce / 100f * steerForceRange + minSteerForce;
        normalizedForceAbsolute = f.xForceMax / maxSteerForce;
        float s = gc != null ? gc.speedBonusCurve.Evaluate(vSpeed / 100f) : 1f;
        if (s <= 0f)
        {
            Log.Write($"The speed curve gives {s} at {vSpeed / 100f}; the hook keeps the neutral mass");
            s = 1f;
        }
        f.mass = normalizedForceAbsolute / s * 0.65f;
        f.fireForce = f.mass * vSpeed * 0.6f + 7.2f;
        if (rb == null) return;
        rb.drag = hookDrag;
        rb.mass = f.mass;
    }

    private void SetPowers(HookSkin? skin)
    {
        int catalogue = Config.im.specialPowers.Length;
        if (specialPowers.Length != catalogue)
        {
            specialPowers = new bool[catalogue];
            specialPowersVars = new float[catalogue];
        }
        Array.Clear(specialPowers);
        if (skin == null) return;
        foreach (var selection in skin.specialPowers)
        {
            int id = selection.specialPower;
            if (id < 0 || id >= specialPowers.Length) continue;
            specialPowers[id] = true;
            specialPowersVars[id] = selection.mod;
        }
    }

    private static HookSkin? SelectedSkin()
    {
        int id = SelectedHook();
        var skins = Config.im.skins;
        return id >= 0 && id < skins.Length ? skins[id] : null;
    }

    public bool HasPower(int id) => id >= 0 && id < specialPowers.Length && specialPowers[id];

    public bool HasPower(TSpecialPowers id) => HasPower((int)id);

    /// <summary>The power's value: its strength mapped onto the power's range, or its default for a strength of 0.</summary>
    public float GetPowerVar(int id)
    {
        var p = Power(id);
        if (p == null) return 0f;
        float m = specialPowersVars[id];
        return m != 0f ? p.min + m / 10f * (p.max - p.min) : p.defaultMod;
    }

    /// <summary>The power's value with its strength turned upside down on the 0 to 10 scale.</summary>
    public float GetPowerVarOn10Inverted(int id)
    {
        var p = Power(id);
        if (p == null) return 0f;
        float m = specialPowersVars[id];
        return m != 0f ? p.min + (10f - m) / 10f * (p.max - p.min) : 10f - p.defaultMod;
    }

    private HookSpecialPower? Power(int id)
    {
        var powers = Config.im.IsAlive() ? Config.im.specialPowers : null;
        if (powers == null || id < 0 || id >= powers.Length || id >= specialPowersVars.Length) return null;
        return powers[id];
    }

    public void SetNextHook() => SelectHook(1);

    public void SetPrevHook() => SelectHook(-1);

    private void SelectHook(int step)
    {
        int count = Config.im.IsAlive() ? Config.im.skins.Length : 0;
        if (count == 0 || Config.playerSettings == null) return;
        Config.playerSettings.selectedHook = ((Config.playerSettings.selectedHook + step) % count + count) % count;
        SetVisual();
    }
}
