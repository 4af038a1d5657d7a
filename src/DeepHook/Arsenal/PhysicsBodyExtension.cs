/*
 * Pushes a body along the line from an explosion's centre, with strength falling linearly over the
 * radius. Both overloads take that push from Falloff; the shorter one applies it as an impulse,
 * the other adds a separate upward force.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>Blast pushes on a body; the fall-off is not clamped, so beyond the radius the body is drawn in.</summary>
public static class PhysicsBodyExtension
{
    public static void AddExplosionForce(this Rigidbody2D body, float explosionForce, Vector3 explosionPosition, float explosionRadius)
    {
        var force = Falloff(body, explosionForce, explosionPosition, explosionRadius);
        Log.Write("add force: " + force.Length());
        body.AddForce(force, ForceMode2D.Impulse);
    }

    public static void AddExplosionForce(this Rigidbody2D body, float explosionForce, Vector3 explosionPosition, float explosionRadius, float upliftModifier)
    {
        body.AddForce(Falloff(body, explosionForce, explosionPosition, explosionRadius));
        // This lift ignores the body's distance: force 10, modifier 1 and radius 4 give 7.5.
        body.AddForce(Vector2.UnitY * explosionForce * (1f - upliftModifier / explosionRadius));
    }

    private static Vector2 Falloff(Rigidbody2D body, float explosionForce, Vector3 explosionPosition, float explosionRadius)
    {
        var d = new Vector3(body.position, 0f) - explosionPosition;
        float length = d.Length();
        // A body exactly at the centre has no direction, so it gets zero force instead of a
        // division by zero.
        var dir = length > 0f ? d / length : Vector3.Zero;
        var force = dir * explosionForce * (1f - length / explosionRadius);
        return new Vector2(force.X, force.Y);
    }
}
