using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// The hook's looks: a head for each hook type (nose down, 1.25 x 1.5 units), its energy core, nose glint,
/// the magnet's range circle and target marker, the steering crosshair, and the cable and line textures.
/// </summary>
public sealed class HookArt
{
    /// <summary>The range circle drawn at this scale times the magnet radius shows exactly that radius.</summary>
    public const float MagnetRangeScalePerRadius = 0.07f;

    internal const string CableTexture = "world.cable";
    internal const string DotsTexture = "world.dottedLine";
    internal const string DashTexture = "world.aimLine";

    private const int RangePixels = 384;

    /// <summary>
    /// One head per design, indexed 0 to <see cref="count"/> - 1: the first follow the hook catalogue's
    /// types in id order, each drawn for its type; the rest wait for types still to come.
    /// </summary>
    public readonly HookLook[] heads;
    /// <summary>The energy core in the head's mount (child "HookShip"), white for the electricity colour.</summary>
    public readonly Sprite ship;
    /// <summary>Where the core sits, from the head's centre, in world units.</summary>
    public readonly Vector2 shipOffset = PixelToWorld(HookHeadPainter.Socket);
    /// <summary>A glint at the nose.</summary>
    public readonly Sprite nose;
    /// <summary>Where the nose's tip is, from the head's centre, in world units.</summary>
    public readonly Vector2 noseOffset = PixelToWorld(HookHeadPainter.Nose);
    /// <summary>The magnet's range circle (child "MagnetVisual"), white for the zone colours; see <see cref="MagnetRangeScalePerRadius"/>.</summary>
    public readonly Sprite magnetRange;
    /// <summary>The marker around the magnet's target ("Image"), ringing a one-unit body at scale 1.</summary>
    public readonly Sprite targetMarker;
    /// <summary>The marker's particle.</summary>
    public readonly Sprite targetParticle;
    /// <summary>The point the hook is steered to ("/moveTarget").</summary>
    public readonly Sprite moveTarget;
    /// <summary>A spark of electricity running along the cable, white for the cable colour.</summary>
    public readonly Sprite cableSpark;
    /// <summary>The cable's texture, repeated along its line (32 x 16 px: half a unit per repeat).</summary>
    public readonly Texture cable;
    /// <summary>The magnet's dotted line to its target, one dot per repeat.</summary>
    public readonly Texture dottedLine;
    /// <summary>The launcher's aim line, one dash per repeat.</summary>
    public readonly Texture aimLine;

    internal HookArt(Atlas atlas, IReadOnlyDictionary<string, Texture> lines)
    {
        var detached = atlas.Sprites("hook.open", HookHeadPainter.count);
        var attached = atlas.Sprites("hook.closed", HookHeadPainter.count);
        heads = new HookLook[HookHeadPainter.count];
        for (int i = 0; i < heads.Length; i++) heads[i] = new HookLook(detached[i], attached[i]);
        ship = atlas["hook.core"];
        nose = atlas["hook.nose"];
        magnetRange = atlas["hook.magnetRange"];
        targetMarker = atlas["hook.target"];
        targetParticle = atlas["hook.targetParticle"];
        moveTarget = atlas["hook.moveTarget"];
        cableSpark = atlas["hook.cableSpark"];
        cable = lines[CableTexture];
        dottedLine = lines[DotsTexture];
        aimLine = lines[DashTexture];
    }

    public int count => heads.Length;

    /// <summary>The head of a hook type; ids beyond the designs reuse them in turn, so every type has a look.</summary>
    public HookLook Head(int hookId) => heads[((hookId % heads.Length) + heads.Length) % heads.Length];

    internal static (string name, Func<PixelCanvas> draw)[] Lines =>
    [
        (CableTexture, GearPainter.Cable),
        (DotsTexture, GearPainter.Dots),
        (DashTexture, GearPainter.Dash),
    ];

    internal static void AddTo(ArtSheet sheet)
    {
        sheet.AddSeries("hook.open", HookHeadPainter.count, id => HookHeadPainter.Head(id, closed: false));
        sheet.AddSeries("hook.closed", HookHeadPainter.count, id => HookHeadPainter.Head(id, closed: true));
        sheet.Add("hook.core", GearPainter.Core);
        sheet.Add("hook.nose", GearPainter.Nose);
        sheet.Add("hook.magnetRange", () => GearPainter.RangeCircle(RangePixels), pixelsPerUnit: RangePixels * MagnetRangeScalePerRadius / 2f);
        sheet.Add("hook.target", GearPainter.TargetMarker);
        sheet.Add("hook.targetParticle", () => GearPainter.Spark(Color.White, new Color(255, 210, 80)));
        sheet.Add("hook.moveTarget", GearPainter.MoveTarget);
        sheet.Add("hook.cableSpark", () => GearPainter.Spark(Color.White, new Color(200, 240, 255)));
    }

    private static Vector2 PixelToWorld(Vector2 pixel) =>
        new((pixel.X - HookHeadPainter.Width / 2f) / ArtScale.PixelsPerUnit, (HookHeadPainter.Height / 2f - pixel.Y) / ArtScale.PixelsPerUnit);
}
