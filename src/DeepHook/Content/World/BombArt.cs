using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;

namespace DeepHook.Content.World;

/// <summary>
/// The bombs, indexed by bomb kind (big 0, sticky 1, bounce 2, quake 3, defused 4, small 5). In flight a
/// bomb's front points down at rotation 0, as the bombs turn their picture to their path.
/// </summary>
public sealed class BombArt
{
    public const int KindCount = 6;

    /// <summary>Each kind as a block-sized badge (`bombImages`): the launcher's icon, power-up blocks, the bottom panel, gift screens.</summary>
    public readonly Sprite[] icons;
    /// <summary>Each kind in flight (`bombImagesFired`): the bomb templates' sprite and the roof's collect icons.</summary>
    public readonly Sprite[] fired;
    /// <summary>The shooters' bombs: the small shooter's and the big shooter's.</summary>
    public readonly Sprite enemySmall;
    public readonly Sprite enemyBig;
    /// <summary>Each kind on its bottom-panel button, and greyed for a kind with no bombs left.</summary>
    public readonly Sprite[] panel;
    public readonly Sprite[] panelEmpty;
    /// <summary>The bottom panel's button face, tinted by kind and state.</summary>
    public readonly Sprite panelTile;
    /// <summary>The hook button's sign that a press lets go of what the hook holds.</summary>
    public readonly Sprite release;
    /// <summary>Pick-ups that are no bomb (`customPowerupImages`): entry 0 life, entry 1 reserve electricity.</summary>
    public readonly Sprite[] customPowerups;

    internal BombArt(Atlas atlas)
    {
        icons = atlas.Sprites("bomb.icon", KindCount);
        fired = atlas.Sprites("bomb.fired", KindCount);
        enemySmall = atlas["bomb.enemySmall"];
        enemyBig = atlas["bomb.enemyBig"];
        customPowerups = [atlas["bomb.life"], atlas["bomb.reserve"]];
        panel = atlas.Sprites("bomb.panel", KindCount);
        panelEmpty = atlas.Sprites("bomb.panelEmpty", KindCount);
        panelTile = atlas["bomb.panelTile"];
        release = atlas["bomb.release"];
    }

    internal static void AddTo(ArtSheet sheet)
    {
        sheet.AddSeries("bomb.icon", KindCount, BombPainter.Badge);
        sheet.AddSeries("bomb.fired", KindCount, kind => BombPainter.Fired(kind));
        sheet.Add("bomb.enemySmall", () => BombPainter.Enemy(big: false));
        sheet.Add("bomb.enemyBig", () => BombPainter.Enemy(big: true));
        sheet.Add("bomb.life", BombPainter.LifeBadge);
        sheet.Add("bomb.reserve", BombPainter.ReserveBadge);
        sheet.AddSeries("bomb.panel", KindCount, kind => BombPainter.Panel(kind, empty: false));
        sheet.AddSeries("bomb.panelEmpty", KindCount, kind => BombPainter.Panel(kind, empty: true));
        sheet.Add("bomb.panelTile", BombPainter.PanelTile);
        sheet.Add("bomb.release", BombPainter.Release);
    }
}
