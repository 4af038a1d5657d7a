namespace DeepHook.Platform.UI;

/// <summary>What a text does with a line wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks it onto the next line, at a space where there is one.</summary>
    Wrap,
    /// <summary>Lets it run past the edges.</summary>
    Overflow,
}
