using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Characters;

/// <summary>A headless world without a level: a floor at y 0 and characters standing on it.</summary>
internal sealed class Yard : IDisposable
{
    public const float FloorTop = 0f;
    public const float BodyRadius = 0.45f;

    public readonly Hub.Run run;

    public Yard(bool withRecords = false)
    {
        run = Hub.Headless(withRecords, withRegistry: withRecords);
        Config.safeLimit = -100f;
        Wall(new Vector2(0f, FloorTop - 0.5f), new Vector2(60f, 1f));
    }

    /// <summary>A static box of the field's blocks' layer.</summary>
    public GameObject Wall(Vector2 centre, Vector2 size, int layer = Layers.ROCK)
    {
        var go = new GameObject("Wall") { layer = layer };
        go.transform.position = new Vector3(centre, 0f);
        go.Add<BoxCollider2D>().size = size;
        Physics2D.SyncTransforms();
        return go;
    }

    /// <summary>A character of kind <typeparamref name="T"/> standing on the floor at <paramref name="x"/>; <paramref name="setUp"/> runs before it wakes.</summary>
    public T Character<T>(float x, Action<T>? setUp = null, Action<GameObject>? dress = null, float y = FloorTop + BodyRadius)
        where T : DestroyBase, new()
    {
        var prefab = new Prefab(typeof(T).Name, root =>
        {
            root.layer = Layers.FRIEND;
            root.Add<CircleCollider2D>().radius = BodyRadius;
            root.Add<Rigidbody2D>();
            dress?.Invoke(root);
            var body = root.Add<T>();
            setUp?.Invoke(body);
        });
        var go = GameObject.Instantiate(prefab, new Vector3(x, y, 0f), Quaternion.Identity);
        Physics2D.SyncTransforms();
        return go.GetComponent<T>()!;
    }

    public void Seconds(float s) => run.engine.RunSeconds(s);

    /// <summary>Runs until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass; answers whether it held.</summary>
    public bool RunUntil(Func<bool> done, float limit)
    {
        for (float t = 0f; t < limit; t += 1f / 60f)
        {
            if (done()) return true;
            run.engine.Frame(1f / 60f);
        }
        return done();
    }

    public void Dispose()
    {
        Config.safeLimit = 0f;
        run.Dispose();
    }
}
