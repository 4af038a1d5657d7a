/*
 * Builds a two-state animator controller in which a single bool, Beam.onParameter, moves the beam
 * between opening and closing, each a short clip that scales x and calls back into Beam.
 */
using DeepHook.Effects;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Effects;

/// <summary>The beam's animations: it opens out from a thread when switched on, and closes to nothing when switched off.</summary>
public static class BeamAnimation
{
    public const string offState = "BeamOFF";
    private const float openSeconds = 0.25f;
    private const float closeSeconds = 0.2f;
    /// <summary>
    /// Only x is zero, so the beam keeps its full y and z while it narrows.
    /// </summary>
    private static readonly Vector3 thread = new(0f, 1f, 1f);

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Beam");
        controller.AddParameter(Beam.onParameter, AnimatorControllerParameterType.Bool);
        var on = controller.AddState(Beam.onState, openSeconds)
            .Animate<Transform, Vector3>("", nameof(Transform.localScale), new(0f, thread), new(openSeconds, Vector3.One))
            .AddEvent(0f, nameof(Beam.OnBeamOn));
        // The event sits at the clip's end, so OnBeamOff is due at 0.2 s, when the scale reaches
        // thread; OnBeamOn is due at 0 s, as opening starts.
        var off = controller.AddState(offState, closeSeconds)
            .Animate<Transform, Vector3>("", nameof(Transform.localScale), new(0f, Vector3.One), new(closeSeconds, thread))
            .AddEvent(closeSeconds, nameof(Beam.OnBeamOff));
        on.AddTransition(off).When(Beam.onParameter, AnimatorConditionMode.IfNot);
        off.AddTransition(on).When(Beam.onParameter, AnimatorConditionMode.If);
        return controller;
    }
}
