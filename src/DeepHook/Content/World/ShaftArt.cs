using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// The backdrop: the dark shaft's tiles ("/ScrollingBG", stacked downward), the side walls
/// ("/Limits/Sides"), and one city per level theme ("/ScrollingBG/City") with the three layers drawn in
/// the city's colour. Backdrops are drawn at half the blocks' resolution; they sit far behind.
/// </summary>
public sealed class ShaftArt
{
    public const float BackdropPixelsPerUnit = ArtScale.PixelsPerUnit / 2f;
    public const float TileWidth = 18f;
    public const float TileHeight = 4f;
    public const float WallWidth = 1.5f;
    public const float WallHeight = 4f;
    public const float SkylineWidth = 17f;
    public const float SkylineHeight = 6f;
    public const int ThemeCount = SkylinePainter.ThemeCount;
    public const int SkylinesPerTheme = 2;

    /// <summary>Shaft tiles; each repeats downward without a seam.</summary>
    public readonly Sprite[] tiles;
    /// <summary>The side walls, each repeating downward; the right one mirrors the left.</summary>
    public readonly Sprite wallLeft;
    public readonly Sprite wallRight;
    /// <summary>The themes by `Theme` value (THEME_0 to THEME_6), each skyline repeating sideways.</summary>
    public readonly SkylineTheme[] themes;
    /// <summary>The city's layers `Gr1`, `Gr2`, `Gr3`: the far city, the horizon's haze and the ground, each repeating sideways.</summary>
    public readonly Sprite[] layers;

    private static readonly (string name, SkylineColors[] colors)[] themeColors =
    [
        ("dusk", [new(new Color(255, 190, 140), new Color(92, 40, 72)), new(new Color(255, 160, 120), new Color(62, 30, 62))]),
        ("metropolis", [new(new Color(150, 200, 255), new Color(14, 20, 50)), new(new Color(200, 160, 255), new Color(26, 12, 50))]),
        ("works", [new(new Color(210, 235, 170), new Color(40, 50, 36)), new(new Color(235, 215, 160), new Color(58, 48, 34))]),
        ("old town", [new(new Color(255, 205, 225), new Color(120, 70, 110)), new(new Color(255, 230, 195), new Color(90, 80, 124))]),
        ("harbour", [new(new Color(160, 240, 230), new Color(20, 60, 72)), new(new Color(185, 215, 255), new Color(24, 40, 72))]),
        ("desert", [new(new Color(255, 222, 150), new Color(150, 80, 40)), new(new Color(255, 200, 125), new Color(110, 50, 40))]),
        ("citadel", [new(new Color(255, 125, 110), new Color(62, 8, 16)), new(new Color(255, 155, 85), new Color(40, 6, 10))]),
    ];

    internal ShaftArt(Atlas atlas)
    {
        tiles = atlas.Sprites("shaft.tile", 2);
        wallLeft = atlas["shaft.wallLeft"];
        wallRight = atlas["shaft.wallRight"];
        themes = new SkylineTheme[ThemeCount];
        for (int t = 0; t < ThemeCount; t++)
            themes[t] = new SkylineTheme(themeColors[t].name, atlas.Sprites($"shaft.city{t}", SkylinesPerTheme), themeColors[t].colors);
        layers = [atlas["shaft.far"], atlas["shaft.haze"], atlas["shaft.ground"]];
    }

    /// <summary>The theme of a `Theme` value; values outside the themes fall back to the first.</summary>
    public SkylineTheme Theme(int theme) => theme >= 0 && theme < themes.Length ? themes[theme] : themes[0];

    internal static void AddTo(ArtSheet sheet)
    {
        int tileW = Px(TileWidth), tileH = Px(TileHeight), cityW = Px(SkylineWidth), cityH = Px(SkylineHeight);
        sheet.AddSeries("shaft.tile", 2, v => ShaftPainter.Tile(tileW, tileH, v), pixelsPerUnit: BackdropPixelsPerUnit);
        int wallW = (int)(WallWidth * ArtScale.PixelsPerUnit), wallH = (int)(WallHeight * ArtScale.PixelsPerUnit);
        sheet.Add("shaft.wallLeft", () => ShaftPainter.Wall(wallW, wallH, right: false));
        sheet.Add("shaft.wallRight", () => ShaftPainter.Wall(wallW, wallH, right: true));
        for (int t = 0; t < ThemeCount; t++)
        {
            int theme = t;
            sheet.AddSeries($"shaft.city{t}", SkylinesPerTheme, v => SkylinePainter.Skyline(theme, v, cityW, cityH), pixelsPerUnit: BackdropPixelsPerUnit);
        }
        sheet.Add("shaft.far", () => SkylinePainter.FarLayer(cityW, Px(5f)), pixelsPerUnit: BackdropPixelsPerUnit);
        sheet.Add("shaft.haze", () => SkylinePainter.Haze(cityW, Px(3f)), pixelsPerUnit: BackdropPixelsPerUnit);
        sheet.Add("shaft.ground", () => SkylinePainter.Ground(cityW, Px(1.5f)), pixelsPerUnit: BackdropPixelsPerUnit);
    }

    private static int Px(float units) => (int)(units * BackdropPixelsPerUnit);
}
