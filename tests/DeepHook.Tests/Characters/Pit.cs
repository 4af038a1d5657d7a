using DeepHook.Arsenal;
using DeepHook.Content.Field;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Scenes;
using DeepHook.Tests.Arsenal;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Characters;

/// <summary>
/// The play scene with its field cleared and a floor across it at y -4: characters are laid on it through
/// the rock machine from their real templates, and the hook can be made to hold one.
/// </summary>
internal sealed class Pit : IDisposable
{
    public const float FloorTop = -4f;

    public readonly Arena arena = new();

    public Pit()
    {
        if (!FieldLooks.IsFilled(Config.im)) FieldLooks.Fill(Config.im, SceneArt.world, SceneArt.characters);
        Wall(new Vector2(0f, FloorTop - 0.5f), new Vector2(17f, 1f));
    }

    public HookHead hook => arena.hook;
    public Canon canon => arena.canon;
    public GameController gc => arena.gc;

    /// <summary>A static box on the blocks' layer.</summary>
    public GameObject Wall(Vector2 centre, Vector2 size)
    {
        var go = new GameObject("Wall") { layer = Layers.ROCK };
        go.transform.position = new Vector3(centre, 0f);
        go.Add<BoxCollider2D>().size = size;
        Physics2D.SyncTransforms();
        return go;
    }

    /// <summary>The character of tile <paramref name="code"/> laid standing on the floor at <paramref name="x"/>, a moment after it lands.</summary>
    public T Lay<T>(char code, float x) where T : DestroyBase
    {
        var rm = Config.rm!;
        rm.pos = new Vector3(x, FloorTop + 1.5f, 0f);
        rm.ProcessItemFromVal(code);
        Physics2D.SyncTransforms();
        var body = (T)rm.liveDestroyBases[^1];
        Seconds(0.1f);
        return body;
    }

    /// <summary>Fires the hook at <paramref name="body"/> and makes it take hold by its joint once it is out.</summary>
    public void HoldOnJoint(DestroyBase body)
    {
        arena.game.pointer.Tap(arena.AimScreen(body.rb.position + new Vector2(0f, 1.2f)));
        arena.game.Seconds(1.5f);
        hook.Attach(body.rb, body.rb.position, true);
        Assert.True(hook.IsConnectedWith(body.rb));
    }

    public void Seconds(float s) => arena.game.Seconds(s);

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass; answers whether it held.</summary>
    public bool RunUntil(Func<bool> done, float limit)
    {
        for (float t = 0f; t < limit; t += 1f / 60f)
        {
            if (done()) return true;
            arena.game.Frames(1);
        }
        return done();
    }

    public void Dispose() => arena.Dispose();
}
