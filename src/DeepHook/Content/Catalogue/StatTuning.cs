using DeepHook.Arsenal;
using DeepHook.Platform.Maths;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Catalogue;

/// <summary>
/// How the hook stats turn into play and what their points cost. A stat's next point is priced at its
/// cost curve, read one point ahead (0.1 to 1.1), times the price of its last point.
/// </summary>
public static class StatTuning
{
    public static HookBonuses BaseBonuses() => new();

    /// <summary>The magnet's pull radius is this curve at the magnet value times <see cref="bonusMagnetMax"/>, over 100.</summary>
    public const float bonusMagnetMax = 800f;
    public static AnimationCurve BonusMagnetCurve() => Curves.Through(new Vector2(0f, 0.35f), new Vector2(1f, 1f));

    /// <summary>Electricity drawn per physics step while holding: this curve at the electricity value times <see cref="bonusElecMax"/>.</summary>
    public const float bonusElecMax = 0.05f;
    public static AnimationCurve BonusElecCurve() => Curves.Through(new Vector2(0f, 1f), new Vector2(1f, 0.3f));

    public const int costLastSpeedPoint = 2000;
    public const int costLastForcePoint = 2000;
    public const int costLastMagnetismPoint = 1800;
    public const int costLastElectricityPoint = 1500;

    /// <summary>Cheap first points, a steady climb, the last point at full price; beyond it the curve stays flat.</summary>
    public static AnimationCurve CostCurve() =>
        Curves.Through(new Vector2(0.1f, 0.05f), new Vector2(0.5f, 0.3f), new Vector2(0.8f, 0.6f), new Vector2(1f, 1f));
}
