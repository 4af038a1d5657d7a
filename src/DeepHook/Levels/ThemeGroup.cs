namespace DeepHook.Levels;

/// <summary>Content entry giving every level from <see cref="minLevel"/> to <see cref="maxLevel"/> its theme.</summary>
public sealed class ThemeGroup
{
    public int minLevel;
    public int maxLevel;
    public Theme theme = Theme.THEME_0;
}
