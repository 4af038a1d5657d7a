using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>Sizes a root canvas to the screen so the layout made for the reference resolution keeps its proportions.</summary>
public sealed class CanvasScaler : Behaviour
{
    public UiScaleMode uiScaleMode = UiScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(Screen.designWidth, Screen.designHeight);
    /// <summary>0 fits the width, 1 the height, values between blend the two.</summary>
    public float matchWidthOrHeight;
    /// <summary>The scale in constant pixel size mode.</summary>
    public float scaleFactor = 1f;

    /// <summary>Canvas units to screen pixels for a screen of this size.</summary>
    internal float ScaleFor(float screenWidth, float screenHeight)
    {
        if (uiScaleMode == UiScaleMode.ConstantPixelSize || referenceResolution.X <= 0 || referenceResolution.Y <= 0) return scaleFactor;
        float logWidth = MathF.Log2(screenWidth / referenceResolution.X);
        float logHeight = MathF.Log2(screenHeight / referenceResolution.Y);
        float weight = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * weight);
    }
}
