using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>The colours of the screens, in one place so that every piece agrees.</summary>
internal static class UiPalette
{
    /// <summary>The bold outline of every piece.</summary>
    public static readonly Color Ink = new(30, 34, 70);
    public static readonly Color Cream = new(255, 249, 236);
    public static readonly Color CreamShade = new(240, 226, 200);
    public static readonly Color Gold = new(255, 200, 50);
    public static readonly Color GoldDeep = new(215, 130, 20);
    public static readonly Color GoldInk = new(110, 60, 10);
    public static readonly Color Sky = new(80, 170, 255);

    public static ColorRamp GoldRamp => ColorRamp.Even(new Color(255, 248, 180), Gold, GoldDeep);

    /// <summary>The top and bottom colours of a button's face.</summary>
    public static (Color top, Color bottom) Button(ButtonColor color) => color switch
    {
        ButtonColor.Green => (new Color(140, 235, 90), new Color(40, 170, 60)),
        ButtonColor.Blue => (new Color(110, 200, 255), new Color(30, 115, 225)),
        ButtonColor.Orange => (new Color(255, 205, 80), new Color(245, 125, 25)),
        ButtonColor.Red => (new Color(255, 125, 120), new Color(215, 40, 65)),
        ButtonColor.Purple => (new Color(200, 150, 255), new Color(120, 65, 220)),
        ButtonColor.Yellow => (new Color(255, 240, 120), new Color(240, 180, 20)),
        _ => (new Color(215, 220, 232), new Color(130, 138, 160)),
    };
}
