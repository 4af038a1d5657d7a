namespace DeepHook.Content.Art;

/// <summary>How a colour combines with the pixels already on a canvas.</summary>
public enum BlendMode
{
    /// <summary>Paints over what is there.</summary>
    Normal,
    /// <summary>Adds light: glows, sparks, highlights.</summary>
    Add,
    /// <summary>Darkens by the colour: shadows, stains, tints.</summary>
    Multiply,
}
