using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;

namespace DeepHook.Blocks;

/// <summary>
/// A crate that heats up while it is powered and breaks loudly once its heat passes
/// <see cref="Config.rockExplosiveExpodesAt"/>; it never cools. Like every explosive it also goes off on a
/// hard hit or a bomb. The hotter it is, the faster it blinks.
/// </summary>
public class RockExplosive : Rock
{
    public const string ParticlesChild = "Particle System";
    public const float explosiveLife = 15f;
    /// <summary>Heat a second for each unit of power the block receives.</summary>
    public const float heatRate = 50f;
    public const float minFrameLength = 0.08f;

    /// <summary>Accumulated heat, set by the rock machine before the reset.</summary>
    public float heat;
    public ParticleSystem? ps;
    public GameObject? psGo;

    protected override void Awake()
    {
        base.Awake();
        ps = transform.Find(ParticlesChild)?.GetComponent<ParticleSystem>();
        psGo = ps?.gameObject;
    }

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.EXPLOSIVE);
        SetExplosive();
        type = TRocks.EXPLOSIVE;
        life = explosiveLife;
        ps?.Stop();
        SetPowerable();
    }

    public override void PostInit()
    {
        base.PostInit();
        SetAnimSpeedFromHeat();
    }

    /// <summary>Powered the blinking holds and the heat shows; unpowered the crate blinks again. Off when off does nothing.</summary>
    public override void SetPowered(bool flag, Rock? poweredBy = null)
    {
        if (!flag && !powered) return;
        base.SetPowered(flag, poweredBy);
        animPaused = flag;
        if (flag)
        {
            Config.sm?.StartHeat();
            ps?.Play();
            if (currentSpriteAnim1.Length > 0) mainSr.sprite = currentSpriteAnim1[0].sprite;
            return;
        }
        Config.sm?.EndHeat(false);
        ps?.Stop();
    }

    protected override void Update()
    {
        base.Update();
        if (inDestroyProcess) return;
        if (powered)
        {
            heat += Time.deltaTime * heatRate * power;
            SetAnimSpeedFromHeat();
            if (heat > Config.rockExplosiveExpodesAt)
            {
                DestroyInstance(false);
                return;
            }
        }
        ShowHeat();
    }

    /// <summary>The blink's two frames shorten as the heat rises.</summary>
    public void SetAnimSpeedFromHeat()
    {
        var template = Config.im.rockExplosiveSpriteAnim;
        float m = Math.Max((Config.rockExplosiveExpodesAt - heat) / Config.rockExplosiveExpodesAt, 2f * Time.deltaTime);
        int n = Math.Min(2, Math.Min(template.Length, currentSpriteAnim1.Length));
        for (int i = 0; i < n; i++) currentSpriteAnim1[i].length = minFrameLength + m * template[i].length;
    }

    private void SetExplosive()
    {
        lifeVisual = false;
        StartLoopLook(Config.im.rockExplosiveSpriteAnim, Config.im.rockExplosiveImageOrder);
    }

    // The heat image: shown while powered (the blink holds), else it becomes the blink's dark frame.
    private void ShowHeat()
    {
        var images = Config.im.rockExplosiveImages;
        if (images.Length == 0 || currentSpriteAnim1.Length == 0) return;
        int index = Math.Min(Mathf.RoundToInt(heat * (images.Length - 1) / Config.rockExplosiveExpodesAt), images.Length - 1);
        if (powered) mainSr.sprite = images[index];
        else currentSpriteAnim1[0].sprite = images[index];
    }
}
