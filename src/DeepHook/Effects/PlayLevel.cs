using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Effects;

/// <summary>What the effects read of the level controller, the launcher and the hook, in one place.</summary>
internal static class PlayLevel
{
    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    /// <summary>Whether the scene plays a real level, the scripted intro being the other case; no level without a controller.</summary>
    public static bool isInGame => gc?.isInGame ?? false;

    /// <summary>Shakes never swing wider than this; no shake without a controller.</summary>
    public static float explosionShakeMax => gc?.explosionShakeMax ?? 0f;

    /// <summary>The effect manager, which lives on the level controller's object.</summary>
    public static FXManager? fxManager => gc?.GetComponent<FXManager>();

    /// <summary>The hook head, when the level has one.</summary>
    public static HookHead? hookHead => gc?.hookHead.IsAlive() == true ? gc!.hookHead : null;

    /// <summary>The camera's fly-along path back along the hook's cable, ending at <paramref name="end"/>; only the end without a cable.</summary>
    public static Vector3[] CablePath(Vector3 end)
    {
        var cable = hookHead?.cable;
        return cable.IsAlive() ? cable!.GetPositions(0, end) : [end];
    }

    /// <summary>Sizes the particles of the bottom panel's hook-detach button for the camera's zoom.</summary>
    public static void SetHookDetachParticles(float maxSize, Vector3 shapeScale)
    {
        var selector = gc?.canon?.bombSelector;
        if (!selector.IsAlive()) return;
        if (selector!.btnHookDetachPsRenderer != null) selector.btnHookDetachPsRenderer.maxParticleSize = maxSize;
        if (selector.btnHookDetachPsShape != null) selector.btnHookDetachPsShape.scale = shapeScale;
    }
}
