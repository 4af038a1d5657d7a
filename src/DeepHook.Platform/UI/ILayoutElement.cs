namespace DeepHook.Platform.UI;

/// <summary>A component that tells layout groups and size fitters how big it wants to be.</summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    /// <summary>Share of the spare width it takes; 0 for none.</summary>
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
}
