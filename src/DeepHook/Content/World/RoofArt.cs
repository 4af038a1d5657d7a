using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// The roof and its devices, in warm copper and brass: the strip over the shaft, the launcher, the
/// generator, the beam, the absorber, the friend sockets, the counters' plates and gauges, the warning.
/// </summary>
public sealed class RoofArt
{
    /// <summary>Width of the roof strip in world units: the field's 17 and a little over each side.</summary>
    public const float StripWidth = 18f;
    public const float StripHeight = 2.5f;
    private const int StripShadowPixels = 20;

    /// <summary>The roof strip; its pivot is the lower edge of its lip, to sit on the roof line.</summary>
    public readonly Sprite strip;
    /// <summary>The launcher under the roof ("/Canon"), muzzle at the bottom.</summary>
    public readonly Sprite launcher;
    /// <summary>The generator ("/Roof/Generator"): still, and turning while the reserve drains.</summary>
    public readonly Sprite generatorIdle;
    public readonly FrameSequence generator;
    /// <summary>The beam ("/Roof/Beam"), pivot at its top, 1.5 x 8 units, white for tinting.</summary>
    public readonly Sprite beam;
    /// <summary>The absorber ("/Roof/TrucTechno"), its mouth glow (its first child), and its look after the fall (`absorberGameOverImage`).</summary>
    public readonly Sprite absorber;
    public readonly Sprite absorberMouth;
    public readonly Sprite absorberBroken;
    /// <summary>A friend socket waiting for a face, and a socket the level cannot fill (`uiBlockedFriendSocket`).</summary>
    public readonly Sprite friendSocket;
    public readonly Sprite friendSocketBlocked;
    /// <summary>The plates behind the four counters; the life plate also lit red for the damage flash ("LifeBG").</summary>
    public readonly Sprite coinPlate;
    public readonly Sprite lifePlate;
    public readonly Sprite lifePlateFlash;
    public readonly Sprite elecPlate;
    public readonly Sprite reservePlate;
    /// <summary>Gauges by state: 0 default, 1 weak, 2 depleted.</summary>
    public readonly Sprite[] elecGauge;
    public readonly Sprite[] reserveGauge;
    /// <summary>The shutter shown over the depleted reserve gauge ("TopCover").</summary>
    public readonly Sprite reserveGaugeCover;
    /// <summary>The flash of electricity used ("ElecUsage").</summary>
    public readonly Sprite elecFlash;
    /// <summary>The sign that the load can be delivered ("CollectableIndicator").</summary>
    public readonly Sprite collectableSign;
    /// <summary>The warning before a push ("WarningZada").</summary>
    public readonly Sprite warning;
    /// <summary>The panel over the field while it is pushed.</summary>
    public readonly Sprite pushPanel;
    /// <summary>The socket of the level's puzzle piece ("PuzzleSocket").</summary>
    public readonly Sprite puzzleSocket;

    internal RoofArt(Atlas atlas)
    {
        strip = atlas["roof.strip"];
        launcher = atlas["roof.launcher"];
        generatorIdle = atlas["roof.generatorIdle"];
        generator = atlas.Frames("roof.generator", 0.05f, 0.05f, 0.05f, 0.05f);
        beam = atlas["roof.beam"];
        absorber = atlas["roof.absorber"];
        absorberMouth = atlas["roof.absorberMouth"];
        absorberBroken = atlas["roof.absorberBroken"];
        friendSocket = atlas["roof.socket"];
        friendSocketBlocked = atlas["roof.socketBlocked"];
        var plates = atlas.Sprites("roof.plate", 4);
        (coinPlate, lifePlate, elecPlate, reservePlate) = (plates[0], plates[1], plates[2], plates[3]);
        lifePlateFlash = atlas["roof.lifeFlash"];
        elecGauge = atlas.Sprites("roof.elecGauge", 3);
        reserveGauge = atlas.Sprites("roof.reserveGauge", 3);
        reserveGaugeCover = atlas["roof.gaugeCover"];
        elecFlash = atlas["roof.elecFlash"];
        collectableSign = atlas["roof.collectable"];
        warning = atlas["roof.warning"];
        pushPanel = atlas["roof.pushPanel"];
        puzzleSocket = atlas["roof.puzzleSocket"];
    }

    internal static void AddTo(ArtSheet sheet)
    {
        int width = (int)(StripWidth * ArtScale.PixelsPerUnit), height = (int)(StripHeight * ArtScale.PixelsPerUnit);
        sheet.Add("roof.strip", () => RoofPainter.Strip(width, height), new Vector2(0.5f, StripShadowPixels / (float)height));
        sheet.Add("roof.launcher", RoofPainter.Launcher);
        sheet.Add("roof.generatorIdle", () => RoofPainter.Generator(0, running: false));
        sheet.AddSeries("roof.generator", 4, i => RoofPainter.Generator(i, running: true));
        sheet.Add("roof.beam", RoofPainter.Beam, new Vector2(0.5f, 1f), pixelsPerUnit: ArtScale.PixelsPerUnit / 2f);
        sheet.Add("roof.absorber", () => RoofPainter.Absorber(broken: false));
        sheet.Add("roof.absorberMouth", RoofPainter.AbsorberMouth);
        sheet.Add("roof.absorberBroken", () => RoofPainter.Absorber(broken: true));
        sheet.Add("roof.socket", () => RoofPainter.FriendSocket(blocked: false));
        sheet.Add("roof.socketBlocked", () => RoofPainter.FriendSocket(blocked: true));
        sheet.AddSeries("roof.plate", 4, sign => RoofPainter.CounterPlate(sign, flash: false));
        sheet.Add("roof.lifeFlash", () => RoofPainter.CounterPlate(1, flash: true));
        sheet.AddSeries("roof.elecGauge", 3, state => RoofPainter.Gauge(new Color(90, 230, 255), state));
        sheet.AddSeries("roof.reserveGauge", 3, state => RoofPainter.Gauge(new Color(90, 140, 255), state));
        sheet.Add("roof.gaugeCover", RoofPainter.GaugeCover);
        sheet.Add("roof.elecFlash", RoofPainter.ElecFlash);
        sheet.Add("roof.collectable", RoofPainter.CollectableSign);
        sheet.Add("roof.warning", RoofPainter.Warning);
        sheet.Add("roof.pushPanel", RoofPainter.PushPanel);
        sheet.Add("roof.puzzleSocket", RoofPainter.PuzzleSocket);
    }
}
