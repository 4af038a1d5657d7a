using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// The life bar over characters: a frame (the root's renderer), its background ("EnergyLevelBG") and the
/// filled part ("EnergyLevel", drawn stretched), all white for the character's colours; 1.125 units wide.
/// </summary>
public sealed class LifeBarArt
{
    public readonly Sprite frame;
    public readonly Sprite background;
    public readonly Sprite fill;
    public readonly LifeBarColors hero = new(new Color(20, 40, 30, 200), new Color(240, 250, 240), new Color(90, 230, 110));
    public readonly LifeBarColors mother = new(new Color(40, 20, 36, 200), new Color(250, 240, 250), new Color(240, 120, 200));
    /// <summary>The villain's colours (`zadaEbColors`).</summary>
    public readonly LifeBarColors villain = new(new Color(40, 10, 14, 210), new Color(255, 210, 200), new Color(240, 50, 50));
    public readonly LifeBarColors minion = new(new Color(36, 16, 10, 200), new Color(255, 230, 200), new Color(255, 150, 40));
    public readonly LifeBarColors clone = new(new Color(16, 26, 44, 200), new Color(230, 240, 255), new Color(90, 180, 255));
    /// <summary>The colour the hero's bar flashes to while he is low or recharging.</summary>
    public readonly Color flash = new(255, 240, 120, 230);

    internal LifeBarArt(Atlas atlas)
    {
        frame = atlas["life.frame"];
        background = atlas["life.background"];
        fill = atlas["life.fill"];
    }

    internal static void AddTo(ArtSheet sheet)
    {
        sheet.Add("life.frame", LifeBarPainter.Frame);
        sheet.Add("life.background", LifeBarPainter.Background);
        sheet.Add("life.fill", LifeBarPainter.Fill);
    }
}
