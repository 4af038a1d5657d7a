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
/// cable with a scrolling texture, a spark fountain, and a spinning coin whose animation rings a
/// synthesized chime each turn.
/// </summary>
public static class PresentationDemo
{
    private const int cell = (int)ArtScale.PixelsPerUnit;

    /// <summary>Rings the chime on its object; the coin's animation calls it by name.</summary>
    private sealed class Chime : MonoBehaviourBase
    {
        private AudioSource voice = null!;

        protected override void Awake() => voice = GetComponent<AudioSource>()!;

        public void Ring() => voice.Play();
    }

    public static void Build(Scene scene)
    {
        var atlas = new AtlasBuilder()
            .Add("block", StoneBlock(cracked: false))
            .Add("cracked", StoneBlock(cracked: true))
            .Add("electric", ElectricBlock())
            .Add("coin", Coin())
            .Add("face", Face(eyesOpen: true))
            .Add("blink", Face(eyesOpen: false))
            .Add("spark", Spark())
            .Build("demo");
        var root = scene.Create("/PresentationDemo");
        AddShelf(root, atlas);
        AddCable(root);
        AddFountain(root, atlas["spark"]);
        AddSpinningCoin(root, atlas["coin"]);
        AddBlinkingFace(root, atlas["face"], atlas["blink"]);
    }

    private static void AddShelf(GameObject root, Atlas atlas)
    {
        string[] names = ["block", "cracked", "electric", "block", "electric", "cracked"];
        for (int i = 0; i < names.Length; i++)
        {
            var go = root.CreateChild($"Shelf/{names[i]}{i}");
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
            float t = i / (points - 1f);
            line.SetPosition(i, new Vector3(-7f + 14f * t, -6.5f - 2.2f * 4f * t * (1f - t), 0));
        }
        line.startWidth = 0.55f;
        line.endWidth = 0.3f;
        line.texture = Dots();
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
        ps.main.startLifetime = new MinMaxCurve(1.2f, 1.8f);
        ps.main.startSpeed = new MinMaxCurve(6f, 9f);
        ps.main.startSize = new MinMaxCurve(0.5f, 1.1f);
        ps.main.startColor = new MinMaxGradient(new Color(255, 200, 80), new Color(255, 120, 40));
        ps.main.gravityModifier = 0.9f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 0.4f;
        ps.shape.angle = 18f;
        ps.emission.rateOverTime = 70f;
        ps.emission.SetBursts(new Burst(0f, 25));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(new Color(255, 90, 30), 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.3f));
        var renderer = go.AddComponent<ParticleSystemRenderer>();
        renderer.sprite = spark;
        renderer.sortingOrder = 5;
    }

    private static void AddSpinningCoin(GameObject root, Sprite coin)
    {
        var go = root.CreateChild("Coin");
        go.transform.position = new Vector3(-5f, -11f, 0);
        go.transform.localScale = new Vector3(2f, 2f, 1f);
        go.AddComponent<SpriteRenderer>().sprite = coin;
        var voice = go.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.clip = ChimeClip();
        voice.volume = 0.5f;
        go.AddComponent<Chime>();

        // A turn about the vertical axis, faked by squeezing the width through zero and back like a cosine.
        const float turnSlope = 2f * MathF.Tau / 1.6f;
        var controller = new AnimatorController("coin");
        controller.AddState("Spin", 1.6f, loop: true)
            .AnimateCurve<Transform>("", static (t, width) => t.localScale = new Vector3(width, 2f, 1f),
                new AnimationCurve(new Keyframe(0f, 2f), new Keyframe(0.4f, 0f, -turnSlope, -turnSlope), new Keyframe(0.8f, -2f),
                    new Keyframe(1.2f, 0f, turnSlope, turnSlope), new Keyframe(1.6f, 2f)))
            .AddEvent(0f, nameof(Chime.Ring));
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    private static void AddBlinkingFace(GameObject root, Sprite open, Sprite shut)
    {
        var go = root.CreateChild("Face");
        go.transform.position = new Vector3(5f, -11f, 0);
        go.AddComponent<SpriteRenderer>().sprite = open;
        var controller = new AnimatorController("face");
        controller.AddState("Idle", 2.4f, loop: true)
            .Animate<SpriteRenderer, Sprite?>("", nameof(SpriteRenderer.sprite), new(0f, open), new(2.1f, shut), new(2.25f, open))
            .Animate<Transform, Vector3>("", nameof(Transform.localScale),
                new(0f, new Vector3(2f, 2f, 1f)), new(0.6f, new Vector3(2.15f, 1.85f, 1f)), new(1.2f, new Vector3(2f, 2f, 1f)),
                new(1.8f, new Vector3(1.9f, 2.1f, 1f)), new(2.4f, new Vector3(2f, 2f, 1f)));
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    private static PixelCanvas StoneBlock(bool cracked)
    {
        var c = new PixelCanvas(cell, cell);
        c.FillRoundedRect(2, 2, cell - 4, cell - 4, 9f,
            Paint.Linear(new Vector2(0, 0), new Vector2(0, cell), new Color(150, 120, 95), new Color(100, 75, 60)));
        c.Overlay(Paint.Noise(10f, 11, ColorRamp.Of(new Color(170, 170, 170), Color.White), octaves: 4), BlendMode.Multiply);
        c.Bevel(4f, 0.8f);
        if (cracked)
        {
            c.alphaLocked = true;
            c.DrawPolyline([new(14, 6), new(22, 20), new(19, 31), new(30, 40), new(29, 57)], 2.5f, new Color(50, 35, 28));
            c.DrawPolyline([new(22, 20), new(36, 24), new(44, 18)], 1.6f, new Color(50, 35, 28));
            c.alphaLocked = false;
        }
        return c.StrokeRoundedRect(2, 2, cell - 4, cell - 4, 9f, 2f, new Color(45, 30, 25));
    }

    private static PixelCanvas ElectricBlock()
    {
        var glow = new PixelCanvas(cell, cell)
            .DrawPolyline([new(8, 34), new(20, 26), new(28, 38), new(40, 24), new(48, 36), new(57, 28)], 3f, new Color(120, 220, 255))
            .DropShadow(Vector2.Zero, 8f, new Color(60, 160, 255, 200));
        return StoneBlock(cracked: false).Draw(glow, 0, 0, BlendMode.Add);
    }

    private static PixelCanvas Coin()
    {
        var centre = new Vector2(cell / 2f);
        var c = new PixelCanvas(cell, cell);
        c.FillCircle(centre, 27f, Paint.Radial(centre - new Vector2(8, 8), 36f,
            ColorRamp.Even(new Color(255, 240, 150), new Color(240, 180, 40), new Color(180, 110, 20))));
        c.FillRing(centre, 22f, 19.5f, new Color(190, 120, 20));
        c.DrawTextCentered("$", centre, 3.4f, new Color(170, 100, 15));
        return c.Outline(2f, new Color(90, 55, 10));
    }

    private static PixelCanvas Face(bool eyesOpen)
    {
        var c = new PixelCanvas(cell, cell);
        c.FillCircle(new Vector2(32, 34), 25f, Paint.Radial(new Vector2(26, 26), 34f, new Color(255, 215, 180), new Color(220, 160, 120)));
        c.FillPolygon([new(8, 30), new(14, 12), new(32, 6), new(50, 12), new(56, 30), new(44, 20), new(30, 22), new(20, 18)],
            new Color(90, 55, 35));
        if (eyesOpen)
        {
            c.FillEllipse(new Vector2(23, 33), new Vector2(5.5f, 7f), Color.White);
            c.FillEllipse(new Vector2(41, 33), new Vector2(5.5f, 7f), Color.White);
            c.FillCircle(new Vector2(24, 35), 3f, new Color(40, 30, 60));
            c.FillCircle(new Vector2(42, 35), 3f, new Color(40, 30, 60));
        }
        else
        {
            c.DrawLine(new Vector2(18, 34), new Vector2(28, 34), 2.5f, new Color(60, 35, 25));
            c.DrawLine(new Vector2(36, 34), new Vector2(46, 34), 2.5f, new Color(60, 35, 25));
        }
        c.DrawArc(new Vector2(32, 42), 9f, 200f, 140f, 2.5f, new Color(120, 50, 40));
        return c.Outline(2f, new Color(60, 35, 25));
    }

    private static PixelCanvas Spark()
    {
        var c = new PixelCanvas(24, 24);
        c.FillCircle(new Vector2(12, 12), 11.5f, Paint.Radial(new Vector2(12, 12), 11.5f, new Color(255, 255, 255, 160), new Color(255, 255, 255, 0)));
        return c.FillCircle(new Vector2(12, 12), 3.5f, Color.White);
    }

    /// <summary>One dash of the cable's pattern: a bright bead with dark gaps either side.</summary>
    private static Texture Dots()
    {
        var c = new PixelCanvas(32, 16);
        c.FillRect(0, 0, 32, 16, new Color(40, 50, 70));
        c.FillRoundedRect(6, 3, 20, 10, 5f, Paint.Linear(new Vector2(0, 3), new Vector2(0, 13), new Color(140, 230, 255), new Color(40, 140, 220)));
        return c.ToTexture("cable");
    }

    private static AudioClip ChimeClip() =>
        Signal.Sequence(
                Synth.Tone(Waveform.Square, 0.07f, NoteName.Frequency("B5"), pulseWidth: 0.25f).Shape(Envelope.Adsr(0.002f, 0.02f, 0.7f, 0.01f)),
                Synth.Tone(Waveform.Square, 0.3f, NoteName.Frequency("E6"), pulseWidth: 0.25f).Shape(Envelope.Decay(0.3f)))
            .Echo(0.09f, 0.3f, 0.3f)
            .Normalize(0.7f)
            .ToClip("chime");
}
