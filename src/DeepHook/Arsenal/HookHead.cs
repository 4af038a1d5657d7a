using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// Stand-in of the hook head until the arsenal is built: where it is, what it holds by its joint, and
/// the operations the level controller calls when a delivery ends or the level is lost.
/// </summary>
public class HookHead : MonoBehaviourBase
{
    public Rigidbody2D? rb;
    /// <summary>The grab joint; its connected body is what the hook holds.</summary>
    public FixedJoint2D? fj;
    public Cable? cable;
    /// <summary>A <c>HookStates</c> value.</summary>
    public int state;
    public bool isMoving;
    /// <summary>True while the hook draws electricity for what it holds.</summary>
    public bool consuming;
    /// <summary>The tint of the hook and its chain.</summary>
    public Color color = Color.White;

    /// <summary>The hook lets go of what it holds.</summary>
    public void DetachAll(bool silent, bool fromForce)
    {
        if (!gameObject.activeSelf) return;
        if (fj != null)
        {
            fj.connectedBody = null;
            fj.enabled = false;
        }
        if (Config.gc.IsAlive()) Config.gc!.SetCollectableIndicator(false);
    }

    /// <summary>The level is lost: the cable breaks, the hook falls and lets go of everything.</summary>
    public void OnGameOver()
    {
        var gc = Config.gc;
        if (gc.IsAlive() && gc!.headFixer.IsAlive()) gc.headFixer!.gameObject.SetActive(false);
        DetachAll(false, false);
        isMoving = false;
    }

    public void ChangeColor(Color c) => color = c;

    /// <summary>The villain held by the grab joint, if any.</summary>
    public Zada? GetConnectedZada()
    {
        if (fj == null || !fj.enabled || !fj.connectedBody.IsAlive()) return null;
        return fj.connectedBody!.GetComponent<Zada>();
    }
}
