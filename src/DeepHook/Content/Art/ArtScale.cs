namespace DeepHook.Content.Art;

/// <summary>How drawn pixels map to the world.</summary>
public static class ArtScale
{
    /// <summary>
    /// Pixels per world unit for sprites drawn in code. The field's 17 units span the 1080-pixel design
    /// width, about 63.5 pixels a unit, so 64 draws a plain block pixel for pixel.
    /// </summary>
    public const float PixelsPerUnit = 64f;
}
