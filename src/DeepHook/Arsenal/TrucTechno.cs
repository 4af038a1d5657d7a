using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Tweens;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// The roof absorber on "/Roof/TrucTechno": it slides out under the roof while the hook hauls an absorbable
/// load, rides above the hook, slides back in when the hook lets go, and breaks off when the level is lost.
/// </summary>
public sealed class TrucTechno : MonoBehaviourBase
{
    private const float showSeconds = 0.5f;
    private const float hideSeconds = 0.7f;

    public Collider2D? coll;
    public Rigidbody2D? rb;
    public Tween trucTechnoTween;
    public float trucTechnoOutPos = -2.45f;
    public float trucTechnoInPos = -1.8f;
    /// <summary>Something was delivered since the last slide-in: the next one plays the swallowing sound.</summary>
    public bool playAbsorbSound;
    public Vector3 beamPos;
    public float originalY;
    /// <summary>Set once the absorber has broken off.</summary>
    public bool broken;

    private Action? hideGo;

    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    protected override void Awake()
    {
        hideGo = HideGo;
        originalY = transform.position.Y;
        rb = GetComponent<Rigidbody2D>();
        coll = GetComponent<Collider2D>();
        if (rb != null) rb.isKinematic = true;
        if (coll != null) coll.enabled = false;
        trucTechnoTween.Kill();
        transform.position = new Vector3(0f, originalY, 0f);
    }

    /// <summary>Slides out of the roof.</summary>
    public void Show()
    {
        gameObject.SetActive(true);
        trucTechnoTween.Kill();
        if (gc is { gameOverPre: true }) return;
        trucTechnoTween = SlideTo(trucTechnoOutPos, showSeconds);
    }

    /// <summary>Slides back in, swallowing with a sound when something was delivered, and then switches off.</summary>
    public void Hide()
    {
        trucTechnoTween.Kill();
        if (playAbsorbSound)
        {
            playAbsorbSound = false;
            Config.sm?.AbsorbFromMouth();
        }
        if (gc is { gameOverPre: true } || !gameObject.activeInHierarchy) return;
        trucTechnoTween = SlideTo(trucTechnoInPos, hideSeconds).OnComplete(hideGo!);
    }

    private Tween SlideTo(float localY, float seconds)
    {
        var p = transform.localPosition;
        return transform.TweenLocalPosition(new Vector3(p.X, localY, p.Z), seconds).SetEase(Ease.OutCubic);
    }

    public void HideGo() => gameObject.SetActive(false);

    /// <summary>The level is lost: the absorber breaks off and falls into the field.</summary>
    public void OnBreakChain()
    {
        broken = true;
        trucTechnoTween.Kill();
        gameObject.SetActive(true);
        transform.SetParent(null);
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && Config.im.IsAlive() && Config.im.absorberGameOverImage != null) sr.sprite = Config.im.absorberGameOverImage;
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
        if (rb != null) rb.isKinematic = false;
        if (coll != null) coll.enabled = true;
    }

    protected override void Update()
    {
        var hook = gc?.hookHead;
        if (hook?.rb == null || hook.state != HookStates.PULLING || gc is { gameOverPre: true }) return;
        beamPos = new Vector3(hook.rb.position.X, transform.position.Y, 0f);
        transform.position = beamPos;
    }
}
