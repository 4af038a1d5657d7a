/*
 * Measures the processor time and allocations of simulating a scene and collecting its draw list,
 * without handing the list to a graphics device. Run builds a camera, sprites and particle
 * systems, then calls Step for the warm-up and the measured frames alike. Step changes some
 * sprites, advances the engine and refills one shared list, so every frame has fresh work. Fixed
 * seeds keep the scene the same from run to run.
 */
using System.Diagnostics;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Bench;

/// <summary>
/// The model side of drawing a busy frame: 1,500 sprites (some off screen, some moving) and 2,000 live
/// particles, simulated, culled, sorted and written into the draw list, as the desktop does every frame.
/// </summary>
public sealed class RenderBench : IBench
{
    private const int spriteCount = 1500;
    private const int systemCount = 20;
    private const float frame = 1 / 60f;
    /// <summary>
    /// Five seconds of play, twice the longest particle life of 2.5 s, so births and deaths balance
    /// before measuring starts.
    /// </summary>
    private const int warmupFrames = 300;
    private const int measuredFrames = 2000;

    public string Name => "render";

    public void Run(string[] args)
    {
        using var engine = new Engine(seed: 7);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 0, -10);
        // Half the view's height: y from -15 to 15 is seen, while MakeSprites spreads its rows
        // from -40 to 48, which leaves most sprites to be culled.
        camera.AddComponent<Camera>().orthographicSize = 15f;

        var sprites = MakeSprites();
        var systems = MakeParticleSystems();
        var list = new DrawList();
        var drawing = FrameDrawing.Of(engine);

        for (int i = 0; i < warmupFrames; i++) Step(engine, drawing, list, sprites, i);
        int particles = 0;
        foreach (var s in systems) particles += s.particleCount;

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        // Frame numbers carry on from the warm-up, so the drift and the order changes continue
        // without a jump.
        for (int i = 0; i < measuredFrames; i++) Step(engine, drawing, list, sprites, warmupFrames + i);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine($"sprites {spriteCount}, live particles {particles}, draw commands {list.count}");
        Console.WriteLine($"render: {clock.Elapsed.TotalMilliseconds / measuredFrames:0.000} ms/frame, allocated {allocated / measuredFrames} bytes/frame");
    }

    /// <summary>
    /// Each sprite drifts once in ten frames, so over all 2300 frames it rises only 2.3 units and
    /// the share in view stays much the same.
    /// </summary>
    private static void Step(Engine engine, FrameDrawing drawing, DrawList list, SpriteRenderer[] sprites, int frameIndex)
    {
        // A tenth of the sprites drift every frame, and a few change their order, as a field of blocks would.
        for (int i = frameIndex % 10; i < sprites.Length; i += 10)
        {
            var t = sprites[i].transform;
            t.position += new Vector3(0, 0.01f, 0);
        }
        // One sprite a frame takes a new order from 0 to 6, which gives the sort something to do
        // yet stays below the particles' 10.
        sprites[frameIndex % sprites.Length].sortingOrder = frameIndex % 7;
        engine.Frame(frame);
        // Collected after the frame, so the list shows the positions this step has just produced.
        drawing.Collect(list);
    }

    private static SpriteRenderer[] MakeSprites()
    {
        var atlas = new Texture(256, 256, "atlas");
        var images = new Sprite[16];
        // Cuts the atlas into a 4 × 4 grid of 64-pixel cells; at 64 pixels a unit each sprite is
        // one unit wide, matching the column spacing.
        for (int i = 0; i < images.Length; i++)
            images[i] = new Sprite(atlas, new Rectangle(i % 4 * 64, i / 4 * 64, 64, 64), new Vector2(0.5f, 0.5f), 64f);
        var rng = new Random(3);
        var sprites = new SpriteRenderer[spriteCount];
        for (int i = 0; i < spriteCount; i++)
        {
            var go = new GameObject($"block{i}");
            // 17 columns a unit apart over 100 rows: the view shows about a third of them.
            go.transform.position = new Vector3(i % 17 - 8f, i / 17 * 1f - 40f, 0);
            go.transform.localEulerAngles = new Vector3(0, 0, (float)rng.NextDouble() * 30f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = images[i % images.Length];
            r.sortingOrder = i % 5;
            sprites[i] = r;
        }
        return sprites;
    }

    private static ParticleSystem[] MakeParticleSystems()
    {
        var systems = new ParticleSystem[systemCount];
        for (int i = 0; i < systemCount; i++)
        {
            var go = new GameObject($"fx{i}");
            // Five columns from x = -6 to 6 and four rows from y = -10 to 5 keep the emitters
            // inside the camera's height.
            go.transform.position = new Vector3(i % 5 * 3f - 6f, i / 5 * 5f - 10f, 0);
            var ps = go.AddComponent<ParticleSystem>();
            ps.main.startLifetime = new MinMaxCurve(1.5f, 2.5f);
            ps.main.startSpeed = new MinMaxCurve(0.5f, 2f);
            ps.main.startSize = new MinMaxCurve(0.1f, 0.4f);
            ps.main.startColor = new MinMaxGradient(Color.Orange, Color.Yellow);
            // Alternating the space puts both ways of placing particles under load in equal parts.
            ps.main.simulationSpace = i % 2 == 0 ? ParticleSystemSimulationSpace.World : ParticleSystemSimulationSpace.Local;
            ps.main.gravityModifier = 0.1f;
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            // 50 a second with a mean life of 2 s keeps about 100 alive in each system, some 2,000
            // over the 20.
            ps.emission.rateOverTime = 50f;
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.color = DeepHook.Platform.Maths.Gradient.Between(Color.White, Color.Transparent);
            ps.sizeOverLifetime.enabled = true;
            ps.sizeOverLifetime.size = new MinMaxCurve(1f, DeepHook.Platform.Maths.AnimationCurve.Linear(0, 1, 1, 0.2f));
            go.AddComponent<ParticleSystemRenderer>().sortingOrder = 10;
            systems[i] = ps;
        }
        return systems;
    }
}
