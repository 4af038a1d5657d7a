using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// Every block look, each 64 x 64 pixels: one world unit, the grid cell. Plain blocks show their life by
/// colour and cracks (cool and whole when strong, warm and broken when weak); anchored blocks are held by
/// rust-orange brackets; devices are metal-framed in their own colour. Lists that follow life run from the
/// most damaged look (first) to the intact one (last), as the block base picks them.
/// </summary>
public sealed class BlockArt
{
    public const int CoverSetCount = 4;
    public const int CoverStageCount = 5;
    public const int AnchorStageCount = 5;
    public const int NuggetCount = 4;
    public const int HeatStageCount = 6;
    public const int ConductorStageCount = 3;
    public const int BonusGroupCount = 6;
    /// <summary>The first character a letter block shows ('0'); letters run from it to 'Z'.</summary>
    public const char FirstLetter = '0';
    public const int LetterCount = 'Z' - FirstLetter + 1;
    /// <summary>World radius of the zone images of the repulser and attractor.</summary>
    public const float ZoneRadius = 4f;

    internal const string LaserBeamTexture = "world.laserBeam";
    internal const string TongueTexture = "world.tongue";

    /// <summary>Plain block covers (`blockBaseTopImages`): sets of surfaces, each from most damaged to intact.</summary>
    public readonly Sprite[][] coverSets;
    /// <summary>Anchored block looks by life (`blockAncrageImages`): held (`on`) and torn loose (`off`).</summary>
    public readonly SpritePair[] anchors;
    /// <summary>Gentle tints the rock machine may lay on blocks (`rockBaseColors`); white leaves a block as drawn.</summary>
    public readonly Color[] baseTints = [Color.White, new(255, 246, 236), new(240, 244, 255), new(246, 255, 244)];
    /// <summary>Gold set into a block that hides coins (`nuggetSprites`).</summary>
    public readonly Sprite[] nuggets;
    /// <summary>The marker shown around a block the hook has selected (child "Selection"), 84 px for the 64 px block.</summary>
    public readonly Sprite selection;

    public readonly FrameSequence unbreakable;
    public readonly FrameSequence unbreakableAnchored;
    public readonly FrameSequence bouncing;
    public readonly FrameSequence bouncingHard;
    public readonly FrameSequence superBounce;
    public readonly FrameSequence superBounceHard;

    /// <summary>The explosive crate's blink (`rockExplosiveSpriteAnim`), frame 0 dark, frame 1 lit.</summary>
    public readonly FrameSequence explosive;
    /// <summary>The explosive crate by heat, cold first (`rockExplosiveImages`).</summary>
    public readonly Sprite[] explosiveHeat;

    /// <summary>The conductor switched on (`poweredSpriteAnimSwitchOn`).</summary>
    public readonly FrameSequence poweredOn;
    /// <summary>The conductor's cracks by life, most damaged first (`poweredSpriteLifeVisual`).</summary>
    public readonly Sprite[] poweredLife;
    public readonly SwitchLook conductor;
    /// <summary>Sparks round the rim of any block while it carries power, 72 px over the 64 px block.</summary>
    public readonly FrameSequence poweredOverlay;

    public readonly FrameSequence rocket;
    public readonly SwitchLook magnet;
    public readonly SwitchLook powerableMagnet;
    public readonly FrameSequence timer;
    /// <summary>The timer's beep flash (child "flash"), 80 px over the 64 px block.</summary>
    public readonly Sprite timerFlash;
    /// <summary>The laser's turret, barrel down (the beam's direction at rotation 0).</summary>
    public readonly SwitchLook laserTurret;
    public readonly Sprite laserBase;
    public readonly Sprite laserBaseAnchored;
    /// <summary>The beam's texture, repeated along the beam's line; constant along its width.</summary>
    public readonly Texture laserBeam;
    public readonly SwitchLook repulser;
    public readonly SwitchLook attractor;
    /// <summary>The repulser's zone image (child "MagnetZoneImage"), <see cref="ZoneRadius"/> units in radius.</summary>
    public readonly Sprite repulserZone;
    public readonly Sprite attractorZone;
    public readonly FrameSequence rotatable;
    /// <summary>The gear that turns on the rotatable block (child "Gear").</summary>
    public readonly Sprite rotatableGear;
    /// <summary>The free rotatable block: a wheel filling its cell, for its circle collider.</summary>
    public readonly FrameSequence rotatableFree;
    /// <summary>The electricity block; its first frame is also the roof's electricity nugget (`goldSpriteAnim`).</summary>
    public readonly FrameSequence elec;
    public readonly FrameSequence reserve;
    public readonly FrameSequence kill;
    public readonly SwitchLook doorHandle;
    /// <summary>A door part: `off` closed, `on` open.</summary>
    public readonly SwitchLook doorPart;
    public readonly FrameSequence blueFence;
    public readonly FrameSequence redFence;
    /// <summary>The arrow block pushing downward at rotation 0.</summary>
    public readonly FrameSequence arrow;
    public readonly FrameSequence advert;
    /// <summary>The coin's spin ("CoinsAnim"); the coin of 5 is drawn at scale 2 and the coin of 10 at 3.</summary>
    public readonly FrameSequence coin;

    /// <summary>Bonus groups by id (`bonusGroups`): belly colour and chewing frames; the belly is drawn pale for the tint.</summary>
    public readonly BonusGroupLook[] bonusGroups;
    public readonly Sprite tongueStart;
    public readonly Sprite tongueEnd;
    /// <summary>The tongue's texture, repeated along its line.</summary>
    public readonly Texture tongue;

    /// <summary>The letter block's face, its letters (white, for the letter colour) and its frame and glow (white, for the contour colour).</summary>
    public readonly Sprite letterTile;
    public readonly Sprite[] letters;
    public readonly Sprite letterFrame;
    public readonly Sprite letterGlow;
    /// <summary>Colours a letter is drawn in (`randomTextColorText`).</summary>
    public readonly Color[] letterColors =
        [Color.White, new(255, 230, 80), new(110, 230, 255), new(255, 130, 200), new(160, 255, 110), new(255, 160, 60), new(200, 150, 255)];
    /// <summary>Colours of a letter's frame (`randomTextColorContour`).</summary>
    public readonly Color[] letterFrameColors =
        [new(255, 90, 80), new(60, 170, 255), new(120, 220, 90), new(250, 190, 40), new(190, 90, 240), new(40, 210, 200)];

    private static readonly Color[] bonusColors =
        [new(255, 150, 60), new(120, 220, 80), new(90, 170, 255), new(255, 120, 190), new(180, 120, 255), new(255, 215, 70)];

    internal BlockArt(Atlas atlas, IReadOnlyDictionary<string, Texture> lines)
    {
        coverSets = new Sprite[CoverSetCount][];
        for (int set = 0; set < CoverSetCount; set++) coverSets[set] = atlas.Sprites($"block.cover{set}", CoverStageCount);
        var held = atlas.Sprites("block.anchored", AnchorStageCount);
        var loose = atlas.Sprites("block.anchorLost", AnchorStageCount);
        anchors = new SpritePair[AnchorStageCount];
        for (int i = 0; i < anchors.Length; i++) anchors[i] = new SpritePair(held[i], loose[i]);
        nuggets = atlas.Sprites("block.nuggets", NuggetCount);
        selection = atlas["block.selection"];

        unbreakable = atlas.Frames("block.unbreakable", 2.4f, 0.06f, 0.06f, 0.06f);
        unbreakableAnchored = atlas.Frames("block.unbreakableAnchored", 2.4f, 0.06f, 0.06f, 0.06f);
        bouncing = atlas.Frames("block.bouncing", 0.6f, 0.14f, 0.6f, 0.14f);
        bouncingHard = atlas.Frames("block.bouncingHard", 1f);
        superBounce = atlas.Frames("block.superBounce", 0.45f, 0.45f);
        superBounceHard = atlas.Frames("block.superBounceHard", 0.45f, 0.45f);

        explosive = atlas.Frames("block.explosive", 0.5f, 0.5f);
        explosiveHeat = atlas.Sprites("block.explosiveHeat", HeatStageCount);
        poweredOn = atlas.Frames("block.conductorOn", 0.12f, 0.12f, 0.12f);
        poweredLife = atlas.Sprites("block.conductorLife", ConductorStageCount);
        conductor = new SwitchLook(new FrameSequence([poweredLife[^1]], [1f]), poweredOn);
        poweredOverlay = atlas.Frames("block.powered", 0.07f, 0.07f, 0.07f);

        rocket = atlas.Frames("block.rocket", 0.08f, 0.08f, 0.08f);
        magnet = new SwitchLook(atlas.Frames("block.magnetOff", 1f), atlas.Frames("block.magnetOn", 0.1f, 0.1f));
        powerableMagnet = new SwitchLook(atlas.Frames("block.powerableMagnetOff", 1f), atlas.Frames("block.powerableMagnetOn", 0.12f, 0.12f, 0.12f));
        timer = atlas.Frames("block.timer", 0.25f, 0.25f, 0.25f, 0.25f);
        timerFlash = atlas["block.timerFlash"];
        laserTurret = new SwitchLook(atlas.Frames("block.laserOff", 1f), atlas.Frames("block.laserOn", 1f));
        laserBase = atlas["block.laserBase"];
        laserBaseAnchored = atlas["block.laserBaseAnchored"];
        laserBeam = lines[LaserBeamTexture];
        repulser = new SwitchLook(atlas.Frames("block.repulserOff", 1f), atlas.Frames("block.repulserOn", 0.25f, 0.25f));
        attractor = new SwitchLook(atlas.Frames("block.attractorOff", 1f), atlas.Frames("block.attractorOn", 0.25f, 0.25f));
        repulserZone = atlas["block.repulserZone"];
        attractorZone = atlas["block.attractorZone"];
        rotatable = atlas.Frames("block.rotatable", 0.6f, 0.6f);
        rotatableGear = atlas["block.gear"];
        rotatableFree = atlas.Frames("block.wheel", 0.8f, 0.8f);
        elec = atlas.Frames("block.elec", 0.15f, 0.15f, 0.15f, 0.15f);
        reserve = atlas.Frames("block.reserve", 0.3f, 0.3f, 0.3f, 0.6f);
        kill = atlas.Frames("block.kill", 0.2f, 0.2f, 0.2f);
        doorHandle = new SwitchLook(atlas.Frames("block.doorHandleOff", 1f), atlas.Frames("block.doorHandleOn", 1f));
        doorPart = new SwitchLook(atlas.Frames("block.doorClosed", 1f), atlas.Frames("block.doorOpen", 1f));
        blueFence = atlas.Frames("block.blueFence", 0.12f, 0.12f, 0.12f);
        redFence = atlas.Frames("block.redFence", 0.12f, 0.12f, 0.12f);
        arrow = atlas.Frames("block.arrow", 0.15f, 0.15f, 0.15f);
        advert = atlas.Frames("block.advert", 0.2f, 0.2f, 0.2f, 0.2f);
        coin = atlas.Frames("block.coin", 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f);

        bonusGroups = new BonusGroupLook[BonusGroupCount];
        for (int g = 0; g < BonusGroupCount; g++)
            bonusGroups[g] = new BonusGroupLook(bonusColors[g], atlas.Frames($"block.belly{g}", 0.5f, 0.1f, 0.2f, 0.1f));
        tongueStart = atlas["block.tongueStart"];
        tongueEnd = atlas["block.tongueEnd"];
        tongue = lines[TongueTexture];

        letterTile = atlas["block.letterTile"];
        letters = atlas.Sprites("block.letter", LetterCount);
        letterFrame = atlas["block.letterFrame"];
        letterGlow = atlas["block.letterGlow"];
    }

    /// <summary>The letter sprite of a character from '0' to 'Z'; anything else shows '?'.</summary>
    public Sprite Letter(char c)
    {
        int i = char.ToUpperInvariant(c) - FirstLetter;
        return i >= 0 && i < LetterCount ? letters[i] : letters['?' - FirstLetter];
    }

    internal static (string name, Func<PixelCanvas> draw)[] Lines =>
    [
        (LaserBeamTexture, DevicePainter.LaserBeam),
        (TongueTexture, TokenPainter.Tongue),
    ];

    internal static void AddTo(ArtSheet sheet)
    {
        for (int set = 0; set < CoverSetCount; set++)
        {
            int s = set;
            sheet.AddSeries($"block.cover{set}", CoverStageCount, stage => StonePainter.Cover(s, stage));
        }
        sheet.AddSeries("block.anchored", AnchorStageCount, stage => StonePainter.Anchored(stage, held: true));
        sheet.AddSeries("block.anchorLost", AnchorStageCount, stage => StonePainter.Anchored(stage, held: false));
        sheet.AddSeries("block.nuggets", NuggetCount, StonePainter.Nuggets);
        sheet.Add("block.selection", StonePainter.Selection);

        float[] sweep = [-1f, 0.15f, 0.5f, 0.85f];
        sheet.AddSeries("block.unbreakable", 4, i => StonePainter.Unbreakable(sweep[i], anchored: false));
        sheet.AddSeries("block.unbreakableAnchored", 4, i => StonePainter.Unbreakable(sweep[i], anchored: true));
        float[] wobble = [0f, 0.55f, 0f, -0.55f];
        sheet.AddSeries("block.bouncing", 4, i => StonePainter.Jelly(Palette.jelly, wobble[i], hard: false, springArrows: false, glow: 0f));
        sheet.AddSeries("block.bouncingHard", 1, _ => StonePainter.Jelly(Sketch.Shade(Palette.jelly, -0.15f), 0f, hard: true, springArrows: false, glow: 0f));
        sheet.AddSeries("block.superBounce", 2, i => StonePainter.Jelly(Palette.superJelly, 0f, hard: false, springArrows: true, glow: i));
        sheet.AddSeries("block.superBounceHard", 2, i => StonePainter.Jelly(Sketch.Shade(Palette.superJelly, -0.15f), 0f, hard: true, springArrows: true, glow: i));

        sheet.AddSeries("block.explosive", 2, i => PowerPainter.Explosive(lampOn: i == 1));
        sheet.AddSeries("block.explosiveHeat", HeatStageCount, i => PowerPainter.ExplosiveHeat(i / (HeatStageCount - 1f)));
        sheet.AddSeries("block.conductorOn", 3, i => PowerPainter.Conductor(on: true, i, ConductorStageCount - 1));
        sheet.AddSeries("block.conductorLife", ConductorStageCount, stage => PowerPainter.Conductor(on: false, 0, stage));
        sheet.AddSeries("block.powered", 3, PowerPainter.PoweredOverlay);

        sheet.AddSeries("block.rocket", 3, DevicePainter.Rocket);
        sheet.AddSeries("block.magnetOff", 1, _ => DevicePainter.Magnet(on: false, 0));
        sheet.AddSeries("block.magnetOn", 2, i => DevicePainter.Magnet(on: true, i));
        sheet.AddSeries("block.powerableMagnetOff", 1, _ => DevicePainter.PowerableMagnet(on: false, 0));
        sheet.AddSeries("block.powerableMagnetOn", 3, i => DevicePainter.PowerableMagnet(on: true, i));
        sheet.AddSeries("block.timer", 4, DevicePainter.Timer);
        sheet.Add("block.timerFlash", DevicePainter.TimerFlash);
        sheet.AddSeries("block.laserOff", 1, _ => DevicePainter.LaserTurret(on: false));
        sheet.AddSeries("block.laserOn", 1, _ => DevicePainter.LaserTurret(on: true));
        sheet.Add("block.laserBase", () => DevicePainter.LaserBase(anchored: false));
        sheet.Add("block.laserBaseAnchored", () => DevicePainter.LaserBase(anchored: true));
        sheet.AddSeries("block.repulserOff", 1, _ => DevicePainter.ZoneBlock(Palette.repulser, outward: true, on: false, 0));
        sheet.AddSeries("block.repulserOn", 2, i => DevicePainter.ZoneBlock(Palette.repulser, outward: true, on: true, i));
        sheet.AddSeries("block.attractorOff", 1, _ => DevicePainter.ZoneBlock(Palette.attractor, outward: false, on: false, 0));
        sheet.AddSeries("block.attractorOn", 2, i => DevicePainter.ZoneBlock(Palette.attractor, outward: false, on: true, i));
        const int zonePixels = 256;
        float zonePpu = zonePixels / (2f * ZoneRadius);
        sheet.Add("block.repulserZone", () => DevicePainter.Zone(zonePixels, outward: true, 12).Overlay(Palette.repulser, BlendMode.Multiply), pixelsPerUnit: zonePpu);
        sheet.Add("block.attractorZone", () => DevicePainter.Zone(zonePixels, outward: false, 12).Overlay(Palette.attractor, BlendMode.Multiply), pixelsPerUnit: zonePpu);
        sheet.AddSeries("block.rotatable", 2, i => DevicePainter.Rotatable(lampOn: i == 0));
        sheet.Add("block.gear", DevicePainter.Gear);
        sheet.AddSeries("block.wheel", 2, i => DevicePainter.Wheel(lampOn: i == 0));
        float[] pulse = [0f, 0.5f, 1f, 0.5f];
        sheet.AddSeries("block.elec", 4, i => PowerPainter.Elec(pulse[i]));
        sheet.AddSeries("block.reserve", 4, i => PowerPainter.Reserve(i + 1));
        sheet.AddSeries("block.kill", 3, i => PowerPainter.Kill(i / 2f));
        sheet.AddSeries("block.doorHandleOff", 1, _ => PowerPainter.DoorHandle(on: false));
        sheet.AddSeries("block.doorHandleOn", 1, _ => PowerPainter.DoorHandle(on: true));
        sheet.AddSeries("block.doorClosed", 1, _ => PowerPainter.DoorPart(open: false));
        sheet.AddSeries("block.doorOpen", 1, _ => PowerPainter.DoorPart(open: true));
        sheet.AddSeries("block.blueFence", 3, i => PowerPainter.Fence(Palette.blueFence, i));
        sheet.AddSeries("block.redFence", 3, i => PowerPainter.Fence(Palette.redFence, i));
        sheet.AddSeries("block.arrow", 3, PowerPainter.Arrow);
        sheet.AddSeries("block.advert", 4, TokenPainter.Advert);
        float[] spin = [0f, 0.45f, 0.8f, 0.97f, 0.8f, 0.45f];
        sheet.AddSeries("block.coin", spin.Length, i => TokenPainter.Coin(spin[i]));

        float[] chew = [0f, 0.4f, 0.9f, 0.4f];
        for (int g = 0; g < BonusGroupCount; g++)
        {
            int group = g;
            sheet.AddSeries($"block.belly{g}", chew.Length, i => TokenPainter.Belly(group, chew[i]));
        }
        sheet.Add("block.tongueStart", () => TokenPainter.TongueEnd(tip: false));
        sheet.Add("block.tongueEnd", () => TokenPainter.TongueEnd(tip: true));

        sheet.Add("block.letterTile", TokenPainter.LetterTile);
        sheet.AddSeries("block.letter", LetterCount, i => TokenPainter.Letter((char)(FirstLetter + i)));
        sheet.Add("block.letterFrame", () => TokenPainter.LetterFrame(glow: false));
        sheet.Add("block.letterGlow", () => TokenPainter.LetterFrame(glow: true));
    }

}
