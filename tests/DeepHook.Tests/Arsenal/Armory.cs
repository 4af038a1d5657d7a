using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Audio;
using DeepHook.Platform.UI;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Harness;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

/// <summary>The play scene with the launcher's bomb pools, probes to shoot at and the two ways bombs are launched.</summary>
internal sealed class Armory : IDisposable
{
    public readonly Arena arena = new();
    public GameHarness game => arena.game;
    public Canon canon => arena.canon;

    /// <summary>A probe body on ROCK at <paramref name="at"/>, of the given size.</summary>
    public BlastProbe Probe(Vector2 at, float size = 1f, bool dynamic = true)
    {
        var go = new GameObject("Probe");
        go.layer = Layers.ROCK;
        go.transform.position = new Vector3(at, 0f);
        var rb = go.Add<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = 5f;
        if (!dynamic) rb.isKinematic = true;
        go.Add<BoxCollider2D>().size = new Vector2(size, size);
        var probe = go.Add<BlastProbe>();
        Physics2D.SyncTransforms();
        return probe;
    }

    /// <summary>A plain block as the rock machine feeds one: on ROCK, riding kinematically with the field.</summary>
    public Rock FieldBlock(Vector2 at)
    {
        var block = arena.Block(at, r => r.originalLayer = Layers.ROCK);
        block.rb!.isKinematic = true;
        return block;
    }

    /// <summary>A bomb of <paramref name="kind"/> out of the launcher's pool, readied and pushed as the launcher does.</summary>
    public Bomb Launch(int kind, Vector2 from, Vector2 dir)
    {
        var bomb = Pools.bombPools[kind]!.GetObject(0)!.GetComponent<Bomb>()!;
        Push(bomb, from, dir);
        return bomb;
    }

    /// <summary>A shooter's bomb of <paramref name="id"/>, launched as a shooter does: it meets the roof's bounce edge.</summary>
    public Bomb LaunchEnemy(int id, Vector2 from, Vector2 dir)
    {
        var bomb = Pools.enemyBombPools[id]!.GetObject(0)!.GetComponent<Bomb>()!;
        bomb.Initialize();
        bomb.SetEnemy(true);
        bomb.selfId = id;
        bomb.transform.position = new Vector3(from, 0f);
        bomb.rb!.velocity = Vector2.Zero;
        bomb.rb.AddForce(Vector2.Normalize(dir) * bomb.fireForce, ForceMode2D.Impulse);
        if (bomb.topBounceColl != null) Physics2D.IgnoreCollision(bomb.selfColl!, bomb.topBounceColl, false);
        return bomb;
    }

    public static void Push(Bomb bomb, Vector2 from, Vector2 dir)
    {
        bomb.Initialize();
        bomb.transform.position = new Vector3(from, 0f);
        bomb.rb!.velocity = Vector2.Zero;
        bomb.rb.AddForce(Vector2.Normalize(dir) * bomb.fireForce, ForceMode2D.Impulse);
    }

    public BombSelector selector => canon.bombSelector!;

    /// <summary>A player's tap on the middle of a UI object, then a few frames for the press to land.</summary>
    public void TapUi(GameObject ui)
    {
        game.pointer.Tap(Arena.UiCentre(ui));
        game.Frames(4);
    }

    public void TapBomb(int kind) => TapUi(selector.GetButton(kind)!.gameObject);

    public void TapHook() => TapUi(selector.btnHook!.gameObject);

    /// <summary>Whether a cue of <paramref name="clip"/> started since the last <see cref="ClearSounds"/>.</summary>
    public bool Played(AudioClip? clip)
    {
        foreach (var sound in ((NullAudioBackend)AudioSystem.Of(game.engine).backend).played)
            if (clip != null && sound.clip == clip) return true;
        return false;
    }

    public void ClearSounds() => ((NullAudioBackend)AudioSystem.Of(game.engine).backend).Clear();

    /// <summary>Runs frames until <paramref name="done"/> or the time is up; true when it came true.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds; t += GameHarness.FrameSeconds)
        {
            if (done()) return true;
            game.Frames(1);
        }
        return done();
    }

    public void Dispose() => arena.Dispose();
}
