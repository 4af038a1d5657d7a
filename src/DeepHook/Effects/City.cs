using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Effects;

/// <summary>
/// The skyline at the top of the shaft: when the level starts it draws one of its theme's skylines and
/// colour sets, tints its three layers, and gives the camera the colour set's sky.
/// </summary>
public sealed class City : MonoBehaviourBase
{
    /// <summary>The entry of <see cref="Themes"/> to draw; −1 asks the level controller to write the level's theme in.</summary>
    public int TheTheme;
    public MyTheme[] Themes = [];
    /// <summary>The skyline.</summary>
    public SpriteRenderer? BGSprite;
    /// <summary>Three layers drawn in the skyline's colour.</summary>
    public SpriteRenderer? Gr1, Gr2, Gr3;
    /// <summary>The camera whose background takes the sky's colour.</summary>
    public Camera? cam;

    /// <summary>One visual theme: its colour sets and its skylines.</summary>
    public sealed class MyTheme
    {
        public TheColors[] ThemeColors = [];
        public Sprite[] ThemeSprites = [];
    }

    /// <summary>One colour set: [0] tints the skyline and its layers, [1] is the sky.</summary>
    public sealed class TheColors
    {
        public Color[] Colors = [];
    }

    protected override void Start()
    {
        if ((uint)TheTheme >= (uint)Themes.Length)
        {
            Log.Write($"The skyline has no theme {TheTheme} among its {Themes.Length}; it keeps the look it was laid with");
            return;
        }
        var theme = Themes[TheTheme];
        if (theme.ThemeColors.Length == 0 || theme.ThemeSprites.Length == 0)
        {
            Log.Write($"The skyline's theme {TheTheme} has no colours or no skylines; it keeps the look it was laid with");
            return;
        }
        var colors = theme.ThemeColors[Rng.Range(0, theme.ThemeColors.Length)].Colors;
        var skyline = colors[0];
        if (BGSprite != null)
        {
            BGSprite.color = skyline;
            BGSprite.sprite = theme.ThemeSprites[Rng.Range(0, theme.ThemeSprites.Length)];
        }
        foreach (var layer in (ReadOnlySpan<SpriteRenderer?>)[Gr1, Gr2, Gr3])
            if (layer != null) layer.color = skyline;
        if (cam != null) cam.backgroundColor = colors[1];
    }
}
