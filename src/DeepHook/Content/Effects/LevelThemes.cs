using DeepHook.Content.Catalogue;
using DeepHook.Levels;

namespace DeepHook.Content.Effects;

/// <summary>The visual theme of a level as the level table's stretches give it, known before the registry hands themes out.</summary>
public static class LevelThemes
{
    /// <summary>The theme of the stretch holding <paramref name="level"/>; the first theme for a level outside them.</summary>
    public static Theme ThemeOf(int level)
    {
        foreach (var group in ThemeCatalogue.Build())
            if (group.minLevel <= level && level <= group.maxLevel) return group.theme;
        return Theme.THEME_0;
    }
}
