using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// The world's colours. Stone is muted and shifts from cool to warm as it weakens; devices are saturated and
/// framed in metal; each device kind owns one hue so it reads at a glance against the stone.
/// </summary>
internal static class Palette
{
    /// <summary>Stone by life stage, from the most damaged (0) to intact (4).</summary>
    public static readonly Color[] stone =
    [
        new(178, 106, 74),
        new(172, 134, 84),
        new(140, 124, 104),
        new(102, 118, 136),
        new(84, 98, 150),
    ];

    public static readonly Color crack = new(26, 20, 28);
    public static readonly Color rimDark = new(22, 18, 30);
    public static readonly Color steel = new(150, 160, 175);
    public static readonly Color darkSteel = new(62, 68, 82);
    public static readonly Color rust = new(170, 96, 52);
    public static readonly Color brass = new(214, 168, 80);
    public static readonly Color copper = new(196, 112, 64);
    public static readonly Color gold = new(255, 200, 60);
    public static readonly Color goldDark = new(170, 106, 20);
    public static readonly Color energy = new(255, 236, 90);
    public static readonly Color electric = new(120, 220, 255);
    public static readonly Color hazard = new(250, 190, 30);
    public static readonly Color jelly = new(90, 210, 110);
    public static readonly Color superJelly = new(240, 90, 190);
    public static readonly Color rocket = new(236, 72, 56);
    public static readonly Color magnet = new(220, 50, 50);
    public static readonly Color powerMagnet = new(54, 100, 210);
    public static readonly Color timer = new(250, 200, 40);
    public static readonly Color laser = new(255, 40, 60);
    public static readonly Color repulser = new(255, 140, 30);
    public static readonly Color attractor = new(160, 80, 240);
    public static readonly Color rotatable = new(40, 170, 170);
    public static readonly Color reserve = new(50, 150, 255);
    public static readonly Color kill = new(255, 30, 40);
    public static readonly Color blueFence = new(60, 150, 255);
    public static readonly Color redFence = new(255, 70, 70);
    public static readonly Color arrow = new(150, 240, 60);
    public static readonly Color explosive = new(210, 40, 36);
    public static readonly Color advert = new(150, 60, 220);
    public static readonly Color roofWarm = new(168, 92, 44);
}
