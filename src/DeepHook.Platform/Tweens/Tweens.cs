using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tweens;

/// <summary>Starts tweens that have no target type of their own, and kills tweens.</summary>
public static class Tweens
{
    private static TweenSystem system => TweenSystem.Of(Engine.Current);

    /// <summary>The ease of tweens that set none; sequences play their timeline linearly.</summary>
    public static Ease defaultEase
    {
        get => system.defaultEase;
        set => system.defaultEase = value;
    }

    /// <summary>When set, tweens created from now on run in real time unless they choose otherwise.</summary>
    public static bool defaultRealTime
    {
        get => system.defaultRealTime;
        set => system.defaultRealTime = value;
    }

    /// <summary>Tweens and sequences now running.</summary>
    public static int runningCount => system.runningCount;

    /// <summary>Tweens a float read by <paramref name="getter"/> (when the tween starts) to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        var core = system.Create(TweenProperty.Float, null, duration);
        core.getter = getter;
        core.setter = setter;
        core.to = new(endValue);
        return new Tween(core);
    }

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onValue)
    {
        var core = system.Create(TweenProperty.Float, null, duration);
        core.setter = onValue;
        core.from = new(from);
        core.fromGiven = true;
        core.to = new(to);
        return new Tween(core);
    }

    /// <summary>An empty sequence to build.</summary>
    public static Sequence Sequence() => new(system.Create(TweenProperty.Sequence, null, 0f));

    /// <summary>Kills every tween of <paramref name="target"/> (for a game object, its components' too); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => system.KillTarget(target, complete);

    /// <summary>Kills every tween of <paramref name="root"/>, of the objects under it and of all their components; returns how many.</summary>
    public static int KillHierarchy(GameObject root, bool complete = false) => system.KillTarget(root, complete, hierarchy: true);

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll(bool complete = false) => system.KillAll(complete);

    /// <summary>A tween of a target's property toward <paramref name="to"/>, writing only the components in <paramref name="axes"/>.</summary>
    internal static Tween Start(TweenProperty property, object target, Vector4 to, float duration, byte axes = TweenCore.allAxes)
    {
        var core = system.Create(property, target, duration);
        core.to = to;
        core.axes = axes;
        return new Tween(core);
    }
}
