using DeepHook.Levels;

namespace DeepHook.Content.Catalogue;

/// <summary>Which background theme each stretch of levels is drawn in: the shaft changes as the player goes deeper.</summary>
public static class ThemeCatalogue
{
    public static ThemeGroup[] Build() =>
    [
        Group(0, 3, Theme.THEME_0),
        Group(4, 7, Theme.THEME_1),
        Group(8, 11, Theme.THEME_2),
        Group(12, 16, Theme.THEME_3),
        Group(17, 21, Theme.THEME_4),
        Group(22, 25, Theme.THEME_5),
        Group(26, 29, Theme.THEME_6),
    ];

    private static ThemeGroup Group(int minLevel, int maxLevel, Theme theme) => new() { minLevel = minLevel, maxLevel = maxLevel, theme = theme };
}
