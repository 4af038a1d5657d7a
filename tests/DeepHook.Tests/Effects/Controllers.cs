using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Tests.Effects;

/// <summary>A level controller published in the hub but never woken, so it only answers what the effects read of it.</summary>
internal static class Controllers
{
    public static GameController Asleep(bool isInGame = true, float explosionShakeMax = 0.5f)
    {
        var go = new GameObject("GameController");
        go.SetActive(false);
        var gc = go.Add<GameController>();
        gc.isInGame = isInGame;
        gc.explosionShakeMax = explosionShakeMax;
        Config.gc = gc;
        return gc;
    }
}
