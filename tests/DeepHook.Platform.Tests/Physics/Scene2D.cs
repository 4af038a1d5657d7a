/*
 * Lets a physics test lay out a scene in a few calls and then advance it. Box, Ball and Wall each
 * take a named, placed object from At and give it a sized collider; Box and Ball also add a body
 * and set its type. Steps then runs the engine in equal slices of time.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.Physics;

/// <summary>Builds small physics scenes: boxes and balls with bodies, static walls, and steps of 0.02 s.</summary>
internal static class Scene2D
{
    public const float step = 0.02f;

    public static Rigidbody2D Box(string name, Vector2 position, RigidbodyType2D type = RigidbodyType2D.Dynamic, float width = 1f, float height = 1f)
    {
        var go = At(name, position);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, height);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        return rb;
    }

    public static Rigidbody2D Ball(string name, Vector2 position, float radius = 0.5f, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var go = At(name, position);
        go.AddComponent<CircleCollider2D>().radius = radius;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        return rb;
    }

    /// <summary>A collider without a body: it sits on a static body of its own.</summary>
    public static BoxCollider2D Wall(string name, Vector2 position, float width, float height)
    {
        var box = At(name, position).AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, height);
        return box;
    }

    /// <summary>
    /// Adds the behaviour to the object that already carries the given component, and returns it so
    /// a test can read it back.
    /// </summary>
    public static T Listen<T>(Component on) where T : MonoBehaviourBase, new() => on.gameObject.AddComponent<T>();

    /// <summary>
    /// Fifty steps make one second of engine time (50 × 0.02); a count of zero or less runs no
    /// frame.
    /// </summary>
    public static void Steps(Engine engine, int count)
    {
        for (int i = 0; i < count; i++) engine.Frame(step);
    }

    private static GameObject At(string name, Vector2 position)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0);
        return go;
    }
}
