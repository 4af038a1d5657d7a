using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Blocks;

/// <summary>What the hook pays while it holds a device: electricity every step, scaled down by the hook type's sparing power.</summary>
public static class HeldDeviceDrain
{
    /// <summary>Makes the launcher draw while the hook holds the device; with <paramref name="sparing"/>, its inverted variable above 0 scales the draw.</summary>
    public static void Pay(TSpecialPowers sparing)
    {
        var controller = Config.gc;
        var canon = controller.IsAlive() ? controller!.canon : null;
        if (!canon.IsAlive()) return;
        canon!.decElecOnAttached = true;
        var hook = controller!.hookHead;
        if (!hook.IsAlive() || !hook!.HasPower(sparing)) return;
        float m = hook.GetPowerVarOn10Inverted((int)sparing);
        if (m > 0f) canon.attachedObjectConsumptionMult = m;
    }
}
