using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Effects;

/// <summary>Stand-in of the launcher's beam on "/Roof/Beam" until the effects are built: shown and hidden at once, over the pulled hook.</summary>
public class Beam : MonoBehaviourBase
{
    private float startHeight;

    protected override void Awake() => startHeight = transform.position.Y;

    public void Show(bool flag)
    {
        FixBeamTrans();
        if (gameObject.activeSelf != flag) gameObject.SetActive(flag);
    }

    /// <summary>While the hook is pulled in, the beam stands over it.</summary>
    public void FixBeamTrans()
    {
        var hook = Config.gc.IsAlive() ? Config.gc!.hookHead : null;
        if (hook?.rb == null || hook.state != HookStates.PULLING) return;
        transform.position = new Vector3(hook.rb.position.X, startHeight + 1.5f, 0f);
    }
}
