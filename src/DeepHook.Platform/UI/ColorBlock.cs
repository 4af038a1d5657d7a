using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>The tints of a control's target graphic in its states.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color pressedColor;
    public Color disabledColor;
    /// <summary>Multiplies every tint (1 leaves them as they are).</summary>
    public float colorMultiplier;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.White,
        pressedColor = new Color(200, 200, 200, 255),
        disabledColor = new Color(200, 200, 200, 128),
        colorMultiplier = 1f,
    };
}
