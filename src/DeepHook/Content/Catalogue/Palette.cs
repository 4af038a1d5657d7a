/*
 * Keeps the colours that RegistryContent.FillColours copies into the registry, grouped by where
 * they show. Single colours are values, so the registry gets its own copy on assignment, while the
 * arrays are shared objects that the filler has to copy element by element.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Catalogue;

/// <summary>The registry's colours.</summary>
public static class Palette
{
    public static readonly Color cableEnergyLow = new(255, 96, 80);
    public static readonly Color cableEnergyNormal = new(120, 220, 255);
    public static readonly Color cableGenerator = new(255, 190, 60);
    public static readonly Color hookEnergyIdle = new(150, 150, 170);
    public static readonly Color lifeTextFlashOnDmg = new(255, 70, 70);
    public static readonly Color lifeTextFlashOnAdd = new(110, 255, 120);

    /// <summary>
    /// Each zone repeats the red, green and blue of its spot with an alpha of 60 out of 255, about
    /// 24 percent. Change a spot and its zone together to keep the hues matched.
    /// </summary>
    public static readonly Color magnetSpot = new(90, 160, 255);
    public static readonly Color magnetSpotZone = new(90, 160, 255, 60);
    public static readonly Color magnetSpotInverse = new(255, 110, 80);
    public static readonly Color magnetSpotInverseZone = new(255, 110, 80, 60);

    /// <summary>
    /// Three of these repeat colours above: electricity matches cableEnergyNormal, reserve matches
    /// cableGenerator, and life matches lifeTextFlashOnAdd. They are separate literals, so a change
    /// to one doesn't carry over.
    /// </summary>
    public static readonly Color giftBombText = new(255, 230, 120);
    public static readonly Color giftElecText = new(120, 220, 255);
    public static readonly Color giftReserveText = new(255, 190, 60);
    public static readonly Color giftLifeText = new(110, 255, 120);

    public static readonly Color uiNoFriends = new(40, 44, 60);
    public static readonly Color uiYesFriends = Color.White;
    public static readonly Color uiLevelButtonBg = new(34, 48, 82);
    public static readonly Color uiLevelButtonTxt = new(255, 236, 180);
    public static readonly Color uiHookButtonBg = new(30, 36, 58);
    public static readonly Color uiHookButton = new(0, 0, 0, 150);
    public static readonly Color uiBombFlash = new(255, 240, 120);

    /// <summary>Tints of the plain blocks.</summary>
    public static readonly Color[] rockBase =
    [
        new(150, 120, 100), new(130, 110, 96), new(160, 136, 110), new(118, 104, 98),
    ];

    /// <summary>Contour and letter colours of the text blocks.</summary>
    public static readonly Color[] randomTextContour = [new(30, 30, 40), new(60, 20, 20), new(20, 40, 60)];
    public static readonly Color[] randomTextText = [new(255, 236, 180), new(255, 255, 255), new(180, 240, 255)];
}
