using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// Stand-in of the bottom bomb panel until the bombs are built: the tool is always the hook, and the
/// counts and signs the launcher and the hook head set are only kept.
/// </summary>
public class BombSelector : MonoBehaviourBase
{
    /// <summary>The hook's button.</summary>
    public BombSelectorButton? btnHook;
    /// <summary>The bomb buttons by bomb kind.</summary>
    public BombSelectorButton?[] buttons = new BombSelectorButton?[Config.bombDescs.Length];
    /// <summary>The selected tool: -1 the hook, else a bomb kind.</summary>
    public int selectedId = -1;
    /// <summary>Whether the hook-detach mark shows.</summary>
    public bool hookDetachableVisual;
    /// <summary>The particles of the hook-detach button, which the camera shrinks while it zooms.</summary>
    public ParticleSystemRenderer? btnHookDetachPsRenderer;
    public ShapeModule? btnHookDetachPsShape;
    /// <summary>The box the aim line casts: 0.4 by 0.4 for the hook.</summary>
    public Vector2 boxCastSize = new(0.4f, 0.4f);
    public readonly int[] shownCounts = new int[Config.bombDescs.Length];
    public Routine? clickDelayCR;

    public BombSelectorButton? GetButton(int idx) => idx >= 0 && idx < buttons.Length ? buttons[idx] : null;

    public bool IsHookSelected() => selectedId == -1;

    public void SetHookDetachableVisual(bool flag) => hookDetachableVisual = flag;

    public void SelectButton(int id, bool silent) => selectedId = -1;

    public void SetBombCount(int id, int count)
    {
        if (id >= 0 && id < shownCounts.Length) shownCounts[id] = count;
    }

    public void SetBombCountAdd(int id, int count) => SetBombCount(id, count);

    /// <summary>Selects a tool after a delay; the stand-in's tool is already the hook.</summary>
    public void SelectButtonDelay(int id, float delay) => selectedId = -1;
}
