using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Core;

namespace DeepHook.Field;

/// <summary>The managers on the level controller's own object, and the roof sensor, as blocks and bodies reach them.</summary>
public static class FieldServices
{
    public static FXManager? fx => Controller()?.GetComponent<FXManager>();

    public static ExplosionManager? explosions => Controller()?.GetComponent<ExplosionManager>();

    public static GameOverSensor? roofSensor => Config.rm.IsAlive() ? Config.rm!.topGO?.GetComponent<GameOverSensor>() : null;

    private static GameController? Controller() => Config.gc.IsAlive() ? Config.gc : null;
}
