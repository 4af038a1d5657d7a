using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>What lies in the field besides blocks: magnet spots with their reach, gifts and puzzle pieces.</summary>
public sealed class FieldItemArt
{
    /// <summary>World radius of a spot's reach image, the radius the rock machine gives every spot.</summary>
    public const float SpotZoneRadius = 3.5f;

    /// <summary>A pulling spot (`magnetSpotSpriteAnim`), drawn pale for <see cref="spotColor"/>.</summary>
    public readonly FrameSequence spotAttract;
    /// <summary>A pushing spot (`magnetSpotInverseSpriteAnim`), drawn pale for <see cref="spotInverseColor"/>.</summary>
    public readonly FrameSequence spotRepel;
    /// <summary>A spot's reach (child "zone"), <see cref="SpotZoneRadius"/> units in radius, white for the zone colour.</summary>
    public readonly Sprite spotZone;
    /// <summary>The decorations "Attraction" (arrows in) and "Repulsion" (arrows out), 1.5 units across.</summary>
    public readonly Sprite spotAttraction;
    public readonly Sprite spotRepulsion;
    public readonly Color spotColor = new(110, 190, 255);
    public readonly Color spotInverseColor = new(255, 110, 90);
    public readonly Color spotZoneColor = new(90, 170, 255, 150);
    public readonly Color spotInverseZoneColor = new(255, 100, 80, 150);

    /// <summary>A gift's box and its content picture (child "content").</summary>
    public readonly Sprite giftBox;
    public readonly Sprite giftContent;
    /// <summary>A puzzle piece and its content picture (child "content").</summary>
    public readonly Sprite puzzlePiece;
    public readonly Sprite puzzleContent;

    internal FieldItemArt(Atlas atlas)
    {
        spotAttract = atlas.Frames("item.spotAttract", 0.12f, 0.12f, 0.12f, 0.12f, 0.12f, 0.12f, 0.12f, 0.12f);
        spotRepel = atlas.Frames("item.spotRepel", 0.12f, 0.12f, 0.12f, 0.12f, 0.12f, 0.12f, 0.12f, 0.12f);
        spotZone = atlas["item.spotZone"];
        spotAttraction = atlas["item.spotAttraction"];
        spotRepulsion = atlas["item.spotRepulsion"];
        giftBox = atlas["item.giftBox"];
        giftContent = atlas["item.giftContent"];
        puzzlePiece = atlas["item.puzzlePiece"];
        puzzleContent = atlas["item.puzzleContent"];
    }

    internal static void AddTo(ArtSheet sheet)
    {
        sheet.AddSeries("item.spotAttract", 8, i => TokenPainter.Spot(pushes: false, i));
        sheet.AddSeries("item.spotRepel", 8, i => TokenPainter.Spot(pushes: true, i));
        const int zonePixels = 224;
        sheet.Add("item.spotZone", () => DevicePainter.Zone(zonePixels, outward: false, 0), pixelsPerUnit: zonePixels / (2f * SpotZoneRadius));
        sheet.Add("item.spotAttraction", () => TokenPainter.SpotSign(outward: false));
        sheet.Add("item.spotRepulsion", () => TokenPainter.SpotSign(outward: true));
        sheet.Add("item.giftBox", TokenPainter.GiftBox);
        sheet.Add("item.giftContent", TokenPainter.Mystery);
        sheet.Add("item.puzzlePiece", TokenPainter.PuzzlePiece);
        sheet.Add("item.puzzleContent", TokenPainter.PuzzleContent);
    }
}
