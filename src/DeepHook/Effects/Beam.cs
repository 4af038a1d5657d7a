using DeepHook.Arsenal;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Effects;

/// <summary>
/// The roof's beam, which stands over the hook while it is hauled back. Switching it on shows it and plays
/// its "on" animation; switching it off leaves it to its "off" animation, which hides it.
/// </summary>
public sealed class Beam : MonoBehaviourBase
{
    public const string onState = "BeamON";
    public const string onParameter = "on";
    /// <summary>The beam stands this far above where it was laid.</summary>
    public const float heightAboveStart = 1.5f;

    /// <summary>Where the beam is put; its z is the beam's own.</summary>
    public Vector3 beamPos;
    public Animator? anim;
    public bool beamEnabled;
    public float originalY;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        originalY = transform.position.Y + heightAboveStart;
    }

    protected override void Start()
    {
        anim?.Play(onState, -1, 0f);
        // Woken by its first switching on, the beam stays; otherwise it waits, hidden, for that.
        if (!beamEnabled) gameObject.SetActive(false);
    }

    /// <summary>Switches the beam on or off, after putting it over the hook.</summary>
    public void Show(bool flag)
    {
        FixBeamTrans();
        if (flag && !beamEnabled)
        {
            gameObject.SetActive(true);
            beamEnabled = true;
            anim?.SetBool(onParameter, true);
        }
        else if (!flag && beamEnabled)
        {
            beamEnabled = false;
            anim?.SetBool(onParameter, false);
        }
    }

    /// <summary>Only while the hook is hauled back: the beam moves over it.</summary>
    public void FixBeamTrans()
    {
        var hook = PlayLevel.hookHead;
        if (hook?.rb == null || hook.state != HookStates.PULLING) return;
        beamPos = new Vector3(hook.rb.position.X, originalY, beamPos.Z);
        transform.position = beamPos;
    }

    /// <summary>Animation event: the beam shows.</summary>
    public void OnBeamOn() => gameObject.SetActive(true);

    /// <summary>Animation event at the end of the "off" animation; the animation itself has hidden the beam.</summary>
    public void OnBeamOff() { }
}
