namespace DeepHook.Platform.UI;

/// <summary>How a canvas scaler sizes its canvas to the screen.</summary>
public enum UiScaleMode
{
    /// <summary>A fixed scale factor.</summary>
    ConstantPixelSize,
    /// <summary>Scales so the reference resolution fits the screen, weighted between width and height.</summary>
    ScaleWithScreenSize,
}
