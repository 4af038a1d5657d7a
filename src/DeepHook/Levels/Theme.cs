namespace DeepHook.Levels;

/// <summary>Background themes a level can be drawn in.</summary>
public enum Theme
{
    THEME_0,
    THEME_1,
    THEME_2,
    THEME_3,
    THEME_4,
    THEME_5,
    THEME_6,
}
