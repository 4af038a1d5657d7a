namespace DeepHook.Platform.UI;

/// <summary>What a text does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Draws only the lines that fit.</summary>
    Truncate,
    /// <summary>Draws every line.</summary>
    Overflow,
}
