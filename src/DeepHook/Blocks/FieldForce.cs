using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The pull or push of spots, magnets, zone blocks, batteries and conductors: it halves with every unit of
/// distance, F = u x (R / 2^d) x K x dt, along <c>delta</c> for a positive strength and against it for a
/// negative one. Beyond the reach R it is nothing, so a body whose collider only grazes a trigger is not drawn in.
/// </summary>
public static class FieldForce
{
    /// <summary>The force for one physics step of <paramref name="dt"/> seconds; zero at the source itself and beyond <paramref name="reach"/>.</summary>
    public static Vector2 Of(Vector2 delta, float reach, float strength, float dt)
    {
        float d = delta.Length();
        if (d <= 0f || d > reach) return Vector2.Zero;
        return delta * (Falloff(d, reach) * strength * dt / d);
    }

    /// <summary>R / 2^d: 2.475 at 0.5 and 0.309 at 3.5 for a reach of 3.5.</summary>
    public static float Falloff(float d, float reach) => reach / MathF.Pow(2f, d);

    /// <summary>Pulls <paramref name="body"/> toward <paramref name="source"/> by the field force, and the source toward the body by as much.</summary>
    public static void DrawTogether(Rigidbody2D source, Rigidbody2D body, float reach, float strength, float dt)
    {
        var force = Of(source.position - body.position, reach, strength, dt);
        body.AddForce(force);
        source.AddForce(-force);
    }

    /// <summary>
    /// Keeps a field's own body awake: two sleeping bodies report no trigger contact, so a field asleep would
    /// leave the sleeping bodies in its reach alone. The force it then applies wakes them.
    /// </summary>
    public static void KeepAwake(Rigidbody2D body)
    {
        if (body.IsSleeping()) body.WakeUp();
    }

    /// <summary>During play, the hook's joint or its magnet holds <paramref name="body"/>.</summary>
    public static bool HeldOrPulled(Rigidbody2D body)
    {
        var controller = Config.gc;
        if (!controller.IsAlive() || !controller!.isInGame) return false;
        var hook = controller.hookHead;
        return hook.IsAlive() && hook!.IsConnectedOrMagnitizedWith(body);
    }
}
