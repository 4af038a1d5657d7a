namespace DeepHook.Content.Art;

/// <summary>How a thick line ends.</summary>
public enum LineCap
{
    /// <summary>A half circle beyond each end.</summary>
    Round,
    /// <summary>Cut square at the end points.</summary>
    Butt,
    /// <summary>Cut square half the width beyond each end point.</summary>
    Square,
}
