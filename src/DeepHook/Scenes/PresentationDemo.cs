/*
 * Builds a self-running show from nothing but code: pictures are painted on pixel canvases, the
 * chime is synthesized, and looping animators and a particle system supply the motion. Build
 * paints and packs the atlas first, since the later steps take their sprites from it by name, then
 * adds each exhibit under one root. After that nothing here needs calling again; the only code
 * that runs later is Chime, which the gem's animation triggers through an event.
 */
using DeepHook.Content.Art;
using DeepHook.Content.Sound;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>
/// The stand-in start screen's world show: sprites drawn in code and packed into an atlas, a sagging
/// cable with a scrolling texture, a spark fountain, a blinking miner, and a spinning gem whose
/// animation rings a synthesized chime each turn.
/// </summary>
public static class PresentationDemo
{
    /// <summary>
    /// One cell of the atlas is one world unit. The crate, gem, magnet and miner are drawn with
    /// fixed coordinates centred on 32, so they fit a cell of 64 and would have to be redrawn for
    /// another size.
    /// </summary>
    private const int cell = (int)ArtScale.PixelsPerUnit;

    /// <summary>Rings the chime on its object; the gem's animation calls it by name.</summary>
    private sealed class Chime : MonoBehaviourBase
    {
        private AudioSource voice = null!;

        /// <summary>
        /// Looks the source up once, so the AudioSource must already be on the object when this
        /// component is added.
        /// </summary>
        protected override void Awake() => voice = GetComponent<AudioSource>()!;

        public void Ring() => voice.Play();
    }

    public static void Build(Scene scene)
    {
        // The miner is painted twice, with open and shut eyes, to give the two frames of the
        // blink.
        var atlas = new AtlasBuilder()
            .Add("stone", Stone())
            .Add("crate", Crate())
            .Add("ice", Ice())
            .Add("magnet", Magnet())
            .Add("gem", Gem())
            .Add("miner", Miner(eyesOpen: true))
            .Add("blink", Miner(eyesOpen: false))
            .Add("spark", Spark())
            .Build("demo");
        var root = scene.Create("/PresentationDemo");
        AddShelf(root, atlas);
        AddCable(root);
        AddFountain(root, atlas["spark"]);
        AddSpinningGem(root, atlas["gem"]);
        AddBlinkingMiner(root, atlas["miner"], atlas["blink"]);
    }

    private static void AddShelf(GameObject root, Atlas atlas)
    {
        // Each name must match one given to the atlas in Build. Repeats are fine, as the index
        // added to the object's name keeps them apart, such as stone0 and stone4.
        string[] names = ["stone", "crate", "ice", "magnet", "stone", "ice"];
        for (int i = 0; i < names.Length; i++)
        {
            var go = root.CreateChild($"Shelf/{names[i]}{i}");
            // Six blocks at steps of 2.5 run from -6.25 to 6.25, centred on the screen's middle. A
            // different count needs a new starting point.
            go.transform.position = new Vector3(-6.25f + i * 2.5f, 11f, 0);
            go.transform.localScale = new Vector3(2f, 2f, 1f);
            go.AddComponent<SpriteRenderer>().sprite = atlas[names[i]];
        }
    }

    private static void AddCable(GameObject root)
    {
        var line = root.CreateChild("Cable").AddComponent<LineRenderer>();
        const int points = 9;
        line.positionCount = points;
        for (int i = 0; i < points; i++)
        {
            // The float in the divisor prevents integer division, and dividing by one less than
            // the count makes t reach exactly 1 at the last point.
            float t = i / (points - 1f);
            // The sag is a parabola: 4t(1 - t) is 0 at both ends and 1 in the middle. So the ends
            // hang at -6.5 and the middle point, i = 4 with t = 0.5, lies at (0, -8.7).
            line.SetPosition(i, new Vector3(-7f + 14f * t, -6.5f - 2.2f * 4f * t * (1f - t), 0));
        }
        line.startWidth = 0.55f;
        line.endWidth = 0.3f;
        line.texture = Dots();
        // Tiling repeats the bead pattern along the cable instead of stretching one copy over it,
        // which the scrolling below relies on.
        line.textureMode = LineTextureMode.Tile;
        line.textureScale = new Vector2(2f, 1f);
        line.sortingOrder = 2;

        // The texture repeats every unit of offset, so a loop from 0 to -2 scrolls without a seam.
        var controller = new AnimatorController("cable");
        controller.AddState("Scroll", 1.5f, loop: true)
            .Animate<LineRenderer, Vector2>("", nameof(LineRenderer.textureOffset), new(0f, Vector2.Zero), new(1.5f, new Vector2(-2f, 0f)));
        line.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    private static void AddFountain(GameObject root, Sprite spark)
    {
        var go = root.CreateChild("Fountain");
        go.transform.position = new Vector3(0f, -13.5f, 0);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.duration = 2f;
        // At 70 sparks a second living 1.5 seconds on average, about 105 are in the air, besides
        // the burst of 25.
        ps.main.startLifetime = new MinMaxCurve(1.2f, 1.8f);
        ps.main.startSpeed = new MinMaxCurve(6f, 9f);
        ps.main.startSize = new MinMaxCurve(0.5f, 1.1f);
        ps.main.startColor = new MinMaxGradient(new Color(255, 200, 80), new Color(255, 120, 40));
        ps.main.gravityModifier = 0.9f;
        // Sparks already thrown keep their own path in the world and do not follow the emitter if
        // it is moved.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 0.4f;
        ps.shape.angle = 18f;
        ps.emission.rateOverTime = 70f;
        ps.emission.SetBursts(new Burst(0f, 25));
        ps.colorOverLifetime.enabled = true;
        // Sparks stay opaque for the first 60% of their life and fade only after that, while the
        // tint shifts from white to orange over the whole of it.
        ps.colorOverLifetime.color = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(new Color(255, 90, 30), 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        ps.sizeOverLifetime.enabled = true;
        // Shrinks each spark steadily to 30% of its starting size, so one of 1.1 ends at 0.33.
        ps.sizeOverLifetime.size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.3f));
        var renderer = go.AddComponent<ParticleSystemRenderer>();
        renderer.sprite = spark;
        renderer.sortingOrder = 5;
    }

    private static void AddSpinningGem(GameObject root, Sprite gem)
    {
        var go = root.CreateChild("Gem");
        go.transform.position = new Vector3(-5f, -11f, 0);
        go.transform.localScale = new Vector3(2f, 2f, 1f);
        go.AddComponent<SpriteRenderer>().sprite = gem;
        var voice = go.AddComponent<AudioSource>();
        // The animation's event does the ringing, so the source must not also sound on its own at
        // the start.
        voice.playOnAwake = false;
        voice.clip = ChimeClip();
        voice.volume = 0.5f;
        // Goes on after the AudioSource, which its Awake looks up.
        go.AddComponent<Chime>();

        // A turn about the vertical axis, faked by squeezing the width through zero and back like a cosine.
        const float turnSlope = 2f * MathF.Tau / 1.6f;
        var controller = new AnimatorController("gem");
        // The width follows 2cos over 1.6 seconds: full at 0, edge-on at 0.4, mirrored at 0.8 and
        // edge-on again at 1.2. The slopes at the two crossings are the cosine's own, about 7.85
        // either way, so the gem passes through zero at full speed. The event at time 0 rings once
        // per turn.
        controller.AddState("Spin", 1.6f, loop: true)
            .AnimateCurve<Transform>("", static (t, width) => t.localScale = new Vector3(width, 2f, 1f),
                new AnimationCurve(new Keyframe(0f, 2f), new Keyframe(0.4f, 0f, -turnSlope, -turnSlope), new Keyframe(0.8f, -2f),
                    new Keyframe(1.2f, 0f, turnSlope, turnSlope), new Keyframe(1.6f, 2f)))
            .AddEvent(0f, nameof(Chime.Ring));
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    private static void AddBlinkingMiner(GameObject root, Sprite open, Sprite shut)
    {
        var go = root.CreateChild("Miner");
        go.transform.position = new Vector3(5f, -11f, 0);
        go.AddComponent<SpriteRenderer>().sprite = open;
        var controller = new AnimatorController("miner");
        // The eyes shut from 2.1 to 2.25 seconds, a blink of 0.15. The body breathes in the same
        // clip: when it widens to 2.15 it drops to 1.85, which keeps its area near 4. First and
        // last keys match, so the loop has no jump.
        controller.AddState("Idle", 2.4f, loop: true)
            .Animate<SpriteRenderer, Sprite?>("", nameof(SpriteRenderer.sprite), new(0f, open), new(2.1f, shut), new(2.25f, open))
            .Animate<Transform, Vector3>("", nameof(Transform.localScale),
                new(0f, new Vector3(2f, 2f, 1f)), new(0.6f, new Vector3(2.15f, 1.85f, 1f)), new(1.2f, new Vector3(2f, 2f, 1f)),
                new(1.8f, new Vector3(1.9f, 2.1f, 1f)), new(2.4f, new Vector3(2f, 2f, 1f)));
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    /// <summary>A bevelled tile with a grain, the base of every block on the shelf.</summary>
    private static PixelCanvas Tile(Color light, Color dark, int grainSeed) =>
        new PixelCanvas(cell, cell)
            .FillRoundedRect(2, 2, cell - 4, cell - 4, 8f, Paint.Radial(new Vector2(18, 14), 64f, light, dark))
            .Overlay(Paint.Noise(7f, grainSeed, ColorRamp.Of(new Color(185, 185, 185), Color.White), octaves: 3), BlendMode.Multiply)
            .Bevel(3f, 0.7f)
            .StrokeRoundedRect(2, 2, cell - 4, cell - 4, 8f, 2f, Color.Lerp(dark, Color.Black, 0.55f));

    private static PixelCanvas Stone() => Tile(new Color(160, 130, 100), new Color(90, 66, 52), grainSeed: 3);

    private static PixelCanvas Crate()
    {
        var wood = new Color(95, 58, 30);
        var c = Tile(new Color(200, 150, 90), new Color(130, 85, 45), grainSeed: 8);
        // While locked, the cross planks only recolour pixels that the tile already covers, so
        // they cannot spill past its rounded corners. The lock is lifted again before the inner
        // frame is drawn.
        c.alphaLocked = true;
        c.DrawLine(new Vector2(10, 10), new Vector2(54, 54), 4f, wood).DrawLine(new Vector2(54, 10), new Vector2(10, 54), 4f, wood);
        c.alphaLocked = false;
        return c.StrokeRoundedRect(8, 8, cell - 16, cell - 16, 3f, 3f, wood);
    }

    private static PixelCanvas Ice()
    {
        var c = Tile(new Color(200, 240, 255), new Color(80, 150, 210), grainSeed: 5);
        // A bent crack; the side branch drawn next starts at its middle point (30, 30). Both are
        // part transparent, so the ice shows through.
        Vector2[] shard = [new(20, 14), new(30, 30), new(24, 50)];
        return c.DrawPolyline(shard, 2f, new Color(255, 255, 255, 190)).DrawLine(new Vector2(30, 30), new Vector2(46, 24), 1.5f, new Color(255, 255, 255, 150));
    }

    private static PixelCanvas Magnet()
    {
        var c = Tile(new Color(120, 120, 135), new Color(60, 60, 75), grainSeed: 9);
        // With radius 13 about x = 32 and a stroke of 8, the arc's ends cover x 15 to 23 and 41 to
        // 49. The two pale pole tips have just those spans and start at the arc's centre height of
        // 30, so the three move together.
        c.DrawArc(new Vector2(32, 30), 13f, 180f, 180f, 8f, new Color(220, 50, 50));
        return c.FillRect(15, 30, 8, 12, new Color(230, 230, 230)).FillRect(41, 30, 8, 12, new Color(230, 230, 230));
    }

    private static PixelCanvas Gem()
    {
        var c = new PixelCanvas(cell, cell);
        Vector2[] outline = [new(32, 4), new(58, 24), new(32, 60), new(6, 24)];
        c.FillPolygon(outline, Paint.Linear(new Vector2(10, 4), new Vector2(54, 60), new Color(140, 255, 200), new Color(20, 140, 110)));
        // The bright and the dark facet are see-through layers over the gradient, and they share
        // corners with the outline, so a new outline needs new facets.
        c.FillPolygon([new(32, 4), new(58, 24), new(32, 24)], new Color(255, 255, 255, 90));
        c.FillPolygon([new(6, 24), new(32, 24), new(32, 60)], new Color(0, 40, 30, 70));
        return c.Outline(2f, new Color(10, 70, 55));
    }

    /// <summary>A miner in a helmet with a lamp; shut eyes make the blink frame.</summary>
    private static PixelCanvas Miner(bool eyesOpen)
    {
        // Painted back to front: head, helmet, brim, lamp, then eyes and mouth. Everything but the
        // eyes is the same in both frames, so swapping them moves nothing else.
        var c = new PixelCanvas(cell, cell);
        c.FillCircle(new Vector2(32, 38), 22f, Paint.Radial(new Vector2(26, 32), 30f, new Color(250, 210, 170), new Color(215, 155, 115)));
        c.FillPie(new Vector2(32, 30), 24f, 0f, 180f, Paint.Linear(new Vector2(0, 6), new Vector2(0, 30), new Color(255, 210, 60), new Color(210, 140, 20)));
        c.FillRect(6, 28, 52, 5, new Color(190, 120, 20));
        c.FillCircle(new Vector2(32, 17), 6f, Paint.Radial(new Vector2(32, 17), 6f, Color.White, new Color(255, 240, 150)));
        var ink = new Color(50, 35, 30);
        // Open and shut eyes are centred on the same points, (24, 41) and (40, 41), which keeps
        // the blink in place.
        if (eyesOpen) c.FillCircle(new Vector2(24, 41), 3.5f, ink).FillCircle(new Vector2(40, 41), 3.5f, ink);
        else c.DrawLine(new Vector2(20, 41), new Vector2(28, 41), 2.5f, ink).DrawLine(new Vector2(36, 41), new Vector2(44, 41), 2.5f, ink);
        c.DrawArc(new Vector2(32, 47), 7f, 210f, 120f, 2.5f, new Color(140, 60, 45));
        return c.Outline(2f, new Color(70, 45, 30));
    }

    private static PixelCanvas Spark()
    {
        var c = new PixelCanvas(24, 24);
        // The glow fades to nothing at radius 11.5, just inside the canvas's half width of 12, so
        // no hard edge shows. The spark is white so that the particle colours can tint it.
        c.FillCircle(new Vector2(12, 12), 11.5f, Paint.Radial(new Vector2(12, 12), 11.5f, new Color(255, 255, 255, 160), new Color(255, 255, 255, 0)));
        return c.FillCircle(new Vector2(12, 12), 3.5f, Color.White);
    }

    /// <summary>One dash of the cable's pattern: a bright bead with dark gaps either side.</summary>
    private static Texture Dots()
    {
        var c = new PixelCanvas(32, 16);
        c.FillRect(0, 0, 32, 16, new Color(40, 50, 70));
        // The bead fills x 6 to 26 of 32, leaving 6 dark pixels at each end; when tiled,
        // neighbouring beads are 12 pixels apart and the repeat has no visible join.
        c.FillRoundedRect(6, 3, 20, 10, 5f, Paint.Linear(new Vector2(0, 3), new Vector2(0, 13), new Color(140, 230, 255), new Color(40, 140, 220)));
        return c.ToTexture("cable");
    }

    /// <summary>A glassy bell: a fundamental and a bright partial ringing out, with a short shimmer.</summary>
    private static AudioClip ChimeClip() =>
        Signal.Mix(
                Synth.Tone(Waveform.Sine, 0.7f, NoteName.Frequency("E6")).Shape(Envelope.Decay(0.65f)),
                Synth.Tone(Waveform.Triangle, 0.4f, NoteName.Frequency("B6")).Shape(Envelope.Decay(0.35f)).Gain(0.35f),
                Synth.Tone(Waveform.Sine, 0.25f, NoteName.Frequency("E7"), new Vibrato(9f, 0.2f)).Shape(Envelope.Decay(0.2f)).Gain(0.25f))
            .Echo(0.12f, 0.25f, 0.25f)
            .Normalize(0.7f)
            .ToClip("chime");
}
